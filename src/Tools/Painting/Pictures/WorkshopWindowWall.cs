using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The workshop's second wall: the window onto the far hills, a hatch in the floor, a cabinet with a letter lock.</summary>
public sealed class WorkshopWindowWall : Picture
{
    public override string Name => "6";
    public override string Folder => "room2";

    public override void Paint(Painter p)
    {
        WorkshopParts.WallAndFloor(p, Width, Height, seed: 2);
        WorkshopParts.DryingFlowers(p, new SKPoint(560, 120), 120);
        var window = Layout.View6.WindowOnWall;
        window.Paint(p, new WindowCloseUp(), window.Wall);
        WallThings.Hatch.Paint(p, WallThings.Hatch.Shut);
        WallThings.LetterCabinet.Paint(p, WallThings.LetterCabinet.Shut);
    }
}
