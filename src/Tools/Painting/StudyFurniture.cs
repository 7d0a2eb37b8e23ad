/*
 * Paints furniture and ornaments for a room: window, wreath, rug, desk with drawers, notebook,
 * brush jar and chair. Each public method takes its place on the canvas from the caller and works
 * from back to front, so the order of the calls inside it decides what hides what. Sizes mix
 * fractions of the given rectangle with fixed pixels, so very small rectangles distort the shapes.
 * Desk is the largest: it builds on Drawer, Pull and DeskTop and borrows its lock from LockParts.
 * Flowers come from RoomParts.Sunflower, and the scattered ones behind the window use a fixed
 * seed.
 */
using SkiaSharp;

namespace Tools.Painting;

/// <summary>The painter's study furniture: the desk and its chair, the window, the rug.</summary>
public static class StudyFurniture
{
    /// <summary>A little painted flower on a door panel.</summary>
    public static void SunflowerMedallion(Painter p, SKPoint centre, float radius)
    {
        // The disc's radius is 1.2 times the flower's, which leaves a dark rim of 0.2 radius
        // beyond the petal tips.
        p.Ellipse(Shapes.Around(centre, radius * 2.4f, radius * 2.4f), Palette.TealDeep, width: 1.5f);
        RoomParts.Sunflower(p, centre, radius, 5);
    }

    /// <summary>A window with a cream frame and glazing bars, the sky and a far sunflower field behind.</summary>
    public static void Window(Painter p, SKRect r, SKColor skyTop, SKColor skyBottom)
    {
        p.Shadow(r, radius: 4, blur: 12);
        // The frame reaches 14 outside the rectangle and the glass starts 10 inside, so 24 pixels
        // of cream show at the top and sides but 18 at the bottom, where the sill follows.
        p.Fill(new SKRect(r.Left - 14, r.Top - 14, r.Right + 14, r.Bottom + 8), Palette.Cream, radius: 4);
        var glass = Shapes.Inset(r, 10);
        p.Gradient(glass, skyTop, skyBottom, outline: false);
        // The view goes in after the sky and before the glazing bars, which have to cross in front
        // of it.
        Hills(p, glass);
        p.Line(glass.MidX, glass.Top, glass.MidX, glass.Bottom, 8, Palette.Cream);
        p.Line(glass.Left, glass.MidY, glass.Right, glass.MidY, 8, Palette.Cream);
        p.Stroke(glass, width: 2.5f);
        p.Fill(new SKRect(r.Left - 24, r.Bottom + 2, r.Right + 24, r.Bottom + 20), Palette.Cream, radius: 3);
    }

    private static void Hills(Painter p, SKRect glass)
    {
        p.Canvas.Save();
        // Dabs centred near the edge would spill onto the frame without this clip. The matching
        // Restore lifts it again; otherwise the sill painted later would be cut away.
        p.Canvas.ClipRect(glass);
        using var hill = new SKPath();
        hill.MoveTo(glass.Left, glass.Bottom - glass.Height * 0.3f);
        // The control point at 0.48 is not reached: the curve passes the middle at about 0.385 of
        // the glass height above the bottom.
        hill.QuadTo(glass.MidX, glass.Bottom - glass.Height * 0.48f, glass.Right, glass.Bottom - glass.Height * 0.28f);
        hill.LineTo(glass.Right, glass.Bottom);
        hill.LineTo(glass.Left, glass.Bottom);
        hill.Close();
        p.Path(hill, Palette.Mix(Palette.Leaf, Palette.SkyDusk, 0.35f), outline: false);
        var random = new Random(11);
        for (var i = 0; i < 26; i++)
        {
            var x = glass.Left + (float)random.NextDouble() * glass.Width;
            // Flower centres stay between 5% and 25% of the height, below the hill's lowest edge
            // at 28%, so none float in the sky.
            var y = glass.Bottom - glass.Height * (0.05f + 0.2f * (float)random.NextDouble());
            p.Ellipse(Shapes.Around(new SKPoint(x, y), 9, 9), Palette.SunflowerDeep, outline: false);
        }
        p.Canvas.Restore();
    }

