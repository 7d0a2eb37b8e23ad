using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The fuse box close: its cover held by four screws; with the cover off, three lever switches, all drawn at rest so the lock can paint where each one stands.</summary>
public sealed class FuseBoxCloseUp : Picture
{
    private static readonly SKRect[] Screws = { Layout.FuseBoxCloseUp.Screw1, Layout.FuseBoxCloseUp.Screw2, Layout.FuseBoxCloseUp.Screw3, Layout.FuseBoxCloseUp.Screw4 };
    private static readonly SKRect[] Switches = { Layout.FuseBoxCloseUp.Switch1, Layout.FuseBoxCloseUp.Switch2, Layout.FuseBoxCloseUp.Switch3 };

    private readonly bool _open;

    public FuseBoxCloseUp(bool open = false) => _open = open;

    public override string Name => _open ? "8-fusebox-open" : "8-fusebox";
    public override string Folder => "room2";

    public override void Paint(Painter p)
    {
        WorkshopCloseUpParts.Wall(p, Width, Height, 930, 930);
        SteelBox(p, Layout.FuseBoxCloseUp.Body);
        if (_open)
        {
            Recess(p, Layout.FuseBoxCloseUp.Cover);
            for (var i = 0; i < Switches.Length; i++) LeverSwitch(p, Switches[i], i + 1);
        }
        else Cover(p, Layout.FuseBoxCloseUp.Cover);
        p.Vignette(Width, Height, 80);
    }

    /// <summary>The grey steel box fed by a conduit from the ceiling.</summary>
    private static void SteelBox(Painter p, SKRect r)
    {
        p.Line(r.MidX, r.Top, r.MidX, -10, 26, Palette.Iron);
        p.Line(r.MidX - 6, r.Top, r.MidX - 6, -10, 4, Palette.IronLight);
        p.Shadow(r, radius: 12, blur: 18, dx: 16, dy: 14);
        p.Gradient(r, Palette.IronLight, Palette.Iron, radius: 12);
    }

    /// <summary>The pale cover plate: a lightning bolt, a teal label, a screw in each corner.</summary>
    private static void Cover(Painter p, SKRect r)
    {
        p.Shadow(r, radius: 8, blur: 6, dx: 4, dy: 6);
        p.Gradient(r, Palette.GreyLight, Palette.Grey, radius: 8);
        p.Stroke(Shapes.Inset(r, 30), radius: 6, width: 2, color: Palette.GreyDeep);
        foreach (var screw in Screws) LockParts.Screw(p, Shapes.Centre(screw), 18);
        var c = new SKPoint(r.MidX, r.MidY - 60);
        p.Polygon(Palette.Sunflower,
            new SKPoint(c.X + 36, c.Y - 150), new SKPoint(c.X - 70, c.Y + 16), new SKPoint(c.X - 6, c.Y + 16),
            new SKPoint(c.X - 38, c.Y + 150), new SKPoint(c.X + 70, c.Y - 22), new SKPoint(c.X + 6, c.Y - 22));
        // Louvres to let the heat out, and a row of rivets down each side.
        for (var y = r.Top + 70; y < r.Top + 170; y += 20)
            p.Fill(new SKRect(r.Right - 150, y, r.Right - 60, y + 8), Palette.GreyDeep, radius: 4, outline: false);
        foreach (var x in new[] { r.Left + 14, r.Right - 14 })
            for (var y = r.Top + 140; y < r.Bottom - 120; y += 70)
                p.Ellipse(Shapes.Around(new SKPoint(x, y), 9, 9), Palette.GreyLight, width: 1);
        var label = new SKRect(r.MidX - 140, r.Bottom - 190, r.MidX + 140, r.Bottom - 120);
        p.Fill(label, Palette.Teal, radius: 6);
        p.Text("FUSES", Shapes.Centre(label), 40, Palette.Cream);
    }

