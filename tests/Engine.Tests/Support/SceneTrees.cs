/*
 * Turns a scene into indented text so that two trees can be compared as strings. The public
 * Describe writes the canvas size and hands the roots to the private one, which writes an object,
 * its components with their authored fields, and then its children, one level deeper. Value
 * renders a single field and calls itself for list items and record fields.
 */
using System.Collections;
using System.Text;
using Engine.Audio;
using Engine.Content;
using Engine.Scene;
using Engine.SceneFiles;

namespace EngineTests.Support;

/// <summary>
/// A scene tree as text, for comparing two trees: names, active flags, rects, components with their
/// enabled flags and every authored field; references shown by path (and type and place for components).
/// </summary>
public static class SceneTrees
{
    public static string Describe(Scene scene)
    {
        var sb = new StringBuilder();
        sb.Append($"canvas {scene.CanvasSize}\n");
        foreach (var root in scene.RootObjects) Describe(root, sb, 0);
        return sb.ToString();
    }

    private static void Describe(SceneObject obj, StringBuilder sb, int depth)
    {
        var pad = new string(' ', depth * 2);
        var r = obj.Rect;
        sb.Append($"{pad}{ScenePath.Of(obj)} active={obj.ActiveSelf} pos={r.LocalPosition} size={r.Size} rot={r.RotationZ} rotX={r.RotationX} scale={r.Scale}\n");
        foreach (var c in obj.Components)
        {
            sb.Append($"{pad}  [{c.GetType().Name}] enabled={c.Enabled}\n");
            foreach (var f in AuthoredFields.Of(c.GetType()))
                sb.Append($"{pad}    {f.Name} = {Value(f.GetValue(c))}\n");
        }
        foreach (var child in obj.Children) Describe(child, sb, depth + 1);
    }

    /// <summary>
    /// References end in a name or path and are not followed, so two components pointing at each
    /// other cannot loop. The number after # is the component's place among those of exactly its
    /// type on the object: the second Mover gives Mover#1, and a FastMover beside it is not
    /// counted. The "R" format keeps floats that differ only in their last bits apart. Records are
    /// tested after the engine's own types, so those keep their short form.
    /// </summary>
    public static string Value(object? v) => v switch
    {
        null => "null",
        string s => "\"" + s + "\"",
        Sprite sp => $"sprite:{sp.Name}",
        AudioClip clip => $"clip:{clip.Name}",
        SceneObject o => $"object:{ScenePath.Of(o)}",
        Component c => $"component:{ScenePath.Of(c.SceneObject)}:{c.GetType().Name}#{c.SceneObject.Components.Where(x => x.GetType() == c.GetType()).ToList().IndexOf(c)}",
        float f => f.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        double d => d.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        IList list => "[" + string.Join(", ", list.Cast<object?>().Select(Value)) + "]",
        _ when AuthoredFields.IsRecord(v.GetType()) =>
            "{" + string.Join(", ", AuthoredFields.Of(v.GetType()).Select(f => $"{f.Name}: {Value(f.GetValue(v))}")) + "}",
        _ => Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture) ?? "?",
    };
}
