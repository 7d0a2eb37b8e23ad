/*
 * Shows through Rec which later lifecycle calls still reach a component that sets Enabled to false
 * inside Awake.
 */
using Engine.Scene;

namespace EngineTests.Support;

/// <summary>Switches itself off in its creation step.</summary>
public sealed class DisableSelfOnAwake : Component
{
    protected override void Awake()
    {
        Rec.Add("DisableSelf.Awake");
        Enabled = false;
    }

    protected override void OnEnable() => Rec.Add("DisableSelf.OnEnable");
    protected override void Start() => Rec.Add("DisableSelf.Start");
}
