/*
 * Tags each InputEvent so the routers can switch on it.
 */
namespace Desktop.Input;

public enum InputEventKind { ButtonDown, ButtonUp, Move, Wheel, KeyDown }
