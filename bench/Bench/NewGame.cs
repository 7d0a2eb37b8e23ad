namespace Bench;

/// <summary>The clicks that take a fresh start of the game into a new game, ready to move.</summary>
public static class NewGame
{
    public const string Script = "click:/Canvas/AsobikataPanel/Card/CloseButton;wait:1.7";
}
