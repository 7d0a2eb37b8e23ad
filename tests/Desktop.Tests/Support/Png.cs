/*
 * Encodes pixels as PNG files, replacing a file already at the path. Both routes lay out the rows
 * with a filter byte before each, compress them with zlib and hand the result to Chunk, which adds
 * the length and checksum. One takes its pixels from a callback and leaves them unfiltered; the
 * other takes raw rows and filters them, to exercise a reader. The chunks must go out with the
 * header first and IEND last.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Desktop.Tests.Support;

/// <summary>Writes small RGBA PNG files, so the fixture pictures are drawn in code with known colours.</summary>
public static class Png
{
    public static void Write(string path, int width, int height, Func<int, int, (byte R, byte G, byte B, byte A)> pixel)
    {
        // The extra byte in front of each row is its filter type, left at 0 for none. A 200 x 150
        // picture takes 150 * 801 = 120150 bytes.
        var raw = new byte[height * (width * 4 + 1)];
        for (var y = 0; y < height; y++)
        {
            var row = y * (width * 4 + 1);
            for (var x = 0; x < width; x++)
            {
                var (r, g, b, a) = pixel(x, y);
                var i = row + 1 + x * 4;
                (raw[i], raw[i + 1], raw[i + 2], raw[i + 3]) = (r, g, b, a);
            }
        }
        using var file = File.Create(path);
        file.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        // The last three bytes stay 0: the standard compression and filter methods, and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(file, "IHDR", header);
        var compressed = new MemoryStream();
        // The zlib stream must be closed before the bytes are taken, since closing it writes the
        // last block and the checksum.
        using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raw);
        Chunk(file, "IDAT", compressed.ToArray());
        Chunk(file, "IEND", Array.Empty<byte>());
    }

    /// <summary>
    /// Writes rows of raw samples (<paramref name="bytesPerPixel"/> bytes a pixel) of any header, each row
    /// filtered as <paramref name="filterOfRow"/> says (0 none, 1 sub, 2 up, 3 average, 4 Paeth), the
    /// data split over two IDAT chunks with a text chunk before them, as encoders may.
    /// </summary>
    public static void WriteFiltered(string path, int width, byte depth, byte colourType, int bytesPerPixel, byte[][] rows, Func<int, byte> filterOfRow)
    {
        // The first row sets the length for them all, so there must be at least one row and the
        // rest must match it.
        var stride = rows[0].Length;
        var raw = new List<byte>();
        var above = new byte[stride];
        for (var y = 0; y < rows.Length; y++)
        {
            var filter = filterOfRow(y);
            raw.Add(filter);
            for (var i = 0; i < stride; i++)
            {
                // The left neighbour is the same byte of the pixel before, not simply the byte
                // before. Neighbours beyond the left edge or above the first row count as 0.
                int left = i >= bytesPerPixel ? rows[y][i - bytesPerPixel] : 0, up = above[i], upLeft = i >= bytesPerPixel ? above[i - bytesPerPixel] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => 0,
                };
                // The difference wraps at 256: a sample of 5 predicted as 250 is stored as 11, and
                // a reader gets 250 + 11 = 261, which wraps back to 5.
                raw.Add((byte)(rows[y][i] - predicted));
            }
            // Prediction works from the unfiltered row, which is what a reader has restored by
            // then.
            above = rows[y];
        }
        using var file = File.Create(path);
        file.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), rows.Length);
        (header[8], header[9]) = (depth, colourType);
        Chunk(file, "IHDR", header);
        Chunk(file, "tEXt", System.Text.Encoding.ASCII.GetBytes("Comment\0written by a test"));
        var compressed = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw.ToArray());
        var data = compressed.ToArray();
        // The cut falls anywhere in the compressed stream, so a reader has to join both parts
        // before inflating.
        Chunk(file, "IDAT", data[..(data.Length / 2)]);
        Chunk(file, "IDAT", data[(data.Length / 2)..]);
        Chunk(file, "IEND", Array.Empty<byte>());
    }

    /// <summary>
    /// Picks the neighbour nearest to left + up - upLeft, ties going to left, then up. For 10, 20
    /// and 12 the estimate is 18, so up (20) wins.
    /// </summary>
    private static int Paeth(int left, int up, int upLeft)
    {
        var p = left + up - upLeft;
        var (pa, pb, pc) = (Math.Abs(p - left), Math.Abs(p - up), Math.Abs(p - upLeft));
        return pa <= pb && pa <= pc ? left : pb <= pc ? up : upLeft;
    }

    /// <summary>
    /// The pattern matches whatever the callback returns; it only names the colour, so that the
    /// callback runs once a pixel.
    /// </summary>
    public static void Write(string path, int width, int height, Func<int, int, Rgb> pixel) =>
        Write(path, width, height, (x, y) => pixel(x, y) is var c ? (c.R, c.G, c.B, (byte)255) : default);

    private static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    /// <summary>
    /// Takes a byte at a time through the table; PNG requires the all-ones start and the final
    /// inversion.
    /// </summary>
    private static uint Crc32(byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }

    /// <summary>
    /// The length counts the data alone, but the checksum covers the type and the data, hence the
    /// joined array. The type must be four ASCII letters.
    /// </summary>
    private static void Chunk(Stream output, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        output.Write(number);
        var typed = new byte[4 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        output.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32(typed));
        output.Write(number);
    }
}
