using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The sunflower painting large, its canvas exactly where the 5 x 5 tile grid will lie.</summary>
public sealed class PaintingCloseUp : Picture
{
    public override string Name => "1-painting";
    public override string Folder => "room1";

    public override void Paint(Painter p)
    {
        var canvas = Layout.PaintingCloseUp.Canvas;
        CloseUpParts.Wall(p, Width, Height);
        var inner = RoomParts.Frame(p, Shapes.Inset(canvas, -44), border: 44);
        SunflowerPainting.Paint(p, inner);
        Signature(p, new SKPoint(canvas.Right - 60, canvas.Bottom - 18));
        p.Vignette(Width, Height, 70);
    }

    /// <summary>The painter's little monogram in the corner.</summary>
    private static void Signature(Painter p, SKPoint at)
    {
        CloseUpParts.Pencil(p, new SKPoint(at.X - 30, at.Y), new SKPoint(at.X + 30, at.Y - 6), wobble: 6, width: 2.5f, colour: Palette.WoodDeep);
        RoomParts.Sunflower(p, new SKPoint(at.X + 40, at.Y - 6), 8, 0);
    }
}
