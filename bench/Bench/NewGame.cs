namespace Bench;

/// <summary>The clicks that take a fresh start of the game into a new game, ready to move.</summary>
public static class NewGame
{
    public const string NewGameButton = "/Canvas/TitlePanel/NewGameButton";
    public const string HowToPlayClose = "/Canvas/AsobikataPanel/Card/CloseButton";

    /// <summary>The title's new game (0.9 s until the scene reloads), then how to play closed and the opening fog gone.</summary>
    public const string Script = "click:" + NewGameButton + ";wait:1.2;click:" + HowToPlayClose + ";wait:1.7";
}
