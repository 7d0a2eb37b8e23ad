using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>
/// The desk front close: the notebook on the top, the three drawers, the block lock on drawer 2 with its check button.
/// With a frame number it is one frame of drawer 1 sliding open ("2-desk-1-0" to "2-desk-1-2").
/// </summary>
public sealed class DeskCloseUp : Picture
{
    /// <summary>How far drawer 1 has come out in each frame of its animation.</summary>
    private static readonly float[] DrawerTravel = { 25, 50, 72 };

    private readonly int? _frame;

    public DeskCloseUp(int? drawer1Frame = null) => _frame = drawer1Frame;

    public override string Name => _frame is { } f ? $"2-desk-1-{f}" : "2-desk";
    public override string Folder => "room1";

    public override void Paint(Painter p)
    {
        var l = Layout.DeskCloseUp.Drawer1;
        CloseUpParts.Wall(p, Width, 282);
        DeskTop(p);
        StudyFurniture.NotebookLying(p, Shapes.Inset(Layout.DeskCloseUp.Notebook, 10, 14));
        Pencil(p, new SKPoint(600, 200), new SKPoint(700, 150));
        Front(p);
        StudyFurniture.Drawer(p, Layout.DeskCloseUp.Drawer3, handles: 1);
        Drawer2(p);
        if (_frame is { } frame) OpeningDrawer1(p, l, DrawerTravel[frame]);
        else StudyFurniture.Drawer(p, l, handles: 1);
        p.Vignette(Width, Height, 70);
    }

    private void DeskTop(Painter p)
    {
        using var top = Shapes.Polygon(new SKPoint(30, 90), new SKPoint(Width - 30, 90), new SKPoint(Width + 10, 250), new SKPoint(-10, 250));
        p.Canvas.Save();
        p.Canvas.ClipPath(top);
        CloseUpParts.Wood(p, new SKRect(-10, 90, Width + 10, 250), Palette.Mix(Palette.WoodLight, Palette.OchreLight, 0.2f), Palette.WoodLight, seed: 5);
        p.Canvas.Restore();
        p.Path(top, SKColors.Transparent);
        p.Gradient(new SKRect(-10, 250, Width + 10, 282), Palette.Wood, Palette.WoodDeep, radius: 3);
    }

    private void Front(Painter p)
    {
        CloseUpParts.Wood(p, new SKRect(0, 282, Width, Height), Palette.WoodLight, Palette.Wood, seed: 9);
        p.Line(0, 282, Width, 282, 3);
        p.Fill(new SKRect(-10, Height - 40, Width + 10, Height + 10), Palette.WoodDeep);
    }

    private static void Drawer2(Painter p)
    {
        StudyFurniture.Drawer(p, Layout.DeskCloseUp.Drawer2, handles: 2);
        var columns = new[] { Layout.DeskCloseUp.BlockColumn1, Layout.DeskCloseUp.BlockColumn2, Layout.DeskCloseUp.BlockColumn3 };
        LockParts.BlockLock(p, Layout.DeskCloseUp.BlockLock, columns, cells: 5);
        LockParts.CheckButton(p, Layout.DeskCloseUp.BlockCheckButton);
    }

    /// <summary>Drawer 1 pulled towards us: its front lower and larger, its inside showing above it.</summary>
    private static void OpeningDrawer1(Painter p, SKRect opening, float travel)
    {
        var scale = 1 + travel / 700f;
        var front = Shapes.Around(new SKPoint(opening.MidX, opening.MidY + travel * 0.9f), opening.Width * scale, opening.Height * scale);
        p.Fill(opening, Palette.Night, radius: 4);
        var back = Shapes.Inset(opening, 14, 10);
        using var floor = Shapes.Polygon(new SKPoint(back.Left, back.Top), new SKPoint(back.Right, back.Top), new SKPoint(front.Right - 16, front.Top + 2), new SKPoint(front.Left + 16, front.Top + 2));
        p.PathGradient(floor, Palette.Mix(Palette.WoodLight, Palette.Night, 0.5f), Palette.WoodLight);
        p.Polygon(Palette.Wood, new SKPoint(back.Left - 6, back.Top), new SKPoint(back.Left, back.Top), new SKPoint(front.Left + 16, front.Top + 2), new SKPoint(front.Left + 2, front.Top + 2));
        p.Polygon(Palette.Wood, new SKPoint(back.Right, back.Top), new SKPoint(back.Right + 6, back.Top), new SKPoint(front.Right - 2, front.Top + 2), new SKPoint(front.Right - 16, front.Top + 2));
        p.Canvas.Save();
        p.Canvas.ClipPath(floor);
        DrawerOddments(p, new SKRect(back.Left, back.Top, back.Right, front.Top));
        p.Canvas.Restore();
        p.Shadow(front, radius: 4, blur: 14, dx: 4, dy: 16);
        StudyFurniture.Drawer(p, front, handles: 1);
    }

    /// <summary>What the painter kept in the top drawer: pencils, a rubber, a folded sheet.</summary>
    private static void DrawerOddments(Painter p, SKRect inside)
    {
        var y = inside.Bottom - 30;
        p.Fill(new SKRect(inside.Left + 60, y - 40, inside.Left + 240, y + 40), Palette.Cream, radius: 2);
        CloseUpParts.Pencil(p, new SKPoint(inside.Left + 80, y - 20), new SKPoint(inside.Left + 220, y - 22));
        CloseUpParts.Pencil(p, new SKPoint(inside.Left + 80, y), new SKPoint(inside.Left + 200, y + 2));
        Pencil(p, new SKPoint(inside.Left + 300, y + 10), new SKPoint(inside.Left + 450, y - 10));
        Pencil(p, new SKPoint(inside.Left + 310, y + 26), new SKPoint(inside.Left + 470, y + 14));
        p.Fill(new SKRect(inside.Right - 90, y - 14, inside.Right - 40, y + 14), Palette.Rose, radius: 4);
    }

    /// <summary>A yellow pencil with a sharpened tip.</summary>
    private static void Pencil(Painter p, SKPoint tail, SKPoint tip)
    {
        var dx = tip.X - tail.X;
        var dy = tip.Y - tail.Y;
        var cut = new SKPoint(tail.X + dx * 0.85f, tail.Y + dy * 0.85f);
        p.Line(tail.X, tail.Y, cut.X, cut.Y, 14, Palette.Ink);
        p.Line(tail.X, tail.Y, cut.X, cut.Y, 10, Palette.Sunflower);
        p.Line(cut.X, cut.Y, tip.X, tip.Y, 8, Palette.OchreLight);
        p.Line(cut.X + dx * 0.1f, cut.Y + dy * 0.1f, tip.X, tip.Y, 4, Palette.Ink);
    }
}
