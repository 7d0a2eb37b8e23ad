namespace Game.Core;

/// <summary>The sound effects.</summary>
public enum SoundEffectType
{
    None = 0,
    ItemGet = 1,
    ItemUse = 2,
    Mashine = 3,
    ButtonTap = 4,
    PassOpen = 5,
    GameStart = 6,
    Close = 7,
    Select = 8,
    Camera = 9,
    Footstep = 10,
    /// <summary>Nothing gives: a locked door, an item that does nothing where it is used, a wrong code.</summary>
    Locked = 11,
}
