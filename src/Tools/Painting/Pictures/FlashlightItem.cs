/*
 * Paints the flashlight level along y = 100 with its lens to the right, and ItemParts.Tilted
 * slants the whole. Later shapes overlap earlier ones to hide the joints.
 */
using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The flashlight: a teal body, a flared brass head and a round lens.</summary>
public sealed class FlashlightItem : Picture
{
    public override string Name => "LIGHT";
    public override string Folder => "items";
    public override int Width => 200;
    public override int Height => 200;

    public override void Paint(Painter p) => ItemParts.Tilted(p, -35, () =>
    {
        ItemParts.Rod(p, new SKRect(18, 84, 132, 116), Palette.TealLight, Palette.TealDeep, radius: 10);
        for (var x = 30f; x < 70; x += 10)
            p.Line(x, 88, x, 112, 2, Palette.TealDeep);
        p.Fill(new SKRect(92, 78, 112, 88), Palette.Sunflower, radius: 4);
        // Starts at the body's own height, 84 to 116, and flares to 66 to 134, the height of the
        // lens that covers its open end.
        p.PolygonGradient(Palette.Brass, Palette.BrassDeep, new SKPoint(128, 84), new SKPoint(168, 66), new SKPoint(168, 134), new SKPoint(128, 116));
        p.Ellipse(new SKRect(158, 66, 182, 134), Palette.Cream, width: 3);
        p.Ellipse(new SKRect(163, 76, 177, 124), Palette.OchreLight, width: 1.2f);
    });
}
