/*
 * Paints the screwdriver lying level along y = 100, the middle of its 200-pixel square, and leaves
 * the slant to ItemParts.Tilted. Coordinates inside the callback are therefore those of the
 * untilted tool.
 */
using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The screwdriver: a ribbed sunflower-yellow handle and a steel shaft.</summary>
public sealed class DriverItem : Picture
{
    public override string Name => "DRIVER";
    public override string Folder => "items";
    public override int Width => 200;
    public override int Height => 200;

    public override void Paint(Painter p) => ItemParts.Tilted(p, -40, () =>
    {
        ItemParts.Rod(p, new SKRect(92, 93, 182, 107), Palette.GreyLight, Palette.GreyDeep, radius: 4);
        p.Polygon(Palette.GreyLight, new SKPoint(180, 93), new SKPoint(190, 96), new SKPoint(190, 104), new SKPoint(180, 107));
        var handle = new SKRect(14, 80, 98, 120);
        ItemParts.Rod(p, handle, Palette.Sunflower, Palette.SunflowerDeep, radius: 16);
        // Gives ribs at x = 30, 44, 58, 72 and 86.
        for (var x = 30f; x < 90; x += 14)
            p.Line(x, handle.Top + 8, x, handle.Bottom - 8, 2, Palette.SunflowerDeep);
        // Covers the joint where the handle overlaps the shaft.
        p.Fill(new SKRect(94, 88, 104, 112), Palette.Teal, radius: 3);
    });
}
