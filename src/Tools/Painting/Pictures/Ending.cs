using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The ending: out in the garden at sunrise, the sunflower field ahead, the study door standing open behind.</summary>
public sealed class Ending : Picture
{
    public override string Name => "ending";
    public override string Folder => "screens";

    private const float Horizon = 470;
    private static readonly SKPoint Sun = new(560, Horizon - 20);

    public override void Paint(Painter p)
    {
        ScreenParts.Sky(p, new SKRect(0, 0, Width, Horizon + 20), Palette.SkyBlue, Palette.Mix(Palette.SkyBlue, Palette.SkyDawn, 0.6f), Palette.SkyDawn, Palette.Mix(Palette.SkyGlow, Palette.Sunflower, 0.5f));
        p.Glow(Sun, 420, Palette.Cream.WithAlpha(200));
        p.Ellipse(Shapes.Around(Sun, 110, 110), Palette.Mix(Palette.Cream, Palette.Sunflower, 0.4f), outline: false);
        ScreenParts.Clouds(p, new SKRect(0, 80, Width, 260), Palette.Cream.WithAlpha(170), seed: 9);
        ScreenParts.Hills(p, Horizon, Width, Palette.Mix(Palette.Leaf, Palette.SkyBlue, 0.45f), 40, seed: 4);
        ScreenParts.SunflowerField(p, new SKRect(0, Horizon, Width, Height), seed: 12, skip: OnThePath);
        Path(p);
        OpenDoor(p, new SKRect(-20, 170, 200, 780));
        p.Light(Sun, 700, Palette.SkyDawn.WithAlpha(90));
    }

    private static bool OnThePath(SKPoint head) => MathF.Abs(head.X - PathX(head.Y)) < PathHalfWidth(head.Y) + 20;

    /// <summary>How far down the field a height is: 0 on the horizon, 1 at the picture's foot.</summary>
    private static float Depth(float y) => Math.Clamp((y - Horizon) / (930 - Horizon), 0, 1);

    /// <summary>The path starts at the doorstep and winds off towards the rising sun.</summary>
    private static float PathX(float y) => Sun.X + (170 - Sun.X) * MathF.Pow(Depth(y), 0.7f);

    private static float PathHalfWidth(float y) => 4 + 130 * Depth(y);

    /// <summary>A trodden path from the door out into the field, towards the sun.</summary>
    private static void Path(Painter p)
    {
        using var path = new SKPath();
        path.MoveTo(PathX(Horizon), Horizon);
        for (var y = Horizon; y <= 940; y += 10) path.LineTo(PathX(y) + PathHalfWidth(y), y);
        for (var y = 940f; y >= Horizon; y -= 10) path.LineTo(PathX(y) - PathHalfWidth(y), y);
        path.Close();
        p.PathGradient(path, Palette.OchreLight, Palette.Ochre, outline: false);
    }

    /// <summary>The house's wall at the left edge, the study door open wide, its lamplit room behind.</summary>
    private static void OpenDoor(Painter p, SKRect wall)
    {
        p.Shadow(wall, blur: 18, dx: 18, dy: 0);
        p.Gradient(wall, Palette.OchreLight, Palette.Ochre);
        var opening = new SKRect(wall.Left + 50, wall.Top + 90, wall.Right - 40, wall.Bottom);
        p.Fill(Shapes.Inset(opening, -12), Palette.Cream, radius: 3);
        p.Gradient(opening, Palette.Mix(Palette.LampGlow, Palette.Ochre, 0.5f), Palette.OchreDeep);
        p.Gradient(new SKRect(opening.Left, opening.Bottom - 200, opening.Right, opening.Bottom - 60), Palette.TealLight, Palette.Teal, outline: false);
        p.Fill(new SKRect(opening.Left, opening.Bottom - 212, opening.Right, opening.Bottom - 200), Palette.Cream, outline: false);
        p.Gradient(new SKRect(opening.Left, opening.Bottom - 60, opening.Right, opening.Bottom), Palette.WoodLight, Palette.Wood);
        // The door leaf swung outwards, seen edge-on in perspective.
        p.PolygonGradient(Palette.WoodLight, Palette.Wood,
            new SKPoint(opening.Right, opening.Top), new SKPoint(opening.Right + 70, opening.Top + 40),
            new SKPoint(opening.Right + 70, opening.Bottom + 40), new SKPoint(opening.Right, opening.Bottom));
        p.Ellipse(Shapes.Around(new SKPoint(opening.Right + 56, opening.MidY + 40), 14, 18), Palette.Brass, width: 1.5f);
        p.Fill(new SKRect(wall.Left, wall.Bottom - 10, wall.Right + 80, wall.Bottom + 40), Palette.Grey, radius: 4);
    }
}
