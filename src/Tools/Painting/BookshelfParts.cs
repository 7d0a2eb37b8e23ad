using SkiaSharp;

namespace Tools.Painting;

/// <summary>The bookshelf, its books and the little colour box that sits on it.</summary>
public static class BookshelfParts
{
    /// <summary>The spines of the three tall books, left to right: green, orange and dusk blue.</summary>
    public static readonly SKColor[] TallSpines = { Palette.Leaf, Palette.SunflowerDeep, Palette.SkyDusk };

    private static readonly SKColor[] QuietSpines =
    {
        Palette.Mix(Palette.Rose, Palette.Grey, 0.5f), Palette.Mix(Palette.Teal, Palette.Grey, 0.5f), Palette.Mix(Palette.Ochre, Palette.Grey, 0.4f),
        Palette.GreyDeep, Palette.Mix(Palette.Plum, Palette.Grey, 0.5f), Palette.Mix(Palette.WoodLight, Palette.Grey, 0.3f), Palette.Mix(Palette.Cream, Palette.Grey, 0.4f),
    };

    /// <summary>The shelf's carcass and back; returns the compartments between the boards, top to bottom.</summary>
    public static SKRect[] Shelf(Painter p, SKRect r, params float[] boards)
    {
        p.Shadow(r, radius: 3, blur: 14);
        p.Gradient(r, Palette.WoodLight, Palette.Wood, radius: 3);
        var side = 18f;
        var edges = new List<float> { r.Top + 20 };
        edges.AddRange(boards);
        edges.Add(r.Bottom - 18);
        var compartments = new SKRect[edges.Count - 1];
        for (var i = 0; i < compartments.Length; i++)
        {
            var top = i == 0 ? edges[0] : edges[i] + 15;
            compartments[i] = new SKRect(r.Left + side, top, r.Right - side, edges[i + 1]);
            p.Gradient(compartments[i], Palette.WoodDeep, Palette.Mix(Palette.WoodDeep, Palette.Wood, 0.5f), outline: true);
            p.Shadow(new SKRect(compartments[i].Left, compartments[i].Top - 4, compartments[i].Right, compartments[i].Top + 8), blur: 5, dx: 0, dy: 2);
        }
        return compartments;
    }

    /// <summary>A standing book: coloured spine with gilt bands and, if given, a small sunflower mark.</summary>
    public static void Book(Painter p, SKRect spine, SKColor colour, bool sunflower = false)
    {
        p.Gradient(spine, Palette.Mix(colour, Palette.Cream, 0.15f), Palette.Mix(colour, Palette.Ink, 0.25f), radius: 3);
        var band = MathF.Max(3, spine.Height * 0.03f);
        foreach (var f in new[] { 0.1f, 0.88f })
        {
            var y = spine.Top + spine.Height * f;
            p.Fill(new SKRect(spine.Left + 3, y, spine.Right - 3, y + band), Palette.Brass, outline: false);
        }
        if (sunflower) RoomParts.Sunflower(p, new SKPoint(spine.MidX, spine.Top + spine.Height * 0.35f), spine.Width * 0.3f, 0);
        else p.Fill(Shapes.Around(new SKPoint(spine.MidX, spine.Top + spine.Height * 0.35f), spine.Width * 0.5f, spine.Height * 0.12f), Palette.Mix(colour, Palette.Cream, 0.5f), radius: 2, outline: false);
    }

    /// <summary>A row of ordinary, quieter books standing from <paramref name="left"/> rightwards on a shelf.</summary>
    public static float QuietRow(Painter p, SKRect compartment, float left, float right, int seed)
    {
        var random = new Random(seed);
        var x = left;
        while (x < right - 16)
        {
            var w = MathF.Min(compartment.Height * (0.11f + 0.09f * (float)random.NextDouble()), right - x);
            var h = compartment.Height * (0.58f + 0.22f * (float)random.NextDouble());
            Book(p, new SKRect(x, compartment.Bottom - h, x + w, compartment.Bottom), QuietSpines[random.Next(QuietSpines.Length)]);
            x += w + 1;
        }
        return x;
    }

    /// <summary>A few books lying on their side, one on another.</summary>
    public static void LyingStack(Painter p, SKRect compartment, float left, float width, int count, int seed)
    {
        var random = new Random(seed);
        var y = compartment.Bottom;
        for (var i = 0; i < count; i++)
        {
            var h = 14f + random.Next(0, 8);
            var inset = random.Next(0, 12);
            Book(p, new SKRect(left + inset, y - h, left + width - inset, y), QuietSpines[random.Next(QuietSpines.Length)]);
            y -= h;
        }
    }

    /// <summary>The small teal colour box with four round colour windows on its front.</summary>
    public static void ColourBox(Painter p, SKRect r)
    {
        var lidHeight = r.Height * 0.22f;
        var body = new SKRect(r.Left, r.Top + lidHeight - 4, r.Right, r.Bottom);
        p.Shadow(body, radius: 4, blur: 6, dx: 5, dy: 3);
        p.Gradient(body, Palette.TealLight, Palette.TealDeep, radius: 5);
        p.Gradient(new SKRect(r.Left - 4, r.Top, r.Right + 4, r.Top + lidHeight), Palette.Sunflower, Palette.SunflowerDeep, radius: 5);
        var row = new SKRect(r.Left + 10, body.MidY - r.Height * 0.14f, r.Right - 10, body.MidY + r.Height * 0.18f);
        for (var i = 0; i < 4; i++)
        {
            var cell = Shapes.Column(row, i, 4, 6);
            var d = MathF.Min(cell.Width, cell.Height);
            p.Ellipse(Shapes.Around(Shapes.Centre(cell), d, d), Palette.Cream, width: 2);
            p.Ellipse(Shapes.Around(Shapes.Centre(cell), d * 0.55f, d * 0.55f), Palette.GreyLight, width: 1.2f);
        }
    }
}
