using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The round wooden buttons that turn to the wall on the left or the right.</summary>
public sealed class ArrowButton : Picture
{
    private readonly int _direction;

    public ArrowButton(int direction) => _direction = direction;

    public override string Name => _direction < 0 ? "arrow_left" : "arrow_right";
    public override string Folder => "ui";
    public override int Width => 120;
    public override int Height => 120;

    public override void Paint(Painter p)
    {
        var face = UiParts.WoodenRoundButton(p, new SKRect(6, 4, 112, 110));
        Glyphs.Arrow(p, Shapes.Centre(face), face.Width * 0.58f, _direction, Palette.Cream, outline: 3);
    }
}
