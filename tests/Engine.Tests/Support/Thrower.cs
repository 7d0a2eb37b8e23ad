/*
 * Throws from chosen lifecycle calls so that tests can see how the runtime copes with a failing
 * component. The flags start false, so one for an early call such as Awake must be set before that
 * call comes.
 */
using Engine.Scene;

namespace EngineTests.Support;

/// <summary>Throws from the lifecycle calls it is told to (the message is the call's name).</summary>
public sealed class Thrower : Component
{
    public bool inAwake, inOnEnable, inStart, inUpdate, inOnDisable, inOnDestroy;

    private static void ThrowIf(bool when, string call)
    {
        if (when) throw new InvalidOperationException(call);
    }

    protected override void Awake() => ThrowIf(inAwake, "Awake");
    protected override void OnEnable() => ThrowIf(inOnEnable, "OnEnable");
    protected override void Start() => ThrowIf(inStart, "Start");

    protected override void Update()
    {
        // Recorded before the throw, so the log shows that the update was reached even when it
        // fails.
        Rec.Add("Thrower.Update");
        ThrowIf(inUpdate, "Update");
    }

    protected override void OnDisable() => ThrowIf(inOnDisable, "OnDisable");
    protected override void OnDestroy() => ThrowIf(inOnDestroy, "OnDestroy");
}
