namespace Engine.Settings;

/// <summary>A store's snapshot written back: how the tools put a saved game into a store of their own.</summary>
public static class SnapshotWriting
{
    /// <summary>Sets every key of <paramref name="snapshot"/> (what <see cref="SettingsValues.Snapshot"/> gave: ints and strings) in <paramref name="store"/>.</summary>
    public static void SetAll(this ISettingsStore store, IReadOnlyDictionary<string, object> snapshot)
    {
        foreach (var (key, value) in snapshot)
        {
            if (value is int i) store.SetInt(key, i);
            else store.SetString(key, (string)value);
        }
    }
}
