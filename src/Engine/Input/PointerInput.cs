using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace Engine.Input;

/// <summary>
/// Turns raw pointer presses, moves and releases into clicks and drags. A press that moves less than
/// <see cref="DragThreshold"/> before its release is a click; one that moves further drags the nearest
/// drag handler under the press (the item bar) and clicks nothing, or, with nothing to drag, clicks
/// only when it is let go on what it pressed.
/// </summary>
public sealed class PointerInput
{
    public const float DragThreshold = 12f;

    private readonly Runtime _runtime;
    private Vector2 _pressPoint;
    private Vector2 _lastPoint;
    private bool _pressed;
    private IDragHandler? _dragTarget;
    private bool _dragging;

    public PointerInput(Runtime runtime) => _runtime = runtime;

    public void Down(Vector2 canvasPoint)
    {
        // The mouse is back in use: the keyboard's focus ring goes away.
        _runtime.Focus.Hide();
        _pressed = true;
        _dragging = false;
        _pressPoint = _lastPoint = canvasPoint;
        _dragTarget = FindHandler<IDragHandler>(canvasPoint);
    }

    public void Move(Vector2 canvasPoint)
    {
        if (!_pressed) return;
        if (!_dragging && _dragTarget != null && Vector2.Distance(canvasPoint, _pressPoint) >= DragThreshold)
        {
            _dragging = true;
            _runtime.Guard(_dragTarget.OnBeginDrag, "drag start");
            _lastPoint = _pressPoint;
        }
        if (_dragging && _dragTarget != null)
        {
            var delta = canvasPoint - _lastPoint;
            _runtime.Guard(() => _dragTarget.OnDrag(delta), "drag");
        }
        _lastPoint = canvasPoint;
    }

    public void Up(Vector2 canvasPoint)
    {
        if (!_pressed) return;
        Move(canvasPoint);
        _pressed = false;
        if (_dragging)
        {
            _dragging = false;
            if (_dragTarget != null) _runtime.Guard(_dragTarget.OnEndDrag, "drag end");
            return;
        }
        if (SlidOff(canvasPoint)) return;
        _runtime.Click(_pressPoint);
    }

    // A press taken off what it pressed and let go elsewhere (another object, nothing, outside the
    // window) is the player changing their mind, as with any desktop button: it clicks nothing. A press
    // that stays within the threshold clicks what it pressed, wherever the hand wobbled.
    private bool SlidOff(Vector2 releasePoint)
    {
        if (Vector2.Distance(releasePoint, _pressPoint) < DragThreshold) return false;
        if (_runtime.ActiveScene is not { } scene) return true;
        return ClickTarget(scene, _pressPoint) != ClickTarget(scene, releasePoint);
    }

    private static SceneObject? ClickTarget(Scene.Scene scene, Vector2 canvasPoint) =>
        HitTest.TopmostAt(scene, canvasPoint) is { } hit ? HitTest.HandlerOwner(hit) ?? hit : null;

    /// <summary>The wheel turned <paramref name="notches"/> over a canvas point.</summary>
    public void Wheel(Vector2 canvasPoint, float notches)
    {
        var handler = FindHandler<IScrollHandler>(canvasPoint);
        if (handler != null) _runtime.Guard(() => handler.OnScroll(notches), "mouse wheel");
    }

    private T? FindHandler<T>(Vector2 canvasPoint) where T : class
    {
        if (_runtime.ActiveScene is not { } scene) return null;
        for (var node = HitTest.TopmostAt(scene, canvasPoint); node != null; node = node.Parent)
        {
            var handler = node.GetComponents<T>().FirstOrDefault(h => h is Component { Enabled: true });
            if (handler != null) return handler;
        }
        return null;
    }
}
