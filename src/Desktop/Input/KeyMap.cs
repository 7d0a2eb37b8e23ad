/*
 * Turns SDL key codes and modifier bits into game keys by lookup, keeping no state. InputRouter
 * tries IsFullScreenToggle before ToGameKey. Both test the same Alt bits, so Alt+Enter is never
 * also Confirm.
 */
using Engine.Input;

namespace Desktop.Input;

/// <summary>The desktop keys a player expects, as SDL key codes and modifier bits, mapped onto the game's keys.</summary>
public static class KeyMap
{
    public const int Backspace = 8;
    public const int Tab = 9;
    public const int Return = 13;
    public const int Escape = 27;
    public const int Digit0 = '0';
    public const int Digit1 = '1';
    public const int Digit9 = '9';
    public const int H = 'h';
    /// <summary>
    /// SDL codes for keys without a character are the scancode with 0x40000000 added, here scancode
    /// 0x44.
    /// </summary>
    public const int F11 = 0x40000044;
    public const int F5 = 0x4000003E;
    public const int Right = 0x4000004F;
    public const int Left = 0x40000050;
    public const int Down = 0x40000051;
    public const int Up = 0x40000052;
    public const int KeypadEnter = 0x40000058;
    public const int Keypad1 = 0x40000059;
    public const int Keypad0 = 0x40000062;

    /// <summary>
    /// Left and right key bits together, so either one makes the masked value nonzero.
    /// </summary>
    public const int ShiftModifiers = 0x0003;
    public const int AltModifiers = 0x0300;

    /// <summary>
    /// Digits are offsets from 1, so consecutive codes must meet consecutive GameKey members:
    /// keypad 3 gives 0x4000005B - 0x40000059 = 2, hence Digit1 + 2. Null means no game key.
    /// </summary>
    public static GameKey? ToGameKey(int sdlKey, int modifiers = 0) => sdlKey switch
    {
        Left => GameKey.Left,
        Right => GameKey.Right,
        Up => GameKey.FocusPrevious,
        Down => GameKey.FocusNext,
        Tab => (modifiers & ShiftModifiers) != 0 ? GameKey.FocusPrevious : GameKey.FocusNext,
        Escape or Backspace => GameKey.Back,
        F5 => GameKey.Reload,
        Return or KeypadEnter when (modifiers & AltModifiers) == 0 => GameKey.Confirm,
        >= Digit1 and <= Digit9 => GameKey.Digit1 + (sdlKey - Digit1),
        Digit0 => GameKey.Digit0,
        >= Keypad1 and < Keypad0 => GameKey.Digit1 + (sdlKey - Keypad1),
        Keypad0 => GameKey.Digit0,
        _ => null,
    };

    /// <summary>F11, or Alt+Enter as on most desktop games.</summary>
    public static bool IsFullScreenToggle(int sdlKey, int modifiers = 0) =>
        sdlKey == F11 || (sdlKey is Return or KeypadEnter && (modifiers & AltModifiers) != 0);
}
