namespace Desktop.Rendering;

/// <summary>A picture's pixels, RGBA with the colour already multiplied by the opacity, ready to upload.</summary>
public sealed record DecodedPicture(string Path, int Width, int Height, byte[] Pixels)
{
    public long ByteCount => Pixels.LongLength;
}
