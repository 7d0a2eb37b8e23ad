namespace Tools.Exploring;

/// <summary>A move could not be made as a player would make it (a button missing, a lock that takes no answer): a fault of the room.</summary>
public sealed class ExplorerException(string message) : Exception(message);
