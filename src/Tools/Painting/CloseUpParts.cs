using SkiaSharp;

namespace Tools.Painting;

/// <summary>Backgrounds for the close-ups: the same wall and wood as the views, seen near.</summary>
public static class CloseUpParts
{
    /// <summary>The study's plaster seen close, with a soft vignette.</summary>
    public static void Wall(Painter p, int width, int height)
    {
        if (p.ObjectOnly) return;
        p.Gradient(new SKRect(0, 0, width, height), Palette.OchreLight, Palette.Ochre, outline: false);
        Stipple(p, new SKRect(0, 0, width, height), Palette.OchreDeep, 260, 6);
    }

    /// <summary>Plain wood with a few long grain lines, for desk tops and door leaves.</summary>
    public static void Wood(Painter p, SKRect r, SKColor top, SKColor bottom, int seed, bool horizontal = true)
    {
        p.Gradient(r, top, bottom, outline: false);
        var random = new Random(seed);
        using var grain = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f, Color = p.C(Palette.WoodDeep).WithAlpha(70) };
        for (var i = 0; i < 16; i++)
        {
            using var path = new SKPath();
            if (horizontal)
            {
                var y = r.Top + (float)random.NextDouble() * r.Height;
                path.MoveTo(r.Left, y);
                path.CubicTo(r.Left + r.Width * 0.3f, y - 8 + random.Next(16), r.Left + r.Width * 0.7f, y - 8 + random.Next(16), r.Right, y + random.Next(-6, 6));
            }
            else
            {
                var x = r.Left + (float)random.NextDouble() * r.Width;
                path.MoveTo(x, r.Top);
                path.CubicTo(x - 8 + random.Next(16), r.Top + r.Height * 0.3f, x - 8 + random.Next(16), r.Top + r.Height * 0.7f, x + random.Next(-6, 6), r.Bottom);
            }
            p.Canvas.Save();
            p.Canvas.ClipRect(r);
            p.Canvas.DrawPath(path, grain);
            p.Canvas.Restore();
        }
    }

    /// <summary>Faint dabs of a darker colour: the hand-painted texture of plaster and paper.</summary>
    public static void Stipple(Painter p, SKRect r, SKColor colour, int count, float size, int seed = 7)
    {
        var random = new Random(seed);
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < count; i++)
        {
            var x = r.Left + (float)random.NextDouble() * r.Width;
            var y = r.Top + (float)random.NextDouble() * r.Height;
            paint.Color = p.C(colour).WithAlpha((byte)random.Next(10, 26));
            p.Canvas.DrawCircle(x, y, size * (0.4f + (float)random.NextDouble()), paint);
        }
    }

    /// <summary>A page of a sketchbook: cream paper, faint stipple.</summary>
    public static void Page(Painter p, SKRect r, float radius = 6)
    {
        p.Gradient(r, Palette.Cream, Palette.Mix(Palette.Cream, Palette.OchreLight, 0.5f), radius: radius);
        Stipple(p, Shapes.Inset(r, 6), Palette.OchreDeep, (int)(r.Width * r.Height / 2500), 3, seed: (int)r.Left);
    }

    /// <summary>A loose pencil line, slightly wavy, as the painter sketches.</summary>
    public static void Pencil(Painter p, SKPoint from, SKPoint to, float wobble = 4, float width = 2.2f, SKColor? colour = null)
    {
        using var path = new SKPath();
        path.MoveTo(from);
        var mid = new SKPoint((from.X + to.X) / 2 + wobble, (from.Y + to.Y) / 2 - wobble);
        path.QuadTo(mid, to);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, Color = p.C(colour ?? Palette.InkSoft) };
        p.Canvas.DrawPath(path, paint);
    }
}
