using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The card a yes/no question is asked on.</summary>
public sealed class DialogCard : Picture
{
    public override string Name => "dialog";
    public override string Folder => "ui";
    public override int Width => 640;
    public override int Height => 360;

    public override void Paint(Painter p)
    {
        var face = UiParts.Card(p, new SKRect(6, 5, Width - 12, Height - 14), border: 22, radius: 24);
        UiParts.CornerFlowers(p, Shapes.Inset(face, 12), 22);
    }
}
