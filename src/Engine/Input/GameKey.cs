namespace Engine.Input;

/// <summary>
/// The keys the game reacts to; hosts map their own keys onto these. <see cref="FocusNext"/> and
/// <see cref="FocusPrevious"/> move the keyboard focus (Tab, Shift+Tab, Down, Up); the digits are the number row's keys.
/// </summary>
public enum GameKey
{
    Left, Right, Back, Confirm,
    FocusNext, FocusPrevious,
    Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9, Digit0,

    /// <summary>Read the scene file again and go on with the game as saved (F5; the authors' test mode).</summary>
    Reload,
}
