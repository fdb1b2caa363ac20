/*
 * Checks the painting of sprites into RGBA bytes on the processor, without a window. Most tests
 * paint one small look and read single pixels through a helper that counts from the bottom-left,
 * as shapes do, while the bytes are stored from the top row down. The last test paints several
 * looks in one call and compares their bytes with those of each look painted alone. Painted looks
 * are disposed as soon as their bytes have been copied.
 */
using Engine.Desktop;
using Engine.Rendering;

namespace Desktop.Tests;

public sealed class LookRasterizerTests
{
    [Fact]
    public void A_circle_fills_its_middle_and_leaves_its_corners_clear()
    {
        var pixels = new RasterizedLook(Sprite.Circle("Dot", 40, Color.Red));

        Assert.Equal((255, 0, 0, 255), pixels.At(20, 20));
        Assert.Equal(0, pixels.At(0, 0).A);
        Assert.Equal(0, pixels.At(39, 39).A);
        // The centre of pixel (20, 1) lies about 18.5 from the middle of a circle of radius 20, so
        // it is fully covered, while the corner pixels lie about 27.6 away.
        Assert.Equal(255, pixels.At(20, 1).A);
    }

    [Fact]
    public void An_outline_is_drawn_inside_the_edge_in_its_own_colour()
    {
        var pixels = new RasterizedLook(Sprite.Box("Framed", 40, 20, Color.Blue, outline: Color.White, outlineWidth: 4f));

        // An outline 4 wide covers columns 0 to 3 and rows 16 to 19 at the top, so (1, 10) and
        // (20, 18) are white, and column 5 is already fill.
        Assert.Equal((255, 255, 255, 255), pixels.At(1, 10));
        Assert.Equal((255, 255, 255, 255), pixels.At(20, 18));
        Assert.Equal((0, 0, 255, 255), pixels.At(20, 10));
        Assert.Equal((0, 0, 255, 255), pixels.At(5, 10));
    }

    [Theory]
    [InlineData(GradientDirection.Vertical, 10, 0, 10, 19)]
    [InlineData(GradientDirection.Horizontal, 0, 10, 19, 10)]
    [InlineData(GradientDirection.Radial, 10, 10, 10, 0)]
    public void A_gradient_runs_from_its_fill_to_its_end_colour(GradientDirection direction, int fillX, int fillY, int endX, int endY)
    {
        var look = new Sprite("Fade", 20, 20, [new SpriteShape(ShapeKind.Rectangle) { Fill = Color.Black, FillEnd = Color.White, Gradient = direction }]);

        var pixels = new RasterizedLook(look);

        // The ranges leave slack because a pixel's centre falls short of the gradient's ends: in
        // 20 rows the first centre is at 0.5 / 20, about 6 of 255.
        Assert.InRange(pixels.At(fillX, fillY).R, 0, 25);
        Assert.InRange(pixels.At(endX, endY).R, 230, 255);
    }

    [Fact]
    public void Later_shapes_lie_over_earlier_ones_and_translucent_ones_blend()
    {
        var look = new Sprite("Layers", 20, 20,
        [
            new SpriteShape(ShapeKind.Rectangle) { Fill = Color.Red },
            new SpriteShape(ShapeKind.Rectangle) { Bounds = new PixelRect(0, 0, 10, 20), Fill = Color.Blue },
            new SpriteShape(ShapeKind.Rectangle) { Bounds = new PixelRect(10, 0, 10, 10), Fill = Color.White.WithAlpha(0.5f) },
        ]);

        var pixels = new RasterizedLook(look);

        // Bounds count from the bottom-left, so the white square covers only the lower right
        // quarter. At (15, 15) the red is untouched; at (15, 5) half-transparent white over red
        // gives 0.5 x 255, rounded to 128, in green and blue, while red stays 255.
        Assert.Equal((0, 0, 255, 255), pixels.At(5, 15));
        Assert.Equal((255, 0, 0, 255), pixels.At(15, 15));
        Assert.Equal((255, 128, 128, 255), pixels.At(15, 5));
    }

