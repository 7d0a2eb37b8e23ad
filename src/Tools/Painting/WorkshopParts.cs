using SkiaSharp;

namespace Tools.Painting;

/// <summary>The workshop next to the study: the same hand, in cooler greys with teal accents.</summary>
public static class WorkshopParts
{
    public const float FloorLine = RoomParts.FloorLine;
    public const float BoardsTop = 540f;

    /// <summary>
    /// The poster: a blank cream sheet taped up at its corners; whatever is on it cannot be seen in
    /// plain light. The view and the close-up draw it at their own sizes.
    /// </summary>
    public static void TapedSheet(Painter p, SKRect r, float shadow, float inset, int dots, float dotSize, SKSize tape)
    {
        p.Shadow(r, blur: shadow, dx: shadow, dy: shadow);
        p.Gradient(r, Palette.Cream, Palette.Mix(Palette.Cream, Palette.GreyLight, 0.5f));
        CloseUpParts.Stipple(p, Shapes.Inset(r, inset), Palette.Grey, dots, dotSize, seed: 71);
        foreach (var (x, y, turn) in new[] { (r.Left, r.Top, -40f), (r.Right, r.Top, 40f), (r.Left, r.Bottom, 40f), (r.Right, r.Bottom, -40f) })
        {
            p.Canvas.Save();
            p.Canvas.RotateDegrees(turn, x, y);
            p.Fill(Shapes.Around(new SKPoint(x, y), tape.Width, tape.Height), Palette.OchreLight.WithAlpha(200), outline: false);
            p.Canvas.Restore();
        }
    }

    /// <summary>Where the picture rail runs along the top of the workshop's walls.</summary>
    public const float RailY = 84f;

    /// <summary>
    /// Pale grey plaster with the marks of an old house (a stencilled frieze above the picture rail,
    /// soft damp stains, hairline cracks), teal-grey boarding below, worn grey planks underfoot.
    /// <paramref name="seed"/> varies the stains and cracks from wall to wall.
    /// </summary>
    public static void WallAndFloor(Painter p, int width, int height, int seed = 0)
    {
        p.Gradient(new SKRect(0, 0, width, BoardsTop), Palette.Plaster, Palette.GreyLight, outline: false);
        CloseUpParts.Stipple(p, new SKRect(0, 0, width, BoardsTop), Palette.GreyDeep, 380, 3, seed: 23 + seed);
        Weathering(p, width, seed);
        Frieze(p, width);
        Boarding(p, width);
        Floor(p, width, height);
    }

    /// <summary>A band of stencilled sunflowers and leaves under the ceiling, above a wooden picture rail.</summary>
    private static void Frieze(Painter p, int width)
    {
        var band = new SKRect(-4, 0, width + 4, RailY - 8);
        p.Gradient(band, Palette.Mix(Palette.Plaster, Palette.OchreLight, 0.35f), Palette.Mix(Palette.Plaster, Palette.OchreLight, 0.2f), outline: false);
        var stencil = Palette.Mix(Palette.Teal, Palette.Plaster, 0.55f);
        for (var x = 30f; x < width + 40; x += 80)
        {
            var c = new SKPoint(x, band.MidY + 4);
            foreach (var side in new[] { -1, 1 })
                p.Ellipse(Shapes.Around(new SKPoint(c.X + side * 22, c.Y + 6), 22, 9), stencil, outline: false);
            for (var i = 0; i < 8; i++)
                p.Ellipse(Shapes.Around(Shapes.OnCircle(c, 10, i * 45), 9, 9), Palette.Mix(Palette.Sunflower, Palette.Plaster, 0.45f), outline: false);
            p.Ellipse(Shapes.Around(c, 11, 11), Palette.Mix(Palette.WoodDeep, Palette.Plaster, 0.45f), outline: false);
        }
        p.Fill(new SKRect(-4, RailY - 10, width + 4, RailY + 4), Palette.Mix(Palette.TealDeep, Palette.GreyDeep, 0.3f));
        p.Line(-4, RailY - 6, width + 4, RailY - 6, 2, Palette.Mix(Palette.TealLight, Palette.Grey, 0.4f));
    }

