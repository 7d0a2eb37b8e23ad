/*
 * Paints the clock from back to front: wall, case, face, base panel, then a light layer over them
 * and a vignette last. One flag set at construction picks the picture's name, its Darkness,
 * whether the face is readable, and whether lamplight or a dusk wash goes on top, so both variants
 * share one drawing. Face, base panel and dial windows take their places from Layout, while the
 * case is drawn at fixed coordinates, so a change to the layout does not move the woodwork round
 * them.
 */
using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The grandfather clock close: its face (hands readable only in lamplight) and the four digit dials in its base.</summary>
public sealed class ClockCloseUp : Picture
{
    private readonly bool _lit;

    public ClockCloseUp(bool lit) => _lit = lit;

    public override string Name => _lit ? "4-clock-on" : "4-clock";
    public override string Folder => "room1";
    public override float Darkness => _lit ? Lighting.Lamplit : Lighting.Dusk;

    private static readonly SKRect[] Dials = { Layout.ClockCloseUp.Dial1, Layout.ClockCloseUp.Dial2, Layout.ClockCloseUp.Dial3, Layout.ClockCloseUp.Dial4 };

    public override void Paint(Painter p)
    {
        var face = Layout.ClockCloseUp.Face;
        CloseUpParts.Wall(p, Width, Height);
        Case(p);
        ClockParts.Face(p, face, readable: _lit);
        BasePanel(p, Layout.ClockCloseUp.Base);
        if (_lit) Lighting.LampFromLeft(p, Height);
        else Lighting.DuskWash(p, Width, Height);
        p.Vignette(Width, Height, 90);
    }

    /// <summary>The clock's case: the hood round the face, a glimpse of the waist, the base below.</summary>
    private void Case(Painter p)
    {
        p.Shadow(new SKRect(110, 0, 690, Height), blur: 18, dx: 14, dy: 0);
        CloseUpParts.Wood(p, new SKRect(110, 0, 690, 500), Palette.WoodLight, Palette.Wood, seed: 51, horizontal: false);
        // The outline starts at -10 so its top edge falls off the picture and the hood seems to
        // run on upwards; the base does the same below with Height + 10.
        p.Stroke(new SKRect(110, -10, 690, 500), width: 3);
        p.Fill(new SKRect(96, 500, 704, 530), Palette.WoodDeep, radius: 4);
        CloseUpParts.Wood(p, new SKRect(200, 530, 600, 560), Palette.Wood, Palette.WoodDeep, seed: 52, horizontal: false);
        p.Stroke(new SKRect(200, 530, 600, 560), width: 3);
        p.Fill(new SKRect(120, 556, 680, 580), Palette.WoodDeep, radius: 4);
        CloseUpParts.Wood(p, new SKRect(130, 580, 670, Height + 10), Palette.WoodLight, Palette.WoodDeep, seed: 53, horizontal: false);
        p.Stroke(new SKRect(130, 580, 670, Height + 10), width: 3);
        foreach (var x in new[] { 150f, 650f })
        {
            p.Gradient(new SKRect(x - 14, 20, x + 14, 480), Palette.WoodLight, Palette.WoodDeep, radius: 12);
            p.Ellipse(Shapes.Around(new SKPoint(x, 20), 36, 36), Palette.Brass, width: 2);
        }
    }

    /// <summary>
    /// The windows come from Dials, not from r, so a change to the panel's rectangle leaves them
    /// where they are.
    /// </summary>
    private static void BasePanel(Painter p, SKRect r)
    {
        p.Gradient(r, Palette.Wood, Palette.WoodDeep, radius: 12);
        p.Stroke(Shapes.Inset(r, 10), radius: 8, width: 2.5f, color: Palette.Brass);
        foreach (var dial in Dials) LockParts.DialWindow(p, dial, Palette.Cream);
        RoomParts.Sunflower(p, new SKPoint(r.MidX, r.Bottom + 50), 26, 0);
    }
}
