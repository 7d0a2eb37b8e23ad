namespace EngineTests.Support;

/// <summary>An enum for button arguments and authored fields.</summary>
public enum Direction { Left, Right }
