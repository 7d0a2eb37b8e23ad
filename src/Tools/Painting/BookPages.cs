/*
 * Draws three two-page spreads, one per method, each working only from the painter and the two
 * page rectangles it is given. Positions are offsets from page edges or fractions of page size,
 * with y growing downwards, so a height above the ground is subtracted. Later calls paint over
 * earlier ones, so the order inside a method matters, while the methods can be called in any
 * order. The one piece of shared data is the bar heights, which the chart reads while drawing.
 */
using SkiaSharp;

namespace Tools.Painting;

/// <summary>What the three tall books show when opened, one spread each.</summary>
public static class BookPages
{
    /// <summary>The heights of book 2's three bars, left to right: the desk's block lock.</summary>
    public static readonly int[] Bars = { 2, 4, 1 };

    /// <summary>Book 1: a sunflower growing from a seed, in four steps.</summary>
    public static void SeedsToFlower(Painter p, SKRect left, SKRect right)
    {
        var ground = left.Bottom - 60;
        for (var i = 0; i < 2; i++)
        {
            // The two steps stand at 28% and 74% of the page width (0.28 + 0.46).
            var x = left.Left + left.Width * (0.28f + 0.46f * i);
            p.Line(x - 60, ground, x + 60, ground, 3, Palette.WoodDeep);
            if (i == 0) p.Ellipse(Shapes.Around(new SKPoint(x, ground - 12), 20, 28), Palette.GreyDeep, width: 2);
            else RoomParts.Stem(p, new SKPoint(x, ground), new SKPoint(x, ground - 120), 1);
        }
        var rground = right.Bottom - 60;
        var x1 = right.Left + right.Width * 0.28f;
        var x2 = right.Left + right.Width * 0.72f;
        p.Line(x1 - 60, rground, x1 + 60, rground, 3, Palette.WoodDeep);
        p.Line(x2 - 60, rground, x2 + 60, rground, 3, Palette.WoodDeep);
        // Stem heights carry on the growth from the left page: 120 there, then 220 and 320 here.
        // Each head is drawn after its stem so that it covers the tip.
        RoomParts.Stem(p, new SKPoint(x1, rground), new SKPoint(x1, rground - 220), -1);
        p.Ellipse(Shapes.Around(new SKPoint(x1, rground - 226), 36, 36), Palette.Leaf);
        RoomParts.Stem(p, new SKPoint(x2, rground), new SKPoint(x2, rground - 320), 1);
        RoomParts.Sunflower(p, new SKPoint(x2, rground - 320), 56, 0);
        // Little dots lead the eye from one step to the next.
        foreach (var page in new[] { left, right })
            for (var i = 0; i < 3; i++)
                p.Ellipse(Shapes.Around(new SKPoint(page.MidX - 16 + i * 16, page.Bottom - 100), 7, 7), Palette.OchreDeep, outline: false);
    }