    /// <summary>The box's inside once the cover is off: a dark recess with a row of fuses and empty screw holes.</summary>
    private static void Recess(Painter p, SKRect r)
    {
        p.Gradient(r, Palette.Mix(Palette.Iron, Palette.Night, 0.55f), Palette.Mix(Palette.Iron, Palette.Night, 0.3f), radius: 8);
        foreach (var screw in Screws) p.Ellipse(Shapes.Around(Shapes.Centre(screw), 18, 18), Palette.Night, width: 2);
        for (var i = 0; i < 5; i++)
        {
            var fuse = Shapes.Column(new SKRect(r.Left + 120, r.Top + 40, r.Right - 120, r.Top + 120), i, 5, 20);
            p.Gradient(Shapes.Inset(fuse, 0, 14), Palette.Cream, Palette.GreyLight, radius: 6);
            p.Fill(new SKRect(fuse.Left + 8, fuse.Top, fuse.Right - 8, fuse.Top + 16), Palette.Brass, radius: 3);
            p.Fill(new SKRect(fuse.Left + 8, fuse.Bottom - 16, fuse.Right - 8, fuse.Bottom), Palette.Brass, radius: 3);
        }
        // The brass rail the fuses clip onto, and the wires from the fuses down to the levers and out.
        p.Fill(new SKRect(r.Left + 100, r.Top + 74, r.Right - 100, r.Top + 86), Palette.BrassDeep, radius: 3);
        var wires = new[] { Palette.Rose, Palette.Teal, Palette.Sunflower };
        for (var i = 0; i < Switches.Length; i++)
        {
            var lever = Switches[i];
            var from = new SKPoint(r.Left + 160 + i * 90, r.Top + 122);
            using var wire = new SKPath();
            wire.MoveTo(from);
            wire.CubicTo(from.X, from.Y + 40, lever.MidX, lever.Top - 60, lever.MidX, lever.Top + 2);
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6 * p.StrokeScale, StrokeCap = SKStrokeCap.Round, Color = p.C(wires[i]) };
            p.Canvas.DrawPath(wire, paint);
        }
        p.Line(r.Left + 40, r.Bottom - 110, r.Right - 40, r.Bottom - 110, 6, Palette.Rose);
        p.Line(r.Left + 40, r.Bottom - 90, r.Right - 40, r.Bottom - 90, 6, Palette.Teal);
        // Screw terminals along the bottom bus, and a warning sticker.
        for (var x = r.Left + 70; x < r.Right - 60; x += 48)
            LockParts.Screw(p, new SKPoint(x, r.Bottom - 100), 7);
        var warn = new SKPoint(r.Left + 60, r.Bottom - 40);
        p.Polygon(Palette.Sunflower, new SKPoint(warn.X, warn.Y - 26), new SKPoint(warn.X + 28, warn.Y + 20), new SKPoint(warn.X - 28, warn.Y + 20));
        p.Polygon(Palette.Ink, new SKPoint(warn.X + 3, warn.Y - 14), new SKPoint(warn.X - 7, warn.Y + 4), new SKPoint(warn.X, warn.Y + 4), new SKPoint(warn.X - 4, warn.Y + 16),
            new SKPoint(warn.X + 7, warn.Y - 2), new SKPoint(warn.X, warn.Y - 2));
    }

    /// <summary>One lever switch on its plate: ▲ above, ▼ below, the lever sticking straight out at rest in the middle.</summary>
    private static void LeverSwitch(Painter p, SKRect r, int number)
    {
        p.Shadow(r, radius: 10, blur: 6, dx: 4, dy: 6);
        p.Gradient(r, Palette.GreyLight, Palette.Grey, radius: 10);
        Glyphs.Triangle(p, new SKPoint(r.MidX, r.Top + 30), 28, up: true, Palette.Leaf);
        Glyphs.Triangle(p, new SKPoint(r.MidX, r.Bottom - 62), 28, up: false, Palette.Rose);
        var slot = new SKRect(r.MidX - 14, r.Top + 60, r.MidX + 14, r.Bottom - 92);
        p.Fill(slot, Palette.Night, radius: 14);
        var c = new SKPoint(r.MidX, slot.MidY);
        p.Fill(Shapes.Around(c, 70, 26), Palette.IronLight, radius: 8);
        p.Line(c.X, c.Y, c.X, c.Y + 6, 18, Palette.Iron);
        p.Ellipse(Shapes.Around(new SKPoint(c.X, c.Y - 4), 58, 58), Palette.Rose);
        p.Ellipse(Shapes.Around(new SKPoint(c.X - 8, c.Y - 14), 16, 12), Palette.Cream.WithAlpha(150), outline: false);
        p.Text(new string('I', number), new SKPoint(r.MidX, r.Bottom - 24), 30, Palette.InkSoft);
    }
}
