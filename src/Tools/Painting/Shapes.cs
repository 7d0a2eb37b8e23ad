using SkiaSharp;

namespace Tools.Painting;

/// <summary>Small path builders the painters share, so pictures describe what they draw, not how.</summary>
public static class Shapes
{
    public static SKPath Polygon(params SKPoint[] corners)
    {
        var path = new SKPath();
        path.MoveTo(corners[0]);
        foreach (var c in corners.Skip(1)) path.LineTo(c);
        path.Close();
        return path;
    }

    /// <summary>A rectangle shrunk by <paramref name="by"/> on every side.</summary>
    public static SKRect Inset(SKRect r, float by) => new(r.Left + by, r.Top + by, r.Right - by, r.Bottom - by);

    public static SKRect Inset(SKRect r, float dx, float dy) => new(r.Left + dx, r.Top + dy, r.Right - dx, r.Bottom - dy);

    /// <summary>A rectangle of the given size centred on a point.</summary>
    public static SKRect Around(SKPoint centre, float width, float height) =>
        new(centre.X - width / 2, centre.Y - height / 2, centre.X + width / 2, centre.Y + height / 2);

    public static SKPoint Centre(SKRect r) => new(r.MidX, r.MidY);

    /// <summary>The point at a fraction of a rectangle's width and height.</summary>
    public static SKPoint At(SKRect r, float fx, float fy) => new(r.Left + r.Width * fx, r.Top + r.Height * fy);

    /// <summary>Cell <paramref name="index"/> of <paramref name="count"/> equal columns across a rectangle, with a gap between.</summary>
    public static SKRect Column(SKRect r, int index, int count, float gap)
    {
        var w = (r.Width - gap * (count - 1)) / count;
        var left = r.Left + index * (w + gap);
        return new SKRect(left, r.Top, left + w, r.Bottom);
    }

    /// <summary>Row <paramref name="index"/> of <paramref name="count"/> equal rows down a rectangle, with a gap between.</summary>
    public static SKRect Row(SKRect r, int index, int count, float gap)
    {
        var h = (r.Height - gap * (count - 1)) / count;
        var top = r.Top + index * (h + gap);
        return new SKRect(r.Left, top, r.Right, top + h);
    }

    /// <summary>A point on a circle, angle in degrees clockwise from twelve o'clock.</summary>
    public static SKPoint OnCircle(SKPoint centre, float radius, float degrees)
    {
        var a = (degrees - 90) * MathF.PI / 180f;
        return new SKPoint(centre.X + radius * MathF.Cos(a), centre.Y + radius * MathF.Sin(a));
    }
}
