using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The wall cabinet close: the arrow lock's ←, ✓ and → buttons under it; open, the binoculars on its shelf.</summary>
public sealed class CabinetCloseUp : Picture
{
    /// <summary>How far the open doors' free edges reach out past their hinges.</summary>
    private const float DoorSwing = 100;

    private readonly bool _open;
    private readonly bool _emptied;

    /// <param name="emptied">Open, with the binoculars taken off the shelf.</param>
    public CabinetCloseUp(bool open = false, bool emptied = false) => (_open, _emptied) = (open || emptied, emptied);

    public override string Name => _emptied ? "1-cabinet-empty" : _open ? "1-cabinet-open" : "1-cabinet";
    public override string Folder => "room1";

    public override void Paint(Painter p)
    {
        var l = Layout.CabinetCloseUp.Cabinet;
        CloseUpParts.Wall(p, Width, Height);
        Carcass(p, l);
        var doors = new SKRect(l.Left + 30, l.Top + 50, l.Right - 30, l.Bottom - 40);
        if (_open)
        {
            Inside(p, doors);
            if (!_emptied) ItemParts.Placed(p, Layout.CabinetCloseUp.Binoculars, 0, () => ItemParts.Binoculars(p));
            OpenDoor(p, doors.Left, doors.Top, doors.Bottom, -1);
            OpenDoor(p, doors.Right, doors.Top, doors.Bottom, 1);
        }
        else
        {
            Door(p, new SKRect(doors.Left, doors.Top, doors.MidX - 5, doors.Bottom), knobOnRight: true);
            Door(p, new SKRect(doors.MidX + 5, doors.Top, doors.Right, doors.Bottom), knobOnRight: false);
        }
        LockPanel(p, Layout.CabinetCloseUp.LockPanel);
        p.Vignette(Width, Height);
    }

    private static void Carcass(Painter p, SKRect r)
    {
        p.Shadow(r, radius: 8, blur: 18, dx: 14, dy: 16);
        p.Gradient(r, Palette.TealLight, Palette.Teal, radius: 10);
        p.Fill(new SKRect(r.Left - 16, r.Top - 8, r.Right + 16, r.Top + 30), Palette.Cream, radius: 6);
        p.Fill(new SKRect(r.Left - 8, r.Bottom - 20, r.Right + 8, r.Bottom), Palette.TealDeep, radius: 4);
    }

    private static void Door(Painter p, SKRect r, bool knobOnRight)
    {
        p.Gradient(r, Palette.Teal, Palette.TealDeep, radius: 6);
        var panel = Shapes.Inset(r, 24);
        p.Stroke(panel, radius: 8, width: 2.5f, color: Palette.TealLight);
        StudyFurniture.SunflowerMedallion(p, new SKPoint(panel.MidX, panel.Top + 70), 30);
        var knob = new SKPoint(knobOnRight ? r.Right - 26 : r.Left + 26, r.MidY + 40);
        p.ShadowEllipse(Shapes.Around(new SKPoint(knob.X + 4, knob.Y + 6), 30, 30), blur: 4);
        p.Ellipse(Shapes.Around(knob, 28, 28), Palette.Brass, width: 2);
        p.Ellipse(Shapes.Around(new SKPoint(knob.X - 3, knob.Y - 4), 10, 8), Palette.Cream, outline: false);
        // Little butterfly hinges on the outer edge.
        var hingeX = knobOnRight ? r.Left - 2 : r.Right + 2;
        Hinges(p, hingeX, r.Top, r.Bottom);
    }

    private static void Hinges(Painter p, float x, float top, float bottom)
    {
        foreach (var y in new[] { top + 40, bottom - 40 })
            p.Fill(Shapes.Around(new SKPoint(x, y), 12, 40), Palette.BrassDeep, radius: 3);
    }

