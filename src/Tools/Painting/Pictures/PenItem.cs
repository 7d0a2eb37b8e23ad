/*
 * Paints the pen lying level around y = 100 on a 200 x 200 picture, and hands that drawing to
 * ItemParts.Tilted as a callback with -40. Coordinates inside the callback are those of the level
 * pen.
 */
using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The ultraviolet pen: a violet barrel with a glowing lens at its tip.</summary>
public sealed class PenItem : Picture
{
    public override string Name => "PEN";
    public override string Folder => "items";
    public override int Width => 200;
    public override int Height => 200;

    public override void Paint(Painter p) => ItemParts.Tilted(p, -40, () =>
    {
        var barrel = new SKRect(30, 86, 150, 114);
        // Drawn first, so that the cone and lens lie over the glow.
        p.Glow(new SKPoint(176, 100), 30, Palette.GlassViolet.WithAlpha(150));
        p.Polygon(Palette.GreyLight, new SKPoint(148, 88), new SKPoint(166, 92), new SKPoint(166, 108), new SKPoint(148, 112));
        p.Ellipse(new SKRect(162, 92, 176, 108), Palette.Mix(Palette.GlassViolet, SKColors.White, 0.5f), width: 2);
        // The barrel ends at x 150 and the cone starts at 148, so it covers the joint.
        ItemParts.Rod(p, barrel, Palette.Mix(Palette.GlassViolet, Palette.Cream, 0.25f), Palette.Plum);
        p.Fill(new SKRect(42, 80, 94, 88), Palette.GreyLight, radius: 3);
        p.Fill(new SKRect(22, 88, 40, 112), Palette.Plum, radius: 6);
        p.Fill(new SKRect(110, 86, 116, 114), Palette.GreyLight, outline: false);
    });
}
