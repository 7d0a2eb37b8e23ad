using SkiaSharp;

namespace Tools.Painting;

/// <summary>The game's controls share one look: round wooden buttons with a brass ring and cream glyphs.</summary>
public static class UiParts
{
    /// <summary>A round wooden button filling <paramref name="r"/> (leave room for its shadow); returns its face.</summary>
    public static SKRect WoodenRoundButton(Painter p, SKRect r)
    {
        p.ShadowEllipse(new SKRect(r.Left + 3, r.Top + 6, r.Right + 3, r.Bottom + 6), blur: 3);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), new[] { p.C(Palette.WoodLight), p.C(Palette.WoodDeep) }, SKShaderTileMode.Clamp);
        p.Canvas.DrawOval(r, paint);
        p.Ellipse(r, SKColors.Transparent, width: 3);
        var face = Shapes.Inset(r, r.Width * 0.09f);
        p.Ellipse(face, SKColors.Transparent, width: 2.5f);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = p.C(Palette.Brass) };
        p.Canvas.DrawOval(Shapes.Inset(face, 3), ring);
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(40) };
        p.Canvas.DrawOval(new SKRect(face.Left + face.Width * 0.22f, face.Top + face.Height * 0.06f, face.Right - face.Width * 0.22f, face.Top + face.Height * 0.36f), shine);
        return face;
    }

    /// <summary>A framed card: a wooden border with a brass line and a warm cream face.</summary>
    public static SKRect Card(Painter p, SKRect r, float border, float radius)
    {
        p.Shadow(r, radius: radius, blur: 8, dx: 4, dy: 8);
        p.Gradient(r, Palette.WoodLight, Palette.WoodDeep, radius: radius);
        var face = Shapes.Inset(r, border);
        p.Gradient(face, Palette.Cream, Palette.Mix(Palette.Cream, Palette.OchreLight, 0.6f), radius: radius * 0.6f);
        CloseUpParts.Stipple(p, Shapes.Inset(face, 8), Palette.OchreDeep, (int)(face.Width * face.Height / 3000), 3, seed: 2);
        p.Stroke(Shapes.Inset(r, border / 2), radius: radius * 0.8f, width: 2, color: Palette.Brass);
        return face;
    }

    /// <summary>Small sunflowers in the four corners of a card.</summary>
    public static void CornerFlowers(Painter p, SKRect r, float radius)
    {
        foreach (var (fx, fy) in new[] { (0f, 0f), (1f, 0f), (0f, 1f), (1f, 1f) })
            RoomParts.Sunflower(p, Shapes.At(r, fx, fy), radius, fx * 20 + fy * 10);
    }

    /// <summary>A little camera with its flash lit, <paramref name="scale"/> 1 being the camera control's own size.</summary>
    public static void Camera(Painter p, SKPoint c, float scale)
    {
        var s = scale;
        var body = new SKRect(c.X - 36 * s, c.Y - 20 * s, c.X + 36 * s, c.Y + 26 * s);
        p.Fill(new SKRect(c.X - 14 * s, body.Top - 11 * s, c.X + 14 * s, body.Top + 2 * s), Palette.GreyDeep, radius: 3 * s);
        p.Fill(body, Palette.GreyLight, radius: 8 * s);
        p.Ellipse(Shapes.Around(new SKPoint(c.X, c.Y + 3 * s), 17 * s, 17 * s), Palette.GreyDeep);
        p.Ellipse(Shapes.Around(new SKPoint(c.X, c.Y + 3 * s), 10 * s, 10 * s), Palette.Teal);
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(150) };
        p.Canvas.DrawOval(Shapes.Around(new SKPoint(c.X - 4 * s, c.Y - 1 * s), 3.5f * s, 4.5f * s), shine);
        // The flash, lit: what the tap will do.
        var flash = new SKPoint(body.Right - 11 * s, body.Top + 8 * s);
        p.Glow(flash, 16 * s, Palette.Sunflower.WithAlpha(150));
        p.Ellipse(Shapes.Around(flash, 5 * s, 4 * s), Palette.Sunflower, width: 1.5f * s);
    }
}
