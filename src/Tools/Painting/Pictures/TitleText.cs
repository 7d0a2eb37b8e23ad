/*
 * Sets one of two titles beside a sunflower and centres the pair across the picture. Paint settles
 * the type size first, then the left edge from the text's width at that size; the flower and
 * Lettering are both placed from that edge.
 */
using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The title lettering on a transparent ground, in Japanese or English, with a small sunflower.</summary>
public sealed class TitleText : Picture
{
    private readonly bool _japanese;

    public TitleText(bool japanese) => _japanese = japanese;

    public override string Name => _japanese ? "title_text_ja" : "title_text_en";
    public override string Folder => "screens";
    public override int Width => 720;
    public override int Height => 220;

    public override void Paint(Painter p)
    {
        var face = _japanese ? Fonts.Japanese : Fonts.Latin;
        var text = _japanese ? "ひまわりの家" : "The Sunflower House";
        const float flowerSpace = 100f;
        // These sizes are upper limits. The words may take 720 - 100 - 40 = 580, so a text
        // measuring 725 at size 72 drops to 72 * 580 / 725 = 57.6, while a narrower one keeps its
        // size.
        var size = _japanese ? 96f : 72f;
        // Shrink the lettering until the flower and the words fit side by side.
        size = MathF.Min(size, size * (Width - flowerSpace - 40) / Measure(text, size, face));
        var textWidth = Measure(text, size, face);
        var left = (Width - flowerSpace - textWidth) / 2;
        Lettering(p, text, new SKPoint(left + flowerSpace + textWidth / 2, Height / 2f + 10), size, face);
        var flower = new SKPoint(left + 44, Height / 2f - 4);
        RoomParts.Stem(p, new SKPoint(flower.X + 6, flower.Y + 70), flower, 1, scale: 0.7f);
        RoomParts.Sunflower(p, flower, 40, 0);
    }

    /// <summary>Cream letters with a thick ink rim and a soft dark shadow, so they read over the dusk sky.</summary>
    private static void Lettering(Painter p, string text, SKPoint centre, float size, SKTypeface face)
    {
        using var font = new SKFont(face, size);
        var x = centre.X - font.MeasureText(text) / 2;
        // Skia's ascent is negative: with -80 and 20 the baseline falls 30 below the centre, and
        // the letters reach 50 either way.
        var baseline = centre.Y - (font.Metrics.Ascent + font.Metrics.Descent) / 2;
        using var shadow = new SKPaint { IsAntialias = true, Color = Palette.Shadow.WithAlpha(150), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
        p.Canvas.DrawText(text, x + 5, baseline + 7, font, shadow);
        // The stroke straddles the letter edge and the fill covers its inner half, so about 0.08
        // of the size shows; drawn after the fill, it would eat into the letters.
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.16f, StrokeJoin = SKStrokeJoin.Round, Color = Palette.Ink };
        p.Canvas.DrawText(text, x, baseline, font, rim);
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, baseline + font.Metrics.Ascent), new SKPoint(0, baseline), new[] { Palette.Cream, Palette.Sunflower }, SKShaderTileMode.Clamp);
        p.Canvas.DrawText(text, x, baseline, font, fill);
    }

    private static float Measure(string text, float size, SKTypeface face)
    {
        using var font = new SKFont(face, size);
        return font.MeasureText(text);
    }
}
