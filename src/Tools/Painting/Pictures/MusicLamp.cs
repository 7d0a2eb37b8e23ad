using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The music switch's lamp: a note on a lit sunflower plate while music plays, the same note greyed and struck through when it is off.</summary>
public sealed class MusicLamp(bool on) : Picture
{
    public override string Name => on ? "music_on" : "music_off";
    public override string Folder => "ui";
    public override int Width => 64;
    public override int Height => 64;

    public override void Paint(Painter p)
    {
        var plate = new SKRect(3, 3, 61, 61);
        p.Ellipse(plate, on ? Palette.Sunflower : Palette.GreyLight, width: 2.5f);
        var ink = on ? Palette.Ink : Palette.Grey;
        // A quaver: an oval head, its stem and its flag.
        p.Canvas.Save();
        p.Canvas.RotateDegrees(-20, 26, 44);
        p.Ellipse(Shapes.Around(new SKPoint(26, 44), 18, 13), ink, outline: false);
        p.Canvas.Restore();
        p.Line(34, 42, 34, 16, 4, ink);
        using var flag = new SKPath();
        flag.MoveTo(34, 16);
        flag.CubicTo(44, 20, 48, 28, 42, 36);
        p.Canvas.DrawPath(flag, new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round, Color = p.C(ink) });
        if (!on) p.Line(14, 50, 50, 14, 5, Palette.Rose);
    }
}
