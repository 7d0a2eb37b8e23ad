using System.Numerics;
using Engine.Scene;

namespace Engine.Input;

/// <summary>Where objects are on the canvas: canvas space has its origin at the centre and y upwards.</summary>
public static class Transforms
{
    /// <summary>From the object's own space (origin at its centre) to canvas space.</summary>
    public static Matrix3x2 WorldMatrix(SceneObject obj)
    {
        var m = obj.Rect.LocalMatrix();
        for (var p = obj.Parent; p != null; p = p.Parent) m *= p.Rect.LocalMatrix();
        return m;
    }

    public static Vector2 WorldCentre(SceneObject obj) => Vector2.Transform(Vector2.Zero, WorldMatrix(obj));

    public static bool Contains(SceneObject obj, Matrix3x2 world, Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(world, out var inverse)) return false; // edge-on (a tile at 90°) takes no clicks
        var local = Vector2.Transform(canvasPoint, inverse);
        var half = obj.Rect.Size / 2f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y;
    }
}
