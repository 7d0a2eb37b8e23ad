/*
 * Paints the crate shut, open with the axe, or open without it, from two flags fixed at
 * construction. Paint works from back to front: wall and one shadow for the whole body, then
 * either the shut lid or the raised lid with the inside, then the front, its lock plate and a
 * vignette. The shut lid and the inside both take their outline from TopFace, and the main
 * rectangles come from Layout, with details set by offsets from them.
 */
using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The wooden crate close, seen a little from above: its three-digit dial lock on the front; open, the axe inside.</summary>
public sealed class CrateCloseUp : Picture
{
    private static readonly SKRect[] Dials = { Layout.CrateCloseUp.Dial1, Layout.CrateCloseUp.Dial2, Layout.CrateCloseUp.Dial3 };

    private readonly bool _open;
    /// <summary>
    /// True only together with _open: the constructor turns open on whenever emptied is set, so
    /// emptied alone still gives an open crate.
    /// </summary>
    private readonly bool _emptied;

    /// <param name="emptied">Open, with the axe taken out.</param>
    public CrateCloseUp(bool open = false, bool emptied = false) => (_open, _emptied) = (open || emptied, emptied);

    public override string Name => _emptied ? "5-crate-empty" : _open ? "5-crate-open" : "5-crate";
    public override string Folder => "room2";

    public override void Paint(Painter p)
    {
        WorkshopCloseUpParts.Wall(p, Width, Height, 300, 600);
        var front = Layout.CrateCloseUp.Front;
        p.Shadow(new SKRect(front.Left, Layout.CrateCloseUp.Top.Top, front.Right, front.Bottom), blur: 18, dx: 20, dy: 8);
        if (_open)
        {
            OpenLid(p, Layout.CrateCloseUp.OpenLid);
            Inside(p, Layout.CrateCloseUp.Top);
            if (!_emptied) WorkshopCloseUpParts.Axe(p, Layout.CrateCloseUp.Axe);
        }
        else ShutLid(p, Layout.CrateCloseUp.Top);
        // Painted after the inside, so that any straw or part of the axe overlapping the front is
        // hidden behind its boards.
        Front(p, front);
        LockPlate(p, Layout.CrateCloseUp.LockPlate);
        p.Vignette(Width, Height, 80);
    }

    /// <summary>The top face as the trapezoid seen from above: the back edge is narrower.</summary>
    private static SKPoint[] TopFace(SKRect r, float inset = 0) => new[]
    {
        new SKPoint(r.Left + 70 + inset, r.Top + inset * 0.5f), new SKPoint(r.Right - 70 - inset, r.Top + inset * 0.5f),
        new SKPoint(r.Right - inset, r.Bottom), new SKPoint(r.Left + inset, r.Bottom),
    };

    private static void ShutLid(Painter p, SKRect r)
    {
        var face = TopFace(r);
        p.PolygonGradient(Palette.WoodLight, Palette.Wood, face);
        for (var i = 1; i < 4; i++)
        {
            var t = i / 4f;
            // TopFace's corners run back left, back right, front right, front left, so this joins
            // the point at t along the back edge to the one at t along the front, and the seams
            // spread towards the viewer.
            p.Line(face[0].X + (face[1].X - face[0].X) * t, r.Top, face[3].X + (face[2].X - face[3].X) * t, r.Bottom, 2.5f, Palette.WoodDeep);
        }
        // Two battens hold the lid's boards together.
        foreach (var t in new[] { 0.3f, 0.75f })
        {
            var y = r.Top + r.Height * t;
            // The 70 repeats TopFace's back-edge inset, shrinking to 0 at the front: t = 0.3 gives
            // 49, t = 0.75 gives 17.5. Change both together, or the battens stop following the
            // sloping sides.
            var inset = 70 * (1 - t);
            p.Fill(new SKRect(r.Left + inset + 10, y - 10, r.Right - inset - 10, y + 10), Palette.Wood, radius: 3);
        }
    }

    /// <summary>The inside seen over the rim: dark boards and a nest of straw.</summary>
    private static void Inside(Painter p, SKRect r)
    {
        var rim = TopFace(r);
        p.PolygonGradient(Palette.WoodLight, Palette.Wood, rim);
        // An inset of 22 moves the back corners 22 inwards and 11 down but leaves the front
        // corners at r.Bottom, so the rim shows at the back and sides, not along the front.
        var hole = TopFace(r, 22);
        p.PolygonGradient(Palette.Mix(Palette.WoodDeep, Palette.Night, 0.5f), Palette.WoodDeep, hole);
        // The fixed seed lays the straw the same way on each paint; an extra or reordered draw
        // from random changes the straws after it.
        var random = new Random(21);
        for (var i = 0; i < 70; i++)
        {
            var x = r.Left + 60 + (float)random.NextDouble() * (r.Width - 120);
            var y = r.Top + 60 + (float)random.NextDouble() * (r.Height - 70);
            var length = 20 + random.Next(40);
            var angle = random.Next(-40, 40) * MathF.PI / 180;
            p.Line(x, y, x + length * MathF.Cos(angle), y + length * MathF.Sin(angle), 3, Palette.Mix(Palette.Sunflower, Palette.OchreDeep, (float)random.NextDouble() * 0.6f));
        }
    }

