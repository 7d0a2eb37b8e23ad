using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The workshop window close: the far hills, and a little sign out there, too far off to read without help.</summary>
public sealed class WindowCloseUp : Picture
{
    public override string Name => "6-window";
    public override string Folder => "room2";

    public override void Paint(Painter p)
    {
        WorkshopCloseUpParts.Wall(p, Width, Height, 820, 930);
        WorkshopParts.FarWindow(p, Layout.WindowCloseUp.Window, signDrop: 0.07f, signScale: 1.5f);
        Plant(p, new SKPoint(600, Layout.WindowCloseUp.Window.Bottom + 8));
        p.Vignette(Width, Height, 80);
    }

    /// <summary>A potted cutting on the sill, for company.</summary>
    private static void Plant(Painter p, SKPoint standsOn)
    {
        var pot = new SKRect(standsOn.X - 40, standsOn.Y - 70, standsOn.X + 40, standsOn.Y);
        RoomParts.Stem(p, new SKPoint(pot.MidX, pot.Top + 4), new SKPoint(pot.MidX - 6, pot.Top - 90), 1);
        p.Shadow(pot, radius: 6, blur: 6, dx: 6, dy: 4);
        p.PolygonGradient(Palette.Rose, Palette.Mix(Palette.Rose, Palette.Ink, 0.3f), new SKPoint(pot.Left, pot.Top), new SKPoint(pot.Right, pot.Top), new SKPoint(pot.Right - 10, pot.Bottom), new SKPoint(pot.Left + 10, pot.Bottom));
    }
}
