/*
 * Holds an image as one flat byte array, four bytes a pixel, either decoded from a file, filled
 * with a colour or wrapped round bytes the caller has. Reading and painting go through the
 * indexer, while the area methods take half-open rectangles and clip them to the picture.
 */
using StbImageSharp;

namespace Desktop.Tests.Support;

/// <summary>RGBA pixels, top row first: a screenshot or a picture file.</summary>
public sealed class Picture
{
    /// <summary>
    /// The given array is kept, not copied, and must hold width * height * 4 bytes. Without one the
    /// picture starts as transparent black.
    /// </summary>
    public Picture(int width, int height, byte[]? rgba = null)
    {
        Width = width;
        Height = height;
        Rgba = rgba ?? new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    public static Picture Read(string path)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        return new Picture(image.Width, image.Height, image.Data);
    }

    public static Picture Filled(int width, int height, Rgb colour)
    {
        var picture = new Picture(width, height);
        picture.Fill(0, 0, width, height, colour);
        return picture;
    }

    /// <summary>
    /// In a picture 200 wide, pixel (3, 2) starts at byte (2 * 200 + 3) * 4 = 1612. Reading drops
    /// the alpha; writing makes the pixel opaque.
    /// </summary>
    public Rgb this[int x, int y]
    {
        get
        {
            var i = (y * Width + x) * 4;
            return new Rgb(Rgba[i], Rgba[i + 1], Rgba[i + 2]);
        }
        set
        {
            var i = (y * Width + x) * 4;
            (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]) = (value.R, value.G, value.B, 255);
        }
    }

    public void Fill(int left, int top, int right, int bottom, Rgb colour)
    {
        for (var y = Math.Max(0, top); y < Math.Min(Height, bottom); y++)
            for (var x = Math.Max(0, left); x < Math.Min(Width, right); x++)
                this[x, y] = colour;
    }

    /// <summary>The mean colour of the pixels in [left, right) x [top, bottom), clipped to the picture.</summary>
    public Rgb Average(int left, int top, int right, int bottom)
    {
        long r = 0, g = 0, b = 0, n = 0;
        foreach (var (x, y) in Pixels(left, top, right, bottom))
        {
            var c = this[x, y];
            r += c.R;
            g += c.G;
            b += c.B;
            n++;
        }
        // An area wholly outside the picture has no pixels and gives black, which also avoids
        // dividing by zero. Means round down: 10 and 13 give 11.
        return n == 0 ? new Rgb(0, 0, 0) : new Rgb((byte)(r / n), (byte)(g / n), (byte)(b / n));
    }

    public IEnumerable<(int X, int Y)> Pixels(int left, int top, int right, int bottom)
    {
        for (var y = Math.Max(0, top); y < Math.Min(Height, bottom); y++)
            for (var x = Math.Max(0, left); x < Math.Min(Width, right); x++)
                yield return (x, y);
    }
}
