/*
 * Paints six kinds of fruit from ovals, curves and short lines, each placed by a centre and a
 * size. Draw picks the painter by name, and the painters can also be called directly. Shapes are
 * fractions of the size, but line widths are fixed, so stalks and outlines look heavier on a small
 * fruit. Within a painter the order of calls is the layering: later parts cover the joins of
 * earlier ones.
 */
using SkiaSharp;

namespace Tools.Painting;

/// <summary>The fruits of the pantry's picture lock, drawn to fill a square around a centre.</summary>
public static class FruitParts
{
    /// <summary>
    /// Names match exactly, lower case included. Whatever matches no case, null among them, is
    /// painted as grapes, so a misspelt name shows the wrong fruit instead of failing.
    /// </summary>
    public static void Draw(Painter p, string fruit, SKPoint centre, float size)
    {
        switch (fruit)
        {
            case "apple": Apple(p, centre, size); break;
            case "banana": Banana(p, centre, size); break;
            case "cherry": Cherries(p, centre, size); break;
            case "pear": Pear(p, centre, size); break;
            case "lemon": Lemon(p, centre, size); break;
            default: Grapes(p, centre, size); break;
        }
    }

    public static void Apple(Painter p, SKPoint c, float size)
    {
        var r = size * 0.42f;
        // The top is squashed to 0.85 of the radius while the bottom keeps all of it. At size 100
        // the radius is 42, and the body runs from 35.7 above the centre to 42 below.
        p.Ellipse(new SKRect(c.X - r, c.Y - r * 0.85f, c.X + r, c.Y + r), Palette.Rose);
        p.Ellipse(Shapes.Around(new SKPoint(c.X - r * 0.4f, c.Y - r * 0.35f), r * 0.35f, r * 0.25f), Palette.Cream.WithAlpha(120), outline: false);
        // Starts at 0.8 of the radius, just inside the body's top edge at 0.85, so no gap shows
        // between stalk and fruit.
        p.Line(c.X, c.Y - r * 0.8f, c.X + r * 0.15f, c.Y - r * 1.2f, 4, Palette.WoodDeep);
        p.Ellipse(Shapes.Around(new SKPoint(c.X + r * 0.45f, c.Y - r * 1.05f), r * 0.6f, r * 0.3f), Palette.Leaf, width: 2);
    }

    public static void Banana(Painter p, SKPoint c, float size)
    {
        var w = size * 0.5f;
        using var path = new SKPath();
        path.MoveTo(c.X - w, c.Y - w * 0.5f);
        // Two curves share both tips: the outer one bends towards 0.9 of the half-width below the
        // centre, the returning one only towards 0.4. The difference is the thickness, about 12.5
        // in the middle at size 100, and it tapers to nothing at the tips.
        path.QuadTo(c.X - w * 0.2f, c.Y + w * 0.9f, c.X + w, c.Y - w * 0.2f);
        path.QuadTo(c.X - w * 0.1f, c.Y + w * 0.4f, c.X - w, c.Y - w * 0.5f);
        path.Close();
        p.PathGradient(path, Palette.Sunflower, Palette.SunflowerDeep);
        p.Line(c.X - w, c.Y - w * 0.5f, c.X - w * 1.1f, c.Y - w * 0.65f, 5, Palette.WoodDeep);
    }

    public static void Grapes(Painter p, SKPoint c, float size)
    {
        var g = size * 0.16f;
        var rows = new[] { 4, 3, 2, 1 };
        for (var row = 0; row < rows.Length; row++)
            for (var i = 0; i < rows[row]; i++)
            {
                // Subtracting half of the row's last index centres the row: four grapes sit at
                // -1.5, -0.5, 0.5 and 1.5 steps. As each row has one grape fewer, it shifts by
                // half a step and hangs in the gaps of the row above.
                var x = c.X + (i - (rows[row] - 1) / 2f) * g * 1.7f;
                // Rows are 1.5 radii apart, less than a grape's height of 2, so each row overlaps
                // the one before it.
                var y = c.Y - size * 0.22f + row * g * 1.5f;
                p.Ellipse(Shapes.Around(new SKPoint(x, y), g * 2, g * 2), Palette.Plum, width: 2);
                p.Ellipse(Shapes.Around(new SKPoint(x - g * 0.3f, y - g * 0.35f), g * 0.6f, g * 0.5f), Palette.Cream.WithAlpha(110), outline: false);
            }
        p.Line(c.X, c.Y - size * 0.34f, c.X + g * 0.5f, c.Y - size * 0.48f, 4, Palette.WoodDeep);
        p.Ellipse(Shapes.Around(new SKPoint(c.X + g * 1.6f, c.Y - size * 0.42f), g * 2.2f, g * 1.1f), Palette.Leaf, width: 2);
    }

