using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>
/// The desk front close with every drawer shut: the notebook on the top, the three drawers, the block lock on
/// drawer 2 with its check button. Each drawer that opens is laid over it as a picture of its own
/// (<see cref="DeskDrawer1"/>, <see cref="DeskDrawer2"/>), so each shows open or shut whatever the other does.
/// </summary>
public sealed class DeskCloseUp : Picture
{
    public override string Name => "2-desk";
    public override string Folder => "room1";

    public override void Paint(Painter p)
    {
        CloseUpParts.Wall(p, Width, 282);
        DeskTop(p);
        StudyFurniture.NotebookLying(p, Shapes.Inset(Layout.DeskCloseUp.Notebook, 10, 14));
        Pencil(p, new SKPoint(600, 200), new SKPoint(700, 150));
        Front(p);
        StudyFurniture.Drawer(p, Layout.DeskCloseUp.Drawer3, handles: 1);
        Drawer2Front(p);
        StudyFurniture.Drawer(p, Layout.DeskCloseUp.Drawer1, handles: 1);
        p.Vignette(Width, Height, Vignette);
    }

    /// <summary>How strongly the close-up darkens towards its corners: the drawers laid over it darken alike.</summary>
    public const byte Vignette = 70;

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

    /// <summary>Drawer 2's front with the block lock; <paramref name="filled"/>: the blocks shown in each column, counted from the bottom (none: the lock's own blocks lie over it).</summary>
    public static void Drawer2Front(Painter p, IReadOnlyList<int>? filled = null)
    {
        StudyFurniture.Drawer(p, Layout.DeskCloseUp.Drawer2, handles: 2);
        var columns = new[] { Layout.DeskCloseUp.BlockColumn1, Layout.DeskCloseUp.BlockColumn2, Layout.DeskCloseUp.BlockColumn3 };
        LockParts.BlockLock(p, Layout.DeskCloseUp.BlockLock, columns, cells: BlockCount);
        if (filled != null)
            for (var i = 0; i < columns.Length; i++) LockParts.Blocks(p, columns[i], BlockCount, filled[i], BlockFilled, BlockEmpty);
        LockParts.CheckButton(p, Layout.DeskCloseUp.BlockCheckButton);
    }

    /// <summary>The block lock's blocks per column and their colours, as the lock's own blocks have them.</summary>
    public const int BlockCount = 4;
    public const string BlockFilled = "#2f6b63";
    public const string BlockEmpty = "#efe2c4";

    /// <summary>Drawer 1 pulled <paramref name="travel"/> towards us, with the painter's oddments inside.</summary>
    public static void Drawer1Out(Painter p, float travel) =>
        PulledOut(p, Layout.DeskCloseUp.Drawer1, travel, growth: 1f, inside => DrawerOddments(p, inside), front => StudyFurniture.Drawer(p, front, handles: 1));

    /// <summary>
    /// Drawer 2 pulled out, emptied of the screwdriver: its front lower, its block lock still showing the
    /// answer that opened it, on a felt lining. It comes out less far than drawer 1 and grows less, so
    /// drawer 3's handle stays in sight.
    /// </summary>
    public static void Drawer2Out(Painter p, IReadOnlyList<int> answer) =>
        PulledOut(p, Layout.DeskCloseUp.Drawer2, Drawer2Travel, Drawer2Growth, inside => p.Fill(Shapes.Inset(inside, 4, 0) with { Bottom = inside.Bottom + 8 }, Palette.Mix(Palette.Teal, Palette.Night, 0.45f), outline: false),
            front =>
            {
                // The shut front's painting, lock and all, moved to where the front has come.
                var shut = Layout.DeskCloseUp.Drawer2;
                p.Canvas.Save();
                p.Canvas.Translate(front.Left, front.Top);
                p.Canvas.Scale(front.Width / shut.Width, front.Height / shut.Height);
                p.Canvas.Translate(-shut.Left, -shut.Top);
                Drawer2Front(p, answer);
                p.Canvas.Restore();
            });

    private const float Drawer2Travel = 36, Drawer2Growth = 0.3f;

    /// <summary>Where drawer 2's front lies once it is pulled out.</summary>
    public static SKRect Drawer2OutFront => Front(Layout.DeskCloseUp.Drawer2, Drawer2Travel, Drawer2Growth);

    private static SKRect Front(SKRect opening, float travel, float growth)
    {
        var scale = 1 + travel * growth / 700f;
        return Shapes.Around(new SKPoint(opening.MidX, opening.MidY + travel * 0.9f), opening.Width * scale, opening.Height * scale);
    }

    /// <summary>
    /// A drawer pulled <paramref name="travel"/> towards us from <paramref name="opening"/>: its front lower and larger
    /// (by <paramref name="growth"/>: 1 for drawer 1), its inside showing above it.
    /// </summary>
    private static void PulledOut(Painter p, SKRect opening, float travel, float growth, Action<SKRect> inside, Action<SKRect> paintFront)
    {
        var front = Front(opening, travel, growth);
        p.Fill(opening, Palette.Night, radius: 4);
        var back = Shapes.Inset(opening, 14, 10);
        using var floor = Shapes.Polygon(new SKPoint(back.Left, back.Top), new SKPoint(back.Right, back.Top), new SKPoint(front.Right - 16, front.Top + 2), new SKPoint(front.Left + 16, front.Top + 2));
        p.PathGradient(floor, Palette.Mix(Palette.WoodLight, Palette.Night, 0.5f), Palette.WoodLight);
        p.Polygon(Palette.Wood, new SKPoint(back.Left - 6, back.Top), new SKPoint(back.Left, back.Top), new SKPoint(front.Left + 16, front.Top + 2), new SKPoint(front.Left + 2, front.Top + 2));
        p.Polygon(Palette.Wood, new SKPoint(back.Right, back.Top), new SKPoint(back.Right + 6, back.Top), new SKPoint(front.Right - 2, front.Top + 2), new SKPoint(front.Right - 16, front.Top + 2));
        p.Canvas.Save();
        p.Canvas.ClipPath(floor);
        inside(new SKRect(back.Left, back.Top, back.Right, front.Top));
        p.Canvas.Restore();
        p.Shadow(front, radius: 4, blur: 14, dx: 4, dy: 16);
        paintFront(front);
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
