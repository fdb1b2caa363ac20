using System.Numerics;
using Engine.Input;
using Engine.Scenes;

namespace Quorvex.Components;

/// <summary>
/// Scales its object by the smaller of the two screen ratios, the same on both axes, so a piece drawn for
/// the 1080 × 1920 screen keeps its shape on every screen: round stays round, a caption keeps fitting its
/// plate (text follows the vertical scale alone), and a piece that fits the reference screen fits every
/// screen, since neither side of the real screen shrinks by more than that ratio. Where the piece stands
/// is left to its KX_ResolutionTransform, whose own stretching resize is turned off.
/// Like that transform it acts in the first physics step on another screen and after every change of size.
/// </summary>
internal sealed class Keep_Proportions : SceneComponent
{
    /// <summary>
    /// The piece is drawn by a camera that keeps its authored size, whose view already grows with the
    /// screen's height: only a width that falls short of the reference shape is made up.
    /// </summary>
    public bool _Camera_Keeps_Size;

    private Vector3 _Initial_Scale = Vector3.One;

    /// <summary>The screen's size version adapted to last; none yet, so the first physics step adapts.</summary>
    private int _Screen_Size_Version = -1;

    /// <summary>The factor for a screen of the given size.</summary>
    private static float Scale_For(int width, int height, bool camera_keeps_size)
    {
        var reference = Talmiro.Globals.Default_Screen_Size;
        var rx = width / reference.X;
        var ry = height / reference.Y;
        var smaller = MathF.Min(rx, ry);
        return camera_keeps_size ? (ry > 0f ? smaller / ry : 1f) : smaller;
    }

    protected override void OnCreate() => _Initial_Scale = Transform.LocalScale;

    protected override void OnPhysicsStep()
    {
        var version = Screen.SizeVersion;
        if (version == _Screen_Size_Version)
        {
            return;
        }

        _Screen_Size_Version = version;
        var scale = Scale_For(Screen.Width, Screen.Height, _Camera_Keeps_Size);
        Transform.LocalScale = new Vector3(scale * _Initial_Scale.X, scale * _Initial_Scale.Y, _Initial_Scale.Z);
    }
}
