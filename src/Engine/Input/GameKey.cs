namespace Engine.Input;

/// <summary>The keys the game reacts to; hosts map their own keys onto these.</summary>
public enum GameKey { Left, Right, Up, Down, Back, Confirm }
