namespace Engine.Scene;

/// <summary>
/// Components of a type with a lower order start before the others that start in the same frame
/// (the default is 0). The title, which decides between a new game and a continue, starts first, so
/// every other component starts on the game it set up.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class StartOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
