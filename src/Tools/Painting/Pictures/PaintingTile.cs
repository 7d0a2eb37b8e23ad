using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>
/// One of the 25 tiles of the sunflower painting's flip grid ("sunflower1" to "sunflower25", row by row
/// from the top left), in colour or turned grey ("sunflower_mono..."). Grey tiles hide the vase's
/// arrows, so the arrows read only once the tiles over them show their colour again.
/// </summary>
public sealed class PaintingTile : Picture
{
    public const int Columns = 5;

    private readonly int _number;
    private readonly bool _mono;

    public PaintingTile(int number, bool mono)
    {
        _number = number;
        _mono = mono;
    }

    public override string Name => (_mono ? "sunflower_mono" : "sunflower") + _number;
    public override string Folder => "reversible";
    public override int Width => (int)(Layout.PaintingCloseUp.Canvas.Width / Columns);
    public override int Height => (int)(Layout.PaintingCloseUp.Canvas.Height / Columns);

    public override void Paint(Painter p)
    {
        var column = (_number - 1) % Columns;
        var row = (_number - 1) / Columns;
        if (_mono) p.Canvas.SaveLayer(new SKPaint { ColorFilter = WarmGrey() });
        else p.Canvas.Save();
        p.Canvas.Translate(-column * Width, -row * Height);
        SunflowerPainting.Paint(p, new SKRect(0, 0, Width * Columns, Height * Columns), arrows: !_mono);
        p.Canvas.Restore();
        p.Stroke(new SKRect(0, 0, Width, Height), width: 1.5f, color: Palette.Ink.WithAlpha(90));
    }

    /// <summary>Greyscale with a little warmth kept, like an old photograph.</summary>
    private static SKColorFilter WarmGrey() => SKColorFilter.CreateColorMatrix(new[]
    {
        0.30f, 0.59f, 0.11f, 0, 0.03f,
        0.28f, 0.55f, 0.10f, 0, 0.02f,
        0.25f, 0.49f, 0.09f, 0, 0.00f,
        0, 0, 0, 1, 0,
    });
}
