/*
 * Paints the colour box in one of three states, closed, open with the hammer, or open and empty,
 * chosen by two flags set in the constructor. Paint works from back to front: the shelf, then for
 * an open box the raised lid, the inside, the stay and the hammer, then the front with its dials,
 * and last the closed lid if there is one. Positions derive from the rectangles in
 * Layout.BoxCloseUp, so moving the box there moves its parts, but the dials and the hammer have
 * rectangles of their own.
 */
using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The little colour box close: a sunflower lid and four colour dials on its front; open, the small hammer inside.</summary>
public sealed class BoxCloseUp : Picture
{
    /// <summary>
    /// The four must share one row, since Front sizes the band behind them from the first dial's
    /// top and bottom alone.
    /// </summary>
    private static readonly SKRect[] Dials = { Layout.BoxCloseUp.Dial1, Layout.BoxCloseUp.Dial2, Layout.BoxCloseUp.Dial3, Layout.BoxCloseUp.Dial4 };

    /// <summary>How far back the open box's rim reaches above its front, and how much its back edge narrows.</summary>
    private const float TopDepth = 140;
    /// <summary>
    /// The inside, the raised lid and the stay all use this value, which keeps them joined at the
    /// back edge when it changes.
    /// </summary>
    private const float Narrowing = 40;

    /// <summary>
    /// True whenever _emptied is, as the constructor sets both, so the drawing code can test this
    /// flag alone for an open box.
    /// </summary>
    private readonly bool _open;
    private readonly bool _emptied;

    /// <param name="emptied">Open, with the hammer taken out.</param>
    public BoxCloseUp(bool open = false, bool emptied = false) => (_open, _emptied) = (open || emptied, emptied);

    /// <summary>
    /// _emptied has to be tested first: an emptied box is also open and would otherwise take the
    /// name 3-box-open.
    /// </summary>
    public override string Name => _emptied ? "3-box-empty" : _open ? "3-box-open" : "3-box";
    public override string Folder => "room1";

    public override void Paint(Painter p)
    {
        var box = Layout.BoxCloseUp.Box;
        var body = new SKRect(box.Left, box.Top + 90, box.Right, box.Bottom);
        Shelf(p, box.Bottom);
        if (_open)
        {
            // Ends 2 below the front's top edge, so that Front, painted later, covers the seam.
            var top = new SKRect(body.Left, body.Top - TopDepth, body.Right, body.Top + 2);
            p.Shadow(new SKRect(body.Left, top.Top + Narrowing, body.Right, body.Bottom), radius: 10, blur: 18, dx: 16, dy: 6);
            // The lid is inset 40 - 16 = 24 from the body on each side, which gives it the same
            // overhang of 16 past the narrowed back edge as the closed lid has past the front.
            OpenLid(p, new SKRect(top.Left + Narrowing - 16, top.Top - 130, top.Right - Narrowing + 16, top.Top));
            Inside(p, top);
            Stay(p, new SKPoint(top.Right - Narrowing - 40, top.Top - 60), new SKPoint(top.Right - 44, top.Top + 60));
            if (!_emptied) ItemParts.Placed(p, Layout.BoxCloseUp.Hammer, -10, () => ItemParts.Hammer(p), flatten: 0.5f);
        }
        else p.Shadow(body, radius: 10, blur: 18, dx: 16, dy: 6);
        Front(p, body);
        foreach (var dial in Dials) LockParts.DialWindow(p, dial, Palette.Cream);
        // Comes after Front because it hangs over it: the lid ends at box.Top + 110 and the body
        // starts at box.Top + 90, an overlap of 20 that the darker strip in Lid fills exactly.
        if (!_open) Lid(p, new SKRect(box.Left - 16, box.Top, box.Right + 16, box.Top + 110));
        p.Vignette(Width, Height, 90);
    }

    private void Shelf(Painter p, float standsOn)
    {
        // Skips the backdrop alone; Paint still goes on to draw the box.
        if (p.ObjectOnly) return;
        p.Gradient(new SKRect(0, 0, Width, standsOn), Palette.WoodDeep, Palette.Mix(Palette.WoodDeep, Palette.Wood, 0.5f), outline: false);
        CloseUpParts.Wood(p, new SKRect(-10, standsOn, Width + 10, Height), Palette.WoodLight, Palette.Wood, seed: 44);
        p.Line(0, standsOn, Width, standsOn, 3);
    }

