using Engine.Scene;
using Engine.UI;

namespace Engine.Input;

/// <summary>
/// What a click can reach now: an object with a click handler whose centre, clicked, would reach it
/// (nothing drawn over it, not masked away). The keyboard's focus walks these, and the host outlines
/// them on request; both see exactly what the mouse could click.
/// </summary>
public static class Clickables
{
    // Centres closer than this in height count as one row of the reading order.
    private const float RowTolerance = 24f;

    /// <summary>The reachable objects in reading order: top to bottom, left to right within a row.</summary>
    public static List<SceneObject> Reachable(Scene.Scene scene)
    {
        var found = scene.AllObjects()
            .Where(o => CanClick(scene, o))
            .Select(o => (Obj: o, Centre: Transforms.WorldCentre(o)))
            .ToList();
        found.Sort((a, b) => MathF.Abs(a.Centre.Y - b.Centre.Y) > RowTolerance
            ? b.Centre.Y.CompareTo(a.Centre.Y)
            : a.Centre.X.CompareTo(b.Centre.X));
        return found.Select(f => f.Obj).ToList();
    }

    /// <summary>True when <paramref name="obj"/> has a click handler and a click at its centre would reach it.</summary>
    public static bool CanClick(Scene.Scene scene, SceneObject obj) =>
        obj.ActiveInHierarchy && obj.Scene == scene && IsClickable(obj) && ClickReaches(scene, obj);

    /// <summary>True when a click at the centre of <paramref name="obj"/> lands on it or on one of its children.</summary>
    public static bool IsOffered(Scene.Scene scene, SceneObject? obj)
    {
        if (obj == null || !obj.ActiveInHierarchy || obj.Scene != scene) return false;
        for (var node = HitTest.TopmostAt(scene, Transforms.WorldCentre(obj)); node != null; node = node.Parent)
            if (node == obj) return true;
        return false;
    }

    private static bool IsClickable(SceneObject obj) =>
        HitTest.Handlers(obj).Any(h => h is not Button { interactable: false });

    private static bool ClickReaches(Scene.Scene scene, SceneObject obj) =>
        HitTest.TopmostAt(scene, Transforms.WorldCentre(obj)) is { } hit && HitTest.HandlerOwner(hit) == obj;
}
