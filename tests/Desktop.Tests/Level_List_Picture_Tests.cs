using Quorvex.Content;

namespace Desktop.Tests;

/// <summary>The level list in the window on a first run: level 1 open, every other level locked.</summary>
public sealed class Level_List_Picture_Tests
{
    /// <summary>Level 5's button, the first with a lost ship, on the 1080 x 1920 reference screen (column 4, row 0).</summary>
    private const float Level_5_X = 421.5f;
    private const float Level_5_Y = 525;

    /// <summary>The lost-ship mark sits in the button's lower left corner, the bare plate between it and the lock.</summary>
    private const float Mark_Left = -78, Mark_Right = -22, Mark_Bottom = -76, Mark_Top = -18;
    private const float Bare_Plate_Y = -68;

    /// <summary>The summed channel difference from the plate that a pixel of the mark needs to be told apart at a glance.</summary>
    private const int Contrast = 150;

    [DisplayTheory]
    [InlineData(540, 960)]
    [InlineData(720, 960)]
    public void A_locked_level_with_a_lost_ship_shows_its_mark_standing_out_from_the_plate(int width, int height)
    {
        ContentCatalog.RegisterAll();
        using var window = WindowFixture.Open(width, height);
        window.Host.LoadScene("Levels");

        var shot = window.Shoot(10);

        var plate = shot.AtFromBottom(Pixel_X(shot, 0), Pixel_Y(shot, Bare_Plate_Y));
        var standing_out = 0;
        for (var y = Pixel_Y(shot, Mark_Bottom); y <= Pixel_Y(shot, Mark_Top); y++)
        {
            for (var x = Pixel_X(shot, Mark_Left); x <= Pixel_X(shot, Mark_Right); x++)
            {
                var pixel = shot.AtFromBottom(x, y);
                if (Math.Abs(pixel.R - plate.R) + Math.Abs(pixel.G - plate.G) + Math.Abs(pixel.B - plate.B) > Contrast)
                {
                    standing_out++;
                }
            }
        }

        var mark_area = (Mark_Right - Mark_Left) * (Mark_Top - Mark_Bottom) * Inner_Scale(shot) * Inner_Scale(shot);
        Assert.True(standing_out > mark_area / 5, $"{standing_out} pixels of the lost-ship mark's {mark_area:0} stand out from the locked plate ({plate.R}, {plate.G}, {plate.B})");
    }

    // The button's place spreads with each side of the screen; what lies inside it keeps its shape, scaled by the smaller ratio.
    private static int Pixel_X(Screenshot shot, float offset) => (int)((shot.Width / 2f) + (Level_5_X * shot.Width / 1080f) + (offset * Inner_Scale(shot)));

    private static int Pixel_Y(Screenshot shot, float offset) => (int)((shot.Height / 2f) + (Level_5_Y * shot.Height / 1920f) + (offset * Inner_Scale(shot)));

    private static float Inner_Scale(Screenshot shot) => MathF.Min(shot.Width / 1080f, shot.Height / 1920f);
}
