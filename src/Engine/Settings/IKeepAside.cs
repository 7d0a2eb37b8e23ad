namespace Engine.Settings;

/// <summary>
/// A store that can put a saved game it cannot use out of the way without losing it: the game then
/// starts fresh, and the player's file is still there, as it was, to be looked at or restored.
/// </summary>
public interface IKeepAside
{
    /// <summary>Keeps what is stored aside, untouched, and empties the store; returns where it was kept, if anywhere.</summary>
    string? KeepAside(string reason);
}
