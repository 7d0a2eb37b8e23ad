using SkiaSharp;

namespace Tools.Painting;

/// <summary>The house's locks, small in the views and large in the close-ups, and the marks painted on them.</summary>
public static class LockParts
{
    /// <summary>A grey metal plate with a ← and a → on it: the cabinet's lock seen from afar.</summary>
    public static void ArrowPlate(Painter p, SKRect r)
    {
        p.Shadow(r, radius: 8, blur: 5, dx: 4, dy: 5);
        p.Gradient(r, Palette.GreyLight, Palette.Grey, radius: 8);
        var y = r.MidY;
        var size = r.Height * 0.5f;
        Glyphs.Arrow(p, new SKPoint(r.Left + r.Width * 0.27f, y), size, -1, Palette.Ink);
        p.Ellipse(Shapes.Around(new SKPoint(r.MidX, y), size * 0.5f, size * 0.5f), Palette.Leaf, width: 1.5f);
        Glyphs.Arrow(p, new SKPoint(r.Right - r.Width * 0.27f, y), size, 1, Palette.Ink);
    }

    /// <summary>A small brass plate with three slots: the block lock seen on the drawer front.</summary>
    public static void BlockPlate(Painter p, SKRect r)
    {
        p.Fill(r, Palette.Brass, radius: 4);
        for (var i = 0; i < 3; i++)
        {
            var slot = Shapes.Column(Shapes.Inset(r, 6), i, 3, 4);
            p.Fill(slot, Palette.BrassDeep, radius: 2, outline: false);
            p.Stroke(slot, radius: 2, width: 1.2f);
        }
    }

    /// <summary>
    /// The block lock large: a brass plate with three deep columns; the lock itself stacks the blocks
    /// inside them, so the columns are left empty apart from faint cell marks.
    /// </summary>
    public static void BlockLock(Painter p, SKRect plate, IReadOnlyList<SKRect> columns, int cells)
    {
        p.Shadow(plate, radius: 10, blur: 6, dx: 4, dy: 6);
        p.Gradient(plate, Palette.Brass, Palette.BrassDeep, radius: 10);
        Screws(p, plate, 9);
        foreach (var column in columns)
        {
            p.Gradient(column, Palette.Mix(Palette.WoodDeep, Palette.Night, 0.5f), Palette.WoodDeep, radius: 6);
            for (var i = 1; i < cells; i++)
            {
                var y = column.Top + column.Height * i / cells;
                p.Line(column.Left + 8, y, column.Right - 8, y, 1.2f, Palette.Mix(Palette.WoodDeep, Palette.Wood, 0.5f));
            }
        }
    }

    /// <summary>
    /// A block lock's column as its blocks show it: <paramref name="filled"/> of <paramref name="count"/> blocks
    /// filled from the bottom, laid out as the lock lays out its own.
    /// </summary>
    public static void Blocks(Painter p, SKRect column, int count, int filled, string filledColour, string emptyColour)
    {
        var blocks = BlockRects(column, count);
        for (var i = 0; i < count; i++) p.Fill(blocks[i], SKColor.Parse(count - i <= filled ? filledColour : emptyColour), outline: false);
    }

    /// <summary>Where a block lock's column of <paramref name="count"/> lays its blocks, top first: 8 apart, a little inside the column.</summary>
    public static SKRect[] BlockRects(SKRect column, int count)
    {
        const float spacing = 8;
        var height = column.Height / count - spacing;
        var top = column.Top + (column.Height - (count * height + (count - 1) * spacing)) / 2;
        return Enumerable.Range(0, count)
            .Select(i => new SKRect(column.Left + 6, top + i * (height + spacing), column.Right - 6, top + i * (height + spacing) + height)).ToArray();
    }

    /// <summary>A round screw head at each corner of a plate.</summary>
    public static void Screws(Painter p, SKRect plate, float inset)
    {
        foreach (var (x, y) in new[] { (plate.Left + inset, plate.Top + inset), (plate.Right - inset, plate.Top + inset), (plate.Left + inset, plate.Bottom - inset), (plate.Right - inset, plate.Bottom - inset) })
            Screw(p, new SKPoint(x, y), 5);
    }

    public static void Screw(Painter p, SKPoint centre, float radius)
    {
        p.Ellipse(Shapes.Around(centre, radius * 2, radius * 2), Palette.GreyLight, width: 1.2f);
        p.Line(centre.X - radius * 0.6f, centre.Y - radius * 0.6f, centre.X + radius * 0.6f, centre.Y + radius * 0.6f, 1.2f);
    }

