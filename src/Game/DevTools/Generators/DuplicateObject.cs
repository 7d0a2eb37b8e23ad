using Engine.Scene;
using Game.Core;

namespace Game.DevTools.Generators;

/// <summary>
/// One side of a mirrored pair: the source (sender) and a copy of it kept in step (receiver). After the
/// source is edited, "scene mirror apply" replaces the receiver with a fresh copy of the source.
/// </summary>
public class DuplicateObject : Base
{
    /// <summary>The other side of the pair.</summary>
    [CustomLabel("複製の相手")]
    public SceneObject? dpObject;

    /// <summary>Whether this side is the receiving copy.</summary>
    [CustomLabel("受け取る側")]
    public bool isReceive;
}