    private static void Front(Painter p, SKRect body)
    {
        p.Gradient(body, Palette.TealLight, Palette.TealDeep, radius: 12);
        var band = new SKRect(body.Left + 24, Dials[0].Top - 22, body.Right - 24, Dials[0].Bottom + 22);
        p.Fill(band, Palette.Mix(Palette.TealDeep, Palette.Ink, 0.3f), radius: 14);
        p.Stroke(Shapes.Inset(band, 6), radius: 10, width: 2, color: Palette.Brass);
        foreach (var x in new[] { body.Left + 70, body.Right - 70 })
            StudyFurniture.SunflowerMedallion(p, new SKPoint(x, body.Bottom - 60), 22);
        p.Fill(Shapes.Around(new SKPoint(body.MidX, body.Bottom - 60), 80, 40), Palette.Brass, radius: 8);
        p.Ellipse(Shapes.Around(new SKPoint(body.MidX, body.Bottom - 60), 16, 16), Palette.BrassDeep, width: 2);
    }

    private static void Lid(Painter p, SKRect lid)
    {
        p.Gradient(lid, Palette.Sunflower, Palette.SunflowerDeep, radius: 14);
        p.Fill(new SKRect(lid.Left, lid.Bottom - 20, lid.Right, lid.Bottom), Palette.SunflowerDeep, radius: 6);
        // Seven flowers leave six gaps, hence the division by 6: the first centre is 60 from the
        // left end and the last 60 from the right.
        for (var i = 0; i < 7; i++)
            RoomParts.Sunflower(p, new SKPoint(lid.Left + 60 + i * (lid.Width - 120) / 6, lid.Top + 42), 20, i * 11);
    }

    /// <summary>The lid swung back on its hinges, its lined inside facing us.</summary>
    private static void OpenLid(Painter p, SKRect r)
    {
        var lid = new[] { new SKPoint(r.Left + 20, r.Top), new SKPoint(r.Right - 20, r.Top), new SKPoint(r.Right, r.Bottom), new SKPoint(r.Left, r.Bottom) };
        p.Shadow(r, blur: 14, dx: 14, dy: 4);
        p.PolygonGradient(Palette.Sunflower, Palette.SunflowerDeep, lid);
        var lining = new[] { new SKPoint(r.Left + 44, r.Top + 20), new SKPoint(r.Right - 44, r.Top + 20), new SKPoint(r.Right - 26, r.Bottom - 16), new SKPoint(r.Left + 26, r.Bottom - 16) };
        p.PolygonGradient(Felt(0.45f), Felt(0.25f), lining);
        foreach (var x in new[] { r.Left + 70, r.Right - 110 })
            p.Fill(new SKRect(x, r.Bottom - 14, x + 40, r.Bottom + 10), Palette.Brass, radius: 3);
    }

    /// <summary>The inside seen over the rim: teal walls and a felt-lined floor.</summary>
    private static void Inside(Painter p, SKRect r)
    {
        p.PolygonGradient(Palette.TealLight, Palette.Teal, WorkshopCloseUpParts.TopFace(r, 0, Narrowing));
        var hole = WorkshopCloseUpParts.TopFace(r, 18, Narrowing);
        p.PolygonGradient(Palette.Mix(Palette.TealDeep, Palette.Night, 0.5f), Palette.TealDeep, hole);
        // The floor starts 28 below the opening's back edge and 12 in from its sides, leaving
        // strips of the darker teal to read as walls. Its front corners keep their height, as the
        // near wall is hidden from us. The corners run back left, back right, front right, front
        // left.
        const float wall = 28, side = 12;
        p.PolygonGradient(Felt(0.35f), Felt(0.1f),
            new SKPoint(hole[0].X + side, hole[0].Y + wall), new SKPoint(hole[1].X - side, hole[1].Y + wall),
            new SKPoint(hole[2].X - side, hole[2].Y), new SKPoint(hole[3].X + side, hole[3].Y));
    }

    /// <summary>The brass stay that holds the lid up, from the lid's side down into the box.</summary>
    private static void Stay(Painter p, SKPoint lid, SKPoint box)
    {
        // The wider line goes first, so 2 units of it remain as an outline on either side of the
        // brass.
        p.Line(lid.X, lid.Y, box.X, box.Y, 9);
        p.Line(lid.X, lid.Y, box.X, box.Y, 5, Palette.Brass);
        foreach (var pivot in new[] { lid, box })
            p.Ellipse(Shapes.Around(pivot, 12, 12), Palette.BrassDeep, width: 2);
    }

    /// <summary>The box's rose felt lining, darkened by <paramref name="shade"/> where the light reaches it less.</summary>
    private static SKColor Felt(float shade) => Palette.Mix(Palette.Mix(Palette.Rose, Palette.Plum, 0.35f), Palette.Night, shade);
}
