using SkiaSharp;

namespace Tools.Painting;

/// <summary>
/// The painter's sunflower still life. It is composed on a 600 x 600 canvas and scaled into whatever
/// rectangle it hangs in, so the small one on the wall and the close-up are the same painting.
/// </summary>
public static class SunflowerPainting
{
    public const float Size = 600f;

    /// <summary>The arrows round the vase, left to right (-1 is ←, +1 is →): the cabinet lock's answer.</summary>
    public static readonly int[] VaseArrows = { -1, 1, 1, -1, 1 };

    /// <summary>
    /// Paints the still life into <paramref name="canvas"/>. The arrows on the vase only show when asked:
    /// on the wall, far off, the band reads as a plain pattern so the tile puzzle still has to be solved.
    /// </summary>
    public static void Paint(Painter p, SKRect canvas, bool arrows = true)
    {
        p.Canvas.Save();
        p.Canvas.ClipRect(canvas);
        p.Canvas.Translate(canvas.Left, canvas.Top);
        p.Canvas.Scale(canvas.Width / Size, canvas.Height / Size);
        Background(p);
        Table(p);
        Bouquet(p);
        Vase(p, new SKRect(190, 395, 410, 595), arrows);
        p.Canvas.Restore();
    }

    private static void Background(Painter p)
    {
        p.Gradient(new SKRect(0, 0, Size, 470), Palette.TealLight, Palette.Mix(Palette.TealLight, Palette.Cream, 0.55f), outline: false);
        using var brush = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, StrokeCap = SKStrokeCap.Round, Color = p.C(Palette.Teal).WithAlpha(45) };
        var random = new Random(3);
        for (var i = 0; i < 60; i++)
        {
            var x = (float)random.NextDouble() * Size;
            var y = (float)random.NextDouble() * 460;
            p.Canvas.DrawLine(x, y, x + 26, y - 10, brush);
        }
        p.Glow(new SKPoint(120, 90), 260, Palette.Cream.WithAlpha(110));
    }

    private static void Table(Painter p)
    {
        p.Gradient(new SKRect(-4, 470, Size + 4, Size + 4), Palette.Ochre, Palette.OchreDeep, outline: false);
        p.Line(0, 470, Size, 470, 3);
        for (var x = 30f; x < Size; x += 60)
            p.Line(x, 490, x - 20, Size, 2, Palette.Mix(Palette.OchreDeep, Palette.Ochre, 0.4f));
        p.ShadowEllipse(new SKRect(170, 560, 470, 610), blur: 10);
    }

    private static void Bouquet(Painter p)
    {
        var heads = new (SKPoint At, float Radius, float Turn, int Side)[]
        {
            (new SKPoint(120, 150), 72, 8, -1),
            (new SKPoint(300, 92), 80, 0, 1),
            (new SKPoint(478, 160), 66, 15, 1),
            (new SKPoint(205, 290), 58, 22, -1),
            (new SKPoint(405, 300), 56, 4, 1),
        };
        var neck = new SKPoint(300, 410);
        foreach (var (at, _, _, side) in heads)
            RoomParts.Stem(p, new SKPoint(neck.X + (at.X - neck.X) * 0.08f, neck.Y), at, side, scale: 2f);
        foreach (var (at, radius, turn, _) in heads)
            RoomParts.Sunflower(p, at, radius, turn);
    }

    private static void Vase(Painter p, SKRect vase, bool arrows)
    {
        using var body = new SKPath();
        body.MoveTo(vase.Left + 40, vase.Top);
        body.LineTo(vase.Right - 40, vase.Top);
        body.CubicTo(vase.Right + 36, vase.Top + 70, vase.Right + 10, vase.Bottom - 14, vase.Right - 34, vase.Bottom);
        body.LineTo(vase.Left + 34, vase.Bottom);
        body.CubicTo(vase.Left - 10, vase.Bottom - 14, vase.Left - 36, vase.Top + 70, vase.Left + 40, vase.Top);
        body.Close();
        p.PathGradient(body, Palette.Teal, Palette.TealDeep);
        p.Fill(new SKRect(vase.Left + 30, vase.Top - 10, vase.Right - 30, vase.Top + 10), Palette.TealLight, radius: 6);
        var band = new SKRect(vase.Left + 2, vase.Top + 78, vase.Right - 2, vase.Top + 138);
        p.Fill(band, Palette.Cream, radius: 12, outline: true);
        for (var i = 0; i < VaseArrows.Length; i++)
        {
            var cell = Shapes.Column(Shapes.Inset(band, 12, 6), i, VaseArrows.Length, 4);
            if (arrows) Glyphs.Arrow(p, Shapes.Centre(cell), cell.Width * 0.9f, VaseArrows[i], Palette.SunflowerDeep, outline: 2);
            else p.Ellipse(Shapes.Around(Shapes.Centre(cell), 18, 18), Palette.SunflowerDeep, outline: false);
        }
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(50) };
        p.Canvas.DrawOval(new SKRect(vase.Left + 28, vase.Top + 20, vase.Left + 52, vase.Top + 70), shine);
    }
}
