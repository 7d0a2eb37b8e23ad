using System.Numerics;
using Desktop.Rendering;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Desktop.Ads;

/// <summary>
/// The house adverts' sunflower, painted by the host itself (no picture file to ship or to fail): two
/// rings of tapering petals, a round seed head with its darker rim, and seeds set in the sunflower's own
/// spiral, in the same colours as the game's painted sunflowers. It is painted once into a texture at
/// the size it shows, every edge smoothed by how much of each pixel it covers, and turned as a whole.
/// </summary>
public sealed class Sunflower : IDisposable
{
    private const int PetalsPerRing = 18;
    private const float PetalSpacing = 360f / PetalsPerRing;
    private const int Seeds = 34;
    private const float GoldenAngle = 137.5f;
    // The flower's reach past its radius (the petals' points), and the clear pixels kept round it.
    private const float Reach = 1.03f;
    private const int Margin = 2;
    // Texture sides are rounded up to this many pixels, so a window resized a little reuses one.
    private const int SizeStep = 16;
    private const int SizesKept = 4;

    private static readonly Vector3 Petal = new(0.965f, 0.765f, 0.169f);
    private static readonly Vector3 PetalShade = new(0.90f, 0.60f, 0.12f);
    private static readonly Vector3 Rim = new(0.30f, 0.17f, 0.08f);
    private static readonly Vector3 Head = new(0.42f, 0.25f, 0.12f);
    private static readonly Vector3 Seed = new(0.62f, 0.40f, 0.18f);

    private readonly Dictionary<int, Texture2D> _textures = new();
    // When each size was last drawn, in draws counted: the one longest unused goes first.
    private readonly Dictionary<int, long> _lastDrawn = new();
    private long _draws;

    /// <param name="turnDegrees">Turns the flower, so a playing video can show something moving.</param>
    public void Draw(OverlayPainter painter, Vector2 centre, float radius, float turnDegrees = 0f)
    {
        var size = SideFor(radius * painter.Scale);
        var side = size * radius / PixelRadius(size);
        painter.Draw(TextureFor(painter.Device, size), new CanvasRect(centre, new Vector2(side, side)), turnDegrees);
    }

    /// <summary>The texture side that holds a flower of <paramref name="radiusInPixels"/> with its margin, rounded up.</summary>
    public static int SideFor(float radiusInPixels)
    {
        var needed = 2 * (MathF.Max(radiusInPixels, 4f) * Reach + Margin);
        return (int)MathF.Ceiling(needed / SizeStep) * SizeStep;
    }

    /// <summary>The flower's radius in pixels in a texture of <paramref name="size"/>.</summary>
    public static float PixelRadius(int size) => (size / 2f - Margin) / Reach;

    private Texture2D TextureFor(GraphicsDevice device, int size)
    {
        _lastDrawn[size] = ++_draws;
        if (_textures.TryGetValue(size, out var texture)) return texture;
        // Only the size longest unused goes: a flower of another size may already be in this frame's
        // batch (the banner's beside the full-screen advert's), and its texture must outlive the frame.
        if (_textures.Count >= SizesKept)
        {
            var oldest = _textures.Keys.MinBy(k => _lastDrawn[k]);
            _textures.Remove(oldest, out var gone);
            _lastDrawn.Remove(oldest);
            gone!.Dispose();
        }
        texture = new Texture2D(device, size, size);
        texture.SetData(Paint(size));
        _textures[size] = texture;
        return texture;
    }

    /// <summary>
    /// The flower unturned in a square of <paramref name="size"/> pixels, rows from the top, colours premultiplied
    /// by their cover: a pixel an edge crosses takes the share of it each shape covers.
    /// </summary>
    public static XnaColor[] Paint(int size)
    {
        var pixels = new XnaColor[size * size];
        var radius = PixelRadius(size);
        var pixel = 1f / radius;
        var seeds = Enumerable.Range(1, Seeds).Select(k => Along(k * GoldenAngle) * (0.4f * MathF.Sqrt(k / (float)Seeds))).ToArray();
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // In flower units, y up as on the canvas.
                var p = new Vector2(x + 0.5f - size / 2f, size / 2f - (y + 0.5f)) * pixel;
                var colour = Vector3.Zero;
                var alpha = 0f;
                Over(ref colour, ref alpha, PetalShade, Cover(Ring(p, 1f, PetalSpacing / 2), pixel));
                Over(ref colour, ref alpha, Petal, Cover(Ring(p, 0.9f, 0f), pixel));
                Over(ref colour, ref alpha, Rim, Cover(p.Length() - 0.5f, pixel));
                Over(ref colour, ref alpha, Head, Cover(p.Length() - 0.44f, pixel));
                if (p.Length() < 0.48f) Over(ref colour, ref alpha, Seed, Cover(SeedDistance(p, seeds), pixel));
                pixels[y * size + x] = new XnaColor(colour.X, colour.Y, colour.Z, alpha);
            }
        return pixels;
    }

    // How much of a pixel a shape covers, from the distance of the pixel's centre to its edge (negative inside).
    private static float Cover(float distance, float pixel) => Math.Clamp(0.5f - distance / pixel, 0f, 1f);

    private static void Over(ref Vector3 colour, ref float alpha, Vector3 paint, float cover)
    {
        if (cover <= 0f) return;
        colour = paint * cover + colour * (1f - cover);
        alpha = cover + alpha * (1f - cover);
    }

    // The distance to the nearest petal of a ring of this radius whose first petal points at offsetDegrees.
    private static float Ring(Vector2 p, float radius, float offsetDegrees)
    {
        var degrees = MathF.Atan2(p.Y, p.X) * 180f / MathF.PI;
        var nearest = MathF.Round((degrees - offsetDegrees) / PetalSpacing);
        var distance = float.MaxValue;
        // Petals are wider than their spacing near the head: the neighbours on either side count too.
        for (var i = nearest - 1; i <= nearest + 1; i++)
            distance = MathF.Min(distance, PetalDistance(p, radius, offsetDegrees + i * PetalSpacing));
        return distance;
    }

    // A lens-shaped petal from under the seed head out to its point, widest a little past its middle.
    private static float PetalDistance(Vector2 p, float radius, float degrees)
    {
        var along = Along(degrees);
        var u = Vector2.Dot(p, along) / radius;
        var v = MathF.Abs(p.X * -along.Y + p.Y * along.X) / radius;
        const float start = 0.38f, end = 1.02f;
        var s = Math.Clamp((u - start) / (end - start), 0f, 1f);
        var halfWidth = 0.125f * MathF.Pow(MathF.Sin(MathF.PI * (0.15f + 0.85f * s)), 0.8f);
        return MathF.Max(v - halfWidth, MathF.Max(start - u, u - end)) * radius;
    }

    // Small squares set corner-up.
    private static float SeedDistance(Vector2 p, Vector2[] seeds)
    {
        const float half = 0.0275f;
        var distance = float.MaxValue;
        foreach (var seed in seeds)
        {
            var q = p - seed;
            var turned = new Vector2(q.X + q.Y, q.Y - q.X) / MathF.Sqrt(2f);
            distance = MathF.Min(distance, MathF.Max(MathF.Abs(turned.X), MathF.Abs(turned.Y)) - half);
        }
        return distance;
    }

    private static Vector2 Along(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values) texture.Dispose();
        _textures.Clear();
        _lastDrawn.Clear();
    }
}
