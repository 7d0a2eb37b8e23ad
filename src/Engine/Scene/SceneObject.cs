namespace Engine.Scene;

/// <summary>
/// A node of the scene tree: a name, its own active flag, a parent, ordered children and the
/// components attached to it. Lifecycle calls reach its components only while its scene is loaded.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private Scene? _rootScene; // set on roots only
    private bool _activeSelf = true;

    public SceneObject(string name)
    {
        Name = name;
    }

    public string Name { get; set; }
    public RectTransform Rect { get; } = new();
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public int ChildCount => _children.Count;
    public SceneObject GetChild(int index) => _children[index];
    public IReadOnlyList<Component> Components => _components;
    public bool IsDestroyed { get; private set; }

    /// <summary>The scene whose root this object hangs under, or nothing for a detached tree.</summary>
    public Scene? Scene => Root._rootScene;

    public SceneObject Root
    {
        get
        {
            var node = this;
            while (node.Parent != null) node = node.Parent;
            return node;
        }
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>True when this object's lifecycle calls are running (its scene is the loaded one).</summary>
    internal bool IsLive => Scene is { IsLoaded: true } && !IsDestroyed;

    public int SiblingIndex =>
        Parent != null ? Parent._children.IndexOf(this) : _rootScene?.IndexOfRoot(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent != null)
        {
            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
        }
        else if (_rootScene != null)
        {
            _rootScene.RemoveRoot(this);
            _rootScene.InsertRoot(this, index);
        }
        Scene?.NoteChange();
    }

    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves this object under <paramref name="parent"/> (last child), or makes it a root of its scene.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (ReferenceEquals(parent, Parent)) return;
        for (var p = parent; p != null; p = p.Parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException($"'{Name}' cannot be put under its own descendant '{parent!.Name}'.");

        var scene = Scene;
        if (Parent != null) Parent._children.Remove(this);
        else _rootScene?.RemoveRoot(this);
        _rootScene = null;

        Parent = parent;
        if (parent != null) parent._children.Add(this);
        else if (scene != null) { _rootScene = scene; scene.InsertRoot(this, int.MaxValue); }

        scene?.NoteChange();
        ApplyHierarchyChange();
    }

    internal void AttachAsRoot(Scene scene, int index)
    {
        _rootScene = scene;
        scene.InsertRoot(this, index);
        ApplyHierarchyChange();
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        ApplyHierarchyChange();
    }

    // The lifecycle is brought in line with the tree after every change. Each component remembers which
    // calls it has had, so walking a subtree that is already in step costs no calls; this also covers a
    // tree built while detached (its cached flags say "active" but none of its components has been woken).
    private void ApplyHierarchyChange()
    {
        Scene?.NoteChange();
        var active = _activeSelf && (Parent?.ActiveInHierarchy ?? true);
        // A tree that no loaded scene holds gets no calls: only its cached flags need to follow, and
        // below an object whose flag did not change nothing changes either. That keeps building and
        // reading scenes linear in their size.
        if (!IsLive) { RefreshFlags(active); return; }
        if (active) Activate(); else Deactivate();
    }

    private void RefreshFlags(bool active)
    {
        if (ActiveInHierarchy == active) return;
        ActiveInHierarchy = active;
        foreach (var child in _children) child.RefreshFlags(active && child._activeSelf);
    }

    // Becoming active: each object, parents first, runs its components' creation steps (once per
    // component) and then their enable calls. Inactive subtrees stay untouched.
    private void Activate()
    {
        ActiveInHierarchy = true;
        if (IsLive)
        {
            foreach (var c in _components.ToArray()) c.EnsureAwake();
            foreach (var c in _components.ToArray()) c.NotifyEnabledState();
        }
        foreach (var child in _children.ToArray())
            if (child._activeSelf && ActiveInHierarchy) child.Activate();
            else child.Deactivate();
    }

    private void Deactivate()
    {
        ActiveInHierarchy = false;
        if (IsLive)
            foreach (var c in _components.ToArray()) c.NotifyEnabledState();
        foreach (var child in _children.ToArray()) child.Deactivate();
    }

    /// <summary>Runs the lifecycle of a tree whose scene has just become live.</summary>
    internal void ActivateLoaded() => ApplyHierarchyChange();

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        Scene?.NoteChange();
        if (IsLive && ActiveInHierarchy)
        {
            component.EnsureAwake();
            component.NotifyEnabledState();
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in _components.ToArray())
            if (c is T t && !c.IsDestroyed) yield return t;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node != null; node = node.Parent)
        {
            var c = node.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in _children)
        {
            var c = child.GetComponentInChildren<T>(includeInactive);
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>A direct child by name, or a descendant by a relative path "A/B/C".</summary>
    public SceneObject? Find(string relativePath)
    {
        var node = this;
        foreach (var segment in relativePath.Split('/'))
        {
            SceneObject? next = null;
            foreach (var c in node._children)
                if (c.Name == segment) { next = c; break; }
            if (next == null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>Every descendant, depth first, each child followed by its own descendants.</summary>
    public IEnumerable<SceneObject> Descendants()
    {
        foreach (var child in _children.ToArray())
        {
            yield return child;
            foreach (var d in child.Descendants()) yield return d;
        }
    }

    /// <summary>Tears the object down: disable and destroy calls on every live component, children first.</summary>
    internal void DestroyTree(bool detach)
    {
        if (IsDestroyed) return;
        if (IsLive && ActiveInHierarchy)
        {
            ActiveInHierarchy = false;
            foreach (var c in _components.ToArray()) c.NotifyEnabledState();
        }
        foreach (var child in _children.ToArray()) child.DestroyTree(detach: false);
        foreach (var c in _components.ToArray()) c.Destroy();
        if (detach)
        {
            Scene?.NoteChange();
            if (Parent != null) Parent._children.Remove(this);
            else _rootScene?.RemoveRoot(this);
        }
        IsDestroyed = true;
    }

    public override string ToString() => Name;
}
