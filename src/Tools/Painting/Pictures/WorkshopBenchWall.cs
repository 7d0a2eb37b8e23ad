/*
 * Paints the bench wall in layers: wall and floor, the pegboard, a line running up from the fuse
 * box, then the three things in their shut state. The things come last so that they lie over the
 * background. Their looks come from WallThings, while the pegboard and its tools are drawn here.
 */
using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The workshop's fourth wall: the fuse box behind its screwed cover, the toolbox with a mark lock, the chopping block.</summary>
public sealed class WorkshopBenchWall : Picture
{
    public override string Name => "8";
    public override string Folder => "room2";

    public override void Paint(Painter p)
    {
        WorkshopParts.WallAndFloor(p, Width, Height, seed: 4);
        Pegboard(p, new SKRect(360, 150, 670, 400));
        var fuseBox = Layout.View8.FuseBox;
        // The line starts 20 below the box's top edge and the box is painted afterwards, so the
        // two meet without a gap; ending at -4 takes it past the picture's top edge.
        p.Line(fuseBox.MidX, fuseBox.Top + 20, fuseBox.MidX, -4, 10, Palette.Iron);
        foreach (var thing in new[] { WallThings.FuseBox, WallThings.ChoppingBlock, WallThings.Toolbox })
            thing.Paint(p, thing.Shut);
    }

    /// <summary>A pegboard of tools on the wall, with gaps where some of them are missing.</summary>
    private static void Pegboard(Painter p, SKRect r)
    {
        p.Shadow(r, blur: 10);
        p.Gradient(r, Palette.OchreLight, Palette.Ochre, radius: 4);
        // The holes follow the board's size: at 310 by 250 the loops give 11 columns and 9 rows.
        // The tools below are fixed offsets from the top left corner, so they move with the board
        // but don't scale with it.
        for (var y = r.Top + 18; y < r.Bottom - 8; y += 26)
            for (var x = r.Left + 18; x < r.Right - 8; x += 26)
                p.Ellipse(Shapes.Around(new SKPoint(x, y), 5, 5), Palette.OchreDeep, outline: false);
        Outline(p, new SKRect(r.Left + 40, r.Top + 40, r.Left + 70, r.Top + 200));
        Outline(p, new SKRect(r.Left + 110, r.Top + 40, r.Left + 150, r.Top + 160));
        p.Gradient(new SKRect(r.Left + 200, r.Top + 50, r.Left + 216, r.Top + 200), Palette.GreyLight, Palette.GreyDeep, radius: 6);
        p.Gradient(new SKRect(r.Left + 190, r.Top + 40, r.Left + 226, r.Top + 70), Palette.Rose, Palette.Mix(Palette.Rose, Palette.Ink, 0.3f), radius: 4);
        // The transparent fill leaves the pegboard visible through the middle; the ring uses the
        // same rectangle, so change both together.
        p.Ellipse(new SKRect(r.Left + 260, r.Top + 50, r.Left + 330, r.Top + 120), SKColors.Transparent, width: 6);
        p.Ring(new SKRect(r.Left + 260, r.Top + 50, r.Left + 330, r.Top + 120), 3, Palette.Teal);
        p.Gradient(new SKRect(r.Left + 250, r.Top + 190, r.Left + 340, r.Top + 230), Palette.IronLight, Palette.Iron, radius: 6);
    }

    /// <summary>The painted silhouette where a tool should hang.</summary>
    private static void Outline(Painter p, SKRect r)
    {
        // This paint goes straight to the canvas, so its colour is passed through p.C here. The
        // dashes are 8 long with gaps of 6.
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = p.C(Palette.OchreDeep), PathEffect = SKPathEffect.CreateDash(new[] { 8f, 6f }, 0) };
        p.Canvas.DrawRoundRect(r, 8, 8, paint);
    }
}
