using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.CompilerServices;

namespace Engine.Desktop;

/// <summary>
/// Writes an 8-bit RGB PNG a row at a time, top row first, so a picture never has to be held whole:
/// each row is filtered as it comes (whichever of the five filters leaves the smallest bytes, as
/// encoders commonly choose), compressed into a running zlib stream, and written out in data chunks.
/// </summary>
internal sealed class PngRowWriter : IDisposable
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly ChunkStream _chunks;
    private readonly ZLibStream _compressed;
    private readonly int _height;
    private readonly byte[] _filtered;
    private byte[] _previous;
    private byte[] _current;
    private int _rowsWritten;

    public PngRowWriter(Stream output, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        _height = height;
        _previous = new byte[width * 3];
        _current = new byte[width * 3];
        _filtered = new byte[1 + (width * 3)];
        output.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = 2; // colour type: RGB
        ChunkStream.WriteChunk(output, "IHDR"u8, header);
        _chunks = new ChunkStream(output);
        _compressed = new ZLibStream(_chunks, CompressionLevel.Optimal, leaveOpen: true);
    }

    /// <summary>The row's RGB bytes, the next row down.</summary>
    public void WriteRow(ReadOnlySpan<byte> rgb)
    {
        if (_rowsWritten == _height)
        {
            throw new InvalidOperationException("every row of the picture has been written");
        }

        rgb.CopyTo(_current);
        Filter(_current, _previous, _filtered);
        _compressed.Write(_filtered);
        (_previous, _current) = (_current, _previous);
        _rowsWritten++;
    }

    /// <summary>Ends the picture once its last row is written; the output is complete only after this.</summary>
    public void Finish()
    {
        if (_rowsWritten != _height)
        {
            throw new InvalidOperationException($"{_rowsWritten} of the picture's {_height} rows were written");
        }

        _compressed.Dispose();
        _chunks.Flush();
        ChunkStream.WriteChunk(_chunks.Output, "IEND"u8, []);
    }

    public void Dispose() => _compressed.Dispose();

    /// <summary>Puts the filter type and the row filtered with the filter that leaves the smallest sum of bytes into <paramref name="into"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Filter(ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, Span<byte> into)
    {
        var bestType = 0;
        var bestScore = long.MaxValue;
        for (var type = 0; type <= 4; type++)
        {
            long score = 0;
            for (var i = 0; i < row.Length; i++)
            {
                var value = Filtered(row, above, i, type);
                score += value < 128 ? value : 256 - value;
            }

            if (score < bestScore)
            {
                (bestScore, bestType) = (score, type);
            }
        }

        into[0] = (byte)bestType;
        for (var i = 0; i < row.Length; i++)
        {
            into[1 + i] = Filtered(row, above, i, bestType);
        }
    }

    /// <summary>A byte less its prediction from the byte to the left (a), above (b) and above-left (c).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte Filtered(ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, int i, int type)
    {
        const int Left = 3;
        var a = i >= Left ? row[i - Left] : 0;
        var b = above[i];
        var c = i >= Left ? above[i - Left] : 0;
        var predicted = type switch
        {
            0 => 0,
            1 => a,
            2 => b,
            3 => (a + b) / 2,
            _ => Paeth(a, b, c),
        };
        return (byte)(row[i] - predicted);
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var (pa, pb, pc) = (Math.Abs(p - a), Math.Abs(p - b), Math.Abs(p - c));
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>Cuts the compressed stream into data chunks of a bounded size as it is written.</summary>
    private sealed class ChunkStream(Stream output) : Stream
    {
        private const int ChunkSize = 64 * 1024;

        private readonly byte[] _buffer = new byte[ChunkSize];
        private int _filled;

        public Stream Output { get; } = output;

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
        {
            Span<byte> number = stackalloc byte[4];
            BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
            output.Write(number);
            output.Write(type);
            output.Write(data);
            BinaryPrimitives.WriteUInt32BigEndian(number, Crc32.Of(type, data));
            output.Write(number);
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            while (!buffer.IsEmpty)
            {
                var taken = Math.Min(buffer.Length, ChunkSize - _filled);
                buffer[..taken].CopyTo(_buffer.AsSpan(_filled));
                _filled += taken;
                buffer = buffer[taken..];
                if (_filled == ChunkSize)
                {
                    Flush();
                }
            }
        }

        public override void Flush()
        {
            if (_filled > 0)
            {
                WriteChunk(Output, "IDAT"u8, _buffer.AsSpan(0, _filled));
                _filled = 0;
            }
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }

    /// <summary>The chunk checksum: CRC-32 over the chunk's type and data.</summary>
    private static class Crc32
    {
        private static readonly uint[] Table = MakeTable();

        public static uint Of(ReadOnlySpan<byte> type, ReadOnlySpan<byte> data) => ~Update(Update(uint.MaxValue, type), data);

        private static uint Update(uint crc, ReadOnlySpan<byte> bytes)
        {
            foreach (var b in bytes)
            {
                crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
            }

            return crc;
        }

        private static uint[] MakeTable()
        {
            var table = new uint[256];
            for (uint n = 0; n < 256; n++)
            {
                var c = n;
                for (var k = 0; k < 8; k++)
                {
                    c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
                }

                table[n] = c;
            }

            return table;
        }
    }
}
