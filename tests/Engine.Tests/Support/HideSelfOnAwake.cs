using Engine.Scene;

namespace EngineTests.Support;

/// <summary>Turns its own object off in its creation step.</summary>
public sealed class HideSelfOnAwake : Component
{
    protected override void Awake()
    {
        Rec.Add("hide.Awake");
        SceneObject.SetActive(false);
    }

    protected override void OnEnable() => Rec.Add("hide.OnEnable");
}
