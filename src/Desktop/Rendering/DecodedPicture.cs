namespace Desktop.Rendering;

/// <summary>
/// A picture's pixels, RGBA with the colour already multiplied by the opacity, ready to upload;
/// <see cref="Opaque"/> when no pixel lets anything through.
/// </summary>
public sealed record DecodedPicture(string Path, int Width, int Height, byte[] Pixels, bool Opaque = false)
{
    public long ByteCount => Pixels.LongLength;
}
