using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The camera control offered over a dark corner: a little camera with a flash, on wood.</summary>
public sealed class CameraButton : Picture
{
    public override string Name => "camera";
    public override string Folder => "ui";
    public override int Width => 140;
    public override int Height => 140;

    public override void Paint(Painter p)
    {
        var face = UiParts.WoodenRoundButton(p, new SKRect(6, 4, 132, 130));
        var c = new SKPoint(face.MidX, face.MidY + face.Height * 0.03f);
        var body = new SKRect(c.X - 36, c.Y - 20, c.X + 36, c.Y + 26);
        p.Fill(new SKRect(c.X - 14, body.Top - 11, c.X + 14, body.Top + 2), Palette.GreyDeep, radius: 3);
        p.Fill(body, Palette.GreyLight, radius: 8);
        p.Ellipse(Shapes.Around(new SKPoint(c.X, c.Y + 3), 17, 17), Palette.GreyDeep);
        p.Ellipse(Shapes.Around(new SKPoint(c.X, c.Y + 3), 10, 10), Palette.Teal);
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(150) };
        p.Canvas.DrawOval(Shapes.Around(new SKPoint(c.X - 4, c.Y - 1), 3.5f, 4.5f), shine);
        // The flash, lit: what the tap will do.
        var flash = new SKPoint(body.Right - 11, body.Top + 8);
        p.Glow(flash, 16, Palette.Sunflower.WithAlpha(150));
        p.Ellipse(Shapes.Around(flash, 5, 4), Palette.Sunflower, width: 1.5f);
    }
}
