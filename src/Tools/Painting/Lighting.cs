using SkiaSharp;

namespace Tools.Painting;

/// <summary>The study's two lights: blue dusk with the lamp off, warm lamplight with it on.</summary>
public static class Lighting
{
    /// <summary>How dark the study is at dusk with the lamp off.</summary>
    public const float Dusk = 0.55f;

    /// <summary>With the lamp on the corners stay a little dim; the lamp's glow does the rest.</summary>
    public const float Lamplit = 0.22f;

    /// <summary>The last blue light, a little lighter up by the (unseen) window.</summary>
    public static void DuskWash(Painter p, int width, int height)
    {
        p.Glow(new SKPoint(width * 0.5f, -100), width * 0.9f, Palette.SkyDusk.WithAlpha(70));
        p.Glow(new SKPoint(width * 0.5f, height + 200), width * 0.8f, Palette.Night.WithAlpha(90));
    }

    /// <summary>The lamp stands off to the left of this wall: its warmth falls in from that side.</summary>
    public static void LampFromLeft(Painter p, int height)
    {
        p.Light(new SKPoint(-60, height * 0.3f), 760, Palette.LampGlow.WithAlpha(110));
        p.Light(new SKPoint(-60, height * 0.3f), 360, Palette.LampGlow.WithAlpha(60));
    }

    /// <summary>Faint slanting beams from a window off to the upper left: the late afternoon sun.</summary>
    public static void WindowBeams(Painter p, float left, float width)
    {
        using var paint = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Screen };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(left, 0), new SKPoint(left + width * 1.4f, 700),
            new[] { Palette.Cream.WithAlpha(70), Palette.Cream.WithAlpha(0) }, SKShaderTileMode.Clamp);
        for (var i = 0; i < 2; i++)
        {
            var x = left + i * width * 0.6f;
            using var beam = Shapes.Polygon(new SKPoint(x, 0), new SKPoint(x + width * 0.35f, 0), new SKPoint(x + width * 1.1f, 700), new SKPoint(x + width * 0.6f, 700));
            p.Canvas.DrawPath(beam, paint);
        }
    }
}
