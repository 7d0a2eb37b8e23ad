using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>
/// A fuse box switch thrown up or down: its plate painted again over the close-up's (which shows the
/// lever at rest in the middle), the lever at the top or the bottom of its slot. The plate stops above
/// the switch's number, so one picture serves all three switches and their numbers show through.
/// </summary>
public sealed class SwitchLever : Picture
{
    private readonly bool _up;

    public SwitchLever(bool up) => _up = up;

    public override string Name => _up ? "switch_up" : "switch_down";
    public override string Folder => "locks";
    public override int Width => (int)Layout.FuseBoxCloseUp.Switch1.Width;
    public override int Height => (int)Layout.FuseBoxCloseUp.Switch1.Height;

    public override void Paint(Painter p)
    {
        // These lengths follow FuseBoxCloseUp's switch, so the plate, slot and marks fall on its own.
        var r = new SKRect(0, 0, Width, Height);
        var slot = new SKRect(r.MidX - 14, r.Top + 60, r.MidX + 14, r.Bottom - 92);
        p.Canvas.Save();
        p.Canvas.ClipRect(new SKRect(r.Left, r.Top, r.Right, r.Bottom - 42));
        p.Gradient(r, Palette.GreyLight, Palette.Grey, radius: 10);
        Mark(p, new SKPoint(r.MidX, r.Top + 30), up: true, Palette.Leaf, lit: _up);
        Mark(p, new SKPoint(r.MidX, r.Bottom - 62), up: false, Palette.Rose, lit: !_up);
        p.Fill(slot, Palette.Night, radius: 14);
        Lever(p, new SKPoint(r.MidX, _up ? slot.Top + 34 : slot.Bottom - 30));
        p.Canvas.Restore();
    }

    /// <summary>The ▲ or ▼ by the slot; the one the lever is thrown towards glows a little.</summary>
    private static void Mark(Painter p, SKPoint centre, bool up, SKColor colour, bool lit)
    {
        if (lit) p.Glow(centre, 20, Palette.Mix(colour, SKColors.White, 0.4f).WithAlpha(150));
        Glyphs.Triangle(p, centre, 28, up, lit ? Palette.Mix(colour, SKColors.White, 0.2f) : colour);
    }

    /// <summary>The lever as the close-up draws it at rest, its knob a little foreshortened by the throw.</summary>
    private static void Lever(Painter p, SKPoint c)
    {
        p.ShadowEllipse(Shapes.Around(new SKPoint(c.X + 5, c.Y + 8), 58, 52), blur: 5);
        p.Fill(Shapes.Around(c, 70, 26), Palette.IronLight, radius: 8);
        p.Line(c.X, c.Y, c.X, c.Y + 6, 18, Palette.Iron);
        p.Ellipse(Shapes.Around(new SKPoint(c.X, c.Y - 4), 58, 52), Palette.Rose);
        p.Ellipse(Shapes.Around(new SKPoint(c.X - 8, c.Y - 13), 16, 11), Palette.Cream.WithAlpha(150), outline: false);
    }
}
