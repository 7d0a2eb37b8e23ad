using System.Numerics;

namespace Engine.Scene;

/// <summary>
/// Where an object sits: its centre relative to its parent's centre (y grows upwards), its size,
/// its turn about the screen axis (z, degrees, anticlockwise), its tilt about the horizontal axis
/// (x, degrees, what a flipping tile uses) and its scale.
/// </summary>
public sealed class RectTransform
{
    public Vector2 LocalPosition;
    public Vector2 Size;
    public float RotationZ;
    public float RotationX;
    public Vector2 Scale = Vector2.One;

    public float Width { get => Size.X; set => Size = Size with { X = value }; }
    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    /// <summary>From this object's own space (origin at its centre) into its parent's.</summary>
    public Matrix3x2 LocalMatrix()
    {
        // A tilt about x shows as a squash of the height: cos 90° is edge-on, cos 180° a mirrored face.
        var tilt = MathF.Cos(RotationX * MathF.PI / 180f);
        return Matrix3x2.CreateScale(Scale.X, Scale.Y * tilt)
             * Matrix3x2.CreateRotation(RotationZ * MathF.PI / 180f)
             * Matrix3x2.CreateTranslation(LocalPosition);
    }

    public void CopyFrom(RectTransform other)
    {
        LocalPosition = other.LocalPosition;
        Size = other.Size;
        RotationZ = other.RotationZ;
        RotationX = other.RotationX;
        Scale = other.Scale;
    }
}
