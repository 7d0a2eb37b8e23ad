/*
 * Paints the hint button by laying a lightbulb over the round face that UiParts.WoodenRoundButton
 * returns. The bulb's main measures are fractions of that face, so it follows a change of the
 * button's size, and its parts are layered from the glow up to the shine.
 */
using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The hint button: a glowing lightbulb on wood.</summary>
public sealed class HintButton : Picture
{
    public override string Name => "hint";
    public override string Folder => "ui";
    public override int Width => 100;
    public override int Height => 100;

    public override void Paint(Painter p)
    {
        var face = UiParts.WoodenRoundButton(p, new SKRect(5, 3, 93, 91));
        // The centre sits above the middle to make room for the neck. On a face 80 across, the
        // bulb reaches 24 above the middle and the neck about 21 below it.
        var c = new SKPoint(face.MidX, face.MidY - face.Height * 0.08f);
        var r = face.Width * 0.22f;
        p.Glow(c, r * 2.2f, Palette.Sunflower.WithAlpha(120));
        using var bulb = new SKPath();
        bulb.AddCircle(c.X, c.Y, r);
        p.Path(bulb, Palette.Sunflower, width: 2.5f);
        var neck = new SKRect(c.X - r * 0.45f, c.Y + r * 0.75f, c.X + r * 0.45f, c.Y + r * 1.55f);
        // This taper covers the lower edge of the round bulb and runs 4 into the neck, which is
        // painted over its end.
        p.Polygon(Palette.Sunflower, new SKPoint(c.X - r * 0.7f, c.Y + r * 0.6f), new SKPoint(c.X + r * 0.7f, c.Y + r * 0.6f), new SKPoint(neck.Right, neck.Top + 4), new SKPoint(neck.Left, neck.Top + 4));
        p.Fill(neck, Palette.GreyLight, radius: 3);
        p.Line(neck.Left + 2, neck.MidY, neck.Right - 2, neck.MidY, 1.5f);
        p.Line(c.X - r * 0.3f, c.Y + r * 0.3f, c.X, c.Y - r * 0.2f, 2, Palette.SunflowerDeep);
        p.Line(c.X, c.Y - r * 0.2f, c.X + r * 0.3f, c.Y + r * 0.3f, 2, Palette.SunflowerDeep);
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(140) };
        p.Canvas.DrawOval(Shapes.Around(new SKPoint(c.X - r * 0.4f, c.Y - r * 0.4f), r * 0.35f, r * 0.45f), shine);
    }
}