    /// <summary>Damp stains and hairline cracks in the plaster: an old workshop, not a new white box.</summary>
    private static void Weathering(Painter p, int width, int seed)
    {
        var random = new Random(91 + seed);
        for (var i = 0; i < 3; i++)
        {
            var c = new SKPoint(random.Next(40, width - 40), random.Next(140, (int)BoardsTop - 60));
            p.Glow(c, 70 + random.Next(60), Palette.Mix(Palette.Ochre, Palette.GreyDeep, 0.5f).WithAlpha(34));
        }
        for (var i = 0; i < 2; i++)
        {
            var start = new SKPoint(random.Next(20, width - 20), RailY + 6);
            var points = new List<SKPoint> { start };
            for (var k = 0; k < 4; k++)
            {
                var last = points[^1];
                points.Add(new SKPoint(last.X + random.Next(-18, 18), last.Y + 16 + random.Next(16)));
            }
            WorkshopCloseUpParts.Crack(p, 1.5f, points.ToArray());
        }
    }

    private static void Boarding(Painter p, int width)
    {
        var boards = Palette.Mix(Palette.TealLight, Palette.Grey, 0.45f);
        p.Gradient(new SKRect(-4, BoardsTop, width + 4, FloorLine), boards, Palette.Mix(Palette.Teal, Palette.GreyDeep, 0.5f));
        for (var x = 40f; x < width; x += 56)
            p.Line(x, BoardsTop + 14, x, FloorLine - 10, 2, Palette.Mix(Palette.TealDeep, Palette.GreyDeep, 0.4f));
        p.Fill(new SKRect(-4, BoardsTop - 10, width + 4, BoardsTop + 8), Palette.TealDeep);
        p.Fill(new SKRect(-4, FloorLine - 12, width + 4, FloorLine + 2), Palette.Iron);
    }

    private static void Floor(Painter p, int width, int height)
    {
        p.Gradient(new SKRect(-4, FloorLine, width + 4, height + 4), Palette.Grey, Palette.GreyDeep, outline: false);
        var vanishing = new SKPoint(width / 2f, -900);
        for (var i = -6; i <= 14; i++)
        {
            var xTop = i * 80f;
            var t = (height - vanishing.Y) / (FloorLine - vanishing.Y);
            p.Line(xTop, FloorLine, vanishing.X + (xTop - vanishing.X) * t, height, 2f, Palette.Mix(Palette.GreyDeep, Palette.Ink, 0.3f));
        }
        CloseUpParts.Stipple(p, new SKRect(0, FloorLine, width, height), Palette.Ink, 160, 3, seed: 29);
    }

    /// <summary>A framed pencil study of a sunflower, a little crooked on its nail.</summary>
    public static void FramedSketch(Painter p, SKRect r)
    {
        p.Line(r.MidX, r.Top - 26, r.Left + 12, r.Top + 4, 1.5f, Palette.GreyDeep);
        p.Line(r.MidX, r.Top - 26, r.Right - 12, r.Top + 4, 1.5f, Palette.GreyDeep);
        p.Canvas.Save();
        p.Canvas.RotateDegrees(-3, r.MidX, r.MidY);
        p.Shadow(r, blur: 6, dx: 5, dy: 6);
        p.Gradient(r, Palette.WoodLight, Palette.Wood, radius: 2);
        var paper = Shapes.Inset(r, 12);
        p.Fill(paper, Palette.Cream);
        RoomParts.Stem(p, new SKPoint(paper.MidX, paper.Bottom - 8), new SKPoint(paper.MidX, paper.Top + paper.Height * 0.4f), 1, scale: paper.Width / 200f);
        RoomParts.Sunflower(p, new SKPoint(paper.MidX, paper.Top + paper.Height * 0.36f), paper.Width * 0.2f, 10);
        p.Canvas.Restore();
        p.Ellipse(Shapes.Around(new SKPoint(r.MidX, r.Top - 26), 6, 6), Palette.Iron, width: 1.5f);
    }

