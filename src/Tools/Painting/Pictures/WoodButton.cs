/*
 * Paints a wooden plate with its shadow and an inset brass line, all measured from one rectangle.
 */
using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The rounded wooden plate behind a menu or dialog button.</summary>
public sealed class WoodButton : Picture
{
    public override string Name => "button_wood";
    public override string Folder => "ui";
    public override int Width => 320;
    public override int Height => 96;

    public override void Paint(Painter p)
    {
        // The plate spans 6 to 310 across and 6 to 84 down, leaving more room at the right and
        // bottom, where the shadow is shifted.
        var plate = new SKRect(6, 6, Width - 10, Height - 12);
        p.Shadow(plate, radius: 26, blur: 4, dx: 3, dy: 5);
        p.Gradient(plate, Palette.WoodLight, Palette.Wood, radius: 26);
        p.Stroke(new SKRect(plate.Left + 8, plate.Top + 8, plate.Right - 8, plate.Bottom - 8), radius: 20, width: 2f, color: Palette.Brass);
    }
}
