using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>
/// An arrow the cabinet lock shows in its dark strip once entered: the same cream arrow over an ink
/// edge as on its ← and → buttons, so the strip plainly repeats what was pressed.
/// </summary>
public sealed class DisplayArrow : Picture
{
    private readonly int _direction;

    public DisplayArrow(int direction) => _direction = direction;

    // Not "arrow_left": sprites are found by name alone, and that name is the turning buttons'.
    public override string Name => _direction < 0 ? "display_arrow_left" : "display_arrow_right";
    public override string Folder => "locks";
    public override int Width => (int)Layout.CabinetCloseUp.Arrow1.Width;
    public override int Height => (int)Layout.CabinetCloseUp.Arrow1.Height;

    public override void Paint(Painter p)
    {
        // A little below the middle: the strip's glint line takes its top.
        var centre = new SKPoint(Width / 2f, Height / 2f + 3);
        var size = Width * 0.6f;
        using (var glow = new SKPaint { IsAntialias = true, Color = p.C(Palette.LampGlow).WithAlpha(50), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) })
            p.Canvas.DrawOval(Shapes.Around(centre, size * 0.9f, size * 0.6f), glow);
        Glyphs.Arrow(p, centre, size, _direction, Palette.Cream, outline: 3);
    }
}
