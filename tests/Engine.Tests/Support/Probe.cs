using Engine.Scene;

namespace EngineTests.Support;

/// <summary>Records its lifecycle calls as "Id.Call" (Id is its tag, else its object's name).</summary>
public class Probe : Component
{
    public string tag = "";

    public string Id => tag.Length > 0 ? tag : SceneObject.Name;

    protected override void Awake() => Rec.Add($"{Id}.Awake");
    protected override void OnEnable() => Rec.Add($"{Id}.OnEnable");
    protected override void Start() => Rec.Add($"{Id}.Start");
    protected override void OnDisable() => Rec.Add($"{Id}.OnDisable");
    protected override void OnDestroy() => Rec.Add($"{Id}.OnDestroy");
}
