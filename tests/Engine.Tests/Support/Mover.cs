using Engine.Scene;

namespace EngineTests.Support;

/// <summary>A second component type to reference by path and type.</summary>
public class Mover : Component
{
    public float distance;
    public Mover? next;
}
