/*
 * Builds a boxed-in space from the back forwards: a night ground, the floor, the back panel with a
 * strip above it, the legs at both sides, then cobweb and dust. The parts share fixed edges at 80,
 * 520 and 720, so moving one means moving its neighbours. The colours are ordinary wood tones, and
 * the gloom is asked for through Darkness.
 */
using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The dark space under the desk: nearly black, only faint outlines. The camera's flash shows what lies here.</summary>
public sealed class UnderDeskCloseUp : Picture
{
    public override string Name => "2-under";
    public override string Folder => "room1";
    public override float Darkness => 0.9f;

    public override void Paint(Painter p)
    {
        p.Fill(new SKRect(0, 0, Width, Height), Palette.Night, outline: false);
        Floor(p);
        BackPanel(p);
        Legs(p);
        Dust(p);
    }

    private void Floor(Painter p)
    {
        p.Gradient(new SKRect(0, 520, Width, Height), Palette.WoodDeep, Palette.Wood, outline: false);
        // Each board line runs from x at the bottom edge to halfway towards the middle at 520. For
        // a width of 800, x = 0 meets 200 there, and only x = -400 and 1200 reach the far corners,
        // hence the range beyond the picture.
        for (var i = -4; i <= 12; i++)
        {
            var x = i * 100f;
            p.Line(Width / 2f + (x - Width / 2f) * 0.5f, 520, x, Height, 2, Palette.Ink);
        }
    }

    private void BackPanel(Painter p)
    {
        p.Gradient(new SKRect(80, 80, 720, 520), Palette.WoodDeep, Palette.Wood);
        p.Stroke(new SKRect(120, 120, 680, 480), radius: 8, width: 2, color: Palette.WoodLight);
        p.Gradient(new SKRect(0, 0, Width, 80), Palette.WoodDeep, Palette.Wood);
    }

    private void Legs(Painter p)
    {
        // The slanted top edges cut across the ends of the strip painted by BackPanel, so Legs has
        // to come after it.
        p.Polygon(Palette.Wood, new SKPoint(0, 0), new SKPoint(80, 80), new SKPoint(80, 520), new SKPoint(0, 620));
        p.Polygon(Palette.Wood, new SKPoint(Width, 0), new SKPoint(720, 80), new SKPoint(720, 520), new SKPoint(Width, 620));
    }

    /// <summary>A cobweb in the corner and a dust ball: it has been a while since anyone looked here.</summary>
    private static void Dust(Painter p)
    {
        var corner = new SKPoint(80, 80);
        for (var i = 0; i < 5; i++)
        {
            var end = Shapes.OnCircle(corner, 150, 95 + i * 20);
            p.Line(corner.X, corner.Y, end.X, end.Y, 1.2f, Palette.GreyLight);
        }
        // The radii are 40, 76, 112 and 148, so the last arc stays just inside the threads' length
        // of 150.
        for (var r = 40f; r < 150; r += 36)
        {
            using var web = new SKPath();
            web.AddArc(Shapes.Around(corner, r * 2, r * 2), 0, 90);
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, Color = p.C(Palette.GreyLight) };
            p.Canvas.DrawPath(web, paint);
        }
        p.Ellipse(new SKRect(180, 700, 260, 750), Palette.Grey, width: 1.5f);
    }
}
