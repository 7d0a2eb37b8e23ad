using System.Numerics;

namespace Engine.Scene;

/// <summary>A loaded scene: a name, a canvas size and its ordered root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    public Scene(string name, Vector2 canvasSize)
    {
        Name = name;
        CanvasSize = canvasSize;
    }

    public string Name { get; }
    public Vector2 CanvasSize { get; }

    /// <summary>The runtime that drives this scene; set once the scene is live.</summary>
    public Runtime? Runtime { get; internal set; }

    /// <summary>True while the scene is the runtime's loaded scene and its objects get lifecycle calls.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>True while the scene is being torn down; disable calls then come from the unload, not from play.</summary>
    public bool IsUnloading { get; internal set; }

    /// <summary>Where the scene came from, for error messages ("content/scenes/Main.json" or "(code)").</summary>
    public string Source { get; init; } = "(code)";

    public IReadOnlyList<SceneObject> RootObjects => _roots;

    /// <summary>
    /// Counts the changes to what the tree holds and shows: an object shown or hidden, added, moved,
    /// reordered or taken away, a component added or switched on or off. What a host works out from the
    /// whole tree (where a notice may lie) holds while this stays the same. An object's rect moving or
    /// turning is not counted.
    /// </summary>
    public int Changes { get; private set; }

    internal void NoteChange() => Changes++;

    public SceneObject AddRoot(SceneObject obj)
    {
        if (obj.Parent != null) obj.SetParent(null);
        obj.AttachAsRoot(this, _roots.Count);
        return obj;
    }

    internal void InsertRoot(SceneObject obj, int index) => _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);
    internal int IndexOfRoot(SceneObject obj) => _roots.IndexOf(obj);

    /// <summary>Finds an object by its path from the scene root, for example "/Canvas/MainPanel/Panel2".</summary>
    public SceneObject? Find(string path) => ScenePath.Resolve(this, path);

    /// <summary>Every object of the scene in drawing order (parents before children, earlier siblings first).</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        foreach (var root in _roots.ToArray())
        {
            yield return root;
            foreach (var d in root.Descendants()) yield return d;
        }
    }
}