    /// <summary>A small wreath of leaves and sunflowers hung on a door.</summary>
    public static void Wreath(Painter p, SKPoint centre, float radius)
    {
        // The ribbon comes first so that the leaves cover its lower end.
        p.Line(centre.X, centre.Y - radius - 26, centre.X, centre.Y - radius + 4, 3, Palette.Rose);
        for (var i = 0; i < 16; i++)
        {
            var at = Shapes.OnCircle(centre, radius, i * 22.5f);
            p.Canvas.Save();
            // Sixteen steps of 22.5 degrees close the circle. Each leaf turns about its own
            // centre, and the extra 60 degrees lay it aslant along the ring instead of pointing
            // straight out.
            p.Canvas.RotateDegrees(i * 22.5f + 60, at.X, at.Y);
            p.Ellipse(Shapes.Around(at, radius * 0.7f, radius * 0.32f), i % 2 == 0 ? Palette.Leaf : Palette.LeafDeep, width: 1.5f);
            p.Canvas.Restore();
        }
        // Flowers fall at 20, 92, 164, 236 and 308 degrees clockwise from the top, so none is
        // centred on the ribbon at 0 or the bow at 180.
        for (var i = 0; i < 5; i++)
            RoomParts.Sunflower(p, Shapes.OnCircle(centre, radius, i * 72 + 20), radius * 0.36f, i * 7);
        // The bow is built tails first, then loops, then the knot, which covers the point where
        // they meet.
        var knot = new SKPoint(centre.X, centre.Y + radius);
        p.Polygon(Palette.Rose, knot, new SKPoint(knot.X - 12, knot.Y + 26), new SKPoint(knot.X - 2, knot.Y + 22));
        p.Polygon(Palette.Rose, knot, new SKPoint(knot.X + 12, knot.Y + 26), new SKPoint(knot.X + 2, knot.Y + 22));
        p.Ellipse(Shapes.Around(new SKPoint(knot.X - 12, knot.Y - 2), 22, 14), Palette.Rose, width: 1.5f);
        p.Ellipse(Shapes.Around(new SKPoint(knot.X + 12, knot.Y - 2), 22, 14), Palette.Rose, width: 1.5f);
        p.Ellipse(Shapes.Around(knot, 10, 10), Palette.Rose, width: 1.5f);
    }

    /// <summary>An oval rag rug on the floor.</summary>
    public static void Rug(Painter p, SKRect rug)
    {
        p.ShadowEllipse(new SKRect(rug.Left + 10, rug.Top + 18, rug.Right + 10, rug.Bottom + 18));
        p.Ellipse(rug, Palette.Mix(Palette.Teal, Palette.Ochre, 0.35f));
        // The insets are smaller vertically to suit the flattened oval. The inner ring takes 140
        // off the width and 76 off the height, so the rug must be larger than that.
        p.Ellipse(Shapes.Inset(rug, 30, 18), Palette.SunflowerDeep, width: 2f);
        p.Ellipse(Shapes.Inset(rug, 70, 38), Palette.Cream, width: 2f);
    }

