/*
 * Paints the lamp close-up lit or at dusk, with the flag choosing the name, the darkness and the
 * layers. The wall and pole come first, so that the light or the dusk wash falls on them too.
 */
using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The lamp's stained-glass shade close: dull at dusk, glowing red, teal, yellow and violet when lit.</summary>
public sealed class LampCloseUp : Picture
{
    private readonly bool _lit;

    public LampCloseUp(bool lit) => _lit = lit;

    public override string Name => _lit ? "3-light-on" : "3-light";
    public override string Folder => "room1";
    public override float Darkness => _lit ? Lighting.Lamplit : Lighting.Dusk;

    public override void Paint(Painter p)
    {
        var shade = Layout.LampCloseUp.Shade;
        CloseUpParts.Wall(p, Width, Height);
        Pole(p, shade);
        if (_lit) p.Light(new SKPoint(shade.MidX, shade.MidY), 620, Palette.LampGlow.WithAlpha(170));
        // When lit, the shade gets a fresh Painter on the same canvas, so its glass keeps full
        // colour instead of taking the room's darkness from p.
        LampParts.Shade(_lit ? new Painter(p.Canvas) : p, shade, _lit);
        if (!_lit) Lighting.DuskWash(p, Width, Height);
        p.Vignette(Width, Height, 80);
    }

    private static void Pole(Painter p, SKRect shade)
    {
        p.Gradient(new SKRect(shade.MidX - 16, shade.Bottom, shade.MidX + 16, 940), Palette.Brass, Palette.BrassDeep, outline: true);
        p.Ellipse(Shapes.Around(new SKPoint(shade.MidX, 760), 60, 36), Palette.Brass, width: 2.5f);
    }
}