    /// <summary>
    /// A door swung wide on its hinge at <paramref name="hingeX"/>, its inside facing us; <paramref name="side"/>
    /// is -1 for the left door, 1 for the right. The free edge is nearer us, so it stands taller.
    /// </summary>
    private static void OpenDoor(Painter p, float hingeX, float top, float bottom, int side)
    {
        var edge = hingeX + side * DoorSwing;
        const float rise = 26;
        var face = new[] { new SKPoint(hingeX, top), new SKPoint(edge, top - rise), new SKPoint(edge, bottom + rise), new SKPoint(hingeX, bottom) };
        p.Shadow(new SKRect(MathF.Min(hingeX, edge), top, MathF.Max(hingeX, edge), bottom), blur: 14, dx: 14, dy: 12);
        // The light comes from the left, so the right door's inside catches it and the left one's is in its own shade.
        var lit = side > 0;
        p.PolygonGradient(lit ? Palette.Teal : Palette.Mix(Palette.Teal, Palette.TealDeep, 0.6f), lit ? Palette.TealDeep : Palette.Mix(Palette.TealDeep, Palette.Ink, 0.2f), face);
        var inset = DoorSwing * 0.2f;
        using var panel = Shapes.Polygon(
            new SKPoint(hingeX + side * inset, top + 24 - rise * 0.2f), new SKPoint(edge - side * inset, top + 24 - rise * 0.8f),
            new SKPoint(edge - side * inset, bottom - 24 + rise * 0.8f), new SKPoint(hingeX + side * inset, bottom - 24 + rise * 0.2f));
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, StrokeJoin = SKStrokeJoin.Round, Color = p.C(Palette.TealLight) };
        p.Canvas.DrawPath(panel, line);
        // The door's own thickness shows along its free edge.
        p.Polygon(Palette.TealLight, new SKPoint(edge, top - rise), new SKPoint(edge + side * 8, top - rise + 2), new SKPoint(edge + side * 8, bottom + rise - 2), new SKPoint(edge, bottom + rise));
        Hinges(p, hingeX, top, bottom);
    }

    /// <summary>The bare wood inside: a shelf across the middle for the binoculars, a few painting things below.</summary>
    private static void Inside(Painter p, SKRect r)
    {
        var back = new SKRect(r.Left + 26, r.Top + 20, r.Right - 26, r.Bottom - 16);
        p.Fill(r, Palette.Mix(Palette.WoodDeep, Palette.Night, 0.45f), radius: 4);
        // The light comes from the left: the left wall is in its own shade, the right one catches it.
        p.Polygon(Palette.Mix(Palette.WoodDeep, Palette.Night, 0.25f), new SKPoint(r.Left, r.Top), new SKPoint(back.Left, back.Top), new SKPoint(back.Left, back.Bottom), new SKPoint(r.Left, r.Bottom));
        p.Polygon(Palette.Wood, new SKPoint(r.Right, r.Top), new SKPoint(back.Right, back.Top), new SKPoint(back.Right, back.Bottom), new SKPoint(r.Right, r.Bottom));
        p.Polygon(Palette.Mix(Palette.Wood, Palette.WoodLight, 0.4f), new SKPoint(r.Left, r.Bottom), new SKPoint(back.Left, back.Bottom), new SKPoint(back.Right, back.Bottom), new SKPoint(r.Right, r.Bottom));
        CloseUpParts.Wood(p, back, Palette.Mix(Palette.WoodDeep, Palette.Night, 0.2f), Palette.Mix(Palette.WoodDeep, Palette.Wood, 0.4f), seed: 17, horizontal: false);
        p.Stroke(back);
        var shelf = ShelfTop;
        p.Shadow(new SKRect(back.Left, shelf, back.Right, shelf + 14), blur: 8, dx: 0, dy: 10);
        p.Polygon(Palette.Mix(Palette.WoodLight, Palette.OchreLight, 0.3f), new SKPoint(back.Left, shelf - 8), new SKPoint(back.Right, shelf - 8), new SKPoint(r.Right, shelf), new SKPoint(r.Left, shelf));
        p.Fill(new SKRect(r.Left, shelf, r.Right, shelf + 18), Palette.WoodLight);
        StudyFurniture.BrushJar(p, new SKRect(back.Right - 96, shelf - 150, back.Right - 30, shelf - 4));
        var floor = new SKRect(back.Left, shelf + 18, back.Right, back.Bottom + 6);
        BookshelfParts.LyingStack(p, floor, back.Left + 14, 170, 4, seed: 12);
        var tin = new SKRect(back.Right - 120, floor.Bottom - 70, back.Right - 40, floor.Bottom);
        p.Gradient(tin, Palette.GreyLight, Palette.Grey, radius: 4);
        p.Fill(new SKRect(tin.Left, tin.Top + 20, tin.Right, tin.Top + 44), Palette.Sunflower);
    }

    /// <summary>Where the shelf's front edge runs, the binoculars standing just behind it.</summary>
    private static float ShelfTop => Layout.CabinetCloseUp.Binoculars.Bottom + 4;

    private static void LockPanel(Painter p, SKRect r)
    {
        var l = Layout.CabinetCloseUp.Cabinet;
        p.Fill(new SKRect(r.MidX - 60, l.Bottom - 4, r.MidX - 36, r.Top + 20), Palette.GreyDeep);
        p.Fill(new SKRect(r.MidX + 36, l.Bottom - 4, r.MidX + 60, r.Top + 20), Palette.GreyDeep);
        p.Shadow(r, radius: 18, blur: 12, dx: 10, dy: 12);
        p.Gradient(r, Palette.GreyLight, Palette.Grey, radius: 18);
        LockParts.Screws(p, r, 16);
        var display = Layout.CabinetCloseUp.Display;
        p.Gradient(display, Palette.Ink, Palette.Mix(Palette.Ink, Palette.TealDeep, 0.4f), radius: 10);
        p.Line(display.Left + 14, display.Top + 10, display.Right - 60, display.Top + 10, 3, Palette.GreyDeep);
        LockParts.RoundButton(p, Layout.CabinetCloseUp.LeftButton, Palette.TealLight, Palette.Teal, (c, s) => Glyphs.Arrow(p, c, s * 1.1f, -1, Palette.Cream, outline: 2.5f));
        LockParts.CheckButton(p, Layout.CabinetCloseUp.CheckButton);
        LockParts.RoundButton(p, Layout.CabinetCloseUp.RightButton, Palette.TealLight, Palette.Teal, (c, s) => Glyphs.Arrow(p, c, s * 1.1f, 1, Palette.Cream, outline: 2.5f));
    }
}
