using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The title screen: the painter's house among the sunflowers at dusk, its windows lamplit.</summary>
public sealed class TitleBack : Picture
{
    public override string Name => "title_back";
    public override string Folder => "screens";
    public override int Width => 800;
    public override int Height => 1280;

    private const float Horizon = 760;

    public override void Paint(Painter p)
    {
        ScreenParts.Sky(p, new SKRect(0, 0, Width, Horizon + 40), Palette.Mix(Palette.SkyDusk, Palette.Night, 0.45f), Palette.SkyDusk, Palette.Mix(Palette.SkyGlow, Palette.Rose, 0.3f), Palette.SkyGlow, Palette.Sunflower);
        ScreenParts.Stars(p, new SKRect(0, 0, Width, 380), 60, seed: 5);
        p.Ellipse(Shapes.Around(new SKPoint(640, 150), 60, 60), Palette.Cream, outline: false);
        p.Glow(new SKPoint(Width * 0.3f, Horizon), 520, Palette.Sunflower.WithAlpha(120));
        ScreenParts.Clouds(p, new SKRect(0, 470, Width, 620), Palette.Mix(Palette.SkyGlow, Palette.Rose, 0.5f).WithAlpha(150), seed: 3);
        ScreenParts.Hills(p, Horizon, Width, Palette.Mix(Palette.SkyDusk, Palette.Leaf, 0.4f), 70, seed: 2);
        ScreenParts.House(p, new SKRect(250, 600, 550, 790), windowsLit: true);
        // The field lies in the dusk already; only the sky and the windows still glow.
        ScreenParts.SunflowerField(new Painter(p.Canvas, 0.3f), new SKRect(0, 780, Width, Height), seed: 8);
    }
}
