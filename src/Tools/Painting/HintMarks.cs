using SkiaSharp;

namespace Tools.Painting;

/// <summary>What the hint pictures draw over a view or close-up: a hand-drawn ring, a pinned paper tag, numbered badges, a lock set to its answer.</summary>
public static class HintMarks
{
    private const float TagLetters = 44;

    /// <summary>
    /// A loose yellow ring round <paramref name="thing"/>, as if drawn by hand with a fat crayon: a little
    /// out of round, and its ends overshoot each other. Kept inside the picture, even if that squeezes it.
    /// </summary>
    public static void Ring(Painter p, SKRect thing, int width, int height, int seed)
    {
        var c = Shapes.Centre(thing);
        // Room for the stroke, the wobble and the widening end.
        const float margin = 12, swell = 1.07f;
        var a = MathF.Min(thing.Width / 2 * 1.3f + 14, (MathF.Min(c.X, width - c.X) - margin) / swell);
        var b = MathF.Min(thing.Height / 2 * 1.3f + 14, (MathF.Min(c.Y, height - c.Y) - margin) / swell);
        var random = new Random(seed);
        var phase = (float)random.NextDouble() * MathF.Tau;
        var start = -MathF.PI * (0.55f + 0.2f * (float)random.NextDouble());
        const int steps = 120;
        const float overshoot = 0.45f;
        using var path = new SKPath();
        for (var i = 0; i <= steps; i++)
        {
            var f = i / (float)steps;
            var t = start + (MathF.Tau + overshoot) * f;
            // Wobbles a little and widens as it goes round, so the two ends pass each other.
            var r = 1 + 0.025f * MathF.Sin(2 * t + phase) + 0.012f * MathF.Sin(5 * t + phase * 2) + 0.05f * (f - 0.5f);
            var at = new SKPoint(c.X + a * r * MathF.Cos(t), c.Y + b * r * MathF.Sin(t));
            if (i == 0) path.MoveTo(at);
            else path.LineTo(at);
        }
        using var glow = RingPaint(30, Palette.Sunflower.WithAlpha(120));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9);
        p.Canvas.DrawPath(path, glow);
        using var ink = RingPaint(17, Palette.Ink);
        p.Canvas.DrawPath(path, ink);
        using var crayon = RingPaint(10, Palette.Sunflower);
        p.Canvas.DrawPath(path, crayon);
        using var shine = RingPaint(3, Palette.Mix(Palette.Sunflower, Palette.Cream, 0.6f));
        p.Canvas.DrawPath(path, shine);
    }

    /// <summary>A tag of the sketchbook's cream paper, pinned at the top and hanging a little askew.</summary>
    public static void Tag(Painter p, HintTag tag)
    {
        var words = tag.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        using var font = new SKFont(Fonts.Latin, TagLetters);
        var gap = TagLetters * 0.3f;
        var widths = words.Select(w => WordWidth(font, w)).ToArray();
        var inner = widths.Sum() + gap * (words.Length - 1);
        var paper = Shapes.Around(tag.At, inner + 52, TagLetters * 1.75f);
        p.Canvas.Save();
        p.Canvas.RotateDegrees(tag.Tilt, tag.At.X, tag.At.Y);
        p.Shadow(paper, radius: 8, blur: 7, dx: 5, dy: 8);
        CloseUpParts.Page(p, paper, 8);
        p.Stroke(Shapes.Inset(paper, 7), radius: 5, width: 1.5f, color: Palette.OchreDeep);
        var x = tag.At.X - inner / 2;
        var y = tag.At.Y + 4;
        for (var i = 0; i < words.Length; i++)
        {
            Word(p, words[i], new SKPoint(x + widths[i] / 2, y));
            x += widths[i] + gap;
        }
        var pin = new SKPoint(paper.MidX, paper.Top - 4);
        p.ShadowEllipse(Shapes.Around(new SKPoint(pin.X + 4, pin.Y + 6), 22, 22), blur: 3);
        p.Ellipse(Shapes.Around(pin, 22, 22), Palette.Rose, width: 2.5f);
        p.Ellipse(Shapes.Around(new SKPoint(pin.X - 3, pin.Y - 3), 7, 6), Palette.Cream.WithAlpha(200), outline: false);
        p.Canvas.Restore();
    }

    /// <summary>A sunflower-yellow disc with a number: which comes first, second and so on.</summary>
    public static void Badge(Painter p, SKPoint centre, int number)
    {
        p.ShadowEllipse(Shapes.Around(new SKPoint(centre.X + 3, centre.Y + 5), 52, 52), blur: 4);
        p.Ellipse(Shapes.Around(centre, 52, 52), Palette.Sunflower, width: 3.5f);
        p.Text(number.ToString(), centre, 34, Palette.Ink);
    }

    /// <summary>Badges 1, 2, 3 ... at the given points, in order.</summary>
    public static void Badges(Painter p, IEnumerable<SKPoint> points)
    {
        var n = 1;
        foreach (var point in points) Badge(p, point, n++);
    }

    /// <summary>A lock's digit or letter dials turned to <paramref name="answer"/>, one character a dial, lettered as the lock letters them.</summary>
    public static void Dials(Painter p, IReadOnlyList<SKRect> windows, string answer, float letterSize)
    {
        for (var i = 0; i < windows.Count; i++)
            p.Text(answer[i].ToString(), Shapes.Centre(windows[i]), windows[i].Height * letterSize, Palette.Ink);
    }

    /// <summary>The pictures a lock lays over its dials, keys or cells, each stretched into its place.</summary>
    public static void Faces(Painter p, IReadOnlyList<SKRect> places, IReadOnlyList<Picture> faces)
    {
        for (var i = 0; i < places.Count; i++)
        {
            p.Canvas.Save();
            p.Canvas.Translate(places[i].Left, places[i].Top);
            p.Canvas.Scale(places[i].Width / faces[i].Width, places[i].Height / faces[i].Height);
            faces[i].Paint(new Painter(p.Canvas, faces[i].Darkness));
            p.Canvas.Restore();
        }
    }

    private static float WordWidth(SKFont font, string word) => word switch
    {
        "📷" => TagLetters * 1.9f,
        "←" or "→" or "↑" or "↓" => TagLetters * 0.95f,
        _ when word.StartsWith(HintTag.Fruit, StringComparison.Ordinal) => TagLetters * 1.3f,
        _ when word.StartsWith(HintTag.Colour, StringComparison.Ordinal) => TagLetters * 0.9f,
        _ when Marks.Symbols.Contains(word) => TagLetters,
        _ => font.MeasureText(word),
    };

    private static void Word(Painter p, string word, SKPoint centre)
    {
        var mark = Array.IndexOf(Marks.Symbols, word);
        if (word == "📷") UiParts.Camera(p, centre, TagLetters / 42f);
        else if (word is "←" or "→") Glyphs.Arrow(p, centre, TagLetters * 0.95f, word == "←" ? -1 : 1, Palette.SunflowerDeep, outline: 2.5f);
        else if (word is "↑" or "↓")
        {
            p.Canvas.Save();
            p.Canvas.RotateDegrees(word == "↑" ? -90 : 90, centre.X, centre.Y);
            Glyphs.Arrow(p, centre, TagLetters * 0.95f, 1, Palette.SunflowerDeep, outline: 2.5f);
            p.Canvas.Restore();
        }
        else if (word.StartsWith(HintTag.Fruit, StringComparison.Ordinal)) FruitParts.Draw(p, word[HintTag.Fruit.Length..], new SKPoint(centre.X, centre.Y - 4), TagLetters * 1.1f);
        else if (word.StartsWith(HintTag.Colour, StringComparison.Ordinal))
        {
            var glass = ColourDialGlass(word[HintTag.Colour.Length..]);
            p.Ellipse(Shapes.Around(centre, TagLetters * 0.8f, TagLetters * 0.8f), glass, width: 2.5f);
        }
        else if (mark >= 0)
        {
            using var path = Marks.Path(mark, centre, TagLetters * 0.85f);
            using var stroke = RingPaint(5, Palette.Ink);
            p.Canvas.DrawPath(path, stroke);
        }
        else p.Text(word, centre, TagLetters, Palette.Ink);
    }

    private static SKColor ColourDialGlass(string name) =>
        Pictures.ColourDial.Faces.First(f => f.Name == name).Glass;

    private static SKPaint RingPaint(float width, SKColor colour) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
        Color = colour,
    };
}
