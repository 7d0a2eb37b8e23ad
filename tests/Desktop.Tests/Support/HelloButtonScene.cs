using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game.DevTools;

namespace Desktop.Tests.Support;

/// <summary>A headless canvas with one button at canvas (0, -480), 320 x 96, that logs "Clicked: hello".</summary>
public static class HelloButtonScene
{
    /// <summary>The host and the scene, not yet loaded, so a test can add to the canvas first.</summary>
    public static (HeadlessHost Host, Scene Scene, SceneObject Canvas) Build()
    {
        var host = new HeadlessHost(Path.GetTempPath(), gameAssemblies: typeof(ClickLog).Assembly);
        var scene = new Scene("Room", new Vector2(800, 1280));
        var canvas = scene.AddRoot(new SceneObject("Canvas"));
        canvas.Rect.Size = new Vector2(800, 1280);
        var log = canvas.AddComponent<ClickLog>();
        var button = canvas.AddChild(new SceneObject("Button"));
        button.Rect.LocalPosition = new Vector2(0, -480);
        button.Rect.Size = new Vector2(320, 96);
        button.AddComponent<Image>();
        button.AddComponent<Button>().onClick.Add(new ButtonBinding { target = log, method = nameof(ClickLog.Write), argument = "hello" });
        return (host, scene, canvas);
    }
}
