using System.Numerics;
using Engine.Input;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// A scroll view: this object is the viewport and <see cref="content"/> a child rectangle that slides
/// inside it, by the mouse wheel or by dragging, never further than its own edges allow.
/// </summary>
public sealed class ScrollRect : Component, IScrollHandler, IDragHandler
{
    public SceneObject? content;
    public bool horizontal = true;
    public bool vertical;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float wheelStep = 120f;

    public void OnScroll(float notches)
    {
        // The wheel moves a horizontal bar's content left when turned away, as a desktop list would.
        var step = notches * wheelStep;
        ScrollBy(horizontal ? new Vector2(-step, 0) : new Vector2(0, -step));
    }

    public void OnBeginDrag() { }
    public void OnDrag(Vector2 delta) => ScrollBy(delta);
    public void OnEndDrag() { }

    /// <summary>Moves the content by <paramref name="delta"/> (canvas units), kept within its bounds.</summary>
    public void ScrollBy(Vector2 delta)
    {
        if (content == null) return;
        var position = content.Rect.LocalPosition + new Vector2(horizontal ? delta.X : 0, vertical ? delta.Y : 0);
        content.Rect.LocalPosition = Clamp(position);
    }

    /// <summary>Slides the content just far enough that <paramref name="child"/> (a child of the content) shows whole.</summary>
    public void ScrollToShow(SceneObject child)
    {
        if (content == null || child.Parent != content) return;
        var centre = content.Rect.LocalPosition + child.Rect.LocalPosition * content.Rect.Scale;
        var half = child.Rect.Size * content.Rect.Scale / 2;
        var (left, right, bottom, top) = ViewportBounds();
        var shift = new Vector2(
            Math.Min(0, right - (centre.X + half.X)) + Math.Max(0, left - (centre.X - half.X)),
            Math.Min(0, top - (centre.Y + half.Y)) + Math.Max(0, bottom - (centre.Y - half.Y)));
        ScrollBy(shift);
    }

    /// <summary>The viewport's rectangle in its own space: centred on 0.</summary>
    public (float Left, float Right, float Bottom, float Top) ViewportBounds()
    {
        var half = SceneObject.Rect.Size / 2;
        return (-half.X, half.X, -half.Y, half.Y);
    }

    /// <summary>The content's rectangle in the viewport's space.</summary>
    public (float Left, float Right, float Bottom, float Top) ContentBounds()
    {
        if (content == null) return ViewportBounds();
        var c = content.Rect;
        var half = c.Size * c.Scale / 2;
        return (c.LocalPosition.X - half.X, c.LocalPosition.X + half.X, c.LocalPosition.Y - half.Y, c.LocalPosition.Y + half.Y);
    }

    private Vector2 Clamp(Vector2 position)
    {
        var view = SceneObject.Rect.Size / 2;
        var half = content!.Rect.Size * content.Rect.Scale / 2;
        return new Vector2(
            horizontal ? ClampAxis(position.X, half.X, view.X, startAtLow: true) : position.X,
            vertical ? ClampAxis(position.Y, half.Y, view.Y, startAtLow: false) : position.Y);
    }

    /// <summary>
    /// Content wider than the viewport may slide until either edge meets the viewport's edge; content
    /// that fits stays against the start (the left, or the top).
    /// </summary>
    private static float ClampAxis(float centre, float halfContent, float halfView, bool startAtLow)
    {
        if (halfContent <= halfView) return startAtLow ? halfContent - halfView : halfView - halfContent;
        return Math.Clamp(centre, halfView - halfContent, halfContent - halfView);
    }
}
