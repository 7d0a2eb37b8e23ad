using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The workshop's fourth wall: the fuse box behind its screwed cover, the toolbox with a mark lock, the chopping block.</summary>
public sealed class WorkshopBenchWall : Picture
{
    public override string Name => "8";
    public override string Folder => "room2";

    public override void Paint(Painter p)
    {
        WorkshopParts.WallAndFloor(p, Width, Height);
        Pegboard(p, new SKRect(380, 150, 740, 450));
        FuseBox(p, Layout.View8.FuseBox);
        ChoppingBlock(p, Layout.View8.ChoppingBlock);
        Toolbox(p, Layout.View8.Toolbox);
        MarkLock(p, Layout.View8.MarkLock);
    }

    /// <summary>A pegboard of tools on the wall, with gaps where some of them are missing.</summary>
    private static void Pegboard(Painter p, SKRect r)
    {
        p.Shadow(r, blur: 10);
        p.Gradient(r, Palette.OchreLight, Palette.Ochre, radius: 4);
        for (var y = r.Top + 18; y < r.Bottom - 8; y += 26)
            for (var x = r.Left + 18; x < r.Right - 8; x += 26)
                p.Ellipse(Shapes.Around(new SKPoint(x, y), 5, 5), Palette.OchreDeep, outline: false);
        Outline(p, new SKRect(r.Left + 40, r.Top + 40, r.Left + 70, r.Top + 200));
        Outline(p, new SKRect(r.Left + 110, r.Top + 40, r.Left + 150, r.Top + 160));
        p.Gradient(new SKRect(r.Left + 200, r.Top + 50, r.Left + 216, r.Top + 200), Palette.GreyLight, Palette.GreyDeep, radius: 6);
        p.Gradient(new SKRect(r.Left + 190, r.Top + 40, r.Left + 226, r.Top + 70), Palette.Rose, Palette.Mix(Palette.Rose, Palette.Ink, 0.3f), radius: 4);
        p.Ellipse(new SKRect(r.Left + 260, r.Top + 50, r.Left + 330, r.Top + 120), SKColors.Transparent, width: 6);
        p.Ring(new SKRect(r.Left + 260, r.Top + 50, r.Left + 330, r.Top + 120), 3, Palette.Teal);
        p.Gradient(new SKRect(r.Left + 250, r.Top + 190, r.Left + 340, r.Top + 230), Palette.IronLight, Palette.Iron, radius: 6);
    }

    /// <summary>The painted silhouette where a tool should hang.</summary>
    private static void Outline(Painter p, SKRect r)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = p.C(Palette.OchreDeep), PathEffect = SKPathEffect.CreateDash(new[] { 8f, 6f }, 0) };
        p.Canvas.DrawRoundRect(r, 8, 8, paint);
    }

    /// <summary>A grey steel box, its cover held by four screws and marked with a lightning bolt.</summary>
    private static void FuseBox(Painter p, SKRect r)
    {
        p.Line(r.MidX, r.Top, r.MidX, -4, 10, Palette.Iron);
        p.Shadow(r, radius: 6, blur: 12);
        p.Gradient(r, Palette.IronLight, Palette.Iron, radius: 6);
        var cover = Shapes.Inset(r, 14);
        p.Gradient(cover, Palette.GreyLight, Palette.Grey, radius: 4);
        LockParts.Screws(p, cover, 14);
        var c = Shapes.Centre(cover);
        p.Polygon(Palette.Sunflower,
            new SKPoint(c.X + 12, c.Y - 56), new SKPoint(c.X - 26, c.Y + 6), new SKPoint(c.X - 2, c.Y + 6),
            new SKPoint(c.X - 14, c.Y + 56), new SKPoint(c.X + 26, c.Y - 8), new SKPoint(c.X + 2, c.Y - 8));
    }

    /// <summary>A sturdy round block of tree trunk, notched by old axe strokes.</summary>
    private static void ChoppingBlock(Painter p, SKRect r)
    {
        var top = new SKRect(r.Left, r.Top, r.Right, r.Top + 60);
        var side = new SKRect(r.Left, top.MidY, r.Right, r.Bottom - 24);
        p.ShadowEllipse(new SKRect(r.Left, r.Bottom - 40, r.Right + 30, r.Bottom + 4));
        p.Ellipse(new SKRect(r.Left, r.Bottom - 48, r.Right, r.Bottom), Palette.WoodDeep);
        p.Gradient(side, Palette.Wood, Palette.WoodDeep, outline: false);
        p.Line(side.Left, side.Top, side.Left, side.Bottom, 3);
        p.Line(side.Right, side.Top, side.Right, side.Bottom, 3);
        for (var x = side.Left + 30; x < side.Right - 10; x += 34)
            CloseUpParts.Pencil(p, new SKPoint(x, side.Top + 30), new SKPoint(x + 4, side.Bottom - 6), wobble: 4, width: 2.5f, colour: Palette.WoodDeep);
        p.Ellipse(top, Palette.OchreLight, width: 3);
        for (var k = 1; k <= 3; k++)
            p.Ring(Shapes.Inset(top, k * 22, k * 6), 1.5f, Palette.OchreDeep);
        p.Line(top.MidX - 50, top.MidY - 6, top.MidX + 10, top.MidY + 8, 4, Palette.WoodDeep);
        p.Line(top.MidX + 20, top.MidY - 12, top.MidX + 60, top.MidY + 2, 4, Palette.WoodDeep);
    }

    /// <summary>A red metal toolbox with a carrying handle and a teal trim.</summary>
    private static void Toolbox(Painter p, SKRect r)
    {
        var box = new SKRect(r.Left, r.Top + 40, r.Right, r.Bottom);
        p.Shadow(box, radius: 6, blur: 12, dx: 12, dy: 6);
        p.Line(r.MidX - 60, box.Top, r.MidX - 60, r.Top + 8, 10, Palette.Iron);
        p.Line(r.MidX + 60, box.Top, r.MidX + 60, r.Top + 8, 10, Palette.Iron);
        p.Line(r.MidX - 60, r.Top + 8, r.MidX + 60, r.Top + 8, 12, Palette.Iron);
        p.Gradient(box, Palette.Rose, Palette.Mix(Palette.Rose, Palette.Ink, 0.35f), radius: 8);
        p.Fill(new SKRect(box.Left - 4, box.Top, box.Right + 4, box.Top + 26), Palette.Mix(Palette.Rose, Palette.Cream, 0.15f), radius: 6);
        p.Fill(new SKRect(box.Left, box.Bottom - 18, box.Right, box.Bottom), Palette.TealDeep, radius: 4);
    }

    /// <summary>The mark lock: a small keypad of four marks (○ △ □ ☆) under an input window.</summary>
    private static void MarkLock(Painter p, SKRect r)
    {
        p.Shadow(r, radius: 8, blur: 4, dx: 3, dy: 4);
        p.Gradient(r, Palette.IronLight, Palette.Iron, radius: 8);
        var display = new SKRect(r.Left + 8, r.Top + 8, r.Right - 8, r.Top + 28);
        p.Fill(display, Palette.Mix(Palette.TealDeep, Palette.Ink, 0.4f), radius: 3);
        var keys = new SKRect(r.Left + 8, r.Top + 34, r.Right - 8, r.Bottom - 8);
        for (var i = 0; i < 4; i++)
        {
            var key = Shapes.Column(Shapes.Row(keys, i / 2, 2, 4), i % 2, 2, 4);
            p.Fill(key, Palette.Cream, radius: 4);
            Marks.Draw(p, i, Shapes.Centre(key), key.Height * 0.6f);
        }
    }
}
