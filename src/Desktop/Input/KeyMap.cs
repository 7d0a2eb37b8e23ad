using Engine.Input;

namespace Desktop.Input;

/// <summary>The desktop keys a player expects, as SDL key codes, mapped onto the game's keys.</summary>
public static class KeyMap
{
    public const int Backspace = 8;
    public const int Return = 13;
    public const int Escape = 27;
    public const int F11 = 0x40000044;
    public const int Right = 0x4000004F;
    public const int Left = 0x40000050;
    public const int Down = 0x40000051;
    public const int Up = 0x40000052;
    public const int KeypadEnter = 0x40000058;

    public static GameKey? ToGameKey(int sdlKey) => sdlKey switch
    {
        Left => GameKey.Left,
        Right => GameKey.Right,
        Up => GameKey.Up,
        Down => GameKey.Down,
        Escape or Backspace => GameKey.Back,
        Return or KeypadEnter => GameKey.Confirm,
        _ => null,
    };

    public static bool IsFullScreenToggle(int sdlKey) => sdlKey == F11;
}
