using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Quorvex.Components;

namespace Quorvex.Tests.Menus;

public sealed class Keep_Proportions_Tests
{
    /// <summary>
    /// A piece authored at scale (2, 3, 5) on screens of several shapes: it grows alike on both axes by the
    /// smaller ratio; under a camera that keeps its size only a width short of the reference shape shrinks it.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, false, 1f)]
    [InlineData(540, 960, false, 0.5f)]
    [InlineData(720, 960, false, 0.5f)]
    [InlineData(1080, 2340, false, 1f)]
    [InlineData(1440, 1920, false, 1f)]
    [InlineData(720, 1280, true, 1f)]
    [InlineData(720, 960, true, 1f)]
    [InlineData(1080, 2340, true, 1920f / 2340f)]
    public void A_piece_scales_alike_on_both_axes_by_the_screen_ratio_that_falls_short(int width, int height, bool camera_keeps_size, float expected)
    {
        using var host = HeadlessHost.Start();
        SceneObject piece = null!;
        SceneCatalog.Register("Proportions", () =>
        {
            piece = new SceneObject("Piece");
            piece.Transform.LocalScale = new Vector3(2f, 3f, 5f);
            piece.AddComponent<Keep_Proportions>(k => k._Camera_Keeps_Size = camera_keeps_size);
        });
        host.LoadScene("Proportions");

        (host.ScreenWidth, host.ScreenHeight) = (width, height);
        host.RunFor(0.05f);

        var scale = piece.Transform.LocalScale;
        Assert.Equal(2f * expected, scale.X, 4);
        Assert.Equal(3f * expected, scale.Y, 4);
        Assert.Equal(5f, scale.Z);
    }
}
