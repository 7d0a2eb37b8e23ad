using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The study's first wall: the locked door, the wall cabinet and the sunflower painting.</summary>
public sealed class StudyDoorWall : Picture
{
    public override string Name => "1";
    public override string Folder => "room1";

    public override void Paint(Painter p)
    {
        var door = Layout.View1.Door;
        RoomParts.WallAndFloor(p, Width, Height, Palette.OchreLight, Palette.Ochre);
        Lighting.WindowBeams(p, -80, 300);
        StudyFurniture.Rug(p, new SKRect(120, 760, 620, 900));
        RoomParts.Door(p, door);
        StudyFurniture.Wreath(p, new SKPoint(door.MidX, door.Top + 110), 44);
        WallThings.Cabinet.Paint(p, WallThings.Cabinet.Shut);
        var canvas = RoomParts.Frame(p, Layout.View1.Painting);
        SunflowerPainting.Paint(p, canvas, arrows: true);
        Light(p);
    }

    /// <summary>The warm light from the window, over everything on this wall.</summary>
    public static void Light(Painter p) => p.Glow(new SKPoint(120, 60), 420, new SKColor(0xFF, 0xF4, 0xD0, 0x40));
}
