using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>
/// The face of the cabinet lock's check button, laid over the one in the close-up: lit, it glows warm
/// amber like a lamp behind glass; unlit, it is dull dark brass. The lock flashes unlit, then lit, when pressed.
/// </summary>
public sealed class CheckButtonFace : Picture
{
    private readonly bool _lit;

    public CheckButtonFace(bool lit) => _lit = lit;

    public override string Name => _lit ? "on" : "off";
    public override string Folder => "default";
    public override int Width => (int)Layout.CabinetCloseUp.CheckButton.Width;
    public override int Height => (int)Layout.CabinetCloseUp.CheckButton.Height;

    public override void Paint(Painter p)
    {
        // Inset by half an outline so the ring's ink isn't clipped at the picture's edge.
        var rim = Shapes.Inset(new SKRect(0, 0, Width, Height), Painter.Outline / 2);
        p.Ellipse(rim, _lit ? Palette.BrassDeep : Palette.Mix(Palette.BrassDeep, Palette.Ink, 0.55f));
        var face = Shapes.Inset(new SKRect(0, 0, Width, Height), Width * 0.08f);
        if (_lit) LitFace(p, face);
        else DarkFace(p, face);
        p.Ellipse(face, SKColors.Transparent, width: 2);
        var size = face.Width * 0.5f * 1.1f;
        Glyphs.Check(p, Shapes.Centre(face), size, _lit ? Palette.Cream : Palette.Mix(Palette.Brass, Palette.Ink, 0.45f));
    }

    private static void LitFace(Painter p, SKRect face)
    {
        var centre = new SKPoint(face.MidX, face.MidY - face.Height * 0.08f);
        using var glow = new SKPaint { IsAntialias = true };
        glow.Shader = SKShader.CreateRadialGradient(centre, face.Width * 0.62f,
            new[] { p.C(new SKColor(0xFF, 0xEC, 0xB0)), p.C(Palette.LampGlow), p.C(Palette.SunflowerDeep), p.C(Palette.Mix(Palette.SunflowerDeep, Palette.Rose, 0.35f)) },
            new[] { 0f, 0.35f, 0.8f, 1f }, SKShaderTileMode.Clamp);
        p.Canvas.DrawOval(face, glow);
        Shine(p, face, 90);
    }

    private static void DarkFace(Painter p, SKRect face)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom),
            new[] { p.C(Palette.Mix(Palette.BrassDeep, Palette.Ink, 0.2f)), p.C(Palette.Mix(Palette.BrassDeep, Palette.Ink, 0.6f)) }, SKShaderTileMode.Clamp);
        p.Canvas.DrawOval(face, paint);
        Shine(p, face, 35);
    }

    /// <summary>The same soft highlight as the close-up's buttons, so the face sits in its ring the same way.</summary>
    private static void Shine(Painter p, SKRect face, byte alpha)
    {
        using var highlight = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(alpha) };
        p.Canvas.DrawOval(new SKRect(face.Left + face.Width * 0.2f, face.Top + face.Height * 0.08f, face.Right - face.Width * 0.2f, face.Top + face.Height * 0.42f), highlight);
    }
}
