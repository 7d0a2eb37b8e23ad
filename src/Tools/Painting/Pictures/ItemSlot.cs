/*
 * Paints one and the same empty slot under whatever name the constructor is given, so a single
 * class can serve several pictures.
 */
using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>An empty item slot: a small wooden frame round a cream recess. Also painted as "empty".</summary>
public sealed class ItemSlot : Picture
{
    private readonly string _name;

    public ItemSlot(string name) => _name = name;

    public override string Name => _name;
    public override string Folder => "ui";
    public override int Width => 130;
    public override int Height => 130;

    public override void Paint(Painter p)
    {
        var frame = new SKRect(6, 5, 122, 121);
        p.Shadow(frame, radius: 16, blur: 4, dx: 2, dy: 4);
        p.Gradient(frame, Palette.WoodLight, Palette.WoodDeep, radius: 16);
        var recess = Shapes.Inset(frame, 10);
        // The recess shades from dark to light, the reverse of the frame, which makes it look
        // sunken. The brass line runs midway between the two edges.
        p.Gradient(recess, Palette.Mix(Palette.Cream, Palette.OchreDeep, 0.35f), Palette.Cream, radius: 10);
        p.Stroke(Shapes.Inset(frame, 5), radius: 12, width: 1.5f, color: Palette.Brass);
    }
}
