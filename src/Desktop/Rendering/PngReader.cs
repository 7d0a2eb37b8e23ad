using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using Engine.Content;

namespace Desktop.Rendering;

/// <summary>
/// Reads the kind of PNG the game's painting tools write (8 bits a channel, RGBA or RGB, not
/// interlaced) into RGBA, inflating with the system's zlib: several times quicker than the general
/// decoder, which matters most for the large pictures, the title's background among them, decoded
/// before the first frame. Any other kind is left to the general decoder.
/// </summary>
internal static unsafe class PngReader
{
    /// <summary>
    /// The pixels, width × height × 4 bytes from <see cref="Marshal.AllocHGlobal(int)"/> that the caller
    /// then owns; or null, with the stream back where it was, for a kind left to the general decoder.
    /// A damaged file of the kind read here throws <see cref="InvalidDataException"/>.
    /// </summary>
    public static byte* TryRead(Stream file, out int width, out int height)
    {
        width = height = 0;
        var start = file.Position;
        // The signature, then the header chunk: its length, name and 13 bytes (the size first), and its check sum.
        Span<byte> head = stackalloc byte[8 + 8 + 13 + 4];
        if (file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length || ImageHeader.Size(head) is not var (w, h)
            || BinaryPrimitives.ReadInt32BigEndian(head[8..]) != 13)
            return LeftToTheGeneralDecoder(file, start);
        var header = head[16..29];
        var (depth, colourType, compression, filtering, interlace) = (header[8], header[9], header[10], header[11], header[12]);
        var channels = colourType switch { 6 => 4, 2 => 3, _ => 0 };
        if (depth != 8 || channels == 0 || compression != 0 || filtering != 0 || interlace != 0 || w is <= 0 or > ImageHeader.MaxSide || h is <= 0 or > ImageHeader.MaxSide)
            return LeftToTheGeneralDecoder(file, start);

        var stride = w * channels;
        var pixels = (byte*)Marshal.AllocHGlobal(checked(w * h * 4));
        var rows = ArrayPool<byte>.Shared.Rent(2 * (stride + 1));
        try
        {
            using var data = new ZLibStream(new ImageData(file), CompressionMode.Decompress);
            var current = rows.AsSpan(0, stride + 1);
            var previous = rows.AsSpan(stride + 1, stride + 1);
            previous.Clear();
            for (var y = 0; y < h; y++)
            {
                data.ReadExactly(current);
                Unfilter(current[0], current[1..], previous[1..], channels);
                var output = new Span<byte>(pixels + (long)y * w * 4, w * 4);
                if (channels == 4) current[1..].CopyTo(output);
                else
                    for (int x = 0, from = 1; x < w; x++, from += 3)
                        (output[x * 4], output[x * 4 + 1], output[x * 4 + 2], output[x * 4 + 3]) = (current[from], current[from + 1], current[from + 2], (byte)255);
                var swap = previous;
                previous = current;
                current = swap;
            }
        }
        catch (Exception e)
        {
            Marshal.FreeHGlobal((nint)pixels);
            if (e is EndOfStreamException) throw new InvalidDataException("the picture's data ends before its last row", e);
            throw;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(rows);
        }
        (width, height) = (w, h);
        return pixels;
    }

    private static byte* LeftToTheGeneralDecoder(Stream file, long start)
    {
        file.Position = start;
        return null;
    }

    // Undoes the row's filter in place, against the row above (already undone). Pointers: this runs
    // for every byte of every picture, and checked indexing doubles its time.
    private static void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above, int bytesPerPixel)
    {
        var n = row.Length;
        var b = bytesPerPixel;
        fixed (byte* r = row)
        fixed (byte* u = above)
        {
            switch (filter)
            {
                case 0:
                    return;
                case 1:
                    for (var i = b; i < n; i++) r[i] += r[i - b];
                    return;
                case 2:
                    for (var i = 0; i < n; i++) r[i] += u[i];
                    return;
                case 3:
                    for (var i = 0; i < b; i++) r[i] += (byte)(u[i] >> 1);
                    for (var i = b; i < n; i++) r[i] += (byte)((r[i - b] + u[i]) >> 1);
                    return;
                case 4:
                    for (var i = 0; i < b; i++) r[i] += u[i];
                    for (var i = b; i < n; i++) r[i] += Paeth(r[i - b], u[i], u[i - b]);
                    return;
                default:
                    throw new InvalidDataException($"a row has the unknown filter {filter}");
            }
        }
    }

    // The neighbour nearest to left + up - upLeft, ties going to left, then up.
    private static byte Paeth(int left, int up, int upLeft)
    {
        var pa = Math.Abs(up - upLeft);
        var pb = Math.Abs(left - upLeft);
        var pc = Math.Abs(left + up - 2 * upLeft);
        return (byte)(pa <= pb && pa <= pc ? left : pb <= pc ? up : upLeft);
    }

    /// <summary>The contents of the file's IDAT chunks, one after another, read from just after the header chunk.</summary>
    private sealed class ImageData(Stream file) : Stream
    {
        private int _left;
        private bool _ended;

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            while (_left == 0)
            {
                if (_ended || !NextImageChunk()) return 0;
            }
            var read = file.Read(buffer[..Math.Min(buffer.Length, _left)]);
            if (read == 0) throw new InvalidDataException("the picture's data ends inside a chunk");
            _left -= read;
            if (_left == 0) file.ReadExactly(stackalloc byte[4]); // the chunk's check sum
            return read;
        }

        // Skips other chunks up to the next IDAT; false at the end of the image data.
        private bool NextImageChunk()
        {
            Span<byte> head = stackalloc byte[8];
            while (true)
            {
                if (file.ReadAtLeast(head, 8, throwOnEndOfStream: false) < 8) return Ended();
                var length = BinaryPrimitives.ReadInt32BigEndian(head);
                if (length < 0) throw new InvalidDataException("a chunk has a negative length");
                if (head[4..].SequenceEqual("IDAT"u8))
                {
                    _left = length;
                    if (length == 0) file.ReadExactly(stackalloc byte[4]);
                    return true;
                }
                if (head[4..].SequenceEqual("IEND"u8)) return Ended();
                file.Seek(length + 4L, SeekOrigin.Current);
            }
        }

        private bool Ended()
        {
            _ended = true;
            return false;
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