    /// <summary>The lid swung up on its back hinges, standing behind the crate.</summary>
    private static void OpenLid(Painter p, SKRect r)
    {
        var lid = new[] { new SKPoint(r.Left + 20, r.Top), new SKPoint(r.Right - 20, r.Top), new SKPoint(r.Right, r.Bottom), new SKPoint(r.Left, r.Bottom) };
        p.PolygonGradient(Palette.Wood, Palette.WoodDeep, lid);
        for (var i = 1; i < 4; i++)
        {
            var t = i / 4f;
            p.Line(lid[0].X + (lid[1].X - lid[0].X) * t, r.Top + 4, lid[3].X + (lid[2].X - lid[3].X) * t, r.Bottom - 4, 2.5f, Palette.WoodDeep);
        }
        foreach (var x in new[] { r.Left + 60, r.Right - 100 })
            p.Fill(new SKRect(x, r.Bottom - 16, x + 40, r.Bottom + 8), Palette.Iron, radius: 3);
    }

    private static void Front(Painter p, SKRect r)
    {
        WorkshopCloseUpParts.Planks(p, r, 4, seed: 61);
        foreach (var x in new[] { r.Left, r.Right - 50 })
            p.Gradient(new SKRect(x, r.Top, x + 50, r.Bottom), Palette.Wood, Palette.WoodDeep, radius: 4);
        // Iron corner brackets, each held by three nails.
        foreach (var (x, y, sx, sy) in new[] { (r.Left, r.Top, 1, 1), (r.Right, r.Top, -1, 1), (r.Left, r.Bottom, 1, -1), (r.Right, r.Bottom, -1, -1) })
        {
            // One L-shaped outline serves the four corners: sx and sy, 1 or -1, turn the offsets
            // towards the crate's middle, so the top right bracket runs to x - 80 and y + 80.
            p.Polygon(Palette.Iron, new SKPoint(x, y), new SKPoint(x + sx * 80, y), new SKPoint(x + sx * 80, y + sy * 22), new SKPoint(x + sx * 22, y + sy * 22),
                new SKPoint(x + sx * 22, y + sy * 80), new SKPoint(x, y + sy * 80));
            foreach (var (nx, ny) in new[] { (11f, 11f), (60f, 11f), (11f, 60f) })
                p.Ellipse(Shapes.Around(new SKPoint(x + sx * nx, y + sy * ny), 9, 9), Palette.IronLight, width: 1.5f);
        }
        // Nail heads where the planks meet the end posts.
        for (var i = 0; i < 4; i++)
        {
            // Heights fall at 1/8, 3/8, 5/8 and 7/8 of the front, and the test below skips those
            // within 90 of either end, clear of the brackets' 80-long arms. A front 400 high would
            // keep 150 and 250.
            var y = r.Top + r.Height * (i + 0.5f) / 4;
            foreach (var x in new[] { r.Left + 25, r.Right - 25 })
                if (y > r.Top + 90 && y < r.Bottom - 90) p.Ellipse(Shapes.Around(new SKPoint(x, y), 8, 8), Palette.Mix(Palette.Iron, Palette.WoodDeep, 0.3f), width: 1);
        }
        // A rope handle on each end, and the shipper's stamp beside the lock.
        foreach (var side in new[] { -1, 1 })
        {
            var x = side < 0 ? r.Left - 2 : r.Right + 2;
            using var rope = new SKPath();
            rope.MoveTo(x, r.Top + 120);
            rope.CubicTo(x + side * 34, r.Top + 130, x + side * 34, r.Top + 200, x, r.Top + 210);
            // The rope is drawn straight on the canvas, so the stroke scale and p.C are applied
            // here by hand.
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10 * p.StrokeScale, StrokeCap = SKStrokeCap.Round, Color = p.C(Palette.OchreLight) };
            p.Canvas.DrawPath(rope, paint);
        }
        var stamp = new SKPoint(r.Left + 105, r.Top + 150);
        p.Ring(Shapes.Around(stamp, 70, 70), 3, Palette.Rose.WithAlpha(150));
        p.Text("No.5", stamp, 20, Palette.Rose.WithAlpha(170));
        p.Text("SUNFLOWER  HOUSE", Shapes.Centre(Layout.CrateCloseUp.Lettering), 34, Palette.WoodDeep.WithAlpha(170));
    }

    /// <summary>
    /// The windows are placed by Dials and not by r, so moving the plate means moving the dials in
    /// Layout too.
    /// </summary>
    private static void LockPlate(Painter p, SKRect r)
    {
        p.Shadow(r, radius: 14, blur: 8, dx: 6, dy: 8);
        p.Gradient(r, Palette.IronLight, Palette.Iron, radius: 14);
        LockParts.Screws(p, r, 14);
        foreach (var dial in Dials) LockParts.DialWindow(p, dial, Palette.Cream);
    }
}
