using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The button that steps back out of a close-up: a downward arrow.</summary>
public sealed class BackButton : Picture
{
    public override string Name => "back";
    public override string Folder => "ui";
    public override int Width => 120;
    public override int Height => 120;

    public override void Paint(Painter p)
    {
        var face = UiParts.WoodenRoundButton(p, new SKRect(6, 4, 112, 110));
        Glyphs.ArrowDown(p, Shapes.Centre(face), face.Width * 0.58f, Palette.Cream, outline: 3);
    }
}
