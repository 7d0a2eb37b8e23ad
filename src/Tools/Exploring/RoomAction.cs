namespace Tools.Exploring;

/// <summary>
/// One thing a player can do from where the game stands, as a readable line and the clicks that do it.
/// An eager action is one a player loses nothing by doing at once, whatever else they do first (an item
/// in view taken, a lid lifted to show what lies under it, a flip grid turned back to its picture).
/// </summary>
public sealed record RoomAction(string Description, Action<RoomSession> Play, bool Eager = false);
