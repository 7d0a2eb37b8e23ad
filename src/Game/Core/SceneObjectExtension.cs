using System.Globalization;
using Engine.Scene;
using Game.Persistence;

namespace Game.Core;

/// <summary>Small functions over the scene tree, including the object key under which scene state is saved.</summary>
public static class SceneObjectExtension
{
    /// <summary>The parent of <paramref name="obj"/>; a root has none and must not be asked.</summary>
    public static SceneObject ParentObject(this SceneObject obj) =>
        obj.Parent ?? throw new InvalidOperationException($"'{obj.Name}' is a root object and has no parent.");

    /// <summary><see cref="ParentObject"/> applied <paramref name="parentCnt"/> times (0 gives <paramref name="obj"/>).</summary>
    public static SceneObject ParentObjectCount(this SceneObject obj, int parentCnt)
    {
        var node = obj;
        for (var i = 0; i < parentCnt; i++) node = node.ParentObject();
        return node;
    }

    /// <summary>Every descendant, active or not, depth first: each child followed at once by its own descendants.</summary>
    public static List<SceneObject> GetChildAll(this SceneObject obj)
    {
        var all = new List<SceneObject>();
        AddDescendants(obj, all);
        return all;
    }

    private static void AddDescendants(SceneObject obj, List<SceneObject> all)
    {
        foreach (var child in obj.Children)
        {
            all.Add(child);
            AddDescendants(child, all);
        }
    }

    /// <summary>The loaded scene whose root objects hold the root of <paramref name="target"/>; nothing when none does.</summary>
    public static Scene? GetBelongsScene(this SceneObject target) =>
        target.Root.Scene is { IsLoaded: true } scene ? scene : null;

    /// <summary>The object key: the path hash of the hierarchy path, in decimal.</summary>
    public static string GetOriginalInstanceID(this SceneObject target) =>
        PathHash.Compute(SceneObjectUtility.GetHierarchyPath(target)).ToString(CultureInfo.InvariantCulture);

    public static bool HasComponent<T>(this SceneObject obj) where T : class => obj.GetComponent<T>() != null;

    /// <summary>Whether <paramref name="obj"/> carries a component of the registered type named <paramref name="componentName"/>.</summary>
    public static bool HasComponent(this SceneObject obj, string componentName)
    {
        var types = (obj.Scene?.Runtime ?? Engine.Runtime.CurrentOrNull)?.Types;
        return types?.Find(componentName) is { } type && obj.GetComponent(type) != null;
    }

    /// <summary>True for nothing, and for a scene object or component that has been destroyed.</summary>
    public static bool IsNull<T>(this T? value) where T : class => value switch
    {
        null => true,
        SceneObject obj => obj.IsDestroyed,
        Component component => component.IsDestroyed,
        _ => false,
    };
}
