/*
 * Paints the workshop's floor hatch in one of three looks chosen at construction, which also
 * decides the picture's name. Paint works from back to front: floor, iron frame, then either the
 * shut lid or the thrown-back lid with the shaft, and the vignette last over the whole picture.
 * The lit look is the open one with Beam added, so Beam has to follow Hole, whose far wall it
 * repaints. Positions come from Layout.HatchCloseUp, and the scratched levers follow
 * HatchScratches.SwitchesUp, so changing that array changes the drawn answer.
 */
using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The floor hatch seen from above: shut; open onto a dark hole; and with the flashlight's beam on the scratches inside.</summary>
public sealed class HatchCloseUp : Picture
{
    public const int Shut = 0, Open = 1, Lit = 2;

    private readonly int _look;

    public HatchCloseUp(int look = Shut) => _look = look;

    public override string Name => _look switch { Open => "6-hatch-open", Lit => "6-hatch-lit", _ => "6-hatch" };
    public override string Folder => "room2";

    public override void Paint(Painter p)
    {
        WorkshopCloseUpParts.FloorOnly(p, Width, Height);
        // The frame is a solid iron plate, not a hollow border, so it must be painted before the
        // lid or the hole that covers its middle.
        Frame(p, Layout.HatchCloseUp.Hatch);
        if (_look == Shut) Lid(p, Layout.HatchCloseUp.Hatch);
        else
        {
            ThrownBackLid(p, Layout.HatchCloseUp.OpenLid);
            Hole(p, Layout.HatchCloseUp.Opening, Layout.HatchCloseUp.Bottom);
            if (_look == Lit) Beam(p, Layout.HatchCloseUp.Opening, Layout.HatchCloseUp.Scratches);
        }
        p.Vignette(Width, Height, 90);
    }

    /// <summary>The iron-edged frame the hatch sits in, flush with the planks.</summary>
    private static void Frame(Painter p, SKRect r)
    {
        p.Fill(Shapes.Inset(r, -14), Palette.Iron, radius: 6);
        p.Stroke(Shapes.Inset(r, -6), radius: 4, width: 2, color: Palette.IronLight);
    }

    /// <summary>The shut lid: teal-grey boards, two strap hinges, an iron ring lying in its recess.</summary>
    private static void Lid(Painter p, SKRect r)
    {
        p.Gradient(r, Palette.Mix(Palette.TealLight, Palette.Grey, 0.5f), Palette.Mix(Palette.Teal, Palette.GreyDeep, 0.5f), radius: 4);
        // Four seams divide the lid into five equal boards: on a lid 500 wide they fall 100, 200,
        // 300 and 400 from its left edge.
        for (var i = 1; i < 5; i++)
        {
            var x = r.Left + r.Width * i / 5;
            p.Line(x, r.Top + 4, x, r.Bottom - 4, 3, Palette.Mix(Palette.TealDeep, Palette.GreyDeep, 0.4f));
        }
        CloseUpParts.Stipple(p, r, Palette.Ink, 120, 5, seed: 43);
        foreach (var x in new[] { r.Left + 90, r.Right - 90 })
        {
            // The strap starts 18 above the lid, so it crosses the frame's 14-wide edge and seems
            // to hold the lid to it.
            p.Fill(new SKRect(x - 22, r.Top - 18, x + 22, r.Top + 150), Palette.Iron, radius: 6);
            LockParts.Screw(p, new SKPoint(x, r.Top + 60), 7);
            LockParts.Screw(p, new SKPoint(x, r.Top + 120), 7);
        }
        var ring = Layout.HatchCloseUp.Ring;
        p.Fill(Shapes.Inset(ring, -14), Palette.Mix(Palette.TealDeep, Palette.Night, 0.3f), radius: 10);
        p.ShadowEllipse(new SKRect(ring.Left + 6, ring.Top + 10, ring.Right + 8, ring.Bottom + 12), blur: 5);
        // The same ring is drawn twice, wide in ink and then narrower in light iron, which leaves
        // a dark edge on both sides of the metal. The clasp comes last because it has to cover the
        // top of the ring.
        p.Ring(Shapes.Inset(ring, 6), 14, Palette.Ink);
        p.Ring(Shapes.Inset(ring, 6), 9, Palette.IronLight);
        p.Fill(new SKRect(ring.MidX - 14, ring.Top - 6, ring.MidX + 14, ring.Top + 14), Palette.Iron, radius: 4);
    }

