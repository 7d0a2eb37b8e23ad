using System.Buffers.Binary;

namespace Engine.Content;

/// <summary>Reads a PNG's width and height from its header without decoding the picture; a file that is no PNG throws <see cref="InvalidDataException"/> saying so, without its path.</summary>
public static class ImageHeader
{
    /// <summary>The longest side a picture of the game has at most: a header may claim any size, and one claiming more is not to be believed.</summary>
    public const int MaxSide = 1 << 14;

    /// <summary>How many of a PNG's first bytes give its size: the signature, then the header chunk's length, name, width and height.</summary>
    public const int SizeBytes = 24;

    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static (int Width, int Height) ReadSize(string path)
    {
        Span<byte> header = stackalloc byte[SizeBytes];
        using (var file = File.OpenRead(path))
        {
            if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
                throw new InvalidDataException("too short to be a PNG picture");
        }
        var (width, height) = Size(header) ?? throw new InvalidDataException("not a PNG picture");
        // Said here, at the start-up look and by `check`, not only when a view first draws it.
        if (width is <= 0 or > MaxSide || height is <= 0 or > MaxSide)
            throw new InvalidDataException($"its header claims {(uint)width} x {(uint)height} pixels; a picture of the game has sides from 1 to {MaxSide}");
        return (width, height);
    }

    /// <summary>The width and height a file's first <see cref="SizeBytes"/> bytes give, or nothing when they do not begin a PNG.</summary>
    public static (int Width, int Height)? Size(ReadOnlySpan<byte> start)
    {
        if (start.Length < SizeBytes || !start[..8].SequenceEqual(PngSignature) || !start[12..16].SequenceEqual("IHDR"u8)) return null;
        return ((int)BinaryPrimitives.ReadUInt32BigEndian(start[16..20]), (int)BinaryPrimitives.ReadUInt32BigEndian(start[20..24]));
    }
}
