/*
 * Paints the menu button by spacing three bars evenly in an area centred on the wooden face. Sizes
 * are fractions of the face, and a corner radius of half the bar's height rounds the ends fully.
 */
using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The menu button: three cream bars on wood.</summary>
public sealed class MenuButton : Picture
{
    public override string Name => "menu";
    public override string Folder => "ui";
    public override int Width => 100;
    public override int Height => 100;

    public override void Paint(Painter p)
    {
        var face = UiParts.WoodenRoundButton(p, new SKRect(5, 3, 93, 91));
        var bars = Shapes.Around(Shapes.Centre(face), face.Width * 0.5f, face.Height * 0.44f);
        for (var i = 0; i < 3; i++)
        {
            var bar = Shapes.Row(bars, i, 3, face.Height * 0.07f);
            p.Fill(bar, Palette.Cream, radius: bar.Height / 2, outline: true);
        }
    }
}
