/*
 * Paints the item shelf from back to front: the back board, its brass-lined top trim, then a
 * shadow that has to precede the ledge casting it.
 */
using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The wooden shelf the item slots sit on, across the bottom of the screen.</summary>
public sealed class ItemBar : Picture
{
    public override string Name => "itembar";
    public override string Folder => "ui";
    public override int Width => 800;
    public override int Height => 170;

    public override void Paint(Painter p)
    {
        var back = new SKRect(0, 0, Width, Height);
        CloseUpParts.Wood(p, back, Palette.Wood, Palette.WoodDeep, seed: 61);
        p.Fill(new SKRect(-4, -4, Width + 4, 12), Palette.WoodDeep);
        p.Line(0, 12, Width, 12, 2, Palette.Brass);
        // The ledge runs 4 past the picture at the sides and bottom, so its outline shows only
        // along the top. The screws sit at 17, halfway up the visible 34.
        var ledge = new SKRect(-4, Height - 34, Width + 4, Height + 4);
        p.Shadow(new SKRect(0, ledge.Top - 6, Width, ledge.Top + 4), blur: 6, dx: 0, dy: 2);
        CloseUpParts.Wood(p, ledge, Palette.WoodLight, Palette.Wood, seed: 62);
        p.Stroke(ledge, width: 3);
        p.Line(0, ledge.Top + 6, Width, ledge.Top + 6, 1.5f, Palette.OchreLight.WithAlpha(120));
        foreach (var x in new[] { 18f, Width - 18f })
            LockParts.Screw(p, new SKPoint(x, Height - 17), 6);
    }
}
