using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;

namespace EngineTests.Support;

/// <summary>Tiny scenes built in code.</summary>
public static class Build
{
    private static readonly string EmptyContent = Path.Combine(Path.GetTempPath(), "engine-tests", "no-content");

    /// <summary>A host for scenes built in code: its content folder holds nothing.</summary>
    public static HeadlessHost Host() => new(contentRoot: EmptyContent, gameAssemblies: typeof(Build).Assembly);

    public static Scene Scene(params SceneObject[] roots) => Scene("Test", roots);

    public static Scene Scene(string name, params SceneObject[] roots)
    {
        var scene = new Scene(name, new Vector2(800, 1280));
        foreach (var r in roots) scene.AddRoot(r);
        return scene;
    }

    public static SceneObject Obj(string name, params SceneObject[] children)
    {
        var obj = new SceneObject(name);
        foreach (var c in children) obj.AddChild(c);
        return obj;
    }

    public static SceneObject Inactive(this SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }

    public static SceneObject With<T>(this SceneObject obj, Action<T>? init = null) where T : Component, new()
    {
        var c = new T();
        init?.Invoke(c);
        obj.AddComponent(c);
        return obj;
    }

    /// <summary>A probe named after its object, recording its lifecycle calls.</summary>
    public static SceneObject Probed(this SceneObject obj) => obj.With<Probe>();

    public static SceneObject Ticked(this SceneObject obj) => obj.With<Ticker>();

    /// <summary>An image of the given size at a position relative to the parent's centre.</summary>
    public static SceneObject At(this SceneObject obj, float x, float y, float width, float height)
    {
        obj.Rect.LocalPosition = new Vector2(x, y);
        obj.Rect.Size = new Vector2(width, height);
        return obj;
    }

    public static SceneObject Img(this SceneObject obj, Action<Image>? init = null) => obj.With(init);

    public static T Get<T>(this SceneObject obj) where T : class =>
        obj.GetComponent<T>() ?? throw new InvalidOperationException($"'{obj.Name}' has no {typeof(T).Name}.");
}
