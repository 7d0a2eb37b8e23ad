using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The close button: a cream X on a round wooden button.</summary>
public sealed class CloseButton : Picture
{
    public override string Name => "close";
    public override string Folder => "ui";
    public override int Width => 90;
    public override int Height => 90;

    public override void Paint(Painter p)
    {
        var face = UiParts.WoodenRoundButton(p, new SKRect(4, 3, 84, 83));
        Glyphs.Cross(p, Shapes.Centre(face), face.Width * 0.62f, Palette.Cream);
    }
}
