using SkiaSharp;

namespace Tools.Painting;

/// <summary>Shared touches for the item pictures: each lies tilted in the middle of its square over a soft shadow.</summary>
public static class ItemParts
{
    public const float Size = 200f;

    public static readonly SKPoint Centre = new(Size / 2, Size / 2);

    /// <summary>
    /// Draws <paramref name="draw"/> round the picture's centre turned by <paramref name="degrees"/> (and shrunk
    /// by <paramref name="scale"/> to keep long items inside the square), with a soft shadow under it.
    /// </summary>
    public static void Tilted(Painter p, float degrees, Action draw, float scale = 1f)
    {
        using (var shadow = new SKPaint { IsAntialias = true, ColorFilter = SKColorFilter.CreateBlendMode(Palette.Shadow, SKBlendMode.SrcIn), ImageFilter = SKImageFilter.CreateBlur(4, 4) })
        {
            p.Canvas.SaveLayer(shadow);
            p.Canvas.Translate(4, 6);
            Turned(p, degrees, scale, draw);
            p.Canvas.Restore();
        }
        Turned(p, degrees, scale, draw);
    }

    private static void Turned(Painter p, float degrees, float scale, Action draw)
    {
        p.Canvas.Save();
        p.Canvas.RotateDegrees(degrees, Centre.X, Centre.Y);
        p.Canvas.Scale(scale, scale, Centre.X, Centre.Y);
        draw();
        p.Canvas.Restore();
    }

    /// <summary>A horizontal bar with rounded ends and a lengthwise highlight: handles, barrels, shafts.</summary>
    public static void Rod(Painter p, SKRect r, SKColor light, SKColor deep, float? radius = null)
    {
        p.Gradient(r, light, deep, radius: radius ?? r.Height / 2);
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(70) };
        var band = new SKRect(r.Left + r.Height * 0.3f, r.Top + r.Height * 0.16f, r.Right - r.Height * 0.3f, r.Top + r.Height * 0.32f);
        p.Canvas.DrawRoundRect(band, band.Height / 2, band.Height / 2, shine);
    }

    /// <summary>A key lying horizontally: round bow on the left with a hole, the bit's teeth on the right.</summary>
    public static void Key(Painter p, SKPoint bowCentre, float length, SKColor light, SKColor deep, bool ornate)
    {
        var bow = bowCentre;
        var r = length * 0.2f;
        var shaft = new SKRect(bow.X + r * 0.6f, bow.Y - length * 0.045f, bow.X + length, bow.Y + length * 0.045f);
        Rod(p, shaft, light, deep);
        var bit = new SKRect(shaft.Right - length * 0.26f, shaft.Bottom - 2, shaft.Right - 2, shaft.Bottom + length * 0.17f);
        using var teeth = Shapes.Polygon(
            new SKPoint(bit.Left, bit.Top), new SKPoint(bit.Right, bit.Top), new SKPoint(bit.Right, bit.Bottom),
            new SKPoint(bit.Right - bit.Width * 0.3f, bit.Bottom), new SKPoint(bit.Right - bit.Width * 0.3f, bit.Top + bit.Height * 0.5f),
            new SKPoint(bit.Left + bit.Width * 0.55f, bit.Top + bit.Height * 0.5f), new SKPoint(bit.Left + bit.Width * 0.55f, bit.Bottom),
            new SKPoint(bit.Left, bit.Bottom));
        p.PathGradient(teeth, light, deep);
        using var ring = new SKPath();
        if (ornate)
        {
            for (var i = 0; i < 4; i++)
            {
                var lobe = Shapes.OnCircle(bow, r * 0.62f, 45 + i * 90);
                ring.AddCircle(lobe.X, lobe.Y, r * 0.5f);
            }
            using var hole = new SKPath();
            hole.AddCircle(bow.X, bow.Y, r * 0.34f);
            using var shape = ring.Op(hole, SKPathOp.Difference);
            p.PathGradient(shape!, light, deep);
        }
        else
        {
            ring.AddCircle(bow.X, bow.Y, r);
            using var hole = new SKPath();
            hole.AddCircle(bow.X, bow.Y, r * 0.45f);
            using var shape = ring.Op(hole, SKPathOp.Difference);
            p.PathGradient(shape!, light, deep);
        }
        p.Fill(new SKRect(shaft.Left + r * 0.5f, shaft.Top - 4, shaft.Left + r * 0.5f + 8, shaft.Bottom + 4), deep, radius: 2);
    }
}
