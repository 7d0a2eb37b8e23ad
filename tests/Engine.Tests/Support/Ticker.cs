namespace EngineTests.Support;

/// <summary>A probe that also records each update with its frame number: "Id.Update@3".</summary>
public class Ticker : Probe
{
    /// <summary>Runs at the end of this component's next update (then is cleared).</summary>
    public Action<Ticker>? onNextUpdate;

    protected override void Update()
    {
        Rec.Add($"{Id}.Update@{Runtime.FrameCount}");
        var action = onNextUpdate;
        onNextUpdate = null;
        action?.Invoke(this);
    }
}
