using SkiaSharp;

namespace Tools.Painting;

/// <summary>
/// How a close-up's object stands on its wall: the part of the close-up that holds it
/// (<see cref="Source"/>) drawn into <see cref="Wall"/> of the wall view, at one scale. The wall paints
/// the object by painting its close-up small, so both always show the same thing in the same colours.
/// </summary>
public readonly record struct Miniature(SKRect Source, SKRect Wall, SKPoint[]? Floor = null)
{
    /// <summary>
    /// The source rectangle laid flat on the floor: its corners (top left, top right, bottom right,
    /// bottom left) land on <paramref name="corners"/>, in the floor's perspective.
    /// </summary>
    public static Miniature OnFloor(SKRect source, params SKPoint[] corners)
    {
        var xs = corners.Select(c => c.X).ToArray();
        var ys = corners.Select(c => c.Y).ToArray();
        return new Miniature(source, new SKRect(xs.Min(), ys.Min(), xs.Max(), ys.Max()), corners);
    }

    /// <summary>The source rectangle set on the wall with its bottom centre at <paramref name="bottomCentre"/>, <paramref name="width"/> wide.</summary>
    public static Miniature Standing(SKRect source, SKPoint bottomCentre, float width)
    {
        var height = width * source.Height / source.Width;
        return new Miniature(source, new SKRect(bottomCentre.X - width / 2, bottomCentre.Y - height, bottomCentre.X + width / 2, bottomCentre.Y));
    }

    public float Scale => Wall.Width / Source.Width;

    /// <summary>Where a rectangle of the close-up lies on the wall (the bounds of its corners, on a floor).</summary>
    public SKRect Map(SKRect closeUp)
    {
        if (Floor == null) return new(X(closeUp.Left), Y(closeUp.Top), X(closeUp.Right), Y(closeUp.Bottom));
        var m = Matrix();
        var corners = new[] { new SKPoint(closeUp.Left, closeUp.Top), new SKPoint(closeUp.Right, closeUp.Top), new SKPoint(closeUp.Right, closeUp.Bottom), new SKPoint(closeUp.Left, closeUp.Bottom) }
            .Select(m.MapPoint).ToArray();
        return new SKRect(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }

    /// <summary>From close-up pixels to wall pixels.</summary>
    public SKMatrix Matrix() => Floor != null
        ? Perspective.Between(new[] { new SKPoint(Source.Left, Source.Top), new SKPoint(Source.Right, Source.Top), new SKPoint(Source.Right, Source.Bottom), new SKPoint(Source.Left, Source.Bottom) }, Floor)
        : SKMatrix.CreateTranslation(-Source.Left, -Source.Top)
            .PostConcat(SKMatrix.CreateScale(Scale, Wall.Height / Source.Height))
            .PostConcat(SKMatrix.CreateTranslation(Wall.Left, Wall.Top));

    private float X(float x) => Wall.Left + (x - Source.Left) * Scale;
    private float Y(float y) => Wall.Top + (y - Source.Top) * Wall.Height / Source.Height;

    /// <summary>
    /// Paints <paramref name="closeUp"/>'s things (not its background) small onto the wall, in the wall's
    /// light, clipped to <paramref name="clip"/> (wall pixels); outlines stay as strong as the wall's own.
    /// </summary>
    public void Paint(Painter wall, Picture closeUp, SKRect clip)
    {
        var canvas = wall.Canvas;
        canvas.Save();
        canvas.ClipRect(clip);
        canvas.Concat(Matrix());
        closeUp.Paint(new Painter(canvas, wall.DimAmount) { ObjectOnly = true, StrokeScale = MathF.Max(1f, 0.75f / Scale) });
        canvas.Restore();
    }
}
