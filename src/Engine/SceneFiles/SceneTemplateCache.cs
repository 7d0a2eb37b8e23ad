namespace Engine.SceneFiles;

/// <summary>
/// Each scene file's template, read once and kept while the file stays as it was (same size, same time
/// written): a scene loaded again (a new game, a continue) is only built, not read and checked again,
/// and a file changed on disk is read afresh by its next load. Safe to use from any thread.
/// </summary>
public sealed class SceneTemplateCache(SceneFileReader reader)
{
    private readonly Dictionary<string, (SceneTemplate Template, long Length, DateTime Written)> _kept = new(StringComparer.Ordinal);

    /// <summary>The template of the file at <paramref name="path"/>, read now if it is not kept or the file has changed.</summary>
    public SceneTemplate Get(string path)
    {
        var file = new FileInfo(path);
        lock (_kept)
            if (file.Exists && _kept.TryGetValue(path, out var kept) && kept.Length == file.Length && kept.Written == file.LastWriteTimeUtc)
                return kept.Template;
        // A missing or broken file throws here, naming it, as reading it always has.
        var template = reader.ReadTemplateFile(path);
        lock (_kept) _kept[path] = (template, file.Length, file.LastWriteTimeUtc);
        return template;
    }

    /// <summary>Lets go of the file's template: its next load reads it whatever its time says.</summary>
    public void Forget(string path)
    {
        lock (_kept) _kept.Remove(path);
    }
}
