using XnaColor = Microsoft.Xna.Framework.Color;

namespace Desktop.Rendering;

/// <summary>The engine's colours as the renderer blends them: colour multiplied by opacity.</summary>
public static class Colours
{
    public static XnaColor Premultiplied(Engine.Scene.Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    /// <summary>A colour written as the scene files write them ("#rrggbb" or "#rrggbbaa").</summary>
    public static Engine.Scene.Color Hex(string text) =>
        Engine.Scene.Color.TryParse(text, out var colour) ? colour : throw new ArgumentException($"{text} is not a colour.", nameof(text));
}