    /// <summary>The lid thrown back past its hinges, its plain underside up and foreshortened.</summary>
    private static void ThrownBackLid(Painter p, SKRect r)
    {
        p.Shadow(r, radius: 4, blur: 12, dx: 10, dy: -6);
        // The far edge is drawn in by 30 at both ends while the near edge keeps the full width,
        // and this taper is what makes the lid look tilted away.
        var lid = new[] { new SKPoint(r.Left + 30, r.Top), new SKPoint(r.Right - 30, r.Top), new SKPoint(r.Right, r.Bottom), new SKPoint(r.Left, r.Bottom) };
        p.PolygonGradient(Palette.Mix(Palette.Teal, Palette.GreyDeep, 0.6f), Palette.Mix(Palette.TealDeep, Palette.Ink, 0.3f), lid);
        p.Line(r.Left + 40, r.MidY, r.Right - 40, r.MidY, 12, Palette.Mix(Palette.TealDeep, Palette.Ink, 0.4f));
    }

    /// <summary>The shaft going down, its walls narrowing to a floor far below, almost black.</summary>
    private static void Hole(Painter p, SKRect top, SKRect bottom)
    {
        var dark = Palette.Mix(Palette.Night, Palette.WoodDeep, 0.12f);
        // Night fills the whole opening first, and the far, left and right walls go over it. The
        // near wall gets no polygon, so any strip left on that side keeps this plain dark.
        p.Fill(top, Palette.Night, outline: false);
        p.Polygon(Palette.Mix(Palette.Night, Palette.WoodDeep, 0.2f), new SKPoint(top.Left, top.Top), new SKPoint(top.Right, top.Top), new SKPoint(bottom.Right, bottom.Top), new SKPoint(bottom.Left, bottom.Top));
        p.Polygon(dark, new SKPoint(top.Left, top.Top), new SKPoint(bottom.Left, bottom.Top), new SKPoint(bottom.Left, bottom.Bottom), new SKPoint(top.Left, top.Bottom));
        p.Polygon(dark, new SKPoint(top.Right, top.Top), new SKPoint(bottom.Right, bottom.Top), new SKPoint(bottom.Right, bottom.Bottom), new SKPoint(top.Right, top.Bottom));
        p.Fill(bottom, Palette.Mix(Palette.Night, Palette.GreyDeep, 0.1f), outline: false);
        // The outline comes last so that the wall polygons, which run right up to the rim, can't
        // paint over it.
        p.Stroke(top, width: 4);
    }

