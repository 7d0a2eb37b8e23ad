/*
 * Paints two rings of 20 petals round the centre of a 130 x 130 picture, the darker ring first and
 * the lighter over it, then a thin band along their inner ends. Nothing is filled inside the band.
 */
using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>A ring of small sunflower petals, open in the middle, that spins slowly round the selected slot.</summary>
public sealed class SlotSelectRing : Picture
{
    public override string Name => "slot_select";
    public override string Folder => "ui";
    public override int Width => 130;
    public override int Height => 130;

    public override void Paint(Painter p)
    {
        var c = new SKPoint(Width / 2f, Height / 2f);
        const int petals = 20;
        for (var ring = 0; ring < 2; ring++)
        {
            for (var i = 0; i < petals; i++)
            {
                // Petals stand 18 degrees apart; the second ring is turned by half a step, 9
                // degrees, so its petals cover the gaps of the first.
                var angle = (i + ring * 0.5f) * 360f / petals;
                p.Canvas.Save();
                p.Canvas.Translate(c);
                p.Canvas.RotateDegrees(angle);
                using var petal = new SKPath();
                var inner = 50f;
                // The back ring reaches 4 px further, so its tips show. With half the outline,
                // 64.75 still fits the 65 px half width.
                var outer = ring == 0 ? 64f : 60f;
                petal.MoveTo(0, -inner);
                petal.QuadTo(10, -(inner + outer) / 2, 0, -outer);
                petal.QuadTo(-10, -(inner + outer) / 2, 0, -inner);
                p.Path(petal, ring == 0 ? Palette.SunflowerDeep : Palette.Sunflower, width: 1.5f);
                p.Canvas.Restore();
            }
        }
        using var band = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = p.C(Palette.SunflowerCentre) };
        // Covers radius 47.5 to 50.5, hiding the petals' points at 50.
        p.Canvas.DrawCircle(c, 49, band);
    }
}
