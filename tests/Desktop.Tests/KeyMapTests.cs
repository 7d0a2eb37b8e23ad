using Desktop.Input;
using Engine.Input;

namespace Desktop.Tests;

public class KeyMapTests
{
    [Theory]
    [InlineData(KeyMap.Left, GameKey.Left)]
    [InlineData(KeyMap.Right, GameKey.Right)]
    [InlineData(KeyMap.Up, GameKey.Up)]
    [InlineData(KeyMap.Down, GameKey.Down)]
    [InlineData(KeyMap.Escape, GameKey.Back)]
    [InlineData(KeyMap.Backspace, GameKey.Back)]
    [InlineData(KeyMap.Return, GameKey.Confirm)]
    [InlineData(KeyMap.KeypadEnter, GameKey.Confirm)]
    public void DesktopKeysBecomeTheGamesKeys(int sdlKey, GameKey key)
    {
        Assert.Equal(key, KeyMap.ToGameKey(sdlKey));
    }

    [Theory]
    [InlineData('a')]
    [InlineData(' ')]
    [InlineData(KeyMap.F11)]
    public void OtherKeysAreNotTheGames(int sdlKey)
    {
        Assert.Null(KeyMap.ToGameKey(sdlKey));
    }

    [Fact]
    public void F11AloneTogglesFullScreen()
    {
        Assert.True(KeyMap.IsFullScreenToggle(KeyMap.F11));
        Assert.False(KeyMap.IsFullScreenToggle(KeyMap.Escape));
    }
}
