using System.Collections;
using Engine.Scene;
using Engine.Timing;

namespace EngineTests.Support;

/// <summary>Schedules a named call and starts a routine from its creation step.</summary>
public sealed class EarlyScheduler : Component
{
    protected override void Awake()
    {
        Invoke(nameof(Called), 0.1f);
        StartCoroutine(Routine());
    }

    private void Called() => Rec.Add($"Called@{Runtime.FrameCount}");

    private IEnumerator Routine()
    {
        Rec.Add($"routine.0@{Runtime.FrameCount}");
        yield return null;
        Rec.Add($"routine.1@{Runtime.FrameCount}");
    }
}