    [Fact]
    public void A_turned_shape_turns_counter_clockwise_about_its_centre()
    {
        // A wide bar turned a quarter counter-clockwise stands upright.
        var look = new Sprite("Bar", 20, 20, [new SpriteShape(ShapeKind.Rectangle) { Bounds = new PixelRect(0, 8, 20, 4), Fill = Color.Green, Rotation = 90f }]);

        var pixels = new RasterizedLook(look);

        // The bar first spans rows 8 to 11 at full width. Turned about (10, 10) it spans columns 8
        // to 11 at full height, so (10, 1) becomes filled and (1, 10), which it covered before,
        // becomes clear.
        Assert.Equal(255, pixels.At(10, 1).A);
        Assert.Equal(0, pixels.At(1, 10).A);
    }

    [Fact]
    public void A_triangle_points_up_and_a_ring_has_a_hole()
    {
        var triangle = new RasterizedLook(new Sprite("Arrow", 20, 20, [new SpriteShape(ShapeKind.Triangle)]));
        var ring = new RasterizedLook(new Sprite("Hoop", 20, 20, [new SpriteShape(ShapeKind.Ring) { InnerRatio = 0.5f }]));

        // Near the top, at row 17, the triangle is only about 2.5 wide around the middle, so
        // column 10 is inside and column 2 outside; at row 1 it is wide enough to hold column 2.
        Assert.Equal(255, triangle.At(10, 17).A);
        Assert.Equal(0, triangle.At(2, 17).A);
        Assert.Equal(255, triangle.At(2, 1).A);
        Assert.Equal(0, ring.At(10, 10).A);
        // With an outer radius of 10 and a ratio of 0.5 the hole has radius 5; pixel (10, 2) is
        // about 7.5 from the centre, inside the band.
        Assert.Equal(255, ring.At(10, 2).A);
    }

    /// <summary>Looks are painted in bands of rows at once; a tall look of an odd height, among others, must come out whole and in order.</summary>
    [Fact]
    public void Looks_painted_together_come_out_as_each_painted_alone_row_for_row()
    {
        Sprite[] looks =
        [
            new("Fade", 3, 101, [new SpriteShape(ShapeKind.Rectangle) { Fill = Color.Black, FillEnd = Color.White, Gradient = GradientDirection.Vertical }]),
            Sprite.Circle("Dot", 7, Color.Red),
            new("Tall fade", 2, 333, [new SpriteShape(ShapeKind.Rectangle) { Fill = Color.White, FillEnd = Color.Black, Gradient = GradientDirection.Vertical }]),
        ];

        var together = Bytes(LookRasterizer.RasterizeAll(looks));

        // Both sides are compared look by look and byte by byte, so the results must also keep the
        // order of the input.
        Assert.Equal(looks.Select(l => Bytes([LookRasterizer.Rasterize(l)])[0]), together);
        // The first look is 3 pixels wide with 4 bytes each, so a chunk of 12 bytes is one row,
        // and its first byte is the red of the leftmost pixel.
        var rowsOfFade = together[0].Chunk(3 * 4).Select(row => row[0]).ToArray();
        // Rows run from the top down and the fade is white at the top, so red must never rise; a
        // band of rows out of place would break the order.
        Assert.Equal(rowsOfFade.OrderByDescending(red => red), rowsOfFade);
        Assert.True(rowsOfFade[0] > 240 && rowsOfFade[^1] < 15, "the fade runs from black at the bottom row to white at the top row");
    }

    /// <summary>The rasteriser's bytes read back by pixel, counted from the look's bottom-left like its shapes.</summary>
    private static byte[][] Bytes(PaintedLook[] painted)
    {
        // The copies are made before the looks are disposed, so the returned arrays do not depend
        // on them.
        var bytes = painted.Select(p => p.Bytes.ToArray()).ToArray();
        foreach (var look in painted)
        {
            look.Dispose();
        }

        return bytes;
    }

    /// <summary>
    /// Paints the look once, on construction, and keeps only the copied bytes.
    /// </summary>
    private sealed class RasterizedLook(Sprite look)
    {
        private readonly byte[] _bytes = Bytes([LookRasterizer.Rasterize(look)])[0];

        public (int R, int G, int B, int A) At(int x, int y)
        {
            // Flips the row, since y counts up from the bottom and the bytes start at the top: in
            // a 40 x 40 look, (0, 0) is at (39 x 40 + 0) x 4 = 6240. Both coordinates must lie
            // inside the look, as an x past the width lands in another row.
            var index = (((look.Height - 1 - y) * look.Width) + x) * 4;
            return (_bytes[index], _bytes[index + 1], _bytes[index + 2], _bytes[index + 3]);
        }
    }
}
