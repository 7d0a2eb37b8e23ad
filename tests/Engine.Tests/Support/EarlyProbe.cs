using Engine.Scene;

namespace EngineTests.Support;

/// <summary>A probe whose type starts before the others of its frame.</summary>
[StartOrder(-10)]
public sealed class EarlyProbe : Probe
{
}
