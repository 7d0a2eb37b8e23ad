using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Lines up its object's active children in a row or a column, centred both ways, <see cref="spacing"/>
/// apart, in sibling order (the first child left, or at the top). Arranged when the object is created
/// and whenever <see cref="Arrange"/> is called (the generators call it, so the scene file holds the same places).
/// </summary>
public abstract class CenteredLayout : Component
{
    public float spacing;

    /// <summary>Along x (a row) or along y (a column).</summary>
    protected abstract bool Horizontal { get; }

    protected override void Awake() => Arrange();

    public void Arrange() => Arrange(SceneObject, Horizontal, spacing);

    public static void Arrange(SceneObject parent, bool horizontal, float spacing)
    {
        var children = parent.Children.Where(c => c.ActiveSelf).ToList();
        float Length(SceneObject c) => horizontal ? c.Rect.Size.X : c.Rect.Size.Y;
        var total = children.Sum(Length) + spacing * Math.Max(0, children.Count - 1);
        var at = -total / 2;
        foreach (var child in children)
        {
            var middle = at + Length(child) / 2;
            child.Rect.LocalPosition = horizontal ? new Vector2(middle, 0) : new Vector2(0, -middle);
            at += Length(child) + spacing;
        }
    }
}
