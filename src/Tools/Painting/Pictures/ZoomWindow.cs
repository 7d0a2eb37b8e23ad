/*
 * Paints a 700 by 760 card with margins of 8 left, 6 top, 14 right and 16 bottom, then places the
 * corner flowers and white glow from the face rectangle that UiParts.Card returns.
 */
using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The framed card an item is inspected on.</summary>
public sealed class ZoomWindow : Picture
{
    public override string Name => "zoom_window";
    public override string Folder => "ui";
    public override int Width => 700;
    public override int Height => 760;

    public override void Paint(Painter p)
    {
        var face = UiParts.Card(p, new SKRect(8, 6, Width - 14, Height - 16), border: 30, radius: 28);
        UiParts.CornerFlowers(p, Shapes.Inset(face, 16), 30);
        p.Glow(Shapes.Centre(face), face.Width * 0.5f, SKColors.White.WithAlpha(70));
    }
}
