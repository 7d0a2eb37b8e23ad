using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Platform;

namespace Engine.Settings;

/// <summary>
/// The desktop store: one JSON file. A flush writes a temporary file beside it and renames it over
/// the old one, so a process killed at any moment leaves either the old or the new file, both whole.
/// A file that cannot be read is moved aside, never deleted, and the game starts with an empty store.
/// </summary>
public sealed class FileSettingsStore : SettingsValues, ISettingsStore, IFlushBatching
{
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, Indented = false };
    private readonly ILog _log;
    private bool _dirty;
    private int _holds;
    private bool _flushAsked;

    public FileSettingsStore(string path, ILog log)
    {
        FilePath = Path.GetFullPath(path);
        _log = log;
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        Load();
    }

    public string FilePath { get; }

    /// <summary>Where an unreadable file was moved to at start-up, if one was.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <summary>The user's settings file: $XDG_DATA_HOME (or ~/.local/share) / SunflowerHouse / settings.json on Linux.</summary>
    public static string DefaultPath(string appFolder)
    {
        var overridePath = Environment.GetEnvironmentVariable("SUNFLOWER_SAVE");
        if (!string.IsNullOrEmpty(overridePath)) return overridePath;
        var data = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(data)) data = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(data, appFolder, "settings.json");
    }

    public void Flush()
    {
        if (_holds > 0) { _flushAsked = true; return; }
        Write();
    }

    public void HoldFlushes() => _holds++;

    public void ReleaseFlushes()
    {
        if (_holds == 0 || --_holds > 0 || !_flushAsked) return;
        _flushAsked = false;
        Write();
    }

    private void Write()
    {
        if (!_dirty) return;
        var temp = FilePath + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
        using (var writer = new Utf8JsonWriter(stream, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in Values)
            {
                if (value is int i) writer.WriteNumber(key, i);
                else writer.WriteString(key, (string)value);
            }
            writer.WriteEndObject();
        }
        // No fsync: what must survive is a killed game, and the kernel keeps a closed file's pages through
        // that. A forced write to disk would cost more than the whole flush is allowed to take.
        // rename(2) replaces the file in one step; the old file stays whole until then.
        File.Move(temp, FilePath, overwrite: true);
        _dirty = false;
    }

    protected override void Changed() => _dirty = true;

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            // A byte order mark (an editor may add one) is not part of the JSON.
            ReadOnlyMemory<byte> bytes = File.ReadAllBytes(FilePath);
            if (bytes.Span.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                Values[entry.Name] = entry.Value.ValueKind switch
                {
                    JsonValueKind.String => entry.Value.GetString()!,
                    JsonValueKind.Number when entry.Value.TryGetInt32(out var n) => n,
                    _ => throw new JsonException($"the value of '{entry.Name}' is neither a string nor a 32-bit integer"),
                };
            }
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            Values.Clear();
            MovedAsidePath = MoveAside();
            _log.Error($"Settings file {FilePath} could not be read ({e.Message}); it was kept as {MovedAsidePath} and the game starts with an empty store.");
        }
    }

    private string MoveAside()
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss");
        var target = $"{FilePath}.unreadable-{stamp}";
        for (var n = 2; File.Exists(target); n++) target = $"{FilePath}.unreadable-{stamp}-{n}";
        File.Move(FilePath, target);
        return target;
    }
}
