namespace Desktop.Input;

public enum InputEventKind { ButtonDown, ButtonUp, Wheel, KeyDown }
