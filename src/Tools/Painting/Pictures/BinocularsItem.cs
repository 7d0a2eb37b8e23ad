using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The binoculars: two teal barrels with brass rings and bright lenses.</summary>
public sealed class BinocularsItem : Picture
{
    public override string Name => "SOUGAN";
    public override string Folder => "items";
    public override int Width => 200;
    public override int Height => 200;

    public override void Paint(Painter p) => ItemParts.Tilted(p, -12, () =>
    {
        p.Fill(new SKRect(84, 78, 116, 104), Palette.Iron, radius: 6);
        p.Ellipse(Shapes.Around(new SKPoint(100, 74), 22, 22), Palette.IronLight, width: 2);
        foreach (var x in new[] { 58f, 142f })
        {
            var barrel = new SKRect(x - 34, 64, x + 34, 156);
            p.Gradient(barrel, Palette.TealLight, Palette.TealDeep, radius: 16);
            p.Fill(new SKRect(barrel.Left - 3, 118, barrel.Right + 3, 132), Palette.Brass, radius: 4);
            p.Ellipse(new SKRect(barrel.Left + 2, 140, barrel.Right - 2, 170), Palette.Iron, width: 2.5f);
            p.Ellipse(new SKRect(barrel.Left + 10, 145, barrel.Right - 10, 166), Palette.Mix(Palette.SkyBlue, Palette.TealDeep, 0.3f), width: 2);
            using var glint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(170) };
            p.Canvas.DrawOval(new SKRect(barrel.Left + 18, 148, barrel.Left + 32, 155), glint);
            p.Fill(new SKRect(x - 22, 44, x + 22, 68), Palette.Iron, radius: 8);
        }
    }, scale: 0.86f);
}
