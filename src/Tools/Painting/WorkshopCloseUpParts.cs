using SkiaSharp;

namespace Tools.Painting;

/// <summary>Backgrounds and small touches for the workshop's close-ups: grey plaster, teal boarding, worn planks, seen near.</summary>
public static class WorkshopCloseUpParts
{
    /// <summary>Grey plaster down to <paramref name="boardsTop"/>, teal-grey boarding to <paramref name="floorLine"/>, grey planks below.</summary>
    public static void Wall(Painter p, int width, int height, float boardsTop, float floorLine)
    {
        if (p.ObjectOnly) return;
        p.Gradient(new SKRect(0, 0, width, boardsTop), Palette.Plaster, Palette.GreyLight, outline: false);
        CloseUpParts.Stipple(p, new SKRect(0, 0, width, boardsTop), Palette.GreyDeep, 300, 6, seed: 31);
        if (floorLine > boardsTop) Boarding(p, width, boardsTop, floorLine);
        if (floorLine < height) Floor(p, width, height, floorLine);
    }

    /// <summary>Just the worn grey planks, filling the whole picture: for things that lie on the floor.</summary>
    public static void FloorOnly(Painter p, int width, int height)
    {
        if (!p.ObjectOnly) Floor(p, width, height, 0);
    }

    private static void Boarding(Painter p, int width, float top, float bottom)
    {
        var boards = Palette.Mix(Palette.TealLight, Palette.Grey, 0.45f);
        p.Gradient(new SKRect(-4, top, width + 4, bottom), boards, Palette.Mix(Palette.Teal, Palette.GreyDeep, 0.5f), outline: false);
        for (var x = 60f; x < width; x += 120)
            p.Line(x, top + 24, x, bottom - 20, 3, Palette.Mix(Palette.TealDeep, Palette.GreyDeep, 0.4f));
        p.Fill(new SKRect(-4, top - 16, width + 4, top + 12), Palette.TealDeep);
        p.Fill(new SKRect(-4, bottom - 20, width + 4, bottom + 2), Palette.Iron);
    }

    private static void Floor(Painter p, int width, int height, float top)
    {
        p.Gradient(new SKRect(-4, top, width + 4, height + 4), Palette.Grey, Palette.GreyDeep, outline: false);
        for (var x = -40f; x < width + 100; x += 150)
            p.Line(x, top, x - 60, height, 2.5f, Palette.Mix(Palette.GreyDeep, Palette.Ink, 0.3f));
        CloseUpParts.Stipple(p, new SKRect(0, top, width, height), Palette.Ink, 200, 5, seed: 37);
    }

    /// <summary>A wooden board of planks with long grain, outlined: crate sides, lids, shelves.</summary>
    public static void Planks(Painter p, SKRect r, int planks, int seed)
    {
        CloseUpParts.Wood(p, r, Palette.WoodLight, Palette.Wood, seed);
        for (var i = 1; i < planks; i++)
        {
            var y = r.Top + r.Height * i / planks;
            p.Line(r.Left + 2, y, r.Right - 2, y, 2.5f, Palette.WoodDeep);
        }
        p.Stroke(r, width: 3);
    }

