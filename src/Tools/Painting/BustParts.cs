/*
 * Paints a plaster bust into a given rectangle from back to front: shoulders, neck, curls, head,
 * fringe, face, then the flower. Head and Shoulders turn the rectangle into the two main areas on
 * which the rest is placed. Small offsets are written for a bust 160 wide and scaled by the width,
 * while the main vertical splits are fractions of the height, so a rectangle of other proportions
 * moves the features against each other.
 */
using SkiaSharp;

namespace Tools.Painting;

/// <summary>The plaster bust of view 5 drawn large: head and shoulders, eyes closed, a sunflower behind one ear.</summary>
public static class BustParts
{
    /// <summary>The bust filling <paramref name="r"/>, the same proportions as in the view.</summary>
    public static void Bust(Painter p, SKRect r)
    {
        var s = r.Width / 160f;
        var shoulders = Shoulders(r);
        using var body = ShouldersPath(r);
        p.PathGradient(body, Palette.Plaster, Palette.GreyLight);
        // The neck starts at 46% of the height and ends 12 units below the shoulder line, bridging
        // the gap between head (ends at 56%) and shoulders (start at 58%). The head is painted
        // later and hides its top.
        p.Fill(new SKRect(r.MidX - 22 * s, r.Top + r.Height * 0.46f, r.MidX + 22 * s, shoulders.Top + 12 * s), Palette.Plaster, radius: 6 * s);
        var head = Head(r);
        for (var i = 0; i < 9; i++)
        {
            // Angles run from -100 to 100 degrees with 0 at the top, so the nine curls arch over
            // the head. The head goes on afterwards and covers their inner parts.
            var curl = Shapes.OnCircle(new SKPoint(head.MidX, head.MidY + 4 * s), head.Width * 0.5f, -100 + i * 25);
            p.Ellipse(Shapes.Around(curl, 34 * s, 34 * s), Palette.GreyLight, width: 3);
        }
        p.Ellipse(head, Palette.Plaster, width: 3);
        for (var i = 0; i < 4; i++)
            p.Ellipse(Shapes.Around(new SKPoint(head.Left + (22 + i * 17) * s, head.Top + (14 + (i % 2) * 4) * s), 24 * s, 20 * s), Palette.GreyLight, width: 2.5f);
        Face(p, head, s);
        RoomParts.Sunflower(p, new SKPoint(head.Right - 4 * s, head.Top + 30 * s), 16 * s, 0);
    }

    /// <summary>The soft shadow the bust casts on the wall behind it.</summary>
    public static void Shadow(Painter p, SKRect r) => p.Shadow(new SKRect(r.Left + 40, r.Top, r.Right, r.Bottom), radius: 90, blur: 18, dx: 18, dy: 6);

    public static SKRect Head(SKRect r)
    {
        var s = r.Width / 160f;
        return new SKRect(r.MidX - 48 * s, r.Top + 6 * s, r.MidX + 48 * s, r.Top + r.Height * 0.56f);
    }

    public static SKRect Shoulders(SKRect r) => new(r.Left, r.Top + r.Height * 0.58f, r.Right, r.Bottom);

    /// <summary>The outline of the shoulders, which the broken bust keeps as a hollow shell.</summary>
    public static SKPath ShouldersPath(SKRect r)
    {
        var s = r.Width / 160f;
        var shoulders = Shoulders(r);
        // The caller owns this path and must dispose of it, as Bust does.
        var body = new SKPath();
        body.MoveTo(shoulders.Left + 10 * s, shoulders.Bottom);
        body.QuadTo(shoulders.Left, shoulders.Top + 20 * s, shoulders.MidX - 30 * s, shoulders.Top);
        body.LineTo(shoulders.MidX + 30 * s, shoulders.Top);
        body.QuadTo(shoulders.Right, shoulders.Top + 20 * s, shoulders.Right - 10 * s, shoulders.Bottom);
        body.Close();
        return body;
    }

    private static void Face(Painter p, SKRect head, float s)
    {
        var eyeY = head.MidY + 6 * s;
        var x = head.MidX;
        // Pencil subtracts the wobble from y, so a negative one pulls the middle of the line down:
        // the lids sag shut and the mouth smiles.
        CloseUpParts.Pencil(p, new SKPoint(x - 30 * s, eyeY), new SKPoint(x - 12 * s, eyeY), wobble: -3 * s, width: 3.5f);
        CloseUpParts.Pencil(p, new SKPoint(x + 12 * s, eyeY), new SKPoint(x + 30 * s, eyeY), wobble: -3 * s, width: 3.5f);
        CloseUpParts.Pencil(p, new SKPoint(x, eyeY + 6 * s), new SKPoint(x + 4 * s, eyeY + 22 * s), wobble: 2 * s, width: 3);
        CloseUpParts.Pencil(p, new SKPoint(x - 10 * s, eyeY + 36 * s), new SKPoint(x + 10 * s, eyeY + 36 * s), wobble: -2 * s, width: 3);
        p.Ellipse(Shapes.Around(new SKPoint(x - 28 * s, eyeY + 20 * s), 16 * s, 8 * s), Palette.Rose.WithAlpha(60), outline: false);
        p.Ellipse(Shapes.Around(new SKPoint(x + 28 * s, eyeY + 20 * s), 16 * s, 8 * s), Palette.Rose.WithAlpha(60), outline: false);
    }
}
