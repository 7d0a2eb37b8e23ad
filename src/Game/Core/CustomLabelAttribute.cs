namespace Game.Core;

/// <summary>
/// The label a room author sees for an authored field instead of its name (the "fields" command of the
/// authoring tool prints it). The game never reads it while playing.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class CustomLabelAttribute(string value) : Attribute
{
    public string Value { get; } = value;

    /// <summary>A heading shown above the field (for example how to switch the field on).</summary>
    public string? Heading { get; init; }
}
