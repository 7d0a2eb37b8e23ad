using Engine.Content;
using Engine.Scene;
using Engine.SceneFiles;

namespace Game.DevTools.Generators;

/// <summary>
/// The stored templates the generators copy, one object each under content/Prefabs: "Panel",
/// "TriggerButton", "Lock" and "Unlock". Every copy is read afresh, so it shares nothing with another.
/// </summary>
public sealed class SceneTemplates(ContentLibrary content, TypeRegistry types)
{
    public const string Panel = "Prefabs/Panel";
    public const string TriggerButton = "Prefabs/TriggerButton";
    public const string Lock = "Prefabs/Lock";
    public const string Unlock = "Prefabs/Unlock";

    public static readonly string[] All = [Panel, TriggerButton, Lock, Unlock];

    /// <summary>A fresh copy of the template at <paramref name="path"/>, under <paramref name="parent"/>, at its centre.</summary>
    public SceneObject Copy(string path, SceneObject parent)
    {
        var file = content.FullPath(path + ".json");
        if (!File.Exists(file)) throw new FileNotFoundException($"The template {path} is missing: content/{path}.json");
        var scene = new SceneFileReader(types, content).ReadFile(file);
        if (scene.RootObjects.Count != 1) throw new InvalidDataException($"The template {path} must hold one object, not {scene.RootObjects.Count}.");
        var copy = scene.RootObjects[0];
        copy.SetParent(parent);
        copy.Rect.LocalPosition = System.Numerics.Vector2.Zero;
        return copy;
    }
}
