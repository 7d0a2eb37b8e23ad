/*
 * Holds the shared colours at full light and the two blends that derive others from them. Mix
 * moves channel by channel from one colour to another; Dim is a Mix towards a dark blue that takes
 * the colour's own alpha, so dimming never alters transparency. Painter.C applies Dim as it draws,
 * so callers pass undimmed colours: one already dimmed would be darkened twice.
 */
using SkiaSharp;

namespace Tools.Painting;

/// <summary>The house's colours: warm ochre walls, sunflower yellow, teal woodwork, warm greys, dark ink outlines.</summary>
public static class Palette
{
    /// <summary>
    /// Painter's outlines and lines fall back to this colour when none is given.
    /// </summary>
    public static readonly SKColor Ink = new(0x3B, 0x2A, 0x20);
    public static readonly SKColor InkSoft = new(0x5A, 0x45, 0x36);
    public static readonly SKColor Cream = new(0xFB, 0xF1, 0xDC);
    public static readonly SKColor OchreLight = new(0xF0, 0xCF, 0x8E);
    public static readonly SKColor Ochre = new(0xD9, 0xA8, 0x5B);
    public static readonly SKColor OchreDeep = new(0xB5, 0x80, 0x3C);
    public static readonly SKColor Sunflower = new(0xF6, 0xC3, 0x2B);
    public static readonly SKColor SunflowerDeep = new(0xE0, 0x95, 0x14);
    public static readonly SKColor SunflowerCentre = new(0x6B, 0x3E, 0x1E);
    public static readonly SKColor Leaf = new(0x6E, 0x8E, 0x3A);
    public static readonly SKColor LeafDeep = new(0x4B, 0x68, 0x2A);
    public static readonly SKColor TealLight = new(0x5F, 0xA6, 0xA0);
    public static readonly SKColor Teal = new(0x2F, 0x7C, 0x78);
    public static readonly SKColor TealDeep = new(0x1F, 0x57, 0x55);
    public static readonly SKColor GreyLight = new(0xC9, 0xBF, 0xB2);
    public static readonly SKColor Grey = new(0x9C, 0x90, 0x83);
    public static readonly SKColor GreyDeep = new(0x6E, 0x64, 0x5A);
    public static readonly SKColor WoodLight = new(0xB9, 0x7A, 0x45);
    public static readonly SKColor Wood = new(0x96, 0x5B, 0x2F);
    public static readonly SKColor WoodDeep = new(0x6B, 0x3F, 0x20);
    /// <summary>
    /// Brass and BrassDeep serve as the top and bottom of one gradient on the lock plate and the
    /// keyhole, so they need to stay apart in lightness.
    /// </summary>
    public static readonly SKColor Brass = new(0xD8, 0xB0, 0x4C);
    public static readonly SKColor BrassDeep = new(0x9C, 0x76, 0x22);
    // The lamp's stained glass, read left to right: red, teal, yellow, violet.
    public static readonly SKColor GlassRed = new(0xC8, 0x3A, 0x2E);
    public static readonly SKColor GlassTeal = new(0x1E, 0x9A, 0x8E);
    public static readonly SKColor GlassYellow = new(0xF4, 0xC4, 0x20);
    public static readonly SKColor GlassViolet = new(0x7A, 0x4A, 0xA8);
    public static readonly SKColor Rose = new(0xB8, 0x54, 0x3E);
    public static readonly SKColor Plum = new(0x6A, 0x3E, 0x6E);
    public static readonly SKColor Iron = new(0x4A, 0x4E, 0x52);
    public static readonly SKColor IronLight = new(0x7E, 0x84, 0x88);
    public static readonly SKColor Plaster = new(0xEE, 0xE8, 0xDD);
    public static readonly SKColor Night = new(0x14, 0x12, 0x18);
    public static readonly SKColor SkyDusk = new(0x4A, 0x5A, 0x8A);
    public static readonly SKColor SkyGlow = new(0xF2, 0x9A, 0x5A);
    public static readonly SKColor SkyDawn = new(0xF8, 0xD8, 0xA0);
    public static readonly SKColor SkyBlue = new(0x9C, 0xC8, 0xD8);
    public static readonly SKColor LampGlow = new(0xFF, 0xC8, 0x70);
    /// <summary>
    /// The fourth value is alpha, 0x60 or 96 of 255, so what lies under a shadow shows through.
    /// Painter uses this colour without dimming it.
    /// </summary>
    public static readonly SKColor Shadow = new(0x2A, 0x1A, 0x10, 0x60);

    /// <summary>
    /// A t of 0 gives a and 1 gives b; keep it within that range, as the byte casts do not clamp.
    /// Fractions are cut off, not rounded: Grey to Ink at 0.5 takes red from 156 to 107.5, stored
    /// as 107. Alpha is blended too. Through Dim, Cream (251, 241, 220) at 0.5 becomes (136, 132,
    /// 131).
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>The same colour under a dimmer light: darker and a little bluer, for the unlit variants.</summary>
    public static SKColor Dim(SKColor c, float amount) => Mix(c, new SKColor(0x16, 0x18, 0x2A, c.Alpha), amount);
}
