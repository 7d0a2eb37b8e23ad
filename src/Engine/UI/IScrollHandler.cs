namespace Engine.UI;

/// <summary>Something that scrolls when the mouse wheel turns over it (or over a child without a handler of its own).</summary>
public interface IScrollHandler
{
    /// <summary><paramref name="notches"/> is positive when the wheel turns away from the player.</summary>
    void OnScroll(float notches);
}
