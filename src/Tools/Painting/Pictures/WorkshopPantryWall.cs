using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The workshop's third wall: a blank poster pinned up, and the pantry door with its fruit-picture lock.</summary>
public sealed class WorkshopPantryWall : Picture
{
    public override string Name => "7";
    public override string Folder => "room2";

    public override void Paint(Painter p)
    {
        WorkshopParts.WallAndFloor(p, Width, Height);
        WorkshopParts.TapedSheet(p, Layout.View7.Poster, shadow: 8, inset: 8, dots: 60, dotSize: 3, tape: new SKSize(50, 18));
        RoomParts.Door(p, Layout.View7.PantryDoor, Palette.Mix(Palette.Plaster, Palette.TealLight, 0.3f), Palette.Mix(Palette.GreyLight, Palette.TealLight, 0.3f), Palette.Mix(Palette.Grey, Palette.Teal, 0.3f));
        FruitLock(p, Layout.View7.FruitLock);
        Stool(p, new SKRect(200, 600, 330, 780));
        WorkshopParts.HangingBulb(p, 400, 120);
    }


    /// <summary>Two little picture windows in a brass plate, a painted fruit above them.</summary>
    private static void FruitLock(Painter p, SKRect r)
    {
        p.Shadow(r, radius: 10, blur: 6, dx: 4, dy: 6);
        p.Gradient(r, Palette.Brass, Palette.BrassDeep, radius: 10);
        var row = new SKRect(r.Left + 12, r.Top + 40, r.Right - 12, r.Bottom - 12);
        for (var i = 0; i < 2; i++)
        {
            var window = Shapes.Column(row, i, 2, 8);
            p.Gradient(window, Palette.Cream, Palette.GreyLight, radius: 6);
        }
        var apple = new SKPoint(r.MidX, r.Top + 20);
        p.Ellipse(Shapes.Around(apple, 24, 20), Palette.Rose, width: 1.5f);
        p.Line(apple.X, apple.Y - 10, apple.X + 3, apple.Y - 15, 2, Palette.WoodDeep);
        p.Ellipse(Shapes.Around(new SKPoint(apple.X + 8, apple.Y - 12), 10, 6), Palette.Leaf, width: 1);
    }

    /// <summary>A three-legged stool with a paint tin on it.</summary>
    private static void Stool(Painter p, SKRect r)
    {
        p.ShadowEllipse(new SKRect(r.Left, r.Bottom - 16, r.Right + 20, r.Bottom + 8), blur: 8);
        p.Line(r.Left + 16, r.Top + 30, r.Left + 4, r.Bottom, 10, Palette.WoodDeep);
        p.Line(r.Right - 16, r.Top + 30, r.Right - 4, r.Bottom, 10, Palette.WoodDeep);
        p.Line(r.MidX, r.Top + 30, r.MidX, r.Bottom - 14, 10, Palette.Wood);
        p.Fill(new SKRect(r.Left, r.Top + 18, r.Right, r.Top + 40), Palette.WoodLight, radius: 8);
        var tin = new SKRect(r.MidX - 30, r.Top - 40, r.MidX + 30, r.Top + 20);
        p.Gradient(tin, Palette.GreyLight, Palette.Grey, radius: 4);
        p.Fill(new SKRect(tin.Left, tin.Top + 16, tin.Right, tin.Top + 38), Palette.Sunflower, outline: false);
        p.Stroke(tin, radius: 4);
        p.Fill(new SKRect(tin.Left - 3, tin.Top - 4, tin.Right + 3, tin.Top + 4), Palette.Grey, radius: 2);
    }
}
