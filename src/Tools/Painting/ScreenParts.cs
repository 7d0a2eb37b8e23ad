/*
 * Paints outdoor scenery in layers: sky, clouds, stars, hills, a sunflower field and a house. Each
 * public method draws one layer over whatever is already on the canvas, so the caller sets the
 * depth by calling the far ones first. The scattered layers take a seed and build their own random
 * generator, so equal arguments give the same picture and the layers do not disturb one another.
 * Flower heads come from RoomParts.Sunflower, while the private helpers add leaves and house
 * windows.
 */
using SkiaSharp;

namespace Tools.Painting;

/// <summary>The outdoor scenes of the title and the ending: the sky, the house, the sunflower field.</summary>
public static class ScreenParts
{
    /// <summary>A sky of several bands of colour, top to bottom, blended softly.</summary>
    public static void Sky(Painter p, SKRect r, params SKColor[] bands)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Spreads the bands evenly from 0 to 1: three bands give 0, 0.5 and 1. The division by
        // count minus one means at least two bands are needed.
        var stops = Enumerable.Range(0, bands.Length).Select(i => i / (float)(bands.Length - 1)).ToArray();
        // Both gradient points share x 0, so the colour changes with height only.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), bands.Select(p.C).ToArray(), stops, SKShaderTileMode.Clamp);
        p.Canvas.DrawRect(r, paint);
    }

    /// <summary>A few soft flat clouds.</summary>
    public static void Clouds(Painter p, SKRect area, SKColor colour, int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < 5; i++)
        {
            var c = new SKPoint(area.Left + (float)random.NextDouble() * area.Width, area.Top + (float)random.NextDouble() * area.Height);
            var w = 120 + random.Next(120);
            // Three overlapping puffs make a cloud, the middle one 12 higher and 14 taller. For w
            // 200 each is 110 wide and 60 from the next, 230 across in all, so a cloud near the
            // edge can reach outside the area.
            for (var k = 0; k < 3; k++)
                p.Ellipse(Shapes.Around(new SKPoint(c.X + (k - 1) * w * 0.3f, c.Y - (k == 1 ? 12 : 0)), w * 0.55f, 34 + (k == 1 ? 14 : 0)), colour, outline: false);
        }
    }

    public static void Stars(Painter p, SKRect area, int count, int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            // The area bounds only the star's centre. Its diameter runs from 2 up to 5, and a
            // count of zero draws nothing.
            var c = new SKPoint(area.Left + (float)random.NextDouble() * area.Width, area.Top + (float)random.NextDouble() * area.Height);
            var s = 2 + (float)random.NextDouble() * 3;
            p.Ellipse(Shapes.Around(c, s, s), Palette.Cream.WithAlpha((byte)random.Next(120, 230)), outline: false);
        }
    }

    /// <summary>Rolling hills along the horizon.</summary>
    public static void Hills(Painter p, float horizon, float width, SKColor colour, float height, int seed)
    {
        var random = new Random(seed);
        using var path = new SKPath();
        path.MoveTo(-10, horizon);
        // Each 200-wide curve starts where the last one ended, 0.2 of the height above the
        // horizon, and the loop runs beyond the width so no end shows. The random value moves a
        // control point, not the crest: between two such ends the middle rises only 0.3 to 0.6 of
        // the height.
        for (var x = 0f; x <= width + 200; x += 200)
            path.QuadTo(x + 100, horizon - height * (0.4f + (float)random.NextDouble() * 0.6f), x + 200, horizon - height * 0.2f);
        // The shape is filled to 400 below the horizon, so anything standing in front must be
        // painted afterwards.
        path.LineTo(width + 10, horizon + 400);
        path.LineTo(-10, horizon + 400);
        path.Close();
        p.Path(path, colour, outline: false);
    }

    /// <summary>
    /// A field of sunflowers from the horizon down to the bottom of <paramref name="area"/>: far ones are
    /// yellow dabs, near ones full heads on stems. All face the same way, towards the sun.
    /// </summary>
    public static void SunflowerField(Painter p, SKRect area, int seed, Func<SKPoint, bool>? skip = null)
    {
        var random = new Random(seed);
        p.Gradient(area, Palette.Mix(Palette.Leaf, Palette.SkyDusk, 0.3f), Palette.LeafDeep, outline: false);
        const int rows = 9;
        for (var row = 0; row < rows; row++)
        {
            // Squaring t packs the far rows together and lets the near ones grow. Row 0 has radius
            // 5, row 4 has 22.5 and lies about 24% down the area, and row 8 has 75 at about 95%.
            // Going from far to near lets close flowers cover distant ones.
            var t = row / (float)(rows - 1);
            var y = area.Top + area.Height * t * t * 0.95f + 6;
            var radius = 5 + 70 * t * t;
            var step = radius * 2.1f;
            // A random start up to one step left of the area staggers the rows, and spacing varies
            // from 0.8 to 1.2 steps. The loop runs past the right edge so that the row does not
            // end short.
            for (var x = area.Left - (float)random.NextDouble() * step; x < area.Right + step; x += step * (0.8f + 0.4f * (float)random.NextDouble()))
            {
                var head = new SKPoint(x, y + (float)random.NextDouble() * radius * 0.5f);
                // The test sees the final, jittered head position. A skipped near flower does not
                // draw the random numbers for its leaf and turn, so changing the skip rule also
                // shifts the flowers after it.
                if (skip?.Invoke(head) == true) continue;
                // Rows 0 to 2 have radii up to about 9.4 and become dabs; row 3, at about 14.8, is
                // the first with full heads.
                if (radius < 12) p.Ellipse(Shapes.Around(head, radius * 2, radius * 1.6f), Palette.SunflowerDeep, outline: false);
                else
                {
                    // The stem runs past the bottom of the area so its end stays out of sight, and
                    // the head is painted last to cover its top.
                    p.Line(head.X, head.Y, head.X + radius * 0.1f, area.Bottom + 20, radius * 0.16f, Palette.LeafDeep);
                    Leaf(p, new SKPoint(head.X, head.Y + radius * 1.6f), radius * 0.9f, random.Next(2) == 0 ? -1 : 1);
                    RoomParts.Sunflower(p, head, radius, (float)random.NextDouble() * 20);
                }
            }
        }
    }

    /// <summary>
    /// A side of -1 or 1 mirrors the leaf, which reaches 1.1 times its size out from the stem.
    /// </summary>
    private static void Leaf(Painter p, SKPoint at, float size, int side)
    {
        using var leaf = new SKPath();
        leaf.MoveTo(at);
        leaf.QuadTo(at.X + side * size * 0.6f, at.Y - size * 0.6f, at.X + side * size * 1.1f, at.Y - size * 0.1f);
        leaf.QuadTo(at.X + side * size * 0.5f, at.Y + size * 0.25f, at.X, at.Y);
        p.Path(leaf, Palette.Leaf, width: 1.5f);
    }

    /// <summary>
    /// The painter's house: ochre walls, a teal roof, a chimney, lamplit windows and a round window
    /// under the gable with a sunflower in it.
    /// </summary>
    public static void House(Painter p, SKRect walls, bool windowsLit)
    {
        // Proportions hang on the wall rectangle, which leaves out the roof. For walls 400 high
        // with their top at 500, the ridge is at 200 and the round window's centre at 372.
        var roofTop = walls.Top - walls.Height * 0.75f;
        // The chimney is painted down to the top of the walls before the roof, which then hides
        // its foot.
        p.Fill(new SKRect(walls.Right - walls.Width * 0.28f, roofTop + walls.Height * 0.1f, walls.Right - walls.Width * 0.16f, walls.Top), Palette.Rose);
        p.Shadow(walls, blur: 16, dx: 14, dy: 8);
        p.Gradient(walls, Palette.OchreLight, Palette.Ochre);
        p.Polygon(Palette.Teal, new SKPoint(walls.Left - 30, walls.Top + 6), new SKPoint(walls.MidX, roofTop), new SKPoint(walls.Right + 30, walls.Top + 6));
        p.Polygon(Palette.TealDeep, new SKPoint(walls.Left - 30, walls.Top + 6), new SKPoint(walls.Right + 30, walls.Top + 6), new SKPoint(walls.Right + 30, walls.Top + 20), new SKPoint(walls.Left - 30, walls.Top + 20));
        var gable = new SKPoint(walls.MidX, walls.Top - walls.Height * 0.32f);
        p.Ellipse(Shapes.Around(gable, walls.Width * 0.2f, walls.Width * 0.2f), Palette.Cream, width: 3);
        RoomParts.Sunflower(p, gable, walls.Width * 0.075f, 0);
        var windowSize = new SKSize(walls.Width * 0.2f, walls.Height * 0.32f);
        // Windows a fifth of the width wide, centred at 0.2 and 0.8, cover 0.1 to 0.3 and 0.7 to
        // 0.9, clear of the door at 0.4 to 0.6.
        foreach (var fx in new[] { 0.2f, 0.8f })
            Window(p, Shapes.Around(Shapes.At(walls, fx, 0.38f), windowSize.Width, windowSize.Height), windowsLit);
        var door = new SKRect(walls.MidX - walls.Width * 0.1f, walls.Top + walls.Height * 0.42f, walls.MidX + walls.Width * 0.1f, walls.Bottom);
        p.Gradient(door, Palette.Teal, Palette.TealDeep, radius: 4);
        p.Ellipse(Shapes.Around(new SKPoint(door.Right - 10, door.MidY + 6), 8, 8), Palette.Brass, width: 1.5f);
    }

    private static void Window(Painter p, SKRect r, bool lit)
    {
        // The glow goes beneath the frame so it lights the wall around the window; being lit
        // otherwise changes only the glass colours.
        if (lit) p.Glow(Shapes.Centre(r), r.Width * 1.3f, Palette.LampGlow.WithAlpha(110));
        p.Fill(Shapes.Inset(r, -6), Palette.Cream, radius: 3);
        p.Gradient(r, lit ? Palette.Mix(Palette.LampGlow, SKColors.White, 0.3f) : Palette.SkyBlue, lit ? Palette.SunflowerDeep : Palette.SkyDawn, outline: true);
        p.Line(r.MidX, r.Top, r.MidX, r.Bottom, 4, Palette.Cream);
        p.Line(r.Left, r.MidY, r.Right, r.MidY, 4, Palette.Cream);
        p.Fill(new SKRect(r.Left - 12, r.Bottom + 4, r.Right + 12, r.Bottom + 14), Palette.Cream, radius: 2);
    }
}
