using Engine;
using Engine.Scene;

namespace EngineTests.Support;

/// <summary>Counts the updates in which <see cref="Runtime.Current"/> was not this component's own runtime.</summary>
public sealed class CurrentChecker : Component
{
    public int updates;
    public int wrong;

    protected override void Update()
    {
        updates++;
        if (!ReferenceEquals(Runtime.Current, Runtime)) wrong++;
    }
}
