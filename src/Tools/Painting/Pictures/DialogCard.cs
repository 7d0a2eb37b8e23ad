using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The card a yes/no question is asked on.</summary>
public sealed class DialogCard : Picture
{
    public override string Name => "dialog";
    public override string Folder => "ui";
    public override int Width => 640;
    public override int Height => 360;

    public const float FlowerRadius = 14;

    /// <summary>The face inside the wooden frame, in the picture's pixels.</summary>
    private static readonly SKRect Face = Shapes.Inset(new SKRect(6, 5, 628, 346), 22);

    /// <summary>Where the four corner flowers sit, in the picture's pixels: on the frame's corners, not on the face where the buttons stand.</summary>
    public static SKRect FlowerCorners => Shapes.Inset(Face, -11);

    public override void Paint(Painter p)
    {
        UiParts.Card(p, new SKRect(6, 5, Width - 12, Height - 14), border: 22, radius: 24);
        UiParts.CornerFlowers(p, FlowerCorners, FlowerRadius);
    }
}
