using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>
/// The game's own icon: one sunflower on a rounded teal tile, as the window, the taskbar and a
/// desktop launcher show it. It is not a scene picture: the paint command writes it to content/Icon.
/// </summary>
public sealed class GameIcon : Picture
{
    public const string IconName = "sunflower-house";

    public override string Name => IconName;
    public override int Width => 256;
    public override int Height => 256;

    public override void Paint(Painter p)
    {
        var tile = new SKRect(8, 8, 248, 248);
        p.Gradient(tile, Palette.TealLight, Palette.TealDeep, radius: 44, outline: false);
        p.Stroke(new SKRect(14, 14, 242, 242), radius: 40, width: 3, color: Palette.Cream.WithAlpha(150));
        RoomParts.Stem(p, new SKPoint(128, 232), new SKPoint(128, 150), leafSide: 1, scale: 1.5f);
        p.Glow(new SKPoint(128, 112), 110, Palette.Sunflower.WithAlpha(90));
        RoomParts.Sunflower(p, new SKPoint(128, 112), 86, turn: 6);
    }
}
