using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>
/// One face of the pantry's fruit dials: a fruit on a small enamel plaque set on the drum. The first
/// dial shows the fruits in colour; the second shows the same fruits as dark silhouettes on a pale
/// plaque, so the two dials read as a pair without being the same.
/// </summary>
public sealed class FruitDial : Picture
{
    /// <summary>The faces in the order both dials step through them.</summary>
    public static readonly string[] Fruits = { "grape", "banana", "apple", "cherry", "pear", "lemon" };

    private readonly string _fruit;
    private readonly bool _silhouette;

    public FruitDial(string fruit, bool silhouette)
    {
        _fruit = fruit;
        _silhouette = silhouette;
    }

    public override string Name => "fruit_" + _fruit + (_silhouette ? "_shadow" : "");
    public override string Folder => "locks";
    public override int Width => (int)(_silhouette ? Layout.PantryCloseUp.Dial2 : Layout.PantryCloseUp.Dial1).Width;
    public override int Height => (int)(_silhouette ? Layout.PantryCloseUp.Dial2 : Layout.PantryCloseUp.Dial1).Height;

    public override void Paint(Painter p)
    {
        // Only the drum is painted: the window round it and its ▲ stay the close-up's.
        var face = LockParts.DrumFace(new SKRect(0, 0, Width, Height));
        LockParts.Drum(p, face, Palette.Cream);
        var plaque = Shapes.Inset(face, 11, 9);
        Plaque(p, plaque);
        using var fruit = FruitImage(p, Shapes.Inset(plaque, 14).Size);
        DrawCentred(p, fruit, Shapes.Centre(plaque));
    }

    /// <summary>An enamel plaque with a teal (or, for the shadow dial, grey) rim and a glossy top.</summary>
    private void Plaque(Painter p, SKRect r)
    {
        p.Shadow(r, radius: 12, blur: 3, dx: 2, dy: 3);
        if (_silhouette)
        {
            p.Gradient(r, Palette.GreyLight, Palette.Grey, radius: 12);
            p.Gradient(Shapes.Inset(r, 6), Palette.Plaster, Palette.Mix(Palette.Plaster, Palette.GreyLight, 0.6f), radius: 8);
        }
        else
        {
            p.Gradient(r, Palette.TealLight, Palette.Teal, radius: 12);
            p.Gradient(Shapes.Inset(r, 6), Palette.Cream, Palette.Mix(Palette.Cream, Palette.OchreLight, 0.5f), radius: 8);
        }
        using var gloss = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(70) };
        var inner = Shapes.Inset(r, 10);
        p.Canvas.DrawRoundRect(new SKRect(inner.Left, inner.Top, inner.Right, inner.Top + inner.Height * 0.3f), 6, 6, gloss);
    }

    /// <summary>
    /// The fruit painted alone on a spare canvas, trimmed to what it covers. The fruit drawings differ in
    /// how much of their square they fill, so each is painted again at the size that fits the plaque's
    /// face: redrawn rather than scaled, to keep its outlines as crisp as the rest.
    /// </summary>
    private SKImage FruitImage(Painter p, SKSize fit)
    {
        var size = fit.Height;
        var (image, bounds) = PaintAlone(p, size);
        var scale = MathF.Min(fit.Width / bounds.Width, fit.Height / bounds.Height);
        if (MathF.Abs(scale - 1) > 0.02f)
        {
            image.Dispose();
            (image, bounds) = PaintAlone(p, size * scale);
        }
        using (image) return image.Subset(bounds);
    }

    private (SKImage Image, SKRectI Bounds) PaintAlone(Painter p, float size)
    {
        var side = (int)(size * 2);
        using var surface = SKSurface.Create(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        FruitParts.Draw(new Painter(surface.Canvas, p.DimAmount), _fruit, new SKPoint(side / 2f, side / 2f), size);
        var image = surface.Snapshot();
        return (image, Covered(image));
    }

    /// <summary>
    /// Draws the fruit so the middle of what it covers lies on <paramref name="centre"/>: the fruit
    /// drawings hang their stems and leaves differently, and each should sit squarely on its plaque.
    /// </summary>
    private void DrawCentred(Painter p, SKImage fruit, SKPoint centre)
    {
        var left = MathF.Round(centre.X - fruit.Width / 2f);
        var top = MathF.Round(centre.Y - fruit.Height / 2f);
        using var paint = new SKPaint { IsAntialias = true };
        if (_silhouette) paint.ColorFilter = SKColorFilter.CreateBlendMode(p.C(Palette.Mix(Palette.Ink, Palette.Night, 0.3f)), SKBlendMode.SrcIn);
        p.Canvas.DrawImage(fruit, left, top, paint);
    }

    private static SKRectI Covered(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        int minX = image.Width, minY = image.Height, maxX = -1, maxY = -1;
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha == 0) continue;
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
                maxY = Math.Max(maxY, y);
            }
        return new SKRectI(minX, minY, maxX + 1, maxY + 1);
    }
}
