using Tools.Exploring;

namespace Bench;

/// <summary>The clicks that take a fresh start of the game into a new game, ready to move.</summary>
public static class NewGame
{
    /// <summary>The title's new game (0.9 s until the scene reloads), then how to play closed and the opening fog gone.</summary>
    public const string Script = "click:" + RoomSession.NewGameButton + ";wait:1.2;click:" + RoomSession.HowToPlayClose + ";wait:1.7";
}
