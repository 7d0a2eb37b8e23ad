namespace Game.Core;

/// <summary>The developer-tool mode.</summary>
public enum ModeType
{
    Test = 0,
    Release = 1,
}
