namespace Engine.Settings;

/// <summary>
/// The store for tests: the same contract as the file store, with what a flush would have kept on disk
/// visible through <see cref="AfterRestart"/>, so a test can ask what survives a killed process. With
/// <see cref="BatchFlushes"/> it holds the flushes of a batch of game calls as the file store does, so
/// what it keeps is what the file could hold at any moment.
/// </summary>
public sealed class MemorySettingsStore : SettingsValues, ISettingsStore, IKeepAside, IFlushBatching
{
    private IReadOnlyDictionary<string, object> _flushed = new Dictionary<string, object>();
    private int _holds;
    private bool _flushAsked;

    public int FlushCount { get; private set; }

    /// <summary>Flushes asked for during a batch of game calls are made once, at its end (off: each at once).</summary>
    public bool BatchFlushes { get; init; }

    /// <summary>Raised after each flush with what it kept: each state a program killed then would find.</summary>
    public event Action<IReadOnlyDictionary<string, object>>? Flushed;

    public void HoldFlushes() => _holds++;

    public void ReleaseFlushes()
    {
        if (_holds == 0 || --_holds > 0 || !_flushAsked) return;
        _flushAsked = false;
        Flush();
    }

    /// <summary>What was kept aside, as it had been flushed, with the reason given.</summary>
    public List<(IReadOnlyDictionary<string, object> Kept, string Reason)> KeptAside { get; } = new();

    public string? KeepAside(string reason)
    {
        KeptAside.Add((_flushed, reason));
        Values.Clear();
        _flushed = Snapshot();
        return "memory";
    }

    public void Flush()
    {
        if (BatchFlushes && _holds > 0)
        {
            _flushAsked = true;
            return;
        }
        _flushed = Snapshot();
        FlushCount++;
        Flushed?.Invoke(_flushed);
    }

    /// <summary>A new store holding only what had been flushed, as a program started again would find it.</summary>
    public MemorySettingsStore AfterRestart()
    {
        var store = new MemorySettingsStore();
        foreach (var (k, v) in _flushed) store.Values[k] = v;
        store._flushed = store.Snapshot();
        return store;
    }
}
