/*
 * Paints a room's backdrop straight onto the painter's canvas, along with the doors, gilt frames
 * and sunflowers that go in front of it. WallAndFloor runs four private steps from the plaster
 * down to the planks, and later steps cover the rough edges of earlier ones, so their order
 * matters. Nothing is kept between calls; the steps agree only through the two height constants.
 * Sunflower and Stem are also used by the outdoor scenes, the furniture and the still life, so a
 * change to them shows in those pictures too.
 */
using SkiaSharp;

namespace Tools.Painting;

/// <summary>The building blocks of the house's rooms, shared by every view and close-up.</summary>
public static class RoomParts
{
    /// <summary>
    /// Both heights are absolute pixels from the top of the canvas and do not scale with the
    /// picture, so a room must be taller than 700 to show a floor.
    /// </summary>
    public const float FloorLine = 700f;
    public const float WainscotTop = 560f;

    /// <summary>Plastered wall with a faint stipple, teal wainscot below it and a plank floor.</summary>
    public static void WallAndFloor(Painter p, int width, int height, SKColor wallTop, SKColor wallBottom)
    {
        // The wall gradient stops at WainscotTop. Plaster dots can spill a few pixels past it, and
        // the wainscot's cream rail, painted later from 546 to 564, covers them.
        p.Gradient(new SKRect(0, 0, width, WainscotTop), wallTop, wallBottom, outline: false);
        Plaster(p, width);
        Cornice(p, width);
        Wainscot(p, width);
        Floor(p, width, height);
    }

