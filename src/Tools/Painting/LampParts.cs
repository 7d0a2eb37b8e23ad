using SkiaSharp;

namespace Tools.Painting;

/// <summary>The standing lamp with its stained-glass shade, whose four colours are the colour box's answer.</summary>
public static class LampParts
{
    /// <summary>The shade's panels from left to right.</summary>
    public static readonly SKColor[] GlassColours = { Palette.GlassRed, Palette.GlassTeal, Palette.GlassYellow, Palette.GlassViolet };

    /// <summary>The whole lamp: shade at the top of <paramref name="lamp"/>, brass pole, round foot on the floor.</summary>
    public static void StandingLamp(Painter p, SKRect lamp, SKRect shade, bool lit)
    {
        var foot = new SKRect(lamp.MidX - 60, lamp.Bottom - 30, lamp.MidX + 60, lamp.Bottom);
        p.ShadowEllipse(new SKRect(foot.Left - 10, foot.Top + 8, foot.Right + 30, foot.Bottom + 12));
        p.Gradient(new SKRect(lamp.MidX - 6, shade.Bottom - 10, lamp.MidX + 6, foot.Top + 6), Palette.Brass, Palette.BrassDeep, radius: 4);
        p.Ellipse(Shapes.Around(new SKPoint(lamp.MidX, shade.Bottom + (foot.Top - shade.Bottom) * 0.45f), 22, 14), Palette.Brass, width: 2);
        p.Ellipse(foot, Palette.BrassDeep);
        p.Ellipse(new SKRect(foot.Left + 16, foot.Top + 2, foot.Right - 16, foot.Bottom - 12), Palette.Brass, width: 2);
        // Lit glass shines with its own light, so the room's dimness doesn't touch it.
        Shade(lit ? new Painter(p.Canvas) : p, shade, lit);
    }

    /// <summary>
    /// A trapezoid shade of four leaded panels. Unlit the glass is dull and dark, so its colours can't be
    /// told apart; lit it glows, each panel clearly its own colour.
    /// </summary>
    public static void Shade(Painter p, SKRect r, bool lit)
    {
        var topInset = r.Width * TopInset;
        var top = GlassTop(r);
        var bottom = GlassBottom(r);
        SKPoint TopAt(float t) => new(r.Left + topInset + (r.Width - 2 * topInset) * t, top);
        SKPoint BottomAt(float t) => new(r.Left + r.Width * t, bottom);
        if (lit) p.Light(new SKPoint(r.MidX, r.MidY), r.Width * 0.9f, Palette.LampGlow.WithAlpha(150));
        for (var i = 0; i < 4; i++)
        {
            float t0 = i / 4f, t1 = (i + 1) / 4f;
            var glass = GlassColours[i];
            var upper = lit ? Palette.Mix(glass, SKColors.White, 0.25f) : Palette.Mix(glass, Palette.GreyDeep, 0.93f);
            var lower = lit ? glass : Palette.Mix(glass, Palette.Ink, 0.93f);
            p.PolygonGradient(upper, lower, TopAt(t0), TopAt(t1), BottomAt(t1), BottomAt(t0));
            Jewel(p, PanelPoint(r, i, 0.5f), r.Width * 0.035f, lit ? Palette.Mix(glass, SKColors.White, 0.55f) : Palette.Mix(glass, Palette.GreyDeep, 0.9f));
        }
        var midY = (top + bottom) / 2 + r.Height * 0.16f;
        p.Line(r.Left + topInset * 0.3f, midY, r.Right - topInset * 0.3f, midY, 2.5f, Palette.Ink);
        p.Fill(new SKRect(r.Left + topInset - 10, r.Top, r.Right - topInset + 10, top + 4), Palette.BrassDeep, radius: 6);
        p.Ellipse(Shapes.Around(new SKPoint(r.MidX, r.Top - 4), 16, 14), Palette.Brass, width: 2);
        p.Fill(new SKRect(r.Left - 6, bottom, r.Right + 6, r.Bottom), Palette.Brass, radius: 6);
        for (var x = r.Left + 8; x < r.Right; x += 22)
            p.Ellipse(Shapes.Around(new SKPoint(x, r.Bottom + 6), 9, 11), Palette.BrassDeep, width: 1.5f);
    }

    /// <summary>A point down the middle of a panel of the shade in <paramref name="r"/>: <paramref name="down"/> 0 at the glass's top, 1 at the rim.</summary>
    public static SKPoint PanelPoint(SKRect r, int panel, float down)
    {
        var t = (panel + 0.5f) / 4;
        var topInset = r.Width * TopInset;
        var atTop = r.Left + topInset + (r.Width - 2 * topInset) * t;
        var atRim = r.Left + r.Width * t;
        return new SKPoint(atTop + (atRim - atTop) * down, GlassTop(r) + (GlassBottom(r) - GlassTop(r)) * down);
    }

    // The shade narrows by this share of its width on each side at the top.
    private const float TopInset = 0.22f;

    private static float GlassTop(SKRect r) => r.Top + r.Height * 0.08f;

    // The brass rim takes the bottom tenth.
    private static float GlassBottom(SKRect r) => r.Bottom - r.Height * 0.1f;

    /// <summary>A small lozenge of lighter glass leaded into the middle of a panel.</summary>
    private static void Jewel(Painter p, SKPoint centre, float radius, SKColor colour) =>
        p.Polygon(colour, new SKPoint(centre.X, centre.Y - radius * 1.5f), new SKPoint(centre.X + radius, centre.Y), new SKPoint(centre.X, centre.Y + radius * 1.5f), new SKPoint(centre.X - radius, centre.Y));

    /// <summary>The warm pool the lit lamp throws round itself and onto the floor.</summary>
    public static void LampLight(Painter p, SKRect shade, float floor)
    {
        var centre = new SKPoint(shade.MidX, shade.MidY + 20);
        p.Light(centre, 620, Palette.LampGlow.WithAlpha(150));
        p.Light(new SKPoint(shade.MidX, floor), 260, Palette.LampGlow.WithAlpha(80));
        for (var i = 0; i < 4; i++)
        {
            var x = shade.Left + shade.Width * (i + 0.5f) / 4;
            p.Light(new SKPoint(x + (x - shade.MidX) * 1.6f, shade.Bottom + 110), 130, GlassColours[i].WithAlpha(60));
        }
    }
}
