/*
 * Paints the open drawer in one of two states, chosen by the flag given to the constructor. The
 * flag changes the picture's name, the lever's direction, the indicator's colour and the light;
 * the drawer and cable are the same in both. Paint works from back to front, so the switch box
 * covers the cable's start and the vignette darkens the finished scene.
 */
using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>Drawer 3 pulled open: inside, the brass toggle switch that works the standing lamp, off or on.</summary>
public sealed class Drawer3CloseUp : Picture
{
    private readonly bool _on;

    public Drawer3CloseUp(bool on) => _on = on;

    /// <summary>
    /// The two states need different names, or one picture would stand in for the other.
    /// </summary>
    public override string Name => _on ? "2-desk-3-open-on" : "2-desk-3-open-off";
    public override string Folder => "room1";

    public override void Paint(Painter p)
    {
        var s = Layout.Drawer3CloseUp.Switch;
        DrawerInside(p);
        Cable(p, s);
        SwitchBox(p, s);
        // Comes after the drawer and the box so that its glow falls on both, and before the
        // vignette so that the corners still darken.
        if (_on) p.Light(new SKPoint(Width / 2f, 120), 700, Palette.LampGlow.WithAlpha(70));
        p.Vignette(Width, Height, 110);
    }

    /// <summary>Looking down into the deep drawer: its back, sides and floor, the front edge at the bottom.</summary>
    private void DrawerInside(Painter p)
    {
        // This base colour stays visible in the small triangles at the lower corners, such as (0,
        // 760), (40, 800), (0, 800), which no later shape covers.
        p.Fill(new SKRect(0, 0, Width, Height), Palette.WoodDeep, outline: false);
        CloseUpParts.Wood(p, new SKRect(0, 0, Width, 140), Palette.Wood, Palette.WoodDeep, seed: 31);
        p.Fill(new SKRect(0, 0, Width, 60), Palette.Mix(Palette.WoodDeep, Palette.Night, 0.55f), outline: false);
        var back = new SKRect(150, 140, 650, 250);
        // Has no height: it only holds the floor's near edge, from x 40 to 760 at y 800. Both
        // rectangles are centred on x = 400, so they line up with the parts placed by Width only
        // while the picture is 800 wide.
        var front = new SKRect(40, 800, 760, 800);
        p.Gradient(back, Palette.Mix(Palette.WoodDeep, Palette.Night, 0.3f), Palette.WoodDeep);
        // The floor widens from 500 pixels at the back to 720 at the front, which gives the view
        // its depth.
        p.PolygonGradient(Palette.WoodDeep, Palette.Wood, new SKPoint(back.Left, back.Bottom), new SKPoint(back.Right, back.Bottom), new SKPoint(front.Right, front.Top), new SKPoint(front.Left, front.Top));
        p.PolygonGradient(Palette.WoodDeep, Palette.WoodLight, new SKPoint(back.Left, back.Top), new SKPoint(back.Left, back.Bottom), new SKPoint(front.Left, front.Top), new SKPoint(0, front.Top - 40), new SKPoint(0, 140));
        p.PolygonGradient(Palette.WoodDeep, Palette.WoodLight, new SKPoint(back.Right, back.Top), new SKPoint(Width, 140), new SKPoint(Width, front.Top - 40), new SKPoint(front.Right, front.Top), new SKPoint(back.Right, back.Bottom));
        CloseUpParts.Wood(p, new SKRect(0, 800, Width, Height), Palette.WoodLight, Palette.Wood, seed: 32);
        p.Line(0, 800, Width, 800, 3);
        p.Fill(new SKRect(Width / 2f - 60, 850, Width / 2f + 60, 868), Palette.BrassDeep, radius: 9);
    }

    private static void Cable(Painter p, SKRect s)
    {
        using var cable = new SKPath();
        // Starts 30 pixels inside the box's bottom edge, so the box painted later hides the loose
        // end; the other end is a fixed point on the back wall.
        cable.MoveTo(s.MidX + 40, s.Bottom - 30);
        cable.CubicTo(s.Right + 120, s.Bottom + 60, s.Right + 160, 300, 560, 230);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, StrokeCap = SKStrokeCap.Round, Color = p.C(Palette.Ink) };
        p.Canvas.DrawPath(cable, paint);
        // The same path again, narrower: 8 over 14 leaves 3 pixels of ink showing along each side.
        paint.StrokeWidth = 8;
        paint.Color = p.C(Palette.Rose);
        p.Canvas.DrawPath(cable, paint);
    }

    /// <summary>The brass plate with its lever: down is off, up is on; a little lamp glows when on.</summary>
    private void SwitchBox(Painter p, SKRect s)
    {
        p.Shadow(s, radius: 18, blur: 14, dx: 12, dy: 16);
        p.Gradient(s, Palette.Brass, Palette.BrassDeep, radius: 18);
        p.Stroke(Shapes.Inset(s, 12), radius: 10, width: 2, color: Palette.Cream.WithAlpha(140));
        LockParts.Screw(p, new SKPoint(s.MidX, s.Top + 24), 7);
        LockParts.Screw(p, new SKPoint(s.MidX, s.Bottom - 24), 7);
        var pivot = new SKPoint(s.MidX, s.MidY + 10);
        var indicator = new SKPoint(s.MidX, s.Top + 64);
        // Painted before the lamp itself, so the glow spreads around it and not over it.
        if (_on) p.Light(indicator, 60, Palette.LampGlow);
        p.Ellipse(Shapes.Around(indicator, 26, 26), _on ? Palette.Sunflower : Palette.GreyDeep, width: 2);
        p.Ellipse(Shapes.Around(pivot, 74, 74), Palette.BrassDeep, width: 2.5f);
        p.Ellipse(Shapes.Around(pivot, 50, 50), Palette.GreyDeep, width: 2);
        // Y grows downwards, so -100 puts the lever's tip above the pivot for on, and +100 below
        // it for off.
        var tip = new SKPoint(pivot.X, pivot.Y + (_on ? -100 : 100));
        p.Line(pivot.X, pivot.Y, tip.X, tip.Y, 30, Palette.Ink);
        p.Line(pivot.X, pivot.Y, tip.X, tip.Y, 23, Palette.GreyLight);
        p.Line(pivot.X - 4, pivot.Y, tip.X - 4, tip.Y, 6, Palette.Cream);
        p.Ellipse(Shapes.Around(tip, 48, 48), Palette.Cream, width: 2.5f);
        // Painted last to cap the lever's end at the pivot.
        p.Ellipse(Shapes.Around(pivot, 24, 24), Palette.Brass, width: 2);
    }
}
