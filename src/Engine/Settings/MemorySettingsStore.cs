namespace Engine.Settings;

/// <summary>
/// The store for tests: the same contract as the file store, with what a flush would have kept on disk
/// visible through <see cref="AfterRestart"/>, so a test can ask what survives a killed process.
/// </summary>
public sealed class MemorySettingsStore : SettingsValues, ISettingsStore, IKeepAside
{
    private IReadOnlyDictionary<string, object> _flushed = new Dictionary<string, object>();

    public int FlushCount { get; private set; }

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
        _flushed = Snapshot();
        FlushCount++;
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
