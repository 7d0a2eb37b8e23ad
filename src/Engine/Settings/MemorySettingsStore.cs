namespace Engine.Settings;

/// <summary>
/// The store for tests: the same contract as the file store, with what a flush would have kept on disk
/// visible through <see cref="AfterRestart"/>, so a test can ask what survives a killed process.
/// </summary>
public sealed class MemorySettingsStore : SettingsValues, ISettingsStore
{
    private IReadOnlyDictionary<string, object> _flushed = new Dictionary<string, object>();

    public int FlushCount { get; private set; }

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
