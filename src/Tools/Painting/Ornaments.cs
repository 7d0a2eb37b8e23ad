/*
 * Paints four pieces of room decoration, each fitted to a rectangle the caller gives. Nothing is
 * kept between calls, and colours go through the Painter, so the pieces dim with the picture.
 * Within a method the order of calls is back to front: later shapes hide the loose ends of earlier
 * ones. Sizes mix fractions of the rectangle with fixed pixels, so proportions shift with size,
 * and each piece reaches a little outside its rectangle.
 */
using SkiaSharp;

namespace Tools.Painting;

/// <summary>The painter's odds and ends that make a room lived in: pots, baskets, an easel, a palette.</summary>
public static class Ornaments
{
    /// <summary>A terracotta pot with a small green plant.</summary>
    public static void Pot(Painter p, SKRect r)
    {
        var pot = new SKRect(r.Left, r.Top + r.Height * 0.45f, r.Right, r.Bottom);
        for (var i = 0; i < 5; i++)
        {
            // Five tips fan out around the middle: for i = 0 the tip is 0.56 of the width to the
            // left and 0.24 of the height below the top, for i = 2 it is at the top centre. The
            // outer leaves so reach past the rectangle's sides.
            var tip = new SKPoint(r.MidX + (i - 2) * r.Width * 0.28f, r.Top + MathF.Abs(i - 2) * r.Height * 0.12f);
            using var leaf = new SKPath();
            // Leaves start 4 below the pot's top edge, and the pot painted after them covers where
            // they meet.
            leaf.MoveTo(r.MidX, pot.Top + 4);
            leaf.QuadTo(tip.X - 10, (tip.Y + pot.Top) / 2, tip.X, tip.Y);
            leaf.QuadTo(tip.X + 10, (tip.Y + pot.Top) / 2, r.MidX, pot.Top + 4);
            p.Path(leaf, i % 2 == 0 ? Palette.Leaf : Palette.LeafDeep, width: 1.5f);
        }
        p.PolygonGradient(Palette.Rose, Palette.Mix(Palette.Rose, Palette.WoodDeep, 0.5f),
            new SKPoint(pot.Left, pot.Top), new SKPoint(pot.Right, pot.Top),
            new SKPoint(pot.Right - pot.Width * 0.15f, pot.Bottom), new SKPoint(pot.Left + pot.Width * 0.15f, pot.Bottom));
        // The rim comes last, 3 wider than the pot on each side, over the top of the tapered body.
        p.Fill(new SKRect(pot.Left - 3, pot.Top, pot.Right + 3, pot.Top + pot.Height * 0.22f), Palette.Rose, radius: 2);
    }

    /// <summary>A woven basket of rolled paper.</summary>
    public static void Basket(Painter p, SKRect r)
    {
        var rolls = new[] { Palette.Cream, Palette.OchreLight, Palette.Cream, Palette.GreyLight };
        for (var i = 0; i < rolls.Length; i++)
        {
            // Roll centres fall at 0.18, 0.38, 0.58 and 0.78 of the width. Even rolls rise 26
            // above the rectangle and odd ones 14, so the tops are uneven; the basket painted next
            // hides their lower ends.
            var x = r.Left + r.Width * (0.18f + 0.2f * i);
            p.Fill(new SKRect(x - 10, r.Top - 26 + (i % 2) * 12, x + 10, r.Bottom - 10), rolls[i], radius: 8);
        }
        var basket = new SKRect(r.Left, r.Top + r.Height * 0.3f, r.Right, r.Bottom);
        p.Gradient(basket, Palette.OchreLight, Palette.OchreDeep, radius: 8);
        // Weave lines run every 10 pixels and stop short of the bottom edge: a basket 50 high gets
        // them at 10, 20, 30 and 40.
        for (var y = basket.Top + 10; y < basket.Bottom - 4; y += 10)
            p.Line(basket.Left + 6, y, basket.Right - 6, y, 1.5f, Palette.OchreDeep);
    }

    /// <summary>A painter's palette hung on a peg, daubs of the house's colours on it.</summary>
    public static void PaletteOnHook(Painter p, SKRect r)
    {
        p.Ellipse(Shapes.Around(new SKPoint(r.MidX, r.Top - 6), 8, 8), Palette.WoodDeep);
        using var board = new SKPath();
        board.AddOval(r);
        p.Shadow(r, radius: r.Width / 2, blur: 6, dx: 5, dy: 6);
        p.Path(board, Palette.WoodLight);
        p.Ellipse(Shapes.Around(Shapes.At(r, 0.68f, 0.62f), r.Width * 0.16f, r.Height * 0.14f), Palette.Ochre, width: 2);
        var daubs = new[] { Palette.Sunflower, Palette.Teal, Palette.Rose, Palette.Cream, Palette.Leaf };
        for (var i = 0; i < daubs.Length; i++)
        {
            // Angles go from -80 to 120 in steps of 50, which leaves one wide gap in the ring. The
            // ring's radius comes from the width alone.
            var at = Shapes.OnCircle(Shapes.Centre(r), r.Width * 0.32f, -80 + i * 50);
            p.Ellipse(Shapes.Around(at, r.Width * 0.16f, r.Width * 0.13f), daubs[i], width: 1.2f);
        }
    }

    /// <summary>A wooden easel with a half-finished canvas on it.</summary>
    public static void Easel(Painter p, SKRect r)
    {
        // Both legs are laid in dark wood before either gets its narrower light core, leaving a
        // dark edge of 2 on each side. Painting one leg completely before the other would draw a
        // dark edge across the first where they meet at the top.
        p.Line(r.Left + r.Width * 0.1f, r.Bottom, r.MidX, r.Top, 10, Palette.WoodDeep);
        p.Line(r.Right - r.Width * 0.1f, r.Bottom, r.MidX, r.Top, 10, Palette.WoodDeep);
        p.Line(r.Left + r.Width * 0.1f, r.Bottom, r.MidX, r.Top, 6, Palette.WoodLight);
        p.Line(r.Right - r.Width * 0.1f, r.Bottom, r.MidX, r.Top, 6, Palette.WoodLight);
        var canvas = new SKRect(r.Left, r.Top + r.Height * 0.12f, r.Right, r.Top + r.Height * 0.5f);
        p.Shadow(canvas, blur: 8);
        p.Fill(canvas, Palette.Cream);
        p.Gradient(new SKRect(canvas.Left + 6, canvas.Top + 6, canvas.Right - 6, canvas.MidY), Palette.SkyBlue, Palette.SkyDawn, outline: false);
        RoomParts.Sunflower(p, Shapes.At(canvas, 0.4f, 0.55f), canvas.Width * 0.16f, 0);
        // The ledge covers the lower edge of the canvas, so it has to follow it.
        p.Fill(new SKRect(r.Left - 4, canvas.Bottom, r.Right + 4, canvas.Bottom + 10), Palette.Wood, radius: 2);
    }
}