    /// <summary>
    /// The writing desk seen from the front, a little from above: the top, a drawer pedestal on the right
    /// (drawers painted at the given rectangles), and the dark knee space on the left.
    /// </summary>
    public static void Desk(Painter p, SKRect desk, SKRect drawer1, SKRect drawer2, SKRect drawer3)
    {
        // The upper 52 pixels show the desk top and the next 20 its front edge, so the carcass
        // begins at frontTop + 20 and the drawers are expected below that.
        var frontTop = desk.Top + 52;
        // The left edge of drawer1 divides the desk: the knee space ends 10 pixels before it,
        // exactly where the pedestal starts. With the desk at 100 and drawer1 at 600, the knee
        // space spans 136 to 590. The other two drawers are painted where they are given and do
        // not affect this split.
        var knee = new SKRect(desk.Left + 36, frontTop + 20, drawer1.Left - 10, desk.Bottom - 10);
        p.Shadow(new SKRect(desk.Left, desk.Bottom - 20, desk.Right, desk.Bottom + 6), radius: 10, blur: 12, dx: 10, dy: 0);
        p.Gradient(knee, Palette.Mix(Palette.WoodDeep, Palette.Night, 0.6f), Palette.Night, outline: false);
        p.Gradient(new SKRect(desk.Left + 16, frontTop + 20, knee.Left, desk.Bottom), Palette.Wood, Palette.WoodDeep);
        var pedestal = new SKRect(drawer1.Left - 10, frontTop + 20, desk.Right - 16, desk.Bottom - 4);
        p.Gradient(pedestal, Palette.WoodLight, Palette.Wood);
        p.Fill(new SKRect(pedestal.Left - 4, pedestal.Bottom - 16, pedestal.Right + 4, desk.Bottom), Palette.WoodDeep);
        Drawer(p, drawer1, handles: 1);
        Drawer(p, drawer2, handles: 2);
        // The plate takes the centre of drawer2, which is why that drawer has two pulls at its
        // sides instead of one in the middle.
        var plate = Shapes.Around(Shapes.Centre(drawer2), 50, 40);
        LockParts.BlockPlate(p, plate);
        // The close-up's check button, small, between the plate and the right pull: the wall shows what the close-up does.
        var check = Shapes.Around(new SKPoint(plate.Right + 17, plate.MidY), 22, 22);
        // The button starts 6 pixels right of the plate and ends 53 from the drawer's centre. On a
        // drawer 200 wide the right pull begins about 55 from the centre, so a narrower drawer
        // would make them touch.
        LockParts.CheckButton(p, check);
        Drawer(p, drawer3, handles: 1);
        // The top is painted last so that its front edge lies over whatever reaches up to it.
        DeskTop(p, desk, frontTop);
    }

    private static void DeskTop(Painter p, SKRect desk, float frontTop)
    {
        // The back edge is 22 shorter at each end than the front, which gives the view from a
        // little above.
        p.PolygonGradient(Palette.WoodLight, Palette.Mix(Palette.WoodLight, Palette.OchreLight, 0.4f),
            new SKPoint(desk.Left + 22, desk.Top + 12), new SKPoint(desk.Right - 22, desk.Top + 12),
            new SKPoint(desk.Right, frontTop), new SKPoint(desk.Left, frontTop));
        p.Gradient(new SKRect(desk.Left, frontTop, desk.Right, frontTop + 20), Palette.Wood, Palette.WoodDeep, radius: 2);
    }

    /// <summary>One drawer front with one or two brass pulls.</summary>
    public static void Drawer(Painter p, SKRect r, int handles)
    {
        p.Gradient(r, Palette.Wood, Palette.WoodDeep, radius: 4);
        p.Stroke(Shapes.Inset(r, 8), radius: 3, width: 1.5f, color: Palette.WoodLight);
        // The pull is 18% of the drawer's width, capped at 70: a 300-wide drawer gets 54 and a
        // 500-wide one gets 70.
        var pullWidth = MathF.Min(r.Width * 0.18f, 70);
        if (handles == 1) Pull(p, new SKPoint(r.MidX, r.MidY), pullWidth);
        else
        {
            // Any handles value other than 1 lands here. Each of the pair is 70% of the single
            // length, centred 16% in from its side.
            Pull(p, new SKPoint(r.Left + r.Width * 0.16f, r.MidY), pullWidth * 0.7f);
            Pull(p, new SKPoint(r.Right - r.Width * 0.16f, r.MidY), pullWidth * 0.7f);
        }
    }