    /// <summary>A bunch of sunflowers hung upside down from a nail to dry, tied with string.</summary>
    public static void DryingFlowers(Painter p, SKPoint nail, float length)
    {
        p.Ellipse(Shapes.Around(nail, 7, 7), Palette.Iron, width: 1.5f);
        var dry = Palette.Mix(Palette.SunflowerDeep, Palette.WoodDeep, 0.35f);
        foreach (var (dx, turn) in new[] { (-26f, -10f), (0f, 0f), (24f, 12f) })
        {
            var head = new SKPoint(nail.X + dx, nail.Y + length);
            p.Line(nail.X, nail.Y + 18, head.X, head.Y - 14, 3, Palette.Mix(Palette.Leaf, Palette.WoodDeep, 0.4f));
            p.Canvas.Save();
            p.Canvas.RotateDegrees(turn, head.X, head.Y);
            for (var i = 0; i < 10; i++)
                p.Ellipse(Shapes.Around(Shapes.OnCircle(head, 13, i * 36), 10, 10), dry, width: 1);
            p.Ellipse(Shapes.Around(head, 16, 16), Palette.WoodDeep, width: 1.5f);
            p.Canvas.Restore();
        }
        p.Fill(new SKRect(nail.X - 8, nail.Y + 10, nail.X + 8, nail.Y + 22), Palette.OchreLight, radius: 3);
        p.Line(nail.X, nail.Y, nail.X, nail.Y + 12, 1.5f, Palette.OchreDeep);
    }

    /// <summary>A broom leaning on the boarding, its bristles on the floor.</summary>
    public static void Broom(Painter p, SKPoint foot, float height)
    {
        var top = new SKPoint(foot.X + 26, foot.Y - height);
        p.Line(foot.X + 2, foot.Y - 60, top.X, top.Y, 8, Palette.Wood);
        p.Line(foot.X + 2, foot.Y - 60, top.X, top.Y, 3, Palette.WoodLight);
        p.Polygon(Palette.OchreLight, new SKPoint(foot.X - 6, foot.Y - 66), new SKPoint(foot.X + 10, foot.Y - 64),
            new SKPoint(foot.X + 34, foot.Y), new SKPoint(foot.X - 30, foot.Y));
        for (var x = -22f; x < 30; x += 9) p.Line(foot.X + x * 0.3f, foot.Y - 58, foot.X + x, foot.Y - 2, 1.5f, Palette.OchreDeep);
        p.Fill(new SKRect(foot.X - 8, foot.Y - 72, foot.X + 12, foot.Y - 60), Palette.Rose, radius: 2);
    }

    /// <summary>A bare bulb on a flex from the ceiling, with its soft pool of light.</summary>
    public static void HangingBulb(Painter p, float x, float bottom)
    {
        p.Line(x, -4, x, bottom - 30, 3, Palette.Ink);
        p.Fill(new SKRect(x - 12, bottom - 34, x + 12, bottom - 18), Palette.Iron, radius: 3);
        p.Glow(new SKPoint(x, bottom), 180, Palette.LampGlow.WithAlpha(70));
        p.Ellipse(Shapes.Around(new SKPoint(x, bottom), 30, 36), Palette.Mix(Palette.Cream, Palette.Sunflower, 0.3f), width: 2);
    }

    /// <summary>A wooden crate of planks, darker end posts, and a lock plate set into the front at <paramref name="lockPlate"/>.</summary>
    public static void Crate(Painter p, SKRect r, SKRect lockPlate)
    {
        p.Shadow(r, radius: 4, blur: 12, dx: 12, dy: 4);
        p.Gradient(r, Palette.WoodLight, Palette.Wood, radius: 4);
        for (var i = 1; i < 4; i++)
        {
            var y = r.Top + r.Height * i / 4;
            p.Line(r.Left + 4, y, r.Right - 4, y, 2, Palette.WoodDeep);
        }
        foreach (var x in new[] { r.Left, r.Right - 24 })
            p.Gradient(new SKRect(x, r.Top, x + 24, r.Bottom), Palette.Wood, Palette.WoodDeep, radius: 3);
        p.Line(r.Left + 24, r.Top + 10, r.Right - 24, r.Bottom - 10, 10, Palette.WoodDeep);
        p.Line(r.Left + 24, r.Top + 10, r.Right - 24, r.Bottom - 10, 5, Palette.Wood);
        DigitLockPlate(p, lockPlate, 3);
    }

