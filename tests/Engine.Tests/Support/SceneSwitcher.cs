using Engine.Scene;
using Engine.UI;

namespace EngineTests.Support;

/// <summary>Asks for a scene by name from its creation step, its first update or a click on it.</summary>
public sealed class SceneSwitcher : Component, IClickHandler
{
    public string onAwake = "";
    public string onUpdate = "";
    public string onClick = "";

    /// <summary>Survives scene loads, as the game's static flags do.</summary>
    public static int LoadsAsked;

    protected override void Awake() => Ask(onAwake, "Awake");

    protected override void Update()
    {
        Ask(onUpdate, "Update");
        onUpdate = "";
    }

    public void OnClick() => Ask(onClick, "Click");

    private void Ask(string scene, string when)
    {
        if (scene.Length == 0) return;
        Rec.Add($"{SceneObject.Name}.LoadScene({scene}) in {when}");
        LoadsAsked++;
        Runtime.LoadScene(scene);
        Rec.Add($"{SceneObject.Name}.after LoadScene: scene is {Runtime.ActiveScene!.Name}");
    }
}
