namespace Tools.Exploring;

/// <summary>One thing a player can do from where the game stands, as a readable line and the clicks that do it.</summary>
public sealed record RoomAction(string Description, Action<RoomSession> Play);
