namespace Game.Core;

/// <summary>A singleton host for <see cref="Base.DelayMethod"/>; no behaviour of the game depends on it.</summary>
public class DelayManager : SingletonBehaviour<DelayManager>
{
}
