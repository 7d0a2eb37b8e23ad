using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The study's first wall: the locked door, the wall cabinet and the sunflower painting.</summary>
public sealed class StudyDoorWall : Picture
{
    public override string Name => "1";
    public override string Folder => "room1";

    public override void Paint(Painter p)
    {
        RoomParts.WallAndFloor(p, Width, Height, Palette.OchreLight, Palette.Ochre);
        Rug(p);
        RoomParts.Door(p, new SKRect(560, 210, 740, RoomParts.FloorLine - 6));
        Cabinet(p, new SKRect(40, 230, 170, 420));
        Painting(p, new SKRect(205, 150, 495, 440));
        p.Glow(new SKPoint(120, 60), 420, new SKColor(0xFF, 0xF4, 0xD0, 0x40));
    }

    private static void Painting(Painter p, SKRect outer)
    {
        var inner = RoomParts.Frame(p, outer);
        p.Gradient(inner, Palette.TealLight, Palette.Mix(Palette.TealLight, Palette.Cream, 0.6f), outline: false);
        var vase = new SKRect(inner.MidX - 38, inner.Bottom - 86, inner.MidX + 38, inner.Bottom - 6);
        RoomParts.Stem(p, new SKPoint(vase.MidX - 8, vase.Top + 6), new SKPoint(inner.Left + 62, inner.Top + 70), -1);
        RoomParts.Stem(p, new SKPoint(vase.MidX, vase.Top + 6), new SKPoint(inner.MidX + 6, inner.Top + 46), 1);
        RoomParts.Stem(p, new SKPoint(vase.MidX + 8, vase.Top + 6), new SKPoint(inner.Right - 60, inner.Top + 92), 1);
        RoomParts.Sunflower(p, new SKPoint(inner.Left + 62, inner.Top + 70), 40, 8);
        RoomParts.Sunflower(p, new SKPoint(inner.MidX + 6, inner.Top + 46), 44, 0);
        RoomParts.Sunflower(p, new SKPoint(inner.Right - 60, inner.Top + 92), 36, 15);
        using var body = new SKPath();
        body.MoveTo(vase.Left + 12, vase.Top);
        body.LineTo(vase.Right - 12, vase.Top);
        body.CubicTo(vase.Right + 16, vase.Top + 30, vase.Right + 4, vase.Bottom - 6, vase.Right - 14, vase.Bottom);
        body.LineTo(vase.Left + 14, vase.Bottom);
        body.CubicTo(vase.Left - 4, vase.Bottom - 6, vase.Left - 16, vase.Top + 30, vase.Left + 12, vase.Top);
        body.Close();
        p.PathGradient(body, Palette.Teal, Palette.TealDeep);
        p.Line(vase.Left + 6, vase.MidY, vase.Right - 6, vase.MidY, 2, Palette.Cream);
    }

    private static void Cabinet(Painter p, SKRect r)
    {
        p.Shadow(r, radius: 4);
        p.Gradient(r, Palette.TealLight, Palette.Teal, radius: 4);
        var doorLeft = new SKRect(r.Left + 10, r.Top + 12, r.MidX - 3, r.Bottom - 12);
        var doorRight = new SKRect(r.MidX + 3, r.Top + 12, r.Right - 10, r.Bottom - 12);
        p.Gradient(doorLeft, Palette.Teal, Palette.TealDeep, radius: 3);
        p.Gradient(doorRight, Palette.Teal, Palette.TealDeep, radius: 3);
        p.Ellipse(new SKRect(r.MidX - 14, r.MidY - 5, r.MidX - 6, r.MidY + 5), Palette.Brass, width: 1.5f);
        p.Ellipse(new SKRect(r.MidX + 6, r.MidY - 5, r.MidX + 14, r.MidY + 5), Palette.Brass, width: 1.5f);
        // The little arrow dial of its lock, under the doors.
        p.Fill(new SKRect(r.MidX - 30, r.Bottom - 4, r.MidX + 30, r.Bottom + 22), Palette.GreyLight, radius: 6);
        p.Line(r.MidX - 18, r.Bottom + 9, r.MidX - 6, r.Bottom + 9, 2.5f);
        p.Line(r.MidX + 6, r.Bottom + 9, r.MidX + 18, r.Bottom + 9, 2.5f);
    }

    private static void Rug(Painter p)
    {
        var rug = new SKRect(120, 760, 620, 900);
        p.ShadowEllipse(new SKRect(rug.Left + 10, rug.Top + 18, rug.Right + 10, rug.Bottom + 18));
        p.Ellipse(rug, Palette.Mix(Palette.Teal, Palette.Ochre, 0.35f));
        var inner = new SKRect(rug.Left + 30, rug.Top + 18, rug.Right - 30, rug.Bottom - 18);
        p.Ellipse(inner, Palette.SunflowerDeep, width: 2f);
        var core = new SKRect(rug.Left + 70, rug.Top + 38, rug.Right - 70, rug.Bottom - 38);
        p.Ellipse(core, Palette.Cream, width: 2f);
    }
}
