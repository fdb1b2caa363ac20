using System.Numerics;
using Engine.Input;
using Engine.Scenes;
using Engine.Timing;

namespace Talmiro.BaseObjects;

/// <summary>Records the screen ratios in <see cref="Globals"/> whenever the screen size changes.</summary>
public sealed class KX_ScreenResolution : SceneComponent
{
    // (0, 0) so that the first physics step always records.
    private Vector2 _Screen_Size = Vector2.Zero;
    private ScreenSizeWatch _Screen_Size_Watch;

    protected override void OnPhysicsStep()
    {
        if (!_Screen_Size_Watch.SizeDiffersFrom(_Screen_Size, out var screen))
        {
            return;
        }

        Globals.Screen_Ratio_LMO = Clock.UtcNow.Ticks;
        Globals.Screen_Ratio_X = screen.X / Globals.Default_Screen_Size.X;
        Globals.Screen_Ratio_Y = screen.Y / Globals.Default_Screen_Size.Y;
        _Screen_Size = screen;
    }
}
