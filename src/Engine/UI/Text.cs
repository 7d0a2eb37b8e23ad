using Engine.Scene;

namespace Engine.UI;

/// <summary>A text label drawn inside its object's rectangle, wrapped to its width and centred vertically.</summary>
public sealed class Text : Component
{
    public string text = "";
    public float fontSize = 32f;
    public Color color = Color.Black;
    public TextAlignment alignment = TextAlignment.Center;
}
