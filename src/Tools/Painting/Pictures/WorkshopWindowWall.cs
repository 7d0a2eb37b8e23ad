using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The workshop's second wall: the window onto the far hills, a hatch in the floor, a cabinet with a letter lock.</summary>
public sealed class WorkshopWindowWall : Picture
{
    public override string Name => "6";
    public override string Folder => "room2";

    public override void Paint(Painter p)
    {
        WorkshopParts.WallAndFloor(p, Width, Height);
        WorkshopParts.FarWindow(p, Layout.View6.Window);
        Hatch(p, Layout.View6.Hatch);
        Cabinet(p, Layout.View6.Cabinet);
        LetterLock(p, Layout.View6.LetterLock);
    }

    /// <summary>A square trapdoor seen in the floor's perspective, with an iron ring to lift it.</summary>
    private static void Hatch(Painter p, SKRect r)
    {
        var lid = new[] { new SKPoint(r.Left + 40, r.Top), new SKPoint(r.Right - 40, r.Top), new SKPoint(r.Right, r.Bottom), new SKPoint(r.Left, r.Bottom) };
        p.Polygon(Palette.Ink, new SKPoint(lid[0].X - 8, lid[0].Y - 6), new SKPoint(lid[1].X + 8, lid[1].Y - 6), new SKPoint(lid[2].X + 10, lid[2].Y + 6), new SKPoint(lid[3].X - 10, lid[3].Y + 6));
        p.PolygonGradient(Palette.Wood, Palette.WoodDeep, lid);
        for (var i = 1; i < 4; i++)
        {
            var t = i / 4f;
            p.Line(lid[0].X + (lid[1].X - lid[0].X) * t, r.Top, lid[3].X + (lid[2].X - lid[3].X) * t, r.Bottom, 2, Palette.WoodDeep);
        }
        foreach (var t in new[] { 0.25f, 0.75f })
        {
            var y = r.Top + r.Height * t;
            var inset = 40 * (1 - t);
            p.Fill(new SKRect(r.Left + inset + 6, y - 6, r.Right - inset - 6, y + 6), Palette.Iron, radius: 3);
        }
        p.Ellipse(Shapes.Around(new SKPoint(r.MidX, r.MidY), 46, 24), SKColors.Transparent, width: 7);
        p.Ring(Shapes.Around(new SKPoint(r.MidX, r.MidY), 46, 24), 4, Palette.IronLight);
    }

    private static void Cabinet(Painter p, SKRect r)
    {
        p.Shadow(r, radius: 4, blur: 14, dx: 12, dy: 4);
        p.Gradient(r, Palette.Mix(Palette.TealLight, Palette.Grey, 0.2f), Palette.TealDeep, radius: 5);
        p.Fill(new SKRect(r.Left - 10, r.Top - 6, r.Right + 10, r.Top + 14), Palette.GreyLight, radius: 3);
        var doors = new SKRect(r.Left + 14, r.Top + 28, r.Right - 14, r.Bottom - 28);
        p.Gradient(new SKRect(doors.Left, doors.Top, doors.MidX - 3, doors.Bottom), Palette.Teal, Palette.TealDeep, radius: 3);
        p.Gradient(new SKRect(doors.MidX + 3, doors.Top, doors.Right, doors.Bottom), Palette.Teal, Palette.TealDeep, radius: 3);
        foreach (var x in new[] { doors.Left + 16, doors.MidX + 19 })
            for (var y = doors.Top + 20f; y < doors.Top + 140; y += 14)
                p.Fill(new SKRect(x, y, x + (doors.Width / 2 - 38), y + 6), Palette.TealDeep, radius: 3, outline: false);
        p.Fill(new SKRect(r.Left + 10, r.Bottom - 24, r.Right - 10, r.Bottom), Palette.Iron, radius: 2);
    }

    /// <summary>Five letter wheels in a steel band across the cabinet doors.</summary>
    private static void LetterLock(Painter p, SKRect r)
    {
        p.Shadow(r, radius: 10, blur: 6, dx: 4, dy: 6);
        p.Gradient(r, Palette.IronLight, Palette.Iron, radius: 10);
        var row = Shapes.Inset(r, 14, 16);
        for (var i = 0; i < 5; i++)
        {
            var wheel = Shapes.Column(row, i, 5, 6);
            p.Gradient(wheel, Palette.Cream, Palette.GreyLight, radius: 4);
            p.Line(wheel.Left + 4, wheel.Top + 10, wheel.Right - 4, wheel.Top + 10, 1, Palette.Grey);
            p.Line(wheel.Left + 4, wheel.Bottom - 10, wheel.Right - 4, wheel.Bottom - 10, 1, Palette.Grey);
        }
    }
}
