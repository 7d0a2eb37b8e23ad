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

    /// <summary>
    /// Item art in a close-up: its square centred on <paramref name="r"/> and as wide as it, turned by
    /// <paramref name="degrees"/>, under the same soft shadow it has in the item bar. A <paramref name="flatten"/>
    /// under 1 squashes it upright, as a thing lying on a floor looks from above.
    /// </summary>
    public static void Placed(Painter p, SKRect r, float degrees, Action draw, float flatten = 1f)
    {
        var scale = r.Width / Size;
        p.Canvas.Save();
        p.Canvas.Translate(r.MidX - Centre.X * scale, r.MidY - Centre.Y * scale * flatten);
        p.Canvas.Scale(scale, scale * flatten);
        Tilted(p, degrees, draw);
        p.Canvas.Restore();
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

    /// <summary>The small hammer in the item square, untilted: handle on the left, iron head standing at the right.</summary>
    public static void Hammer(Painter p)
    {
        Rod(p, new SKRect(20, 90, 150, 112), Palette.WoodLight, Palette.WoodDeep, radius: 10);
        p.Fill(new SKRect(24, 92, 50, 110), Palette.Teal, radius: 8);
        var head = new SKRect(136, 48, 176, 150);
        p.Gradient(head, Palette.IronLight, Palette.Iron, radius: 6);
        p.Fill(new SKRect(132, 130, 180, 156), Palette.Iron, radius: 4);
        p.Polygon(Palette.IronLight, new SKPoint(140, 48), new SKPoint(172, 48), new SKPoint(166, 30), new SKPoint(146, 30));
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(60) };
        p.Canvas.DrawRect(new SKRect(142, 56, 148, 126), shine);
    }

    /// <summary>The binoculars in the item square, untilted: two barrels side by side, eyepieces up, lenses down.</summary>
    public static void Binoculars(Painter p)
    {
        p.Fill(new SKRect(84, 78, 116, 104), Palette.Iron, radius: 6);
        p.Ellipse(Shapes.Around(new SKPoint(100, 74), 22, 22), Palette.IronLight, width: 2);
        foreach (var x in new[] { 58f, 142f })
        {
            var barrel = new SKRect(x - 34, 64, x + 34, 156);
            p.Gradient(barrel, Palette.TealLight, Palette.TealDeep, radius: 16);
            p.Fill(new SKRect(barrel.Left - 3, 118, barrel.Right + 3, 132), Palette.Brass, radius: 4);
            p.Ellipse(new SKRect(barrel.Left + 2, 140, barrel.Right - 2, 170), Palette.Iron, width: 2.5f);
            p.Ellipse(new SKRect(barrel.Left + 10, 145, barrel.Right - 10, 166), Palette.Mix(Palette.SkyBlue, Palette.TealDeep, 0.3f), width: 2);
            using var glint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(170) };
            p.Canvas.DrawOval(new SKRect(barrel.Left + 18, 148, barrel.Left + 32, 155), glint);
            p.Fill(new SKRect(x - 22, 44, x + 22, 68), Palette.Iron, radius: 8);
        }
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
