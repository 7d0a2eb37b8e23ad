using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace Engine.Input;

/// <summary>
/// Which object a click lands on: the topmost active image that takes clicks (later siblings and
/// children draw over earlier ones), and which handler gets it (that object's, or its nearest
/// ancestor's). A transparent image still takes the click, so it can block what lies below; what a
/// <see cref="RectMask"/> hides takes no click.
/// </summary>
public static class HitTest
{
    public static SceneObject? TopmostAt(Scene.Scene scene, Vector2 canvasPoint) => TopmostAt(scene, canvasPoint, TakesClicks);

    /// <summary>
    /// The topmost object at the point that <paramref name="counts"/> (for a click: an enabled image that
    /// takes clicks), walked as a click is; what <paramref name="leaveOut"/> names is passed over with all it holds.
    /// </summary>
    public static SceneObject? TopmostAt(Scene.Scene scene, Vector2 canvasPoint, Func<SceneObject, bool> counts, Func<SceneObject, bool>? leaveOut = null)
    {
        SceneObject? hit = null;
        foreach (var root in scene.RootObjects)
            Visit(root, Matrix3x2.Identity, canvasPoint, counts, leaveOut, ref hit);
        return hit;
    }

    private static bool TakesClicks(SceneObject obj) => obj.GetComponent<Image>() is { Enabled: true, raycastTarget: true };

    private static void Visit(SceneObject obj, Matrix3x2 parentWorld, Vector2 point, Func<SceneObject, bool> counts, Func<SceneObject, bool>? leaveOut, ref SceneObject? hit)
    {
        if (!obj.ActiveInHierarchy || leaveOut?.Invoke(obj) == true) return;
        var world = obj.Rect.LocalMatrix() * parentWorld;
        // A masked viewport shows nothing outside its own rectangle, so nothing there takes the click.
        if (obj.GetComponent<RectMask>() is { Enabled: true } && !Transforms.Contains(obj, world, point)) return;
        if (counts(obj) && Transforms.Contains(obj, world, point)) hit = obj;
        foreach (var child in obj.Children) Visit(child, world, point, counts, leaveOut, ref hit);
    }

    /// <summary>The object itself when it has an enabled click handler, else the nearest ancestor that has one.</summary>
    public static SceneObject? HandlerOwner(SceneObject hit)
    {
        for (var node = hit; node != null; node = node.Parent)
            if (Handlers(node).Any()) return node;
        return null;
    }

    public static IEnumerable<IClickHandler> Handlers(SceneObject obj) =>
        obj.GetComponents<IClickHandler>().Where(h => h is Component { Enabled: true });
}
