using Engine.Content;
using Engine.Scene;

namespace EngineTests.Support;

/// <summary>A plain record of authored data inside a component.</summary>
public sealed class Entry
{
    public string name = "";
    public int value;
    public Sprite? icon;
    public SceneObject? where;
    public List<float> weights = new();
}
