/*
 * Paints one still picture of the door's lock in layers, back to front: wood, brass plate, knob,
 * keyhole, then a vignette over everything. The order of calls in Paint is what puts each part on
 * top of the last. Plate, knob and keyhole take their places from Layout.DoorCloseUp; the wood is
 * laid out from fixed numbers and the picture's size.
 */
using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The study door's lock close: the brass knob and, below it, the keyhole the iron key fits.</summary>
public sealed class DoorCloseUp : Picture
{
    public override string Name => "1-door";
    public override string Folder => "room1";

    public override void Paint(Painter p)
    {
        var l = Layout.DoorCloseUp.LockPlate;
        DoorLeaf(p);
        Plate(p, l);
        Knob(p, Layout.DoorCloseUp.Knob);
        LockParts.Keyhole(p, Layout.DoorCloseUp.Keyhole);
        p.Vignette(Width, Height, 110);
    }

    /// <summary>The door's wood fills the picture; its panels' mouldings run off the edges.</summary>
    private void DoorLeaf(Painter p)
    {
        CloseUpParts.Wood(p, new SKRect(0, 0, Width, Height), Palette.WoodLight, Palette.Wood, seed: 21, horizontal: false);
        p.Gradient(new SKRect(-20, 60, 200, 420), Palette.Wood, Palette.WoodDeep, radius: 12);
        p.Gradient(new SKRect(-20, 500, 200, 990), Palette.Wood, Palette.WoodDeep, radius: 12);
        // Runs 10 pixels past the top, right and bottom edges, so only the strip's left edge shows
        // as a line.
        p.Fill(new SKRect(Width - 70, -10, Width + 10, Height + 10), Palette.Cream);
        p.Shadow(new SKRect(Width - 90, -10, Width - 70, Height + 10), blur: 8, dx: -6, dy: 0);
    }

    private static void Plate(Painter p, SKRect r)
    {
        p.Shadow(r, radius: r.Width / 2, blur: 12, dx: 10, dy: 12);
        p.Gradient(r, Palette.Brass, Palette.BrassDeep, radius: r.Width / 2);
        // Taking the same 12 off the radius as off the rectangle keeps this line parallel to the
        // plate's round ends.
        p.Stroke(Shapes.Inset(r, 12), radius: r.Width / 2 - 12, width: 2, color: Palette.Cream.WithAlpha(150));
        RoomParts.Sunflower(p, new SKPoint(r.MidX, r.Top + r.Height * 0.45f + 40), 26, 0);
        LockParts.Screw(p, new SKPoint(r.MidX, r.Top + 26), 7);
        LockParts.Screw(p, new SKPoint(r.MidX, r.Bottom - 26), 7);
    }

    private static void Knob(Painter p, SKRect r)
    {
        p.ShadowEllipse(new SKRect(r.Left + 20, r.Top + 30, r.Right + 24, r.Bottom + 30), blur: 14);
        p.Ellipse(Shapes.Inset(r, 28), Palette.BrassDeep);
        using var paint = new SKPaint { IsAntialias = true };
        // The gradient's centre sits up and to the left of the knob's middle, which puts the
        // bright spot there and makes the disc look round.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX - r.Width * 0.15f, r.MidY - r.Height * 0.18f), r.Width * 0.6f,
            new[] { p.C(Palette.Cream), p.C(Palette.Brass), p.C(Palette.BrassDeep) }, new[] { 0f, 0.35f, 1f }, SKShaderTileMode.Clamp);
        p.Canvas.DrawOval(Shapes.Inset(r, 6), paint);
        // The transparent fill lets the gradient show through and adds only the outline, which the
        // plain DrawOval does not draw.
        p.Ellipse(Shapes.Inset(r, 6), SKColors.Transparent, width: 3);
    }
}
