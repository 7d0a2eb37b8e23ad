using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The small hammer: a wooden handle and an iron head.</summary>
public sealed class HammerItem : Picture
{
    public override string Name => "HAMMER";
    public override string Folder => "items";
    public override int Width => 200;
    public override int Height => 200;

    public override void Paint(Painter p) => ItemParts.Tilted(p, -35, () =>
    {
        ItemParts.Rod(p, new SKRect(20, 90, 150, 112), Palette.WoodLight, Palette.WoodDeep, radius: 10);
        p.Fill(new SKRect(24, 92, 50, 110), Palette.Teal, radius: 8);
        var head = new SKRect(136, 48, 176, 150);
        p.Gradient(head, Palette.IronLight, Palette.Iron, radius: 6);
        p.Fill(new SKRect(132, 130, 180, 156), Palette.Iron, radius: 4);
        p.Polygon(Palette.IronLight, new SKPoint(140, 48), new SKPoint(172, 48), new SKPoint(166, 30), new SKPoint(146, 30));
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(60) };
        p.Canvas.DrawRect(new SKRect(142, 56, 148, 126), shine);
    }, scale: 0.82f);
}
