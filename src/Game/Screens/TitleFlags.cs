namespace Game.Screens;

/// <summary>
/// The title's choice, carried across the scene reload it makes: the freshly loaded title reads it
/// before its first frame. It lives as long as the app does, with the rest of <see cref="RunState"/>.
/// </summary>
internal sealed class TitleFlags
{
    /// <summary>A game has been entered: after the next load the overlay hides itself.</summary>
    public bool mainScene;

    /// <summary>The next load sets up a new game.</summary>
    public bool isNewGame;

    /// <summary>The next load continues the saved game. Never cleared: it holds for the rest of the run.</summary>
    public bool isLoadGame;
}
