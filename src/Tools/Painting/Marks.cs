/*
 * Draws the marks by an index that matches Symbols, from 0 for the circle to 3 for the star. Draw
 * strokes a mark in ink through the Painter, while Path only builds the outline. Each works out
 * the proportions for itself, so a change to a shape has to be made in both.
 */
using SkiaSharp;

namespace Tools.Painting;

/// <summary>The four marks of the toolbox lock, in their fixed order: ○ △ □ ☆.</summary>
public static class Marks
{
    /// <summary>The marks as written, in the same order.</summary>
    public static readonly string[] Symbols = { "○", "△", "□", "☆" };

    /// <summary>
    /// Circle, triangle and star get a transparent fill, whose zero alpha survives Palette.Dim, so
    /// only the outline shows even in a dimmed picture. An index outside 0 to 2, negative ones
    /// included, draws the star.
    /// </summary>
    public static void Draw(Painter p, int mark, SKPoint centre, float size)
    {
        var h = size / 2;
        switch (mark)
        {
            case 0:
                p.Ellipse(Shapes.Around(centre, size, size), SKColors.Transparent, width: 2);
                break;
            case 1:
                using (var triangle = Shapes.Polygon(new SKPoint(centre.X, centre.Y - h), new SKPoint(centre.X + h, centre.Y + h * 0.8f), new SKPoint(centre.X - h, centre.Y + h * 0.8f)))
                    p.Path(triangle, SKColors.Transparent, width: 2);
                break;
            case 2:
                p.Stroke(Shapes.Around(centre, size * 0.85f, size * 0.85f), width: 2);
                break;
            default:
                using (var star = Glyphs.Star(centre, h * 1.1f))
                    p.Path(star, SKColors.Transparent, width: 2);
                break;
        }
    }

    /// <summary>A mark's outline as a path, for painters that stroke it their own way.</summary>
    public static SKPath Path(int mark, SKPoint c, float size)
    {
        // The path returned is new and belongs to the caller, who disposes it.
        var h = size / 2;
        switch (mark)
        {
            case 0:
                var circle = new SKPath();
                circle.AddCircle(c.X, c.Y, h);
                return circle;
            // With size 40, h is 20: the tip lies 20 above c, the base 16 below it and 40 wide.
            case 1: return Shapes.Polygon(new SKPoint(c.X, c.Y - h), new SKPoint(c.X + h, c.Y + h * 0.8f), new SKPoint(c.X - h, c.Y + h * 0.8f));
            case 2: return Shapes.Polygon(new SKPoint(c.X - h * 0.85f, c.Y - h * 0.85f), new SKPoint(c.X + h * 0.85f, c.Y - h * 0.85f), new SKPoint(c.X + h * 0.85f, c.Y + h * 0.85f), new SKPoint(c.X - h * 0.85f, c.Y + h * 0.85f));
            default: return Glyphs.Star(c, h * 1.1f);
        }
    }
}
