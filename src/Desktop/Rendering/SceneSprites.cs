using Engine.Content;
using Engine.UI;

namespace Desktop.Rendering;

/// <summary>The pictures a scene's images refer to.</summary>
public static class SceneSprites
{
    /// <summary>
    /// Every picture the scene's images refer to, each once: first those shown at once (active, enabled
    /// images, in drawing order), then the rest (inactive objects, swapped-out base sprites).
    /// </summary>
    public static IReadOnlyList<Sprite> InLoadOrder(Engine.Scene.Scene scene)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var shown = new List<Sprite>();
        var rest = new List<Sprite>();
        foreach (var obj in scene.AllObjects())
            foreach (var image in obj.GetComponents<Image>())
            {
                var visible = obj.ActiveInHierarchy && image.Enabled;
                Add(image.ActiveSprite, visible ? shown : rest);
                Add(image.sprite, rest);
                Add(image.overrideSprite, rest);
            }
        return shown.Concat(rest).ToList();

        void Add(Sprite? sprite, List<Sprite> list)
        {
            if (sprite != null && seen.Add(sprite.Path)) list.Add(sprite);
        }
    }

    /// <summary>The files of every picture any image of the scene refers to, shown or not.</summary>
    public static HashSet<string> ReferencedPaths(Engine.Scene.Scene? scene) =>
        scene == null ? new HashSet<string>() : InLoadOrder(scene).Select(s => s.Path).ToHashSet(StringComparer.Ordinal);
}
