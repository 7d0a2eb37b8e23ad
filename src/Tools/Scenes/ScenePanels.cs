using Engine.Scene;
using Game.Core;

namespace Tools.Scenes;

/// <summary>The panels of a scene: the views ("Panel1", ...) and every close-up, each an object with a hotspot and a close-up container.</summary>
public static class ScenePanels
{
    public static IEnumerable<SceneObject> All(Scene scene) => scene.AllObjects().Where(o =>
        o.Find(Const.TBL) != null && o.Find(Const.PL) != null);
}
