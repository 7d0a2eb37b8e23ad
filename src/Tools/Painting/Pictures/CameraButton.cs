using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The camera control offered over a dark corner: a little camera with a flash, on wood.</summary>
public sealed class CameraButton : Picture
{
    public override string Name => "camera";
    public override string Folder => "ui";
    public override int Width => 140;
    public override int Height => 140;

    public override void Paint(Painter p)
    {
        var face = UiParts.WoodenRoundButton(p, new SKRect(6, 4, 132, 130));
        UiParts.Camera(p, new SKPoint(face.MidX, face.MidY + face.Height * 0.03f), 1);
    }
}
