namespace Game.Core;

/// <summary>Kinds of navigation step.</summary>
public enum ActionType
{
    None = 0,
    Back = 1,
    Right = 2,
    Left = 3,
}