    private static void Pull(Painter p, SKPoint centre, float width)
    {
        // Thickness is a fifth of the length but at least 8, so short pulls stay visible; half of
        // it as corner radius rounds the ends.
        var h = MathF.Max(8, width * 0.2f);
        p.Fill(Shapes.Around(centre, width, h), Palette.BrassDeep, radius: h / 2);
        // The highlight is half as thick and raised by 0.15 of the thickness, leaving more dark
        // brass below it than above, as if lit from overhead.
        p.Fill(Shapes.Around(new SKPoint(centre.X, centre.Y - h * 0.15f), width - 6, h * 0.5f), Palette.Brass, radius: h / 4, outline: false);
    }

    /// <summary>A closed notebook lying flat, seen from a little above: a teal cover with a sunflower band.</summary>
    public static void NotebookLying(Painter p, SKRect r)
    {
        // The rectangle is split into a slanted cover and a strip of page edges under it. At 200
        // by 100 the cover narrows by 12 on each side at the back, and the strip takes the last 14
        // pixels.
        var slant = r.Width * 0.06f;
        var thickness = MathF.Max(4, r.Height * 0.14f);
        var back = r.Top;
        var front = r.Bottom - thickness;
        p.Shadow(new SKRect(r.Left + 4, front - 10, r.Right, r.Bottom), radius: 6, blur: 6, dx: 6, dy: 4);
        p.Polygon(Palette.Cream,
            new SKPoint(r.Left, front), new SKPoint(r.Right, front),
            new SKPoint(r.Right, r.Bottom), new SKPoint(r.Left, r.Bottom));
        // Two lines, at one and two thirds of the strip, suggest the pages.
        for (var i = 1; i < 3; i++)
        {
            var y = front + thickness * i / 3f;
            p.Line(r.Left + 3, y, r.Right - 3, y, 1, Palette.GreyLight);
        }
        p.PolygonGradient(Palette.TealLight, Palette.Teal,
            new SKPoint(r.Left + slant, back), new SKPoint(r.Right - slant, back),
            new SKPoint(r.Right, front), new SKPoint(r.Left, front));
        // The band starts a fifth of the way across and is 7% wide. Its back end shifts right by
        // 0.7 of the slant so that it leans with the cover's left edge.
        var bandX = r.Left + r.Width * 0.2f;
        p.Polygon(Palette.Sunflower,
            new SKPoint(bandX + slant * 0.7f, back), new SKPoint(bandX + slant * 0.7f + r.Width * 0.07f, back),
            new SKPoint(bandX + r.Width * 0.07f, front), new SKPoint(bandX, front));
        RoomParts.Sunflower(p, new SKPoint(r.Left + r.Width * 0.62f, (back + front) / 2), MathF.Min(r.Height, r.Width) * 0.28f, 0);
    }

    /// <summary>A jar of paintbrushes standing on the desk.</summary>
    public static void BrushJar(Painter p, SKRect r)
    {
        // The jar fills the lower 45% of the rectangle, and the brushes use the rest.
        var jar = new SKRect(r.Left, r.Bottom - r.Height * 0.45f, r.Right, r.Bottom);
        var colours = new[] { Palette.Rose, Palette.Sunflower, Palette.Teal, Palette.OchreDeep };
        for (var i = 0; i < 4; i++)
        {
            // The brushes fan out from the rim. For a width of 100 the handles start at 25, 42, 59
            // and 76 and end at -8, 31, 70 and 109, so the outer tips pass the rectangle's sides.
            // The loop count must match the colour array.
            var x0 = jar.Left + jar.Width * (0.25f + 0.17f * i);
            var x1 = x0 + (i - 1.5f) * r.Width * 0.22f;
            // Every second brush is 12% of the height shorter, so the tips do not line up.
            var y1 = r.Top + (i % 2) * r.Height * 0.12f;
            p.Line(x0, jar.Top + 10, x1, y1 + 16, 6, Palette.WoodLight);
            p.Line(x0, jar.Top + 10, x1, y1 + 16, 1.2f);
            p.Ellipse(Shapes.Around(new SKPoint(x1, y1 + 8), 8, 18), colours[i], width: 1.5f);
        }
        p.Shadow(jar, radius: 8, blur: 6, dx: 5, dy: 4);
        // Painting the jar after the brushes hides the handle ends, which start 10 pixels below
        // its rim.
        p.Gradient(jar, Palette.Mix(Palette.TealLight, Palette.Cream, 0.5f), Palette.TealLight, radius: 8);
        p.Fill(new SKRect(jar.Left - 3, jar.Top - 2, jar.Right + 3, jar.Top + 7), Palette.Cream, radius: 3);
    }

