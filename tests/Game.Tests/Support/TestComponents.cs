using Game.Core;

namespace Game.Tests.Support;

/// <summary>A singleton that counts its once-only set-ups.</summary>
public sealed class InitProbe : SingletonBehaviour<InitProbe>
{
    public int InitCount;

    protected override void Init() => InitCount++;
}

/// <summary>A plain game component, for the operations of <see cref="Base"/>.</summary>
public sealed class PlainProbe : Base
{
    public static readonly string StaticNote = "static";
    public List<string> Names = new() { "a", "b" };
    public string? Missing;
    public int Number = 7;
}
