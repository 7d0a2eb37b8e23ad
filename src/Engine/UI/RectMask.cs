using Engine.Scene;

namespace Engine.UI;

/// <summary>Shows the object's children only inside the object's own rectangle (a scroll view's viewport).</summary>
public sealed class RectMask : Component
{
}
