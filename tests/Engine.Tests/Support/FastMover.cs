namespace EngineTests.Support;

/// <summary>Derives from <see cref="Mover"/>: a field of the base type may hold it.</summary>
public sealed class FastMover : Mover
{
    public float boost = 2;
}
