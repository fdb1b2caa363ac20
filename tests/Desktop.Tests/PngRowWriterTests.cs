/*
 * Checks the row-by-row PNG writer from two sides. One test writes generated rows to a temporary
 * file and lets raylib decode it, so the pixels are judged by an independent reader. The other
 * uses a memory stream to pin down the order of calls: exactly as many rows as the height, then
 * the finish.
 */
using Engine.Desktop;
using Raylib_cs;

namespace Desktop.Tests;

public sealed class PngRowWriterTests
{
    // Smooth rows and noisy rows, so that rows choose different filters; the widest noise is larger
    // than a data chunk once compressed.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 7)]
    [InlineData(37, 9)]
    [InlineData(400, 120)]
    public unsafe void A_picture_written_row_by_row_reads_back_with_the_same_pixels(int width, int height)
    {
        // Seeded from the size, so a failing case repeats with the same noise.
        var random = new Random(width + height);
        var rows = Enumerable.Range(0, height).Select(y =>
        {
            var row = new byte[width * 3];
            if (y % 3 == 2)
            {
                random.NextBytes(row);
            }
            else
            {
                for (var i = 0; i < row.Length; i++)
                {
                    // The cast keeps the low byte, so the ramp wraps: in row 1, index 126 gives
                    // 252 + 5 = 257, stored as 1.
                    row[i] = (byte)((i * (y + 1)) + (y * 5));
                }
            }

            return row;
        }).ToArray();
        var path = Path.Combine(Path.GetTempPath(), $"quorvex-png-{Guid.NewGuid():N}.png");
        try
        {
            using (var file = File.Create(path))
            using (var png = new PngRowWriter(file, width, height))
            {
                foreach (var row in rows)
                {
                    png.WriteRow(row);
                }

                png.Finish();
            }

            var image = Raylib.LoadImage(path);
            try
            {
                // The format is checked before the pixels, because the span below relies on three
                // bytes per pixel.
                Assert.Equal((width, height, PixelFormat.UncompressedR8G8B8), (image.Width, image.Height, image.Format));
                Assert.Equal(rows.SelectMany(r => r), new ReadOnlySpan<byte>(image.Data, width * height * 3).ToArray());
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_picture_is_finished_only_with_all_its_rows_and_takes_no_more()
    {
        using var png = new PngRowWriter(new MemoryStream(), 2, 2);
        png.WriteRow(new byte[6]);

        // A finish refused after one of two rows must leave the writer usable, as the next row and
        // the last finish show.
        Assert.Throws<InvalidOperationException>(png.Finish);
        png.WriteRow(new byte[6]);
        Assert.Throws<InvalidOperationException>(() => png.WriteRow(new byte[6]));
        png.Finish();
    }
}