    /// <summary>
    /// One recessed dial window with a cream drum inside: the lock draws the digit, letter or colour
    /// on the drum. The marks say how it turns: a ▲ for a drum that a click rolls one way, ▲ and ▼
    /// for one with a button each way; a ▼ that turned the drum forward would mislead.
    /// </summary>
    public static void DialWindow(Painter p, SKRect r, SKColor drum, bool turnsBothWays = false)
    {
        p.Gradient(r, Palette.GreyDeep, Palette.Ink, radius: 10);
        Drum(p, DrumFace(r), drum);
        Glyphs.Triangle(p, new SKPoint(r.MidX, r.Top + 13), 14, up: true, Palette.Cream);
        if (turnsBothWays) Glyphs.Triangle(p, new SKPoint(r.MidX, r.Bottom - 13), 14, up: false, Palette.Cream);
    }

    /// <summary>The drum's face inside a dial window: the part a lock's own dial pictures cover.</summary>
    public static SKRect DrumFace(SKRect window) => Shapes.Inset(window, 8, 26);

    /// <summary>A dial's drum: shaded as if curving away top and bottom, with the seams of the next faces.</summary>
    public static void Drum(Painter p, SKRect face, SKColor drum)
    {
        p.Gradient(face, drum, Palette.Mix(drum, Palette.GreyDeep, 0.35f), radius: 6);
        p.Line(face.Left + 6, face.MidY - face.Height * 0.36f, face.Right - 6, face.MidY - face.Height * 0.36f, 1, Palette.Mix(drum, Palette.Ink, 0.2f));
        p.Line(face.Left + 6, face.MidY + face.Height * 0.36f, face.Right - 6, face.MidY + face.Height * 0.36f, 1, Palette.Mix(drum, Palette.Ink, 0.2f));
    }

    /// <summary>A round push button with a glyph drawn by <paramref name="glyph"/> on its face.</summary>
    public static void RoundButton(Painter p, SKRect r, SKColor top, SKColor bottom, Action<SKPoint, float> glyph)
    {
        p.ShadowEllipse(new SKRect(r.Left + 4, r.Top + 8, r.Right + 6, r.Bottom + 10), blur: 6);
        p.Ellipse(r, Palette.Mix(bottom, Palette.Ink, 0.3f));
        var face = Shapes.Inset(r, r.Width * 0.08f);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom), new[] { p.C(top), p.C(bottom) }, SKShaderTileMode.Clamp);
        p.Canvas.DrawOval(face, paint);
        p.Ellipse(face, SKColors.Transparent, width: 2);
        p.Canvas.Save();
        using var highlight = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(60) };
        p.Canvas.DrawOval(new SKRect(face.Left + face.Width * 0.2f, face.Top + face.Height * 0.08f, face.Right - face.Width * 0.2f, face.Top + face.Height * 0.42f), highlight);
        p.Canvas.Restore();
        glyph(Shapes.Centre(face), face.Width * 0.5f);
    }

    /// <summary>The check button a lock is tried with, at any size: as its lit face shows it in the close-up, so a wall painting it agrees.</summary>
    public static void CheckButton(Painter p, SKRect r)
    {
        var face = new Pictures.CheckButtonFace(lit: true);
        p.Canvas.Save();
        p.Canvas.Translate(r.Left, r.Top);
        p.Canvas.Scale(r.Width / face.Width, r.Height / face.Height);
        face.Paint(p);
        p.Canvas.Restore();
    }

    /// <summary>A keyhole: a round top over a tapering slot, set in a brass escutcheon.</summary>
    public static void Keyhole(Painter p, SKRect r)
    {
        p.Shadow(r, radius: r.Width / 2, blur: 5, dx: 3, dy: 4);
        p.Gradient(r, Palette.Brass, Palette.BrassDeep, radius: r.Width / 2);
        var c = new SKPoint(r.MidX, r.Top + r.Height * 0.38f);
        var hole = r.Width * 0.22f;
        p.Ellipse(Shapes.Around(c, hole * 2, hole * 2), Palette.Night, outline: false);
        p.Polygon(Palette.Night,
            new SKPoint(c.X - hole * 0.5f, c.Y), new SKPoint(c.X + hole * 0.5f, c.Y),
            new SKPoint(c.X + hole * 0.9f, r.Top + r.Height * 0.8f), new SKPoint(c.X - hole * 0.9f, r.Top + r.Height * 0.8f));
    }
}