    /// <summary>A pair of cherries hanging from one forked stem, a leaf at the fork.</summary>
    public static void Cherries(Painter p, SKPoint c, float size)
    {
        var r = size * 0.2f;
        var fork = new SKPoint(c.X + size * 0.06f, c.Y - size * 0.44f);
        var left = new SKPoint(c.X - size * 0.2f, c.Y + size * 0.2f);
        var right = new SKPoint(c.X + size * 0.22f, c.Y + size * 0.26f);
        // Both stems are painted before either fruit, so the cherries cover the stem ends. A stem
        // stops 0.8 of a radius above the cherry's centre, inside its top edge at 0.95.
        foreach (var cherry in new[] { left, right })
        {
            using var stem = new SKPath();
            stem.MoveTo(fork);
            stem.QuadTo((fork.X + cherry.X) / 2 - size * 0.02f, (fork.Y + cherry.Y) / 2 - size * 0.08f, cherry.X, cherry.Y - r * 0.8f);
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round, Color = p.C(Palette.WoodDeep) };
            p.Canvas.DrawPath(stem, paint);
        }
        var red = Palette.Mix(Palette.GlassRed, Palette.Plum, 0.25f);
        foreach (var cherry in new[] { left, right })
        {
            p.Ellipse(Shapes.Around(cherry, r * 2, r * 1.9f), red);
            p.Ellipse(Shapes.Around(new SKPoint(cherry.X - r * 0.4f, cherry.Y - r * 0.4f), r * 0.5f, r * 0.35f), Palette.Cream.WithAlpha(130), outline: false);
        }
        p.Ellipse(Shapes.Around(new SKPoint(fork.X + size * 0.14f, fork.Y + size * 0.02f), size * 0.26f, size * 0.11f), Palette.Leaf, width: 2);
    }

    /// <summary>A pear: small shoulders over a round belly, green ripening to yellow.</summary>
    public static void Pear(Painter p, SKPoint c, float size)
    {
        var s = size * 0.5f;
        using var path = new SKPath();
        path.MoveTo(c.X, c.Y - s * 0.78f);
        // The outline goes clockwise from the top, and the last two curves mirror the first two,
        // so a change on one side needs its twin on the other. The control points beside the top
        // and bottom are level with them, which keeps both ends round.
        path.CubicTo(c.X + s * 0.3f, c.Y - s * 0.78f, c.X + s * 0.28f, c.Y - s * 0.3f, c.X + s * 0.5f, c.Y + s * 0.05f);
        path.CubicTo(c.X + s * 0.82f, c.Y + s * 0.5f, c.X + s * 0.55f, c.Y + s * 0.9f, c.X, c.Y + s * 0.9f);
        path.CubicTo(c.X - s * 0.55f, c.Y + s * 0.9f, c.X - s * 0.82f, c.Y + s * 0.5f, c.X - s * 0.5f, c.Y + s * 0.05f);
        path.CubicTo(c.X - s * 0.28f, c.Y - s * 0.3f, c.X - s * 0.3f, c.Y - s * 0.78f, c.X, c.Y - s * 0.78f);
        path.Close();
        p.PathGradient(path, Palette.Mix(Palette.Leaf, Palette.Sunflower, 0.45f), Palette.Mix(Palette.Leaf, Palette.SunflowerDeep, 0.3f));
        p.Ellipse(Shapes.Around(new SKPoint(c.X - s * 0.3f, c.Y + s * 0.25f), s * 0.25f, s * 0.4f), Palette.Cream.WithAlpha(110), outline: false);
        p.Line(c.X, c.Y - s * 0.76f, c.X + s * 0.08f, c.Y - s * 1.0f, 4, Palette.WoodDeep);
        p.Ellipse(Shapes.Around(new SKPoint(c.X + s * 0.3f, c.Y - s * 0.92f), s * 0.4f, s * 0.18f), Palette.Leaf, width: 2);
    }

    /// <summary>A lemon lying tilted on its side, a nub at each end: plumper and paler than the banana.</summary>
    public static void Lemon(Painter p, SKPoint c, float size)
    {
        var w = size * 0.36f;
        var h = size * 0.27f;
        var yellow = Palette.Mix(Palette.GlassYellow, SKColors.White, 0.2f);
        var deep = Palette.Mix(Palette.GlassYellow, Palette.SunflowerDeep, 0.3f);
        p.Canvas.Save();
        // The negative angle lifts the right end. Everything up to Restore tilts with the lemon,
        // highlight and leaf included; without the Restore, later painting would tilt too.
        p.Canvas.RotateDegrees(-20, c.X, c.Y);
        foreach (var d in new[] { -1, 1 })
        {
            using var nub = new SKPath();
            // The nubs begin at 0.76 of the half-width, inside the body, which is painted over
            // them and hides their flat inner edges. At size 100 the body ends 36 from the centre
            // and the nubs reach about 44.6. The factor d mirrors one outline to both ends.
            nub.MoveTo(c.X + d * w * 0.76f, c.Y - h * 0.46f);
            nub.CubicTo(c.X + d * w * 1.02f, c.Y - h * 0.36f, c.X + d * w * 1.24f, c.Y - h * 0.14f, c.X + d * w * 1.24f, c.Y);
            nub.CubicTo(c.X + d * w * 1.24f, c.Y + h * 0.14f, c.X + d * w * 1.02f, c.Y + h * 0.36f, c.X + d * w * 0.76f, c.Y + h * 0.46f);
            nub.Close();
            p.Path(nub, deep);
        }
        using (var body = new SKPath())
        {
            body.AddOval(Shapes.Around(c, w * 2, h * 2));
            p.PathGradient(body, yellow, deep);
        }
        p.Ellipse(Shapes.Around(new SKPoint(c.X - w * 0.3f, c.Y - h * 0.45f), w * 0.5f, h * 0.32f), Palette.Cream.WithAlpha(130), outline: false);
        p.Ellipse(Shapes.Around(new SKPoint(c.X + w * 0.75f, c.Y - h * 0.95f), w * 0.7f, h * 0.34f), Palette.Leaf, width: 2);
        p.Canvas.Restore();
    }
}
