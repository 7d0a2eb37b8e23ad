using Engine.Scene;

namespace Engine.Input;

/// <summary>
/// The keyboard's focus: one of the <see cref="Clickables"/> of the screen, stepped through in reading
/// order (wrapping round). The host draws a ring round it; the mouse hides it again. When the focused
/// object is no longer reachable (a window closed over it, the view turned), the next step starts afresh.
/// </summary>
public sealed class KeyFocus
{
    /// <summary>The focused object, or nothing while the ring is hidden.</summary>
    public SceneObject? Current { get; private set; }

    public void Step(Scene.Scene scene, int direction)
    {
        var reachable = Clickables.Reachable(scene);
        if (reachable.Count == 0)
        {
            Current = null;
            return;
        }
        var at = Current == null ? -1 : reachable.IndexOf(Current);
        Current = at < 0
            ? reachable[direction > 0 ? 0 : reachable.Count - 1]
            : reachable[(at + direction + reachable.Count) % reachable.Count];
    }

    /// <summary>The focused object while a click could still reach it; otherwise the ring is dropped.</summary>
    public SceneObject? Offered(Scene.Scene scene)
    {
        if (Current != null && !Clickables.CanClick(scene, Current)) Current = null;
        return Current;
    }

    public void Hide() => Current = null;
}
