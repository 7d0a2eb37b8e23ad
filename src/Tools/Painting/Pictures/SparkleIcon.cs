using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>One sparkle of the bursts when a lock opens or an item is found: a soft four-pointed star, white so the burst's colour tints it.</summary>
public sealed class SparkleIcon : Picture
{
    public override string Name => "sparkle";
    public override string Folder => "ui";
    public override int Width => 32;
    public override int Height => 32;

    public override void Paint(Painter p)
    {
        p.Glow(new SKPoint(16, 16), 14, new SKColor(255, 255, 255, 150));
        p.Polygon(SKColors.White,
            new SKPoint(16, 1), new SKPoint(19, 13), new SKPoint(31, 16), new SKPoint(19, 19),
            new SKPoint(16, 31), new SKPoint(13, 19), new SKPoint(1, 16), new SKPoint(13, 13));
    }
}
