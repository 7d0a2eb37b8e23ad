using Engine.Content;
using Engine.Scene;
using Engine.UI;

namespace Desktop.Rendering;

/// <summary>The pictures a scene's images refer to.</summary>
public static class SceneSprites
{
    /// <summary>
    /// Every picture the scene's images refer to, each once: first those shown at once (active, enabled
    /// images, topmost first: what covers the rest is what the first frame needs), then the rest
    /// (inactive objects, swapped-out base sprites).
    /// </summary>
    public static IReadOnlyList<Sprite> InLoadOrder(Engine.Scene.Scene scene)
    {
        var rest = scene.AllObjects().SelectMany(o => o.GetComponents<Image>()).SelectMany(image => new[] { image.sprite, image.overrideSprite });
        return Shown(scene).Concat(rest.OfType<Sprite>()).DistinctBy(s => s.Path).ToList();
    }

    /// <summary>The pictures shown at once (active, enabled images), topmost first.</summary>
    public static IReadOnlyList<Sprite> Shown(Engine.Scene.Scene scene) => ShownIn(scene.AllObjects());

    /// <summary>
    /// The pictures shown at once on or above the topmost cover (<see cref="SceneCover"/>, asking
    /// <paramref name="mayCover"/> whether a picture may let nothing through), topmost first: what the
    /// title's first frame needs, without the room under it.
    /// </summary>
    public static IReadOnlyList<Sprite> ShownAboveCover(Engine.Scene.Scene scene, Func<Sprite, bool> mayCover)
    {
        var cover = SceneCover.Find(scene, mayCover);
        return ShownIn(cover == null ? scene.AllObjects() : scene.AllObjects().SkipWhile(o => !ReferenceEquals(o, cover)));
    }

    private static IReadOnlyList<Sprite> ShownIn(IEnumerable<SceneObject> objectsInDrawingOrder) =>
        objectsInDrawingOrder.Where(o => o.ActiveInHierarchy)
            .SelectMany(o => o.GetComponents<Image>().Where(i => i.Enabled).Select(i => i.ActiveSprite))
            .OfType<Sprite>().Reverse().DistinctBy(s => s.Path).ToList();

    /// <summary>The files of every picture any image of the scene refers to, shown or not.</summary>
    public static HashSet<string> ReferencedPaths(Engine.Scene.Scene? scene) =>
        scene == null ? new HashSet<string>() : InLoadOrder(scene).Select(s => s.Path).ToHashSet(StringComparer.Ordinal);
}
