using Engine.Hosting;

namespace Quorvex.Tests.Gameplay;

/// <summary>
/// A restless player: each frame it may press, drag or release the pointer, begin, move, hold, end or
/// cancel a touch, or hold the back key for a frame, at random places on the screen and now and then just
/// outside it. Drags wander from where the finger is, so long drags, short taps and scrolls all happen.
/// </summary>
internal sealed class Random_Fingers(HeadlessHost host, Random random)
{
    private bool _pointer_down;

    private bool _touch_down;

    private (float X, float Y) _at;

    public void Act()
    {
        host.BackHeld = random.Next(400) == 0;
        int roll = random.Next(100);
        if (roll < 35)
        {
            Use_Pointer();
        }
        else if (roll < 70)
        {
            Use_Touch();
        }
    }

    private void Use_Pointer()
    {
        if (!_pointer_down)
        {
            _at = Anywhere();
            host.Pointer.Press(_at.X, _at.Y);
            _pointer_down = true;
            return;
        }

        if (random.Next(4) == 0)
        {
            host.Pointer.Release();
            _pointer_down = false;
            return;
        }

        _at = Near(_at);
        host.Pointer.MoveTo(_at.X, _at.Y);
    }

    private void Use_Touch()
    {
        if (!_touch_down)
        {
            _at = Anywhere();
            host.Touches.Begin(_at.X, _at.Y);
            _touch_down = true;
            return;
        }

        switch (random.Next(8))
        {
            case 0:
                host.Touches.End();
                _touch_down = false;
                break;
            case 1:
                host.Touches.Cancel();
                _touch_down = false;
                break;
            case 2:
            case 3:
                host.Touches.Hold();
                break;
            default:
                _at = Near(_at);
                host.Touches.Move(_at.X, _at.Y);
                break;
        }
    }

    /// <summary>Anywhere on the screen, and one time in twenty a little beyond its edges or on its corner point.</summary>
    private (float X, float Y) Anywhere()
    {
        int roll = random.Next(20);
        if (roll == 0)
        {
            return (0, 0);
        }

        float margin = roll == 1 ? 200 : 0;
        return (Between(-margin, host.ScreenWidth + margin), Between(-margin, host.ScreenHeight + margin));
    }

    private (float X, float Y) Near((float X, float Y) from)
    {
        float reach = random.Next(3) == 0 ? 400 : 40;
        return (from.X + Between(-reach, reach), from.Y + Between(-reach, reach));
    }

    private float Between(float low, float high) => low + ((float)random.NextDouble() * (high - low));
}