    /// <summary>A jagged crack through the given points, in ink with a pale lip on one side.</summary>
    public static void Crack(Painter p, float width, params SKPoint[] points)
    {
        using var path = new SKPath();
        path.MoveTo(points[0]);
        foreach (var point in points.Skip(1)) path.LineTo(point);
        using var lip = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width + 2, StrokeJoin = SKStrokeJoin.Miter, Color = p.C(Palette.Cream) };
        p.Canvas.Save();
        p.Canvas.Translate(1.5f, 2);
        p.Canvas.DrawPath(path, lip);
        p.Canvas.Restore();
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Miter, StrokeCap = SKStrokeCap.Round, Color = p.C(Palette.Ink) };
        p.Canvas.DrawPath(path, ink);
    }

    /// <summary>A small slip of paper with handwritten characters on it.</summary>
    public static void Slip(Painter p, SKRect r, string writing, float degrees)
    {
        p.Canvas.Save();
        p.Canvas.RotateDegrees(degrees, r.MidX, r.MidY);
        p.Shadow(r, radius: 3, blur: 6, dx: 5, dy: 6);
        CloseUpParts.Page(p, r, 3);
        p.Text(writing, Shapes.Centre(r), r.Height * 0.62f, Palette.InkSoft);
        p.Canvas.Restore();
    }
    /// <summary>The axe lying diagonally across <paramref name="r"/>: haft from the lower left, steel head at the upper right.</summary>
    public static void Axe(Painter p, SKRect r)
    {
        var length = MathF.Sqrt(r.Width * r.Width + r.Height * r.Height);
        var degrees = MathF.Atan2(-r.Height, r.Width) * 180 / MathF.PI;
        p.Canvas.Save();
        p.Canvas.Translate(r.Left, r.Bottom);
        p.Canvas.RotateDegrees(degrees);
        var h = length * 0.05f;
        p.Shadow(new SKRect(0, -h, length * 0.9f, h), radius: h, blur: 8, dx: 6, dy: 10);
        ItemParts.Rod(p, new SKRect(0, -h, length * 0.9f, h), Palette.WoodLight, Palette.WoodDeep);
        p.Fill(new SKRect(0, -h, length * 0.16f, h), Palette.Rose, radius: h);
        using var head = new SKPath();
        var x = length * 0.74f;
        head.MoveTo(x, -h * 1.6f);
        head.LineTo(x + h * 3, -h * 1.6f);
        head.QuadTo(x + h * 4.2f, -h * 3.6f, x + h * 5.6f, -h * 5.4f);
        head.QuadTo(x + h * 6.4f, 0, x + h * 5.6f, h * 5.4f);
        head.QuadTo(x + h * 4.2f, h * 3.6f, x + h * 3, h * 1.6f);
        head.LineTo(x, h * 1.6f);
        head.Close();
        p.PathGradient(head, Palette.IronLight, Palette.Iron);
        p.Line(x + h * 5.5f, -h * 4.6f, x + h * 5.9f, h * 4.6f, h * 0.5f, Palette.Plaster);
        p.Canvas.Restore();
    }
    /// <summary>A small photograph in a thin wooden frame on a stand, its fruit bowl still recognisable.</summary>
    public static void FramedPhoto(Painter p, SKRect r)
    {
        p.Shadow(r, radius: 3, blur: 8, dx: 8, dy: 6);
        p.Gradient(r, Palette.WoodLight, Palette.WoodDeep, radius: 3);
        var print = Shapes.Inset(r, 14);
        p.Fill(print, Palette.Cream, radius: 2);
        var picture = Shapes.Inset(print, 8);
        p.Gradient(picture, Palette.OchreLight, Palette.Ochre);
        var fruits = Pictures.FruitPhoto.Fruits;
        for (var i = 0; i < fruits.Length; i++)
            FruitParts.Draw(p, fruits[i], new SKPoint(picture.Left + picture.Width * (i + 0.5f) / fruits.Length, picture.MidY - 6), picture.Height * 0.55f);
        p.Fill(new SKRect(picture.Left + 14, picture.Bottom - 34, picture.Right - 14, picture.Bottom - 12), Palette.Cream, radius: 10);
    }
    /// <summary>One mark of the toolbox lock (0 ○, 1 △, 2 □, 3 ☆) in glowing invisible ink.</summary>
    public static void GlowingMark(Painter p, int mark, SKPoint centre, float size)
    {
        using var path = Marks.Path(mark, centre, size);
        var glow = new SKColor(0xB8, 0xFF, 0xC8);
        using var halo = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.14f, StrokeJoin = SKStrokeJoin.Round, Color = glow.WithAlpha(150), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.08f) };
        p.Canvas.DrawPath(path, halo);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.06f, StrokeJoin = SKStrokeJoin.Round, Color = glow };
        p.Canvas.DrawPath(path, line);
    }

    /// <summary>A log of firewood lying across <paramref name="r"/>: bark along it, rings on its cut end.</summary>
    public static void Log(Painter p, SKRect r)
    {
        p.Shadow(r, radius: r.Height / 2, blur: 8, dx: 8, dy: 8);
        var body = new SKRect(r.Left + r.Height * 0.25f, r.Top, r.Right - r.Height * 0.3f, r.Bottom);
        p.Gradient(body, Palette.WoodLight, Palette.WoodDeep, radius: 10);
        for (var i = 0; i < 5; i++)
        {
            var y = body.Top + body.Height * (i + 1) / 6;
            CloseUpParts.Pencil(p, new SKPoint(body.Left + 14 + i * 9, y), new SKPoint(body.Right - 20 - i * 6, y + 3), wobble: 4, width: 2.5f, colour: Palette.WoodDeep);
        }
        p.Ellipse(new SKRect(r.Left, r.Top, r.Left + r.Height * 0.5f, r.Bottom), Palette.WoodDeep, width: 3);
        LogEnd(p, new SKRect(r.Right - r.Height * 0.6f, r.Top - 2, r.Right, r.Bottom + 2));
    }

    /// <summary>The pale cut end of a log with its growth rings.</summary>
    public static void LogEnd(Painter p, SKRect end)
    {
        p.Ellipse(end, Palette.OchreLight, width: 3);
        for (var k = 1; k <= 3; k++)
            p.Ellipse(Shapes.Inset(end, k * end.Width * 0.12f, k * end.Height * 0.12f), SKColors.Transparent, width: 1.8f);
    }

    /// <summary>The flashlight lying across <paramref name="r"/>: teal ribbed body on the left, brass head and lens on the right.</summary>
    public static void Flashlight(Painter p, SKRect r)
    {
        var h = r.Height;
        var body = new SKRect(r.Left, r.MidY - h * 0.22f, r.Right - h * 0.9f, r.MidY + h * 0.22f);
        p.Shadow(new SKRect(r.Left, body.Top, r.Right, body.Bottom), radius: h * 0.2f, blur: 8, dx: 8, dy: 10);
        ItemParts.Rod(p, body, Palette.TealLight, Palette.TealDeep, radius: h * 0.12f);
        for (var x = body.Left + h * 0.3f; x < body.Left + body.Width * 0.4f; x += h * 0.12f)
            p.Line(x, body.Top + 6, x, body.Bottom - 6, 2.5f, Palette.TealDeep);
        p.Fill(new SKRect(body.Right - body.Width * 0.3f, body.Top - h * 0.08f, body.Right - body.Width * 0.15f, body.Top + 4), Palette.Sunflower, radius: 4);
        var neck = body.Right - 4;
        p.PolygonGradient(Palette.Brass, Palette.BrassDeep,
            new SKPoint(neck, body.Top), new SKPoint(r.Right - h * 0.25f, r.Top), new SKPoint(r.Right - h * 0.25f, r.Bottom), new SKPoint(neck, body.Bottom));
        var lens = new SKRect(r.Right - h * 0.42f, r.Top, r.Right, r.Bottom);
        p.Ellipse(lens, Palette.Cream, width: 3);
        p.Ellipse(Shapes.Inset(lens, lens.Width * 0.22f, lens.Height * 0.14f), Palette.OchreLight, width: 1.5f);
    }

    /// <summary>The top face of a box seen a little from above: a trapezoid whose back edge is narrower.</summary>
    public static SKPoint[] TopFace(SKRect r, float inset = 0, float narrowing = 70) => new[]
    {
        new SKPoint(r.Left + narrowing + inset, r.Top + inset * 0.5f), new SKPoint(r.Right - narrowing - inset, r.Top + inset * 0.5f),
        new SKPoint(r.Right - inset, r.Bottom), new SKPoint(r.Left + inset, r.Bottom),
    };
}
