using System.Numerics;

namespace Desktop.Rendering;

/// <summary>An upright rectangle in canvas space (origin at the canvas's centre, y up).</summary>
public readonly record struct CanvasRect(Vector2 Centre, Vector2 Size)
{
    public float Left => Centre.X - Size.X / 2f;
    public float Right => Centre.X + Size.X / 2f;
    public float Bottom => Centre.Y - Size.Y / 2f;
    public float Top => Centre.Y + Size.Y / 2f;

    public static CanvasRect FromEdges(float left, float bottom, float right, float top) =>
        new(new Vector2((left + right) / 2f, (bottom + top) / 2f), new Vector2(right - left, top - bottom));

    public bool Contains(Vector2 point) =>
        MathF.Abs(point.X - Centre.X) <= Size.X / 2f && MathF.Abs(point.Y - Centre.Y) <= Size.Y / 2f;

    /// <summary>True when the two share some area (rectangles that only touch along an edge do not).</summary>
    public bool Overlaps(CanvasRect other) =>
        Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;

    /// <summary>The upright rectangle a scene object covers on the canvas (its turn, if any, is not followed).</summary>
    public static CanvasRect Of(Engine.Scene.SceneObject obj)
    {
        var world = Engine.Input.Transforms.WorldMatrix(obj);
        var half = obj.Rect.Size / 2f;
        var a = Vector2.Transform(-half, world);
        var b = Vector2.Transform(half, world);
        return FromEdges(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}