    /// <summary>Book 2: a hand-drawn bar chart of three bars on squared paper, 2, 4 and 1 squares tall.</summary>
    public static void BarChart(Painter p, SKRect left, SKRect right)
    {
        var cell = 56f;
        // Five cells each way, 280 units square, set 20 right of the page's middle. A bar taller
        // than 5 would stick out of the top.
        var grid = new SKRect(left.MidX - cell * 2.5f + 20, left.Bottom - 40 - cell * 5, left.MidX + cell * 2.5f + 20, left.Bottom - 40);
        using var faint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1, Color = p.C(Palette.TealLight).WithAlpha(120) };
        // Five cells need six lines each way, hence the inclusive bound.
        for (var i = 0; i <= 5; i++)
        {
            p.Canvas.DrawLine(grid.Left + i * cell, grid.Top, grid.Left + i * cell, grid.Bottom, faint);
            p.Canvas.DrawLine(grid.Left, grid.Top + i * cell, grid.Right, grid.Top + i * cell, faint);
        }
        // Indexed alongside the bar heights, so a further bar needs a colour here too.
        var colours = new[] { Palette.Rose, Palette.Teal, Palette.SunflowerDeep };
        for (var i = 0; i < Bars.Length; i++)
        {
            // Bars are one cell wide with half a cell between them: left edges at 0.5, 2 and 3.5
            // cells, the last ending at 4.5 of 5. A fourth would start on the grid's right edge.
            var x = grid.Left + cell * (i * 1.5f + 0.5f);
            var bar = new SKRect(x, grid.Bottom - Bars[i] * cell, x + cell, grid.Bottom);
            p.Fill(bar, colours[i], radius: 2);
            // Lines fall only between squares, so that the height can be counted: a bar of 4 gets
            // three, a bar of 1 none.
            for (var k = 1; k < Bars[i]; k++)
                p.Line(bar.Left + 4, bar.Bottom - k * cell, bar.Right - 4, bar.Bottom - k * cell, 1.5f, Palette.Ink.WithAlpha(120));
        }
        // The axes come after the bars to lie over their edges, and run 10 past the grid.
        p.Line(grid.Left - 10, grid.Bottom, grid.Right + 10, grid.Bottom, 3);
        p.Line(grid.Left, grid.Bottom + 10, grid.Left, grid.Top - 10, 3);
        // On the facing page, the drawer this chart belongs to, with its three slots.
        var drawer = new SKRect(right.Left + 40, right.MidY - 40, right.Right - 40, right.MidY + 80);
        p.Stroke(drawer, radius: 6, width: 2.5f, color: Palette.InkSoft);
        var plate = Shapes.Around(Shapes.Centre(drawer), 120, 80);
        p.Stroke(plate, radius: 4, width: 2.5f, color: Palette.InkSoft);
        // The slot count is written out here and does not follow the number of bars.
        for (var i = 0; i < 3; i++)
            p.Stroke(Shapes.Column(Shapes.Inset(plate, 10), i, 3, 8), radius: 2, width: 2, color: Palette.InkSoft);
        // Level with the chart's middle rather than the page's, in the 40 units left free beside
        // the drawer.
        Glyphs.Arrow(p, new SKPoint(right.Left + 4, grid.MidY), 50, -1, Palette.OchreDeep, outline: 2);
    }

    /// <summary>Book 3: the sun by day and the moon by night over a field.</summary>
    public static void SunAndMoon(Painter p, SKRect left, SKRect right)
    {
        p.Gradient(new SKRect(left.Left, left.Top, left.Right, left.Bottom - 100), Palette.SkyBlue, Palette.SkyDawn, radius: 6);
        p.Ellipse(Shapes.Around(Shapes.At(left, 0.5f, 0.3f), 110, 110), Palette.Sunflower);
        p.Gradient(new SKRect(right.Left, right.Top, right.Right, right.Bottom - 100), Palette.Night, Palette.SkyDusk, radius: 6);
        using var moon = new SKPath();
        var c = Shapes.At(right, 0.5f, 0.3f);
        moon.AddCircle(c.X, c.Y, 52);
        // The cutting circle is smaller but shifted right and up, so it crosses the moon's edge
        // and leaves a crescent thickest at the lower left.
        using var bite = new SKPath();
        bite.AddCircle(c.X + 26, c.Y - 16, 46);
        using var crescent = moon.Op(bite, SKPathOp.Difference);
        p.Path(crescent!, Palette.Cream);
        // A fixed seed puts the stars in the same places on each drawing. They stay 20 inside the
        // sky's sides and top, and end 40 above its lower edge.
        var random = new Random(17);
        for (var i = 0; i < 14; i++)
            p.Ellipse(Shapes.Around(new SKPoint(right.Left + 20 + (float)random.NextDouble() * (right.Width - 40), right.Top + 20 + (float)random.NextDouble() * (right.Height - 160)), 5, 5), Palette.Cream, outline: false);
        // Five flowers spread evenly from 30 inside one edge to 30 inside the other, centred 40
        // below where the sky ends.
        foreach (var page in new[] { left, right })
            for (var i = 0; i < 5; i++)
                RoomParts.Sunflower(p, new SKPoint(page.Left + 30 + i * (page.Width - 60) / 4, page.Bottom - 60), 24, i * 9);
    }
}
