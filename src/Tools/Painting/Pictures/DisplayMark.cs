using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>
/// A mark the toolbox lock shows in its input strip once its key is pressed. The strip is dark glass,
/// so the mark is stamped in pale cream over an ink edge, like the arrows on the study's buttons.
/// </summary>
public sealed class DisplayMark : Picture
{
    /// <summary>The marks' names in the lock's order (0 ○, 1 △, 2 □, 3 ☆).</summary>
    public static readonly string[] Names = { "circle", "triangle", "square", "star" };

    private readonly int _mark;

    public DisplayMark(int mark) => _mark = mark;

    public override string Name => "mark_" + Names[_mark];
    public override string Folder => "locks";
    public override int Width => (int)Layout.ToolboxCloseUp.Mark1.Width;
    public override int Height => (int)Layout.ToolboxCloseUp.Mark1.Height;

    public override void Paint(Painter p)
    {
        var size = Height * 0.62f;
        // The star's points reach further than the others' sides; shrinking it a little evens their weight.
        if (_mark == 3) size *= 0.92f;
        var centre = new SKPoint(Width / 2f, Height / 2f + (_mark == 1 ? 3 : 0));
        using var path = Marks.Path(_mark, centre, size);
        using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.2f, StrokeJoin = SKStrokeJoin.Round, Color = p.C(Palette.LampGlow).WithAlpha(70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
        p.Canvas.DrawPath(path, glow);
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.17f, StrokeJoin = SKStrokeJoin.Round, Color = p.C(Palette.Ink) };
        p.Canvas.DrawPath(path, ink);
        using var stamp = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.1f, StrokeJoin = SKStrokeJoin.Round, Color = p.C(Palette.Cream) };
        p.Canvas.DrawPath(path, stamp);
    }
}
