/*
 * Paints small marks around a centre point, scaled by a size, and builds a star outline for
 * callers to paint themselves. Check and Cross get their dark rim by laying a wide ink stroke
 * under a narrower coloured one, so their order of painting matters. ArrowDown reuses Arrow by
 * turning the canvas.
 */
using SkiaSharp;

namespace Tools.Painting;

/// <summary>The simple marks painted on buttons and locks: arrows, ticks, crosses, triangles.</summary>
public static class Glyphs
{
    /// <summary>A fat arrow pointing left (<paramref name="direction"/> -1) or right (+1).</summary>
    public static void Arrow(Painter p, SKPoint centre, float size, int direction, SKColor colour, float outline = 0)
    {
        var h = size / 2;
        var head = size * 0.5f;
        // Half the shaft's thickness, as it is measured to both sides of the centre line. At size
        // 40 the shaft is 14.4 thick, and the head spans the front 20, so its barbs stand level
        // with the centre.
        var shaft = size * 0.18f;
        // Multiplies the x offsets only, so -1 mirrors the arrow; 0 would flatten it to a line.
        var d = direction;
        using var path = Shapes.Polygon(
            new SKPoint(centre.X + d * h, centre.Y),
            new SKPoint(centre.X + d * (h - head), centre.Y - h * 0.8f),
            new SKPoint(centre.X + d * (h - head), centre.Y - shaft),
            new SKPoint(centre.X - d * h, centre.Y - shaft),
            new SKPoint(centre.X - d * h, centre.Y + shaft),
            new SKPoint(centre.X + d * (h - head), centre.Y + shaft),
            new SKPoint(centre.X + d * (h - head), centre.Y + h * 0.8f));
        // An outline of 0 means none; a positive value both turns it on and sets its width.
        p.Path(path, colour, outline: outline > 0, width: outline);
    }

    /// <summary>The same arrow turned to point down (used by the "back" button).</summary>
    public static void ArrowDown(Painter p, SKPoint centre, float size, SKColor colour, float outline = 0)
    {
        p.Canvas.Save();
        // With y growing downwards, a turn of +90 degrees is clockwise and takes the
        // right-pointing arrow to down.
        p.Canvas.RotateDegrees(90, centre.X, centre.Y);
        Arrow(p, centre, size, 1, colour, outline);
        p.Canvas.Restore();
    }

    public static void Check(Painter p, SKPoint centre, float size, SKColor colour)
    {
        using var path = new SKPath();
        path.MoveTo(centre.X - size * 0.42f, centre.Y);
        path.LineTo(centre.X - size * 0.1f, centre.Y + size * 0.32f);
        path.LineTo(centre.X + size * 0.45f, centre.Y - size * 0.36f);
        using var under = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.24f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = p.C(Palette.Ink) };
        // The ink goes first; the coloured stroke leaves a rim of (0.24 - 0.15) / 2 = 0.045 of the
        // size on either side.
        p.Canvas.DrawPath(path, under);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.15f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = p.C(colour) };
        p.Canvas.DrawPath(path, paint);
    }

    public static void Cross(Painter p, SKPoint centre, float size, SKColor colour)
    {
        var h = size * 0.36f;
        // Both ink bars come before both coloured ones; otherwise the second ink bar would cut
        // across the first coloured bar.
        p.Line(centre.X - h, centre.Y - h, centre.X + h, centre.Y + h, size * 0.26f, Palette.Ink);
        p.Line(centre.X - h, centre.Y + h, centre.X + h, centre.Y - h, size * 0.26f, Palette.Ink);
        p.Line(centre.X - h, centre.Y - h, centre.X + h, centre.Y + h, size * 0.16f, colour);
        p.Line(centre.X - h, centre.Y + h, centre.X + h, centre.Y - h, size * 0.16f, colour);
    }

    public static void Triangle(Painter p, SKPoint centre, float size, bool up, SKColor colour)
    {
        // Up is negative because y grows downwards. At size 100 an upward tip lies 45 above the
        // centre and the base 35 below.
        var s = up ? -1 : 1;
        p.Polygon(colour,
            new SKPoint(centre.X, centre.Y + s * size * 0.45f),
            new SKPoint(centre.X - size * 0.5f, centre.Y - s * size * 0.35f),
            new SKPoint(centre.X + size * 0.5f, centre.Y - s * size * 0.35f));
    }

    /// <summary>A five-pointed star.</summary>
    public static SKPath Star(SKPoint centre, float radius)
    {
        // Even corners are the points and odd ones the notches, 36 degrees apart, with the first
        // point straight up. The caller disposes of the returned path.
        var corners = new SKPoint[10];
        for (var i = 0; i < 10; i++)
            corners[i] = Shapes.OnCircle(centre, i % 2 == 0 ? radius : radius * 0.45f, i * 36);
        return Shapes.Polygon(corners);
    }
}
