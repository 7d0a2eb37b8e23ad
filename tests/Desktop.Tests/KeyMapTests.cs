/*
 * Checks the table from SDL key codes and modifier bits to the game's keys, and the separate test
 * for the full-screen toggle. The two must agree: a combination that toggles full screen gives no
 * game key, so Alt+Enter does not also confirm.
 */
using Desktop.Input;
using Engine.Input;

namespace Desktop.Tests;

public class KeyMapTests
{
    /// <summary>
    /// The bits SDL sets for the left Shift and left Alt keys; the right-hand keys have bits of
    /// their own, which these tests do not use.
    /// </summary>
    private const int Shift = 0x0001;
    private const int Alt = 0x0100;

    [Theory]
    [InlineData(KeyMap.Left, 0, GameKey.Left)]
    [InlineData(KeyMap.Right, 0, GameKey.Right)]
    [InlineData(KeyMap.Up, 0, GameKey.FocusPrevious)]
    [InlineData(KeyMap.Down, 0, GameKey.FocusNext)]
    [InlineData(KeyMap.Tab, 0, GameKey.FocusNext)]
    [InlineData(KeyMap.Tab, Shift, GameKey.FocusPrevious)]
    [InlineData(KeyMap.Escape, 0, GameKey.Back)]
    [InlineData(KeyMap.Backspace, 0, GameKey.Back)]
    [InlineData(KeyMap.Return, 0, GameKey.Confirm)]
    [InlineData(KeyMap.KeypadEnter, 0, GameKey.Confirm)]
    [InlineData(KeyMap.Digit1, 0, GameKey.Digit1)]
    [InlineData(KeyMap.Digit9, 0, GameKey.Digit9)]
    [InlineData(KeyMap.Digit0, 0, GameKey.Digit0)]
    [InlineData(KeyMap.Keypad1, 0, GameKey.Digit1)]
    [InlineData(KeyMap.Keypad0, 0, GameKey.Digit0)]
    public void DesktopKeysBecomeTheGamesKeys(int sdlKey, int modifiers, GameKey key)
    {
        Assert.Equal(key, KeyMap.ToGameKey(sdlKey, modifiers));
    }

    /// <summary>
    /// SDL uses the character itself as the code of a printable key, hence 'a' and ' '. Enter
    /// appears here only with Alt, since alone it is Confirm.
    /// </summary>
    [Theory]
    [InlineData('a', 0)]
    [InlineData(' ', 0)]
    [InlineData(KeyMap.H, 0)]
    [InlineData(KeyMap.F11, 0)]
    [InlineData(KeyMap.Return, Alt)]
    public void OtherKeysAreNotTheGames(int sdlKey, int modifiers)
    {
        Assert.Null(KeyMap.ToGameKey(sdlKey, modifiers));
    }

    [Theory]
    [InlineData(KeyMap.F11, 0, true)]
    [InlineData(KeyMap.Return, Alt, true)]
    [InlineData(KeyMap.KeypadEnter, Alt, true)]
    [InlineData(KeyMap.Return, 0, false)]
    [InlineData(KeyMap.Escape, 0, false)]
    public void F11AndAltEnterToggleFullScreen(int sdlKey, int modifiers, bool toggles)
    {
        Assert.Equal(toggles, KeyMap.IsFullScreenToggle(sdlKey, modifiers));
    }
}
