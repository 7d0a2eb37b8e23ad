namespace Game.Core;

/// <summary>Kinds of lock input; code compares these by their names.</summary>
public enum PassType
{
    None = 0,
    Tap = 1,
    Button = 2,
    Number = 3,
    Alphabet = 4,
    Image = 5,
    Block = 6,
    Reversible = 7,
}
