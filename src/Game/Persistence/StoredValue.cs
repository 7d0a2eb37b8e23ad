using System.Text.Json;

namespace Game.Persistence;

/// <summary>One value of a stored JSON object as read: its JSON kind, and its text for a string or a number.</summary>
public readonly record struct StoredValue(JsonValueKind Kind, string? Text);
