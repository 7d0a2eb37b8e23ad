/*
 * Paints the firewood log lying on its side, tilted as a whole. The body is a plain rectangle, and
 * the two ellipses painted after it hide its square ends, which is what makes it look round.
 */
using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>A short log of firewood: bark along its length, growth rings on its cut end.</summary>
public sealed class LogItem : Picture
{
    public override string Name => "WOOD";
    public override string Folder => "items";
    public override int Width => 200;
    public override int Height => 200;

    public override void Paint(Painter p) => ItemParts.Tilted(p, -18, () =>
    {
        var body = new SKRect(30, 64, 160, 136);
        p.Gradient(body, Palette.WoodLight, Palette.WoodDeep, radius: 6);
        for (var i = 0; i < 5; i++)
        {
            var y = body.Top + 12 + i * 12;
            // The grain lines shorten as they go down, from 38 to 150 for the first to 66 to 130
            // for the fifth, so the bark doesn't look ruled.
            CloseUpParts.Pencil(p, new SKPoint(body.Left + 8 + i * 7, y), new SKPoint(body.Right - 10 - i * 5, y + 2), wobble: 3, width: 2, colour: Palette.WoodDeep);
        }
        p.Ellipse(new SKRect(12, 64, 48, 136), Palette.WoodDeep, width: 2.5f);
        var end = new SKRect(140, 62, 184, 138);
        p.Ellipse(end, Palette.OchreLight, width: 2.5f);
        // The insets shrink the 44 by 76 end in step, to 33 by 58 and finally 11 by 22, so the
        // rings keep roughly its shape.
        for (var k = 1; k <= 3; k++)
            p.Ellipse(Shapes.Inset(end, k * 5.5f, k * 9f), SKColors.Transparent, width: 1.5f);
        p.Line(end.MidX, end.MidY, end.MidX + 8, end.Top + 10, 1.5f, Palette.OchreDeep);
        p.Line(60, 64, 52, 50, 5, Palette.WoodDeep);
        p.Ellipse(Shapes.Around(new SKPoint(50, 46), 14, 10), Palette.Leaf, width: 1.5f);
    });
}
