/*
 * Decodes a PNG file into RGBA bytes so that tests can read single pixels. Load walks the chunks,
 * takes the size and colour type from IHDR, joins the IDAT data and inflates it; Unfilter then
 * undoes the per-row prediction, with Paeth as one of its predictors. The rows stay in file order,
 * top first, and At_From_Bottom flips the row when a pixel is read. Bit depths other than 8 fail
 * an assertion, and other colour types or unknown filters throw.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Quorvex.Tests.Menus;

/// <summary>
/// The pixels of an 8-bit RGB or RGBA PNG file, as the window saves its screenshots: enough of the format
/// to check a picture without a drawing library in this test assembly.
/// </summary>
internal sealed class Png_Pixels
{
    private readonly byte[] _rgba;

    private Png_Pixels(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public static Png_Pixels Load(string path)
    {
        var file = File.ReadAllBytes(path);
        Assert.True(file.AsSpan(1, 3).SequenceEqual("PNG"u8), $"{path} is not a PNG file");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // The signature takes 8 bytes. Each chunk after it is a 4-byte length, a 4-byte type, the
        // data and a 4-byte checksum, hence the step of 12 + length; the checksum is skipped.
        for (var at = 8; at < file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at, 4));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data[..4]);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..8]);
                Assert.Equal(8, data[8]);
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new NotSupportedException($"PNG colour type {data[9]}") };
            }
            else if (type == "IDAT")
            {
                // One zlib stream may be split over several IDAT chunks, so the pieces are joined
                // here and inflated only after the loop.
                compressed.Write(data);
            }

            at += 12 + length;
        }

        // Writing left the position at the end; without the rewind the decompressor would read
        // nothing.
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress))
        {
            zlib.CopyTo(inflated);
        }

        return new Png_Pixels(width, height, Unfilter(inflated.ToArray(), width, height, channels));
    }

    /// <summary>The pixel at (x, y) counted from the bottom-left, as the game counts screen points.</summary>
    public (byte R, byte G, byte B) At_From_Bottom(int x, int y)
    {
        // With Width 4 and Height 10, the pixel (1, 0) is in stored row 9, so its bytes start at
        // (9 * 4 + 1) * 4 = 148.
        var i = ((((Height - 1 - y) * Width) + x) * 4);
        return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        // The row above the first one counts as zeros, which a new array already holds. After each
        // row the two buffers swap roles, so previous is the decoded row above.
        var previous = new byte[stride];
        var current = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (var row = 0; row < height; row++)
        {
            // Each stored row is one filter byte followed by stride bytes. For a 2 pixel wide RGB
            // picture the stride is 6, so the filter of row 1 is at index 7.
            var filter = raw[row * (stride + 1)];
            Array.Copy(raw, (row * (stride + 1)) + 1, current, 0, stride);
            for (var i = 0; i < stride; i++)
            {
                // Decoding runs in place from left to right, so the byte one pixel back is already
                // restored. The first pixel of a row has no left neighbour and uses 0.
                int left = i >= channels ? current[i - channels] : 0;
                int up = previous[i];
                int up_left = i >= channels ? previous[i - channels] : 0;
                // The cast keeps the sum modulo 256, as the filters require: 250 + 10 becomes 4.
                current[i] = (byte)(current[i] + filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, up_left),
                    _ => throw new NotSupportedException($"PNG filter {filter}"),
                });
            }

            for (var x = 0; x < width; x++)
            {
                var o = ((row * width) + x) * 4;
                rgba[o] = current[x * channels];
                rgba[o + 1] = current[(x * channels) + 1];
                rgba[o + 2] = current[(x * channels) + 2];
                rgba[o + 3] = channels == 4 ? current[(x * channels) + 3] : (byte)255;
            }

            (previous, current) = (current, previous);
        }

        return rgba;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, and ties go to a, then b. For a = 10, b = 20, c =
    /// 15 the estimate is 15, the distances are 5, 5 and 0, and c is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var (pa, pb, pc) = (Math.Abs(p - a), Math.Abs(p - b), Math.Abs(p - c));
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
