/*
 * Turns a scene object into a path and finds an object from one. Of climbs the parents while
 * Segment numbers same-named siblings; Resolve descends from the roots, matching one segment per
 * level through Pick. Both count in sibling order, so reordering or renaming siblings can change
 * what a stored path finds.
 */
using System.Globalization;
using System.Text;

namespace Engine.Scene;

/// <summary>
/// Paths from the scene root: "/Canvas/MainPanel/Panel2". Where siblings share a name, "Slot#2" picks
/// the third sibling of that name; the writer adds the suffix only where it is needed.
/// </summary>
public static class ScenePath
{
    public static SceneObject? Resolve(Scene scene, string path)
    {
        if (string.IsNullOrEmpty(path) || path[0] != '/') return null;
        var segments = path.Substring(1).Split('/');
        if (segments.Length == 0 || segments[0].Length == 0) return null;
        var node = Pick(scene.RootObjects, segments[0]);
        for (var i = 1; node != null && i < segments.Length; i++)
            node = Pick(node.Children, segments[i]);
        return node;
    }

    public static string Of(SceneObject obj)
    {
        var parts = new List<string>();
        for (var node = obj; node != null; node = node.Parent)
        {
            // A root's siblings are the scene's roots; in a detached tree the list is empty, so
            // the root gets no suffix.
            var siblings = node.Parent?.Children ?? (IReadOnlyList<SceneObject>?)node.Scene?.RootObjects ?? Array.Empty<SceneObject>();
            parts.Add(Segment(node, siblings));
        }
        parts.Reverse();
        var sb = new StringBuilder();
        foreach (var p in parts) sb.Append('/').Append(p);
        return sb.ToString();
    }

    private static string Segment(SceneObject node, IReadOnlyList<SceneObject> siblings)
    {
        var ordinal = 0;
        foreach (var s in siblings)
        {
            if (ReferenceEquals(s, node)) break;
            if (s.Name == node.Name) ordinal++;
        }
        return ordinal == 0 ? node.Name : node.Name + "#" + ordinal.ToString(CultureInfo.InvariantCulture);
    }

    private static SceneObject? Pick(IReadOnlyList<SceneObject> siblings, string segment)
    {
        // An exact name wins, so a sibling literally named "Slot#2" is found before the suffix is
        // read as an ordinal.
        foreach (var s in siblings)
            if (s.Name == segment) return s;

        var hash = segment.LastIndexOf('#');
        if (hash <= 0 || !int.TryParse(segment.AsSpan(hash + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var ordinal))
            return null;
        var name = segment.Substring(0, hash);
        // The ordinal drops only on a name match: "Slot#2" compares 2, 1, then 0, returning the
        // third Slot.
        foreach (var s in siblings)
            if (s.Name == name && ordinal-- == 0) return s;
        return null;
    }
}
