namespace Game.Core;

/// <summary>Which of a lock's two picture lists an input element draws from.</summary>
public enum ImageType
{
    main = 0,
    sub = 1,
}
