/*
 * Paints the axe lying level, haft to the left and blade to the right, and leaves the turn of -45
 * and the scale of 0.8 to ItemParts.Tilted, so the coordinates below are those of the unturned
 * axe.
 */
using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The axe: a long wooden haft and a steel head with a bright edge.</summary>
public sealed class AxeItem : Picture
{
    public override string Name => "ONO";
    public override string Folder => "items";
    public override int Width => 200;
    public override int Height => 200;

    public override void Paint(Painter p) => ItemParts.Tilted(p, -45, () =>
    {
        ItemParts.Rod(p, new SKRect(8, 92, 170, 110), Palette.WoodLight, Palette.WoodDeep, radius: 9);
        p.Fill(new SKRect(10, 90, 40, 112), Palette.Rose, radius: 9);
        using var head = new SKPath();
        head.MoveTo(130, 84);
        head.LineTo(158, 84);
        head.QuadTo(176, 60, 192, 40);
        head.QuadTo(200, 100, 192, 160);
        head.QuadTo(176, 140, 158, 116);
        head.LineTo(130, 116);
        head.Close();
        p.PathGradient(head, Palette.IronLight, Palette.Iron);
        // Follows the blade's curve 4 units further in: halfway down, the blade reaches x = 196
        // and this line x = 192, so the 5-wide stroke stays on the steel.
        using var edge = new SKPath();
        edge.MoveTo(188, 46);
        edge.QuadTo(196, 100, 188, 154);
        using var bright = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = p.C(Palette.Plaster) };
        p.Canvas.DrawPath(edge, bright);
        p.Fill(new SKRect(132, 88, 156, 112), Palette.Iron, radius: 3);
    }, scale: 0.8f);
}
