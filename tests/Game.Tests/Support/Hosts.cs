using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Engine.Settings;
using Game.Core;

namespace Game.Tests.Support;

/// <summary>Headless hosts over the fixture content, with the game's and the tests' component types.</summary>
public static class Hosts
{
    public static string FixtureContent => Path.Combine(AppContext.BaseDirectory, "Fixtures", "content");

    public static HeadlessHost New(MemorySettingsStore? store = null) =>
        new(FixtureContent, store, gameAssemblies: new[] { typeof(Base).Assembly, typeof(Hosts).Assembly });

    /// <summary>A host with the fixture scene "Main" loaded.</summary>
    public static HeadlessHost WithMain(MemorySettingsStore? store = null) => New(store).Load("Main");

    /// <summary>A host with a scene built in code: one root "Managers" carrying <paramref name="components"/>.</summary>
    public static HeadlessHost WithComponents(params Component[] components)
    {
        var host = New();
        var scene = new Scene("Code", new Vector2(800, 1280));
        var managers = new SceneObject("Managers");
        foreach (var c in components) managers.AddComponent(c);
        scene.AddRoot(managers);
        return host.Load(scene);
    }

    /// <summary>
    /// Adds a root carrying a main controller to <paramref name="scene"/> and loads it. Main's creation step
    /// expects the whole room, so whatever it reports here is allowed and then cleared from the log.
    /// </summary>
    public static HeadlessHost WithController(Scene scene, string rootName = "Controller")
    {
        var host = New();
        scene.AddRoot(new SceneObject(rootName)).AddComponent(new Game.MainScene.Main());
        host.AllowErrors = true;
        host.Load(scene);
        host.Errors.Clear();
        host.Log.Clear();
        return host;
    }

    /// <summary>The fixture scene "Main" read from its file, not yet loaded.</summary>
    public static Scene ReadMain(HeadlessHost host) =>
        host.Runtime.SceneReader.ReadFile(host.Content.ScenePath("Main"));
}
