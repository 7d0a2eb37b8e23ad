using SkiaSharp;

namespace Tools.Painting;

/// <summary>The fruits of the pantry's picture lock, drawn to fill a square around a centre.</summary>
public static class FruitParts
{
    public static void Draw(Painter p, string fruit, SKPoint centre, float size)
    {
        switch (fruit)
        {
            case "apple": Apple(p, centre, size); break;
            case "banana": Banana(p, centre, size); break;
            default: Grapes(p, centre, size); break;
        }
    }

    public static void Apple(Painter p, SKPoint c, float size)
    {
        var r = size * 0.42f;
        p.Ellipse(new SKRect(c.X - r, c.Y - r * 0.85f, c.X + r, c.Y + r), Palette.Rose);
        p.Ellipse(Shapes.Around(new SKPoint(c.X - r * 0.4f, c.Y - r * 0.35f), r * 0.35f, r * 0.25f), Palette.Cream.WithAlpha(120), outline: false);
        p.Line(c.X, c.Y - r * 0.8f, c.X + r * 0.15f, c.Y - r * 1.2f, 4, Palette.WoodDeep);
        p.Ellipse(Shapes.Around(new SKPoint(c.X + r * 0.45f, c.Y - r * 1.05f), r * 0.6f, r * 0.3f), Palette.Leaf, width: 2);
    }

    public static void Banana(Painter p, SKPoint c, float size)
    {
        var w = size * 0.5f;
        using var path = new SKPath();
        path.MoveTo(c.X - w, c.Y - w * 0.5f);
        path.QuadTo(c.X - w * 0.2f, c.Y + w * 0.9f, c.X + w, c.Y - w * 0.2f);
        path.QuadTo(c.X - w * 0.1f, c.Y + w * 0.4f, c.X - w, c.Y - w * 0.5f);
        path.Close();
        p.PathGradient(path, Palette.Sunflower, Palette.SunflowerDeep);
        p.Line(c.X - w, c.Y - w * 0.5f, c.X - w * 1.1f, c.Y - w * 0.65f, 5, Palette.WoodDeep);
    }

    public static void Grapes(Painter p, SKPoint c, float size)
    {
        var g = size * 0.16f;
        var rows = new[] { 4, 3, 2, 1 };
        for (var row = 0; row < rows.Length; row++)
            for (var i = 0; i < rows[row]; i++)
            {
                var x = c.X + (i - (rows[row] - 1) / 2f) * g * 1.7f;
                var y = c.Y - size * 0.22f + row * g * 1.5f;
                p.Ellipse(Shapes.Around(new SKPoint(x, y), g * 2, g * 2), Palette.Plum, width: 2);
                p.Ellipse(Shapes.Around(new SKPoint(x - g * 0.3f, y - g * 0.35f), g * 0.6f, g * 0.5f), Palette.Cream.WithAlpha(110), outline: false);
            }
        p.Line(c.X, c.Y - size * 0.34f, c.X + g * 0.5f, c.Y - size * 0.48f, 4, Palette.WoodDeep);
        p.Ellipse(Shapes.Around(new SKPoint(c.X + g * 1.6f, c.Y - size * 0.42f), g * 2.2f, g * 1.1f), Palette.Leaf, width: 2);
    }
}
