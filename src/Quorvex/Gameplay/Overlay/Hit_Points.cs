using System.Globalization;
using Engine.Rendering;
using Engine.Scenes;

namespace Quorvex.Scenes.Game.Overlay;

/// <summary>Shows the ship's hit points: whole numbers without a fraction ("3"), halves as "2.5".</summary>
internal sealed class Hit_Points : SceneComponent
{
    public TextLabel? _Text__HP;

    private SceneManager? _Scene_Manager;

    protected override void OnCreate() => _Scene_Manager = FindFirst<SceneManager>();

    protected override void OnFrame()
    {
        if (_Scene_Manager != null && _Text__HP != null)
        {
            // Invariant: the counter reads "2.5" on every device, like the rest of the game's numbers.
            // The value is formatted on the stack first, so a frame whose label already reads it makes no new text.
            var hit_points = _Scene_Manager.Current_Game__Player__Hit_Points;
            Span<char> shown = stackalloc char[32];
            if (hit_points.TryFormat(shown, out var length, "G", CultureInfo.InvariantCulture) && shown[..length].SequenceEqual(_Text__HP.Text))
            {
                return;
            }

            _Text__HP.Text = hit_points.ToString("G", CultureInfo.InvariantCulture);
        }
    }
}
