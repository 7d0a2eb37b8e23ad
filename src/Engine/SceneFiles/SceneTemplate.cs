using System.Collections;
using System.Numerics;
using System.Reflection;
using Engine.Scene;

namespace Engine.SceneFiles;

/// <summary>
/// A scene file as read and checked, kept in memory: <see cref="Build"/> makes a new scene of it,
/// as reading the file again would, without the file, the JSON or the checks. Each build gets objects,
/// components, lists and records of its own; only values that never change (texts, numbers, sprites,
/// sound clips) are shared. A game that starts its scene over, or a tool that loads one scene many
/// times, keeps one template and builds from it.
/// </summary>
public sealed class SceneTemplate
{
    private readonly IReadOnlyList<ObjectRecipe> _roots;

    internal SceneTemplate(string name, string source, Vector2 canvasSize, IReadOnlyList<ObjectRecipe> roots)
    {
        Name = name;
        Source = source;
        CanvasSize = canvasSize;
        _roots = roots;
    }

    public string Name { get; }

    /// <summary>The file it was read from, for error messages.</summary>
    public string Source { get; }

    public Vector2 CanvasSize { get; }

    /// <summary>
    /// A new scene, not yet loaded: objects first, then every reference resolved in it. A reference
    /// that resolves to nothing fails the build with an error naming the file, the object and the field.
    /// </summary>
    public Scene.Scene Build()
    {
        var build = new BuildSteps();
        var scene = new Scene.Scene(Name, CanvasSize) { Source = Source };
        foreach (var root in _roots) scene.AddRoot(root.Make(build));
        foreach (var resolve in build.References) resolve(scene);
        return scene;
    }

    /// <summary>What one build has still to do once its tree exists: the references, in the file's order.</summary>
    internal sealed class BuildSteps
    {
        public List<Action<Scene.Scene>> References { get; } = new();
    }

    internal sealed class ObjectRecipe(string name, string file)
    {
        public string Name { get; } = name;
        public bool? Active { get; set; }
        public RectTransform Rect { get; } = new();
        public List<ComponentRecipe> Components { get; } = new();
        public List<ObjectRecipe> Children { get; } = new();

        public SceneObject Make(BuildSteps build)
        {
            var obj = new SceneObject(Name);
            if (Active is { } active) obj.SetActive(active);
            obj.Rect.CopyFrom(Rect);
            foreach (var component in Components) obj.AddComponent(component.Make(build, file));
            foreach (var child in Children) obj.AddChild(child.Make(build));
            return obj;
        }
    }

    /// <summary>A component: its type and its authored fields, in the file's order.</summary>
    internal sealed class ComponentRecipe(Type type, string path, string where)
    {
        public bool? Enabled { get; set; }
        public List<(FieldInfo Field, ValueRecipe Value)> Fields { get; } = new();

        public Component Make(BuildSteps build, string file)
        {
            Component component;
            try { component = (Component)Activator.CreateInstance(type)!; }
            catch (TargetInvocationException e) { throw new SceneFileException(file, path, where, $"{type.Name} could not be created: {e.InnerException?.Message}", e); }
            if (Enabled is { } enabled) component.Enabled = enabled;
            foreach (var (field, value) in Fields) value.Make(build, v => field.SetValue(component, v));
            return component;
        }
    }

    /// <summary>A field's value, made afresh by each build and handed to <c>set</c> (a reference once the tree exists).</summary>
    internal abstract class ValueRecipe
    {
        public abstract void Make(BuildSteps build, Action<object?> set);
    }

    /// <summary>A value nothing changes in place: a text, a number, an enum, a colour, a vector, a sprite, a clip, or nothing.</summary>
    internal sealed class Plain(object? value) : ValueRecipe
    {
        public override void Make(BuildSteps build, Action<object?> set) => set(value);
    }

    /// <summary>An object or component of the scene, found by path once the build's tree exists.</summary>
    internal sealed class Reference(Func<Scene.Scene, object> resolve) : ValueRecipe
    {
        public override void Make(BuildSteps build, Action<object?> set) => build.References.Add(scene => set(resolve(scene)));
    }

    /// <summary>An array or a List&lt;T&gt;, new for each build.</summary>
    internal sealed class List(Type listType, Type element, IReadOnlyList<ValueRecipe> items) : ValueRecipe
    {
        public override void Make(BuildSteps build, Action<object?> set)
        {
            IList list = listType.IsArray ? Array.CreateInstance(element, items.Count) : (IList)Activator.CreateInstance(listType)!;
            if (!listType.IsArray)
                for (var i = 0; i < items.Count; i++) list.Add(element.IsValueType ? Activator.CreateInstance(element) : null);
            set(list);
            for (var i = 0; i < items.Count; i++)
            {
                var at = i;
                items[i].Make(build, value => list[at] = value);
            }
        }
    }

    /// <summary>A plain class of authored data, new for each build.</summary>
    internal sealed class Record(Type type, IReadOnlyList<(FieldInfo Field, ValueRecipe Value)> fields) : ValueRecipe
    {
        public override void Make(BuildSteps build, Action<object?> set)
        {
            var record = Activator.CreateInstance(type)!;
            foreach (var (field, value) in fields) value.Make(build, v => field.SetValue(record, v));
            set(record);
        }
    }
}