    private static void Plaster(Painter p, int width)
    {
        // The fixed seed repeats the same stipple on every run. Each dot takes its numbers in the
        // order x, y, alpha, radius, so adding or moving a draw rearranges the dots that follow.
        var random = new Random(7);
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 420; i++)
        {
            var x = (float)random.NextDouble() * width;
            var y = (float)random.NextDouble() * WainscotTop;
            // The upper bound of Next is exclusive, so alpha runs from 10 to 27 out of 255.
            paint.Color = p.C(Palette.OchreDeep).WithAlpha((byte)random.Next(10, 28));
            p.Canvas.DrawCircle(x, y, 1.5f + (float)random.NextDouble() * 3f, paint);
        }
    }

    /// <summary>The cream moulding where the wall meets the ceiling.</summary>
    private static void Cornice(Painter p, int width)
    {
        p.Gradient(new SKRect(-4, -4, width + 4, 20), Palette.Cream, Palette.Mix(Palette.Cream, Palette.OchreLight, 0.5f));
        p.Line(-4, 28, width + 4, 28, 2, Palette.Mix(Palette.OchreDeep, Palette.Ochre, 0.5f));
        p.Shadow(new SKRect(-4, 12, width + 4, 22), blur: 5, dx: 0, dy: 4);
    }

    private static void Wainscot(Painter p, int width)
    {
        p.Gradient(new SKRect(-4, WainscotTop, width + 4, FloorLine), Palette.TealLight, Palette.Teal);
        p.Fill(new SKRect(-4, WainscotTop - 14, width + 4, WainscotTop + 4), Palette.Cream);
        const float panelWidth = 150f;
        // Only whole panels are drawn. At width 800 they start at 25, 200, 375 and 550; the next
        // would end at 875, so the loop stops and leaves bare wainscot on the right.
        for (var x = 25f; x + panelWidth <= width; x += panelWidth + 25)
            p.Stroke(new SKRect(x, WainscotTop + 26, x + panelWidth, FloorLine - 22), radius: 6, width: 2.5f, color: Palette.TealDeep);
        // The skirting reaches 2 pixels below FloorLine, and the floor painted next covers that
        // overlap, so no gap shows between them.
        p.Fill(new SKRect(-4, FloorLine - 12, width + 4, FloorLine + 2), Palette.WoodDeep);
    }

    private static void Floor(Painter p, int width, int height)
    {
        p.Gradient(new SKRect(-4, FloorLine, width + 4, height + 4), Palette.WoodLight, Palette.Wood, outline: false);
        // Planks run towards the viewer: the seams fan out from a point far above the room.
        var vanishing = new SKPoint(width / 2f, -900);
        for (var i = -6; i <= 14; i++)
        {
            // Seams are 70 apart at the wall and spread by similar triangles. With width 1200 and
            // height 900, t is 1800 / 1600 = 1.125, so the seam at x 0 reaches the bottom at 600 -
            // 600 * 1.125 = -75.
            var xTop = i * 70f;
            var t = (height - vanishing.Y) / (FloorLine - vanishing.Y);
            var xBottom = vanishing.X + (xTop - vanishing.X) * t;
            p.Line(xTop, FloorLine, xBottom, height, 2f, Palette.WoodDeep);
        }
        for (var row = 0; row < 4; row++)
        {
            // The squared term widens the gaps towards the viewer: the cross lines fall 40, 88,
            // 172 and 292 below the floor line.
            var y = FloorLine + 40 + row * row * 18 + row * 30;
            p.Line(0, y, width, y, 1.2f, Palette.Mix(Palette.WoodDeep, Palette.Wood, 0.5f));
        }
    }

    /// <summary>A panelled wooden door with a brass handle and keyhole.</summary>
    public static void Door(Painter p, SKRect r) => Door(p, r, Palette.WoodLight, Palette.Wood, Palette.WoodDeep);

    /// <summary>The same door in other paint (the workshop door is teal).</summary>
    public static void Door(Painter p, SKRect r, SKColor light, SKColor mid, SKColor deep)
    {
        // The shadow comes first so that the casing and door hide all but its offset edge. The
        // casing adds 16 on the left, top and right but ends level with the door, which therefore
        // stands on the floor.
        p.Shadow(r, radius: 4, blur: 14, dx: 10, dy: 6);
        p.Fill(new SKRect(r.Left - 16, r.Top - 16, r.Right + 16, r.Bottom), Palette.Cream, radius: 4);
        p.Gradient(r, light, mid, radius: 3);
        var inset = 24f;
        // The panels part at 45% of the height with 20 pixels between them. The handle sits at 55%
        // and overlaps the lower panel, so it has to be painted after both.
        var middle = r.Top + r.Height * 0.45f;
        p.Gradient(new SKRect(r.Left + inset, r.Top + inset, r.Right - inset, middle - 10), mid, deep, radius: 4);
        p.Gradient(new SKRect(r.Left + inset, middle + 10, r.Right - inset, r.Bottom - inset), mid, deep, radius: 4);
        var handle = new SKPoint(r.Right - 32, r.Top + r.Height * 0.55f);
        p.Fill(new SKRect(handle.X - 9, handle.Y - 30, handle.X + 9, handle.Y + 36), Palette.BrassDeep, radius: 8);
        p.Ellipse(new SKRect(handle.X - 16, handle.Y - 12, handle.X + 12, handle.Y + 12), Palette.Brass);
        p.Ellipse(new SKRect(handle.X - 4, handle.Y + 18, handle.X + 4, handle.Y + 26), Palette.Ink, outline: false);
    }

    /// <summary>A gilt picture frame with its own shadow; the caller paints inside <paramref name="inner"/>.</summary>
    public static SKRect Frame(Painter p, SKRect outer, float border = 22)
    {
        p.Shadow(outer, radius: 2, blur: 12);
        p.Gradient(outer, Palette.Brass, Palette.BrassDeep, radius: 2);
        // The opening is the outer rectangle less the border on each side, so the border must stay
        // under half the shorter side. The cream line runs halfway across it, 11 pixels in for the
        // default 22.
        var inner = new SKRect(outer.Left + border, outer.Top + border, outer.Right - border, outer.Bottom - border);
        p.Stroke(new SKRect(outer.Left + border / 2, outer.Top + border / 2, outer.Right - border / 2, outer.Bottom - border / 2), width: 1.5f, color: Palette.Cream);
        return inner;
    }

    /// <summary>One sunflower head: two rings of petals round a seeded centre.</summary>
    public static void Sunflower(Painter p, SKPoint centre, float radius, float turn = 0)
    {
        // Small flowers get finer ink, or the outlines would swallow the petals.
        var ink = Math.Clamp(radius * 0.05f, 0.7f, 1.6f);
        // The longer, darker ring goes first, so the shorter ring lies on top and leaves the tips
        // behind it showing.
        for (var ring = 0; ring < 2; ring++)
        {
            var petals = 14;
            var colour = ring == 0 ? Palette.SunflowerDeep : Palette.Sunflower;
            var length = radius * (ring == 0 ? 1.0f : 0.86f);
            for (var i = 0; i < petals; i++)
            {
                // Petals stand 360 / 14, about 25.7 degrees, apart. The second ring is turned by
                // half a step, about 12.9 degrees, so its petals fill the gaps of the first.
                var angle = turn + (i + ring * 0.5f) * 360f / petals;
                p.Canvas.Save();
                // Moving to the centre before rotating makes each petal, drawn pointing straight
                // up from the origin, turn about the flower's middle. Save and Restore keep the
                // turns from adding up.
                p.Canvas.Translate(centre);
                p.Canvas.RotateDegrees(angle);
                using var petal = new SKPath();
                // Petals begin at 0.3 of the radius, inside the centre disc of 0.42 painted
                // afterwards, which hides their bases.
                petal.MoveTo(0, -radius * 0.3f);
                petal.QuadTo(radius * 0.2f, -length * 0.7f, 0, -length);
                petal.QuadTo(-radius * 0.2f, -length * 0.7f, 0, -radius * 0.3f);
                p.Path(petal, colour, width: ink);
                p.Canvas.Restore();
            }
        }
        p.Ellipse(new SKRect(centre.X - radius * 0.42f, centre.Y - radius * 0.42f, centre.X + radius * 0.42f, centre.Y + radius * 0.42f), Palette.SunflowerCentre, width: ink * 1.25f);
        using var seed = new SKPaint { IsAntialias = true, Color = p.C(Palette.Ink).WithAlpha(110) };
        for (var i = 0; i < 24; i++)
        {
            // Turning 137.5 degrees per seed avoids visible spokes, and the square root of i / 24
            // spreads the seeds evenly over the area instead of crowding them in the middle.
            var a = i * 137.5f * MathF.PI / 180f;
            var d = radius * 0.36f * MathF.Sqrt(i / 24f);
            p.Canvas.DrawCircle(centre.X + d * MathF.Cos(a), centre.Y + d * MathF.Sin(a), radius * 0.035f + 0.8f, seed);
        }
    }

    /// <summary>A curved green stem with one leaf, from <paramref name="from"/> up to <paramref name="to"/>.</summary>
    public static void Stem(Painter p, SKPoint from, SKPoint to, float leafSide, float scale = 1)
    {
        using var stem = new SKPath();
        stem.MoveTo(from);
        // The sign of leafSide chooses the side for both bend and leaf. With -1 and scale 2, the
        // stem's control point moves 20 left and the leaf tip lands 104 left of and 12 above its
        // base.
        stem.QuadTo((from.X + to.X) / 2 + leafSide * 10 * scale, (from.Y + to.Y) / 2, to.X, to.Y);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6 * scale, Color = p.C(Palette.LeafDeep), StrokeCap = SKStrokeCap.Round };
        p.Canvas.DrawPath(stem, paint);
        var mid = new SKPoint((from.X + to.X) / 2, (from.Y + to.Y) / 2 + 10 * scale);
        var s = leafSide * scale;
        using var leaf = new SKPath();
        leaf.MoveTo(mid);
        leaf.QuadTo(mid.X + s * 30, mid.Y - 30 * scale, mid.X + s * 52, mid.Y - 6 * scale);
        leaf.QuadTo(mid.X + s * 26, mid.Y + 10 * scale, mid.X, mid.Y);
        p.Path(leaf, Palette.Leaf, width: 1.8f);
        p.Line(mid.X, mid.Y, mid.X + s * 40, mid.Y - 8 * scale, 1.2f, Palette.LeafDeep);
    }
}
