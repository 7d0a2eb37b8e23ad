using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The arrows above and below a generated letter wheel: "pass-top" steps back a letter, "pass-bottom" on.</summary>
public sealed class PassArrow(bool up) : Picture
{
    public override string Name => up ? "pass-top" : "pass-bottom";
    public override string Folder => "icons";
    public override int Width => 100;
    public override int Height => 100;

    public override void Paint(Painter p)
    {
        p.Ellipse(new SKRect(8, 8, 92, 92), Palette.Cream);
        var (tip, foot) = up ? (28f, 66f) : (72f, 34f);
        p.Polygon(Palette.Brass, new SKPoint(50, tip), new SKPoint(74, foot), new SKPoint(26, foot));
    }
}
