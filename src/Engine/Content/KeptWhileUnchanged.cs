namespace Engine.Content;

/// <summary>
/// What was read from each file, kept while the file stays as it was (the same size, the same time
/// written): asked for again, it is handed back without opening the file; a file changed on disk is
/// read afresh. Safe to use from any thread.
/// </summary>
public sealed class KeptWhileUnchanged<T>(Func<string, T> read) where T : class
{
    private readonly Dictionary<string, (T Value, long Length, DateTime Written)> _kept = new(StringComparer.Ordinal);

    /// <summary>What <paramref name="path"/> reads as, read now if it is not kept or the file has changed.</summary>
    public T Get(string path)
    {
        var file = new FileInfo(path);
        lock (_kept)
            if (file.Exists && _kept.TryGetValue(path, out var kept) && kept.Length == file.Length && kept.Written == file.LastWriteTimeUtc)
                return kept.Value;
        // A missing or broken file throws here, as reading it always has.
        var value = read(path);
        // A file written a moment ago may be written again within the same tick of its clock, at the
        // same length: only a file that has stood still a while is kept.
        if (file.Exists && DateTime.UtcNow - file.LastWriteTimeUtc >= SettleTime) lock (_kept) _kept[path] = (value, file.Length, file.LastWriteTimeUtc);
        return value;
    }

    /// <summary>How long a file must have stood unwritten to be kept: longer than the coarsest file clock (FAT's 2 s).</summary>
    public static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(2.5);

    /// <summary>Lets go of what was read from the file: it is read again when next asked for, whatever its time says.</summary>
    public void Forget(string path)
    {
        lock (_kept) _kept.Remove(path);
    }
}
