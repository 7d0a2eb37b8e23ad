/*
 * Paints the pantry wall from back to front: the room and broom, the poster and pantry door in
 * their shut state, then the stool and the bulb over them.
 */
using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The workshop's third wall: a poster pinned up (blank to the eye), and the pantry door with its fruit-picture lock.</summary>
public sealed class WorkshopPantryWall : Picture
{
    public override string Name => "7";
    public override string Folder => "room2";

    public override void Paint(Painter p)
    {
        WorkshopParts.WallAndFloor(p, Width, Height, seed: 3);
        WorkshopParts.Broom(p, new SKPoint(732, 870), 330);
        WallThings.Poster.Paint(p, WallThings.Poster.Shut);
        WallThings.Pantry.Paint(p, WallThings.Pantry.Shut);
        Stool(p, new SKRect(200, 600, 330, 780));
        WorkshopParts.HangingBulb(p, 400, 120);
    }

    /// <summary>A three-legged stool with a paint tin on it.</summary>
    private static void Stool(Painter p, SKRect r)
    {
        // The tin stands above the given rectangle: with a top of 600 it starts at 560, and its
        // lid at 556.
        p.ShadowEllipse(new SKRect(r.Left, r.Bottom - 16, r.Right + 20, r.Bottom + 8), blur: 8);
        p.Line(r.Left + 16, r.Top + 30, r.Left + 4, r.Bottom, 10, Palette.WoodDeep);
        p.Line(r.Right - 16, r.Top + 30, r.Right - 4, r.Bottom, 10, Palette.WoodDeep);
        // The middle leg ends 14 higher than the outer two, which sets it further back.
        p.Line(r.MidX, r.Top + 30, r.MidX, r.Bottom - 14, 10, Palette.Wood);
        // The seat covers 18 to 40 below the top and is painted after the legs, hiding their upper
        // ends at 30.
        p.Fill(new SKRect(r.Left, r.Top + 18, r.Right, r.Top + 40), Palette.WoodLight, radius: 8);
        var tin = new SKRect(r.MidX - 30, r.Top - 40, r.MidX + 30, r.Top + 20);
        p.Gradient(tin, Palette.GreyLight, Palette.Grey, radius: 4);
        p.Fill(new SKRect(tin.Left, tin.Top + 16, tin.Right, tin.Top + 38), Palette.Sunflower, outline: false);
        // The yellow band runs the tin's full width, so the tin's outline is drawn again over it.
        p.Stroke(tin, radius: 4);
        p.Fill(new SKRect(tin.Left - 3, tin.Top - 4, tin.Right + 3, tin.Top + 4), Palette.Grey, radius: 2);
    }
}
