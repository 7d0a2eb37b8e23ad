/*
 * Paints the notebook shut or open on the desk's wood, with the flag choosing both the name and
 * the drawing. The open book is built up from cover, pages and spine before SunflowerSketch fills
 * the left page and LampNote the right. LampNote is a clue in pictures: it marks the bottom drawer
 * of a small desk and leads an arrow from there to the lamp drawn by SketchedLamp.
 */
using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The painter's notebook on the desk: shut, or open on a sunflower sketch and a little note.</summary>
public sealed class NotebookCloseUp : Picture
{
    private readonly bool _open;

    public NotebookCloseUp(bool open) => _open = open;

    public override string Name => _open ? "2-notebook-open" : "2-notebook-closed";
    public override string Folder => "room1";

    public override void Paint(Painter p)
    {
        CloseUpParts.Wood(p, new SKRect(0, 0, Width, Height), Palette.Mix(Palette.WoodLight, Palette.OchreLight, 0.2f), Palette.Wood, seed: 5);
        if (_open) Open(p, Layout.NotebookCloseUp.Notebook);
        else Closed(p, Shapes.Inset(Layout.NotebookCloseUp.Notebook, 80, 0));
        p.Vignette(Width, Height, 100);
    }

    private static void Closed(Painter p, SKRect r)
    {
        p.Shadow(r, radius: 10, blur: 16, dx: 14, dy: 16);
        // The page block is shifted down and to the right, so after the cover is painted over it a
        // cream edge shows 8 below and 6 to the right.
        p.Fill(new SKRect(r.Left + 8, r.Top + 8, r.Right + 6, r.Bottom + 8), Palette.Cream, radius: 10);
        p.Gradient(r, Palette.TealLight, Palette.Teal, radius: 12);
        p.Fill(new SKRect(r.Left + 70, r.Top - 2, r.Left + 110, r.Bottom + 2), Palette.Sunflower, radius: 2);
        var label = new SKRect(r.Left + 170, r.Top + 90, r.Right - 60, r.Top + 330);
        p.Fill(label, Palette.Cream, radius: 8);
        RoomParts.Sunflower(p, new SKPoint(label.MidX, label.MidY), 80, 0);
        // The elastic band that keeps it shut.
        p.Fill(new SKRect(r.Right - 70, r.Top - 4, r.Right - 52, r.Bottom + 4), Palette.Rose, radius: 4);
    }

    private static void Open(Painter p, SKRect r)
    {
        p.Shadow(r, radius: 10, blur: 16, dx: 14, dy: 16);
        // The cover is the page area grown by 10, leaving a teal border round the pages.
        p.Fill(Shapes.Inset(r, -10), Palette.Teal, radius: 14);
        var left = new SKRect(r.Left, r.Top, r.MidX - 4, r.Bottom);
        var right = new SKRect(r.MidX + 4, r.Top, r.Right, r.Bottom);
        CloseUpParts.Page(p, left);
        CloseUpParts.Page(p, right);
        // This strip is 28 wide and covers the gap of 8 between the pages plus 10 of either one,
        // so it has to come after both pages to shade them towards the fold.
        p.Gradient(new SKRect(r.MidX - 14, r.Top, r.MidX + 14, r.Bottom), Palette.Mix(Palette.Cream, Palette.GreyDeep, 0.3f), Palette.Mix(Palette.Cream, Palette.GreyDeep, 0.3f), outline: false);
        p.Line(r.MidX, r.Top + 4, r.MidX, r.Bottom - 4, 2, Palette.GreyDeep);
        SunflowerSketch(p, Shapes.Inset(left, 30));
        LampNote(p, Shapes.Inset(right, 30));
    }

    /// <summary>Loose pencil studies of sunflowers, the biggest one coloured in.</summary>
    private static void SunflowerSketch(Painter p, SKRect r)
    {
        // The positions are fractions of the page and the second value is the head's radius. Keep
        // the biggest flower first, because entry 0 is the one coloured in after the loop.
        var heads = new[] { (Shapes.At(r, 0.38f, 0.24f), 70f), (Shapes.At(r, 0.74f, 0.44f), 52f), (Shapes.At(r, 0.28f, 0.62f), 44f) };
        foreach (var (at, radius) in heads)
        {
            // The stem starts at 0.4 of the radius, just outside the seed disc of 0.36, so it
            // doesn't run through the disc of an outlined head.
            CloseUpParts.Pencil(p, new SKPoint(at.X, at.Y + radius * 0.4f), new SKPoint(at.X + 10, r.Bottom - 10), wobble: 10);
            SketchedHead(p, at, radius);
        }
        RoomParts.Sunflower(p, heads[0].Item1, heads[0].Item2, 0);
        CloseUpParts.Pencil(p, Shapes.At(r, 0.55f, 0.9f), Shapes.At(r, 0.75f, 0.84f), wobble: 12);
    }

