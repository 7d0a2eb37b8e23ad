using System.Numerics;

namespace Engine.UI;

/// <summary>Something that follows the pointer while a press is dragged across it.</summary>
public interface IDragHandler
{
    void OnBeginDrag();

    /// <summary>How far the pointer moved since the last call, in canvas units (y up).</summary>
    void OnDrag(Vector2 delta);

    void OnEndDrag();
}
