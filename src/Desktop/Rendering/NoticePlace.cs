using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// Where the notice lies (<see cref="NoticePainter.Place"/>), worked out again only when the scene, what
/// it shows (<see cref="Engine.Scene.Scene.Changes"/>) or the canvas changes: finding a place free of
/// controls walks the whole scene with hit tests, too much for every frame a notice stands.
/// </summary>
public sealed class NoticePlace
{
    // Held weakly: a notice can stand rarely, and the scene a New game or Continue replaced must not
    // stay alive for it.
    private readonly WeakReference<Engine.Scene.Scene?> _scene = new(null);
    private (int Changes, Vector2 CanvasSize)? _workedOutFor;
    private CanvasRect _place;

    public CanvasRect In(Engine.Scene.Scene? scene, Vector2 canvasSize)
    {
        var now = (scene?.Changes ?? 0, canvasSize);
        var sameScene = _scene.TryGetTarget(out var last) ? ReferenceEquals(last, scene) : scene is null;
        if (!sameScene || _workedOutFor != now)
        {
            _place = NoticePainter.Place(scene, canvasSize);
            _scene.SetTarget(scene);
            _workedOutFor = now;
        }
        return _place;
    }
}
