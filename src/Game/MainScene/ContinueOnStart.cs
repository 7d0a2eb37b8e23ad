using Game.Core;

namespace Game.MainScene;

/// <summary>
/// Enters the game as soon as the scene starts: continues the saved game, or starts a new one when
/// none was started. It stands in for the title screen, and must come first in the scene so that it
/// runs before any lock reads whether a game was continued.
/// </summary>
public sealed class ContinueOnStart : Base
{
    protected override void Start() => Main.Instance!.LoadData();
}
