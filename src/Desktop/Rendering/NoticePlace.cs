using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// Where the notice lies (<see cref="NoticePainter.Place"/>), worked out again only when the scene, what
/// it shows (<see cref="Engine.Scene.Scene.Changes"/>) or the canvas changes: finding a place free of
/// controls walks the whole scene with hit tests, too much for every frame a notice stands.
/// </summary>
public sealed class NoticePlace
{
    private (Engine.Scene.Scene? Scene, int Changes, Vector2 CanvasSize)? _workedOutFor;
    private CanvasRect _place;

    public CanvasRect In(Engine.Scene.Scene? scene, Vector2 canvasSize)
    {
        var now = (scene, scene?.Changes ?? 0, canvasSize);
        if (_workedOutFor != now)
        {
            _place = NoticePainter.Place(scene, canvasSize);
            _workedOutFor = now;
        }
        return _place;
    }
}
