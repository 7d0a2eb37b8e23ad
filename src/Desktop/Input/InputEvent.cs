namespace Desktop.Input;

/// <summary>
/// One event as SDL reported it. <see cref="Code"/> is the mouse button (1 = left) or the SDL key
/// code; <see cref="X"/>, <see cref="Y"/> are window coordinates; <see cref="Amount"/> is wheel notches (up is positive);
/// <see cref="Modifiers"/> are SDL's modifier bits held with a key (Shift, Alt ...).
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, int Code, int X, int Y, float Amount = 0, int Modifiers = 0);