    /// <summary>A steel lock plate with <paramref name="wheels"/> small number wheels in a row.</summary>
    public static void DigitLockPlate(Painter p, SKRect r, int wheels)
    {
        p.Shadow(r, radius: 8, blur: 5, dx: 4, dy: 5);
        p.Gradient(r, Palette.IronLight, Palette.Iron, radius: 8);
        var row = Shapes.Inset(r, 10, r.Height * 0.28f);
        for (var i = 0; i < wheels; i++)
        {
            var cell = Shapes.Column(row, i, wheels, 4);
            p.Gradient(cell, Palette.Cream, Palette.GreyLight, radius: 3);
            p.Line(cell.Left + 3, cell.MidY, cell.Right - 3, cell.MidY, 1, Palette.Grey);
        }
    }

    /// <summary>A window onto the far hills, where a small sign stands too far off to read; a close-up may drop and enlarge the sign to clear the glazing bar.</summary>
    public static void FarWindow(Painter p, SKRect r, float signDrop = 0f, float signScale = 1f)
    {
        p.Shadow(r, radius: 4, blur: 12);
        p.Fill(Shapes.Inset(r, -12), Palette.Mix(Palette.Teal, Palette.Grey, 0.3f), radius: 4);
        var glass = Shapes.Inset(r, 10);
        p.Gradient(glass, Palette.SkyBlue, Palette.SkyDawn, outline: false);
        p.Canvas.Save();
        p.Canvas.ClipRect(glass);
        FarHills(p, glass, signDrop, signScale);
        p.Canvas.Restore();
        p.Line(glass.MidX, glass.Top, glass.MidX, glass.Bottom, 8, Palette.Mix(Palette.Teal, Palette.Grey, 0.3f));
        p.Line(glass.Left, glass.MidY, glass.Right, glass.MidY, 8, Palette.Mix(Palette.Teal, Palette.Grey, 0.3f));
        p.Stroke(glass, width: 2.5f);
        p.Fill(new SKRect(r.Left - 22, r.Bottom + 8, r.Right + 22, r.Bottom + 24), Palette.Mix(Palette.Teal, Palette.Grey, 0.3f), radius: 3);
    }

    private static void FarHills(Painter p, SKRect glass, float signDrop, float signScale)
    {
        using var far = new SKPath();
        far.MoveTo(glass.Left, glass.Top + glass.Height * 0.62f);
        far.QuadTo(glass.Left + glass.Width * 0.3f, glass.Top + glass.Height * 0.5f, glass.Left + glass.Width * 0.6f, glass.Top + glass.Height * 0.58f);
        far.QuadTo(glass.Left + glass.Width * 0.85f, glass.Top + glass.Height * 0.64f, glass.Right, glass.Top + glass.Height * 0.55f);
        far.LineTo(glass.Right, glass.Bottom);
        far.LineTo(glass.Left, glass.Bottom);
        far.Close();
        p.Path(far, Palette.Mix(Palette.Leaf, Palette.SkyBlue, 0.5f), outline: false);
        // The far sign: a white board on two posts, its lettering only a grey smudge from here.
        var sign = Shapes.Around(new SKPoint(glass.Left + glass.Width * 0.72f, glass.Top + glass.Height * (0.5f + signDrop)), 34 * signScale, 16 * signScale);
        p.Line(sign.Left + 6, sign.Bottom, sign.Left + 6, sign.Bottom + 12 * signScale, 2, Palette.GreyDeep);
        p.Line(sign.Right - 6, sign.Bottom, sign.Right - 6, sign.Bottom + 12 * signScale, 2, Palette.GreyDeep);
        p.Fill(sign, Palette.Cream, outline: true, radius: 1);
        p.Line(sign.Left + 6, sign.MidY, sign.Right - 6, sign.MidY, 3, Palette.Grey);
        using var near = new SKPath();
        near.MoveTo(glass.Left, glass.Top + glass.Height * 0.78f);
        near.QuadTo(glass.MidX, glass.Top + glass.Height * 0.68f, glass.Right, glass.Top + glass.Height * 0.8f);
        near.LineTo(glass.Right, glass.Bottom);
        near.LineTo(glass.Left, glass.Bottom);
        near.Close();
        p.Path(near, Palette.Leaf, outline: false);
        var random = new Random(19);
        for (var i = 0; i < 30; i++)
        {
            var x = glass.Left + (float)random.NextDouble() * glass.Width;
            var y = glass.Top + glass.Height * (0.82f + 0.16f * (float)random.NextDouble());
            p.Ellipse(Shapes.Around(new SKPoint(x, y), 10, 10), Palette.Sunflower, outline: false);
        }
    }
}
