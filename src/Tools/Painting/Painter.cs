using SkiaSharp;

namespace Tools.Painting;

/// <summary>
/// The brushes every picture uses, so all of them share one look: flat shapes with soft vertical
/// gradients, thin ink outlines and gentle blurred shadows. A light level dims every colour at once,
/// which is how the lit and unlit variants of a view keep the same composition.
/// </summary>
public sealed class Painter
{
    public const float Outline = 3f;

    public Painter(SKCanvas canvas, float dim = 0f)
    {
        Canvas = canvas;
        DimAmount = dim;
    }

    public SKCanvas Canvas { get; }

    /// <summary>0 is full light, towards 1 is darkness.</summary>
    public float DimAmount { get; }

    /// <summary>
    /// Paint only the things, not the wall, floor or vignette behind them: how a wall view shows a
    /// close-up's object small (see <see cref="WallMiniature"/>).
    /// </summary>
    public bool ObjectOnly { get; init; }

    /// <summary>Every outline is this much wider: a close-up painted small keeps outlines as strong as its wall's.</summary>
    public float StrokeScale { get; init; } = 1f;

    public SKColor C(SKColor c) => DimAmount <= 0 ? c : Palette.Dim(c, DimAmount);

    public void Gradient(SKRect r, SKColor top, SKColor bottom, float radius = 0, bool outline = true)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left, r.Bottom), new[] { C(top), C(bottom) }, SKShaderTileMode.Clamp);
        DrawShape(r, radius, paint);
        if (outline) Stroke(r, radius);
    }

    public void Fill(SKRect r, SKColor color, float radius = 0, bool outline = true)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = C(color) };
        DrawShape(r, radius, paint);
        if (outline) Stroke(r, radius);
    }

    public void Stroke(SKRect r, float radius = 0, float width = Outline, SKColor? color = null)
    {
        using var paint = StrokePaint(width, color);
        DrawShape(r, radius, paint);
    }

    public void Path(SKPath path, SKColor fill, bool outline = true, float width = Outline)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = C(fill) };
        FillThenOutline(paint, outline, width, p => Canvas.DrawPath(path, p));
    }

    public void PathGradient(SKPath path, SKColor top, SKColor bottom, bool outline = true)
    {
        var b = path.Bounds;
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Left, b.Bottom), new[] { C(top), C(bottom) }, SKShaderTileMode.Clamp);
        FillThenOutline(paint, outline, Outline, p => Canvas.DrawPath(path, p));
    }

    public void Ellipse(SKRect r, SKColor fill, bool outline = true, float width = Outline)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = C(fill) };
        FillThenOutline(paint, outline, width, p => Canvas.DrawOval(r, p));
    }

    /// <summary>An oval outline only, in any colour.</summary>
    public void Ring(SKRect r, float width, SKColor color)
    {
        using var stroke = StrokePaint(width, color);
        Canvas.DrawOval(r, stroke);
    }

    public void Line(float x0, float y0, float x1, float y1, float width = Outline, SKColor? color = null)
    {
        using var paint = StrokePaint(width, color);
        paint.StrokeCap = SKStrokeCap.Round;
        Canvas.DrawLine(x0, y0, x1, y1, paint);
    }

    /// <summary>A soft shadow cast below and to the right of a shape, as from a light high on the left.</summary>
    public void Shadow(SKRect r, float radius = 0, float blur = 10, float dx = 8, float dy = 10)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) };
        var shifted = r;
        shifted.Offset(dx, dy);
        DrawShape(shifted, radius, paint);
    }

    public void ShadowEllipse(SKRect r, float blur = 12)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) };
        Canvas.DrawOval(r, paint);
    }

    /// <summary>A wash of light or darkness over the whole picture (a lamp's glow, a shadowed corner).</summary>
    public void Glow(SKPoint centre, float radius, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(centre, radius, new[] { color, color.WithAlpha(0) }, SKShaderTileMode.Clamp);
        Canvas.DrawCircle(centre, radius, paint);
    }

    /// <summary>Lamplight: brightens and warms what lies under it instead of painting over it.</summary>
    public void Light(SKPoint centre, float radius, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Screen };
        paint.Shader = SKShader.CreateRadialGradient(centre, radius, new[] { color, color.WithAlpha(0) }, SKShaderTileMode.Clamp);
        Canvas.DrawCircle(centre, radius, paint);
    }

    /// <summary>Darkens the picture's edges, which pulls the eye to the middle of a close-up.</summary>
    public void Vignette(int width, int height, byte strength = 90)
    {
        if (ObjectOnly) return;
        using var paint = new SKPaint { IsAntialias = true };
        var centre = new SKPoint(width / 2f, height / 2f);
        var radius = MathF.Sqrt(width * width + height * height) / 2f;
        paint.Shader = SKShader.CreateRadialGradient(centre, radius, new[] { SKColors.Transparent, SKColors.Transparent, new SKColor(0x1A, 0x10, 0x0A, strength) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        Canvas.DrawRect(0, 0, width, height, paint);
    }

    /// <summary>A closed shape through the given corners.</summary>
    public void Polygon(SKColor fill, params SKPoint[] corners)
    {
        using var path = Shapes.Polygon(corners);
        Path(path, fill);
    }

    public void PolygonGradient(SKColor top, SKColor bottom, params SKPoint[] corners)
    {
        using var path = Shapes.Polygon(corners);
        PathGradient(path, top, bottom);
    }

    /// <summary>Lettering centred on <paramref name="centre"/>, with an optional ink outline.</summary>
    public void Text(string text, SKPoint centre, float size, SKColor color, SKTypeface? face = null, float outline = 0)
    {
        using var font = new SKFont(face ?? Fonts.Latin, size);
        using var paint = new SKPaint { IsAntialias = true, Color = C(color) };
        var width = font.MeasureText(text);
        var metrics = font.Metrics;
        var baseline = centre.Y - (metrics.Ascent + metrics.Descent) / 2f;
        if (outline > 0)
        {
            using var stroke = StrokePaint(outline);
            Canvas.DrawText(text, centre.X - width / 2, baseline, font, stroke);
        }
        Canvas.DrawText(text, centre.X - width / 2, baseline, font, paint);
    }

    // Every shape is filled first, then (unless told not to) given its ink outline.
    private void FillThenOutline(SKPaint fill, bool outline, float width, Action<SKPaint> draw)
    {
        draw(fill);
        if (!outline) return;
        using var stroke = StrokePaint(width);
        draw(stroke);
    }

    private SKPaint StrokePaint(float width, SKColor? color = null) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width * StrokeScale,
        StrokeJoin = SKStrokeJoin.Round,
        Color = C(color ?? Palette.Ink),
    };

    private void DrawShape(SKRect r, float radius, SKPaint paint)
    {
        if (radius > 0) Canvas.DrawRoundRect(r, radius, radius, paint);
        else Canvas.DrawRect(r, paint);
    }
}
