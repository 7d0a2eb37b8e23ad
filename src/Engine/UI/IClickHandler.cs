namespace Engine.UI;

/// <summary>Something that reacts to a click on its object, or on a child of it that has no handler of its own.</summary>
public interface IClickHandler
{
    void OnClick();
}
