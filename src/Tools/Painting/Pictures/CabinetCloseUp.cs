using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The wall cabinet close: its doors shut, the arrow lock's ←, ✓ and → buttons under it.</summary>
public sealed class CabinetCloseUp : Picture
{
    public override string Name => "1-cabinet";
    public override string Folder => "room1";

    public override void Paint(Painter p)
    {
        var l = Layout.CabinetCloseUp.Cabinet;
        CloseUpParts.Wall(p, Width, Height);
        Cabinet(p, l);
        LockPanel(p, Layout.CabinetCloseUp.LockPanel);
        p.Vignette(Width, Height);
    }

    private static void Cabinet(Painter p, SKRect r)
    {
        p.Shadow(r, radius: 8, blur: 18, dx: 14, dy: 16);
        p.Gradient(r, Palette.TealLight, Palette.Teal, radius: 10);
        p.Fill(new SKRect(r.Left - 16, r.Top - 8, r.Right + 16, r.Top + 30), Palette.Cream, radius: 6);
        p.Fill(new SKRect(r.Left - 8, r.Bottom - 20, r.Right + 8, r.Bottom), Palette.TealDeep, radius: 4);
        var doors = new SKRect(r.Left + 30, r.Top + 50, r.Right - 30, r.Bottom - 40);
        Door(p, new SKRect(doors.Left, doors.Top, doors.MidX - 5, doors.Bottom), knobOnRight: true);
        Door(p, new SKRect(doors.MidX + 5, doors.Top, doors.Right, doors.Bottom), knobOnRight: false);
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
        foreach (var y in new[] { r.Top + 40, r.Bottom - 40 })
            p.Fill(Shapes.Around(new SKPoint(hingeX, y), 12, 40), Palette.BrassDeep, radius: 3);
    }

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
        LockParts.RoundButton(p, Layout.CabinetCloseUp.CheckButton, Palette.Mix(Palette.Leaf, Palette.Cream, 0.25f), Palette.Leaf, (c, s) => Glyphs.Check(p, c, s * 1.1f, Palette.Cream));
        LockParts.RoundButton(p, Layout.CabinetCloseUp.RightButton, Palette.TealLight, Palette.Teal, (c, s) => Glyphs.Arrow(p, c, s * 1.1f, 1, Palette.Cream, outline: 2.5f));
    }
}