    /// <summary>A sunflower head in pencil outline only.</summary>
    private static void SketchedHead(Painter p, SKPoint centre, float radius)
    {
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.8f, Color = p.C(Palette.InkSoft) };
        for (var i = 0; i < 14; i++)
        {
            // Petals are drawn pointing straight up from the origin, then moved to the centre and
            // turned by about 25.7 degrees per step. Save and Restore keep these turns from adding
            // up.
            p.Canvas.Save();
            p.Canvas.Translate(centre);
            p.Canvas.RotateDegrees(i * 360f / 14);
            using var petal = new SKPath();
            // For a radius of 70 the petal runs from about 25 to 70 from the centre. Its base
            // touches the outer disc circle, which uses the same 0.36.
            petal.MoveTo(0, -radius * 0.36f);
            petal.QuadTo(radius * 0.2f, -radius * 0.7f, 0, -radius);
            petal.QuadTo(-radius * 0.2f, -radius * 0.7f, 0, -radius * 0.36f);
            p.Canvas.DrawPath(petal, stroke);
            p.Canvas.Restore();
        }
        p.Canvas.DrawCircle(centre, radius * 0.36f, stroke);
        p.Canvas.DrawCircle(centre, radius * 0.2f, stroke);
    }

    /// <summary>
    /// The painter's reminder in pictures, no words: the lamp is worked from the desk's bottom drawer.
    /// </summary>
    private static void LampNote(Painter p, SKRect r)
    {
        // Three wavy strokes stand in for writing. Their right ends draw in by 40 per line, like a
        // paragraph running out.
        for (var i = 0; i < 3; i++)
        {
            var y = r.Top + 20 + i * 26;
            CloseUpParts.Pencil(p, new SKPoint(r.Left + 10, y), new SKPoint(r.Right - 40 - i * 40, y + 2), wobble: 2, width: 2.5f);
        }
        var lamp = new SKRect(r.Left + 20, r.Top + 130, r.Left + 140, r.Top + 420);
        SketchedLamp(p, lamp);
        // The desk and the lamp both end 420 below the top of the note, so they stand on one floor
        // line.
        var desk = new SKRect(r.Right - 150, r.Top + 250, r.Right - 10, r.Top + 420);
        p.Stroke(new SKRect(desk.Left - 10, desk.Top, desk.Right + 10, desk.Top + 14), width: 2, color: Palette.InkSoft);
        for (var i = 0; i < 3; i++)
        {
            var drawer = Shapes.Row(new SKRect(desk.Left, desk.Top + 20, desk.Right, desk.Bottom), i, 3, 6);
            p.Stroke(drawer, radius: 3, width: 2, color: Palette.InkSoft);
            CloseUpParts.Pencil(p, new SKPoint(drawer.MidX - 14, drawer.MidY), new SKPoint(drawer.MidX + 14, drawer.MidY), wobble: 0);
        }
        // This is the loop's last drawer worked out again, so the area, the count of 3 and the gap
        // of 6 must stay the same as there, or the yellow mark will miss the drawer.
        var bottom = Shapes.Row(new SKRect(desk.Left, desk.Top + 20, desk.Right, desk.Bottom), 2, 3, 6);
        p.Ellipse(Shapes.Inset(bottom, -14, -10), Palette.Sunflower.WithAlpha(90), width: 3);
        using var arrow = new SKPath();
        arrow.MoveTo(bottom.Left - 20, bottom.MidY);
        // The curve dips below the drawer and ends under the shade's right corner, 20 below its
        // lower edge. The triangle closes the dashed line there and points up at the shade.
        arrow.QuadTo(lamp.MidX + 20, bottom.MidY + 40, lamp.MidX + 50, lamp.Top + 110);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, StrokeCap = SKStrokeCap.Round, Color = p.C(Palette.InkSoft), PathEffect = SKPathEffect.CreateDash(new[] { 12f, 8f }, 0) };
        p.Canvas.DrawPath(arrow, paint);
        Glyphs.Triangle(p, new SKPoint(lamp.MidX + 50, lamp.Top + 104), 18, up: true, Palette.InkSoft);
    }

    /// <summary>The standing lamp in pencil, a few rays round the shade to say it shines.</summary>
    private static void SketchedLamp(Painter p, SKRect r)
    {
        var shade = new SKRect(r.Left + 10, r.Top + 20, r.Right - 10, r.Top + 90);
        // The shade narrows by 22 percent of its width on both sides: here it is 100 wide at the
        // bottom and 56 at the top.
        var inset = shade.Width * 0.22f;
        CloseUpParts.Pencil(p, new SKPoint(shade.Left + inset, shade.Top), new SKPoint(shade.Right - inset, shade.Top), wobble: 1);
        CloseUpParts.Pencil(p, new SKPoint(shade.Right - inset, shade.Top), new SKPoint(shade.Right, shade.Bottom), wobble: 1);
        CloseUpParts.Pencil(p, new SKPoint(shade.Right, shade.Bottom), new SKPoint(shade.Left, shade.Bottom), wobble: 1);
        CloseUpParts.Pencil(p, new SKPoint(shade.Left, shade.Bottom), new SKPoint(shade.Left + inset, shade.Top), wobble: 1);
        CloseUpParts.Pencil(p, new SKPoint(r.MidX, shade.Bottom), new SKPoint(r.MidX, r.Bottom - 16), wobble: 0);
        p.Ellipse(new SKRect(r.MidX - 40, r.Bottom - 20, r.MidX + 40, r.Bottom), SKColors.Transparent, width: 2);
        for (var i = 0; i < 7; i++)
        {
            // Seven rays at steps of 30 degrees cover half a circle, from -90 to 90. They start 62
            // from the centre of the 100 by 70 shade, whose lower corners lie about 61 away, so
            // they don't touch it.
            var angle = -90 + i * 30f;
            var from = Shapes.OnCircle(Shapes.Centre(shade), shade.Width * 0.62f, angle);
            var to = Shapes.OnCircle(Shapes.Centre(shade), shade.Width * 0.82f, angle);
            CloseUpParts.Pencil(p, from, to, wobble: 0, width: 2.5f, colour: Palette.SunflowerDeep);
        }
    }
}