    /// <summary>The flashlight's beam from below the picture onto the far wall, showing the three scratched levers.</summary>
    private static void Beam(Painter p, SKRect opening, SKRect scratches)
    {
        var bottom = Layout.HatchCloseUp.Bottom;
        // These four corners repeat the far wall in Hole. Change both together, or the lit boards
        // will no longer fit the shaft.
        using var wall = Shapes.Polygon(new SKPoint(opening.Left, opening.Top), new SKPoint(opening.Right, opening.Top), new SKPoint(bottom.Right, bottom.Top), new SKPoint(bottom.Left, bottom.Top));
        var spot = Shapes.Centre(scratches);
        // The clip trims the boards, levers and falloff to the slanted wall, so they can be drawn
        // with plain rectangles and full-width lines. Restore must come before the glow and the
        // shaft of light, which spread beyond the wall.
        p.Canvas.Save();
        p.Canvas.ClipPath(wall, antialias: true);
        p.Gradient(new SKRect(opening.Left, opening.Top, opening.Right, bottom.Top), Palette.WoodLight, Palette.Wood, outline: false);
        for (var y = opening.Top + 60; y < bottom.Top; y += 60)
            p.Line(opening.Left, y, opening.Right, y, 2.5f, Palette.WoodDeep);
        // The scratches are divided into as many columns as the array has levers, in array order
        // from left to right. They are drawn before the falloff so that they fade into the dark
        // together with the boards.
        for (var i = 0; i < HatchScratches.SwitchesUp.Length; i++)
            ScratchedLever(p, Shapes.Column(scratches, i, HatchScratches.SwitchesUp.Length, 20), HatchScratches.SwitchesUp[i]);
        // Everything outside the round spot of light falls back into the dark.
        using var falloff = new SKPaint { IsAntialias = true };
        // The darkening is clear at the centre, reaches alpha 60 at 144 from it (0.6 of 240) and
        // is solid Night from 240 outwards, where Clamp carries the last colour on.
        falloff.Shader = SKShader.CreateRadialGradient(spot, 240, new[] { SKColors.Transparent, Palette.Night.WithAlpha(60), Palette.Night }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        p.Canvas.DrawRect(opening, falloff);
        p.Canvas.Restore();
        p.Light(spot, 200, Palette.LampGlow.WithAlpha(70));
        // The cone is 340 wide just above the spot and narrows to 100 at y 940. Screen blending
        // can only lighten what lies beneath, and the blur hides the cone's straight edges.
        using var cone = Shapes.Polygon(new SKPoint(spot.X - 170, spot.Y - 40), new SKPoint(spot.X + 170, spot.Y - 40), new SKPoint(540, 940), new SKPoint(440, 940));
        using var shaft = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Screen, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 30) };
        shaft.Shader = SKShader.CreateLinearGradient(new SKPoint(0, spot.Y), new SKPoint(0, 940), new[] { Palette.LampGlow.WithAlpha(60), Palette.LampGlow.WithAlpha(10) }, SKShaderTileMode.Clamp);
        p.Canvas.DrawPath(cone, shaft);
    }

    /// <summary>A lever scratched into the boards: its slot, the handle at the top or the bottom, an arrow beside.</summary>
    private static void ScratchedLever(Painter p, SKRect cell, bool up)
    {
        var x = cell.MidX;
        var top = cell.Top + 30;
        var foot = cell.Bottom - 30;
        WorkshopCloseUpParts.Crack(p, 3, new SKPoint(x - 2, top), new SKPoint(x + 2, (top + foot) / 2), new SKPoint(x - 1, foot));
        // With a cell from 100 to 300, the slot runs from 130 to 270. The handle then sits at 140
        // when up and at 260 when down.
        var y = up ? top + 10 : foot - 10;
        WorkshopCloseUpParts.Crack(p, 4, new SKPoint(x - 26, y + 3), new SKPoint(x + 26, y - 2));
        // The last point repeats the first to close the outline of the handle's grip.
        WorkshopCloseUpParts.Crack(p, 3, new SKPoint(x - 14, y - 12), new SKPoint(x + 14, y - 14), new SKPoint(x + 16, y + 12), new SKPoint(x - 12, y + 14), new SKPoint(x - 14, y - 12));
        var tip = up ? top - 6 : foot + 6;
        var tail = up ? top + 56 : foot - 56;
        var ax = x + 44;
        // The sign turns the arrowhead round. In the same cell an up arrow has its tip at 124 and
        // its barbs at 138, below the tip; a down arrow has its tip at 276 and its barbs at 262,
        // above it.
        var head = up ? 14f : -14f;
        WorkshopCloseUpParts.Crack(p, 3, new SKPoint(ax, tail), new SKPoint(ax + 1, tip));
        WorkshopCloseUpParts.Crack(p, 3, new SKPoint(ax - 12, tip + head), new SKPoint(ax + 1, tip), new SKPoint(ax + 13, tip + head));
    }
}
