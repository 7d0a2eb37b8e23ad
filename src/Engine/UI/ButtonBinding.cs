using Engine.Scene;

namespace Engine.UI;

/// <summary>One action of a button: a method of a component, found by name, with an optional argument.</summary>
public sealed class ButtonBinding
{
    public Component? target;
    public string method = "";

    /// <summary>Passed to a method with one parameter, converted to its type (the item slots pass their index).</summary>
    public string? argument;
}