    /// <summary>A teal-painted chair seen from behind, pushed in: tall back with a sunflower splat, seat edge, four legs.</summary>
    public static void ChairFromBehind(Painter p, SKRect r)
    {
        var seatTop = r.Top + r.Height * 0.52f;
        var seat = new SKRect(r.Left, seatTop, r.Right, seatTop + 30);
        var leftPost = r.Left + 18;
        var rightPost = r.Right - 18;
        // Front legs, further away and in the dark under the desk.
        Leg(p, leftPost + 24, seat.Bottom, r.Bottom - 36, Palette.TealDeep);
        // The far legs stand 24 further in and stop 36 short of the floor line of the near ones,
        // which makes them look more distant.
        Leg(p, rightPost - 24, seat.Bottom, r.Bottom - 36, Palette.TealDeep);
        p.ShadowEllipse(new SKRect(r.Left, r.Bottom - 14, r.Right + 20, r.Bottom + 8), blur: 8);
        // The near legs run on upwards as the posts of the back. They start 20 below the top,
        // where the top rail, painted later and 44 deep, covers their ends.
        Leg(p, leftPost, r.Top + 20, r.Bottom, Palette.TealLight);
        Leg(p, rightPost, r.Top + 20, r.Bottom, Palette.TealLight);
        // The splat starts under the top rail and stops 4 above the seat. Its flower sits a fixed
        // 70 below its top, so the back needs room for that: a chair 400 high has a splat 164
        // tall.
        var splat = new SKRect(r.MidX - 34, r.Top + 40, r.MidX + 34, seatTop - 4);
        p.Gradient(splat, Palette.TealLight, Palette.Teal, radius: 14);
        p.Ellipse(Shapes.Around(new SKPoint(splat.MidX, splat.Top + 70), 46, 46), Palette.TealDeep, width: 2);
        RoomParts.Sunflower(p, new SKPoint(splat.MidX, splat.Top + 70), 20, 3);
        p.Gradient(new SKRect(r.Left + 4, r.Top, r.Right - 4, r.Top + 44), Palette.TealLight, Palette.Teal, radius: 12);
        // The lower rail crosses in front of the splat, so it must follow it.
        p.Gradient(new SKRect(leftPost, seatTop - 40, rightPost, seatTop - 24), Palette.TealLight, Palette.Teal, radius: 4);
        p.Gradient(seat, Palette.TealLight, Palette.TealDeep, radius: 6);
        p.Fill(new SKRect(leftPost - 2, seat.Bottom + 60, rightPost + 2, seat.Bottom + 72), Palette.Teal, radius: 4);
    }

    /// <summary>
    /// Here x is the leg's middle line, 9 pixels from either side, and the lower colour is mixed
    /// with ink so the leg darkens towards the floor.
    /// </summary>
    private static void Leg(Painter p, float x, float top, float bottom, SKColor colour) =>
        p.Gradient(new SKRect(x - 9, top, x + 9, bottom), colour, Palette.Mix(colour, Palette.Ink, 0.35f), radius: 5);
}
