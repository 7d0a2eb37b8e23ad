using Engine.Scene;

namespace Game.DevTools.Generators;

/// <summary>The parts of a generated lock: the lock object, its element list, the two badges and the cover.</summary>
public sealed record LockFrame(SceneObject Root, SceneObject Elements, SceneObject Closed, SceneObject Open, SceneObject EmptyPanel);
