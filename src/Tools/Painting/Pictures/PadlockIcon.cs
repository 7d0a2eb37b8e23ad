/*
 * Draws a round 80 x 80 badge with a padlock on it. One constructor flag picks the name, the
 * colours and the shackle's shape together, so each state saves under its own name.
 */
using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The badge in a close-up's corner that says whether its lock is still shut ("lock_closed") or open ("lock_open").</summary>
public sealed class PadlockIcon(bool open) : Picture
{
    public override string Name => open ? "lock_open" : "lock_closed";
    public override string Folder => "ui";
    public override int Width => 80;
    public override int Height => 80;

    public override void Paint(Painter p)
    {
        var badge = new SKRect(4, 4, 76, 76);
        p.Ellipse(badge, open ? Palette.TealLight : Palette.Cream);
        var body = new SKRect(24, 38, 56, 62);
        // The shackle: closed into the body, or lifted and swung aside.
        using var shackle = new SKPath();
        // Smaller y is higher, so opening raises the shackle by 8: its left foot moves from y 38
        // to 30, clear of the body's top at 38.
        var lift = open ? 8f : 0f;
        shackle.MoveTo(30, 38 - lift);
        shackle.LineTo(30, 30 - lift);
        shackle.ArcTo(new SKRect(30, 18 - lift, 50, 38 - lift), 180, 180, false);
        // Open, this point is the arc's own end (28 - 8 = 20), so the right side gets no leg and
        // hangs free.
        shackle.LineTo(50, open ? 28 - lift : 38);
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round, Color = Palette.IronLight };
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, StrokeCap = SKStrokeCap.Round, Color = Palette.Ink };
        // The wider dark stroke must come first; the 5 px one over it leaves a 1.5 px rim on both
        // sides.
        p.Canvas.DrawPath(shackle, edge);
        p.Canvas.DrawPath(shackle, stroke);
        p.Fill(body, open ? Palette.Sunflower : Palette.Brass, radius: 4);
        p.Ellipse(Shapes.Around(new SKPoint(40, 48), 3.5f, 3.5f), Palette.Ink, outline: false);
        p.Line(40, 49, 40, 56, 2.5f, Palette.Ink);
    }
}
