using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// The keys of a window or dialog on its panel: Escape presses <see cref="escapeButton"/> (its close or
/// "no"), Enter presses <see cref="enterButton"/> (its default). Only the window a click could reach
/// answers, so the topmost one closes first.
/// </summary>
public sealed class DialogKeys : Component
{
    public SceneObject? escapeButton;
    public SceneObject? enterButton;
}
