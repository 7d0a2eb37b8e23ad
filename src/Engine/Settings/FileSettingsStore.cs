using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Platform;

namespace Engine.Settings;

/// <summary>
/// The desktop store: one JSON file. A flush writes a temporary file beside it and renames it over
/// the old one, so a process killed at any moment leaves either the old or the new file, both whole.
/// A file that cannot be read is moved aside, never deleted, and the game starts with an empty store.
/// A flush that fails (a full disk, a read-only folder) leaves the last good file as it was; it is
/// said in <see cref="SaveProblem"/> and tried again at the next flush, until one works.
/// With <c>background</c> the file is written on a thread of its own: a flush only takes a copy of
/// the values, so what one batch changed still lands together, and batches land in their order
/// (a newer copy waiting replaces an older one that was not yet written).
/// </summary>
public sealed class FileSettingsStore : SettingsValues, ISettingsStore, IFlushBatching, IKeepAside, IDisposable
{
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, Indented = false };
    private readonly ILog _log;
    private readonly FileWriter? _background;
    private readonly ArrayBufferWriter<byte> _buffer = new(1 << 16);
    private Utf8JsonWriter? _json;
    private bool _dirty;
    private int _holds;
    private bool _flushAsked;

    // Where writes go: the file a link at the store's path points to, so that it stays a link.
    private readonly string _writtenAt;

    // A device or pipe at the store's path (SUNFLOWER_SAVE=/dev/null): never read, moved aside or replaced.
    private readonly bool _special;

    // Set by whichever thread wrote last.
    private volatile string? _saveProblem;
    private volatile bool _retry;
    private long _written;

    public FileSettingsStore(string path, ILog log, bool background = false)
    {
        FilePath = Path.GetFullPath(path);
        _writtenAt = FileLinks.WrittenAt(FilePath);
        _log = log;
        _special = SpecialFiles.IsSpecial(FilePath);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            Load();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be made or read: the game plays on an empty store, and says so
            // at the first flush that fails.
            _log.Error($"Settings file {FilePath} could not be opened ({e.Message}); the game starts with an empty store.");
        }
        if (background) _background = new FileWriter(this);
    }

    public string FilePath { get; }

    /// <summary>Where an unreadable file was moved to at start-up (or a saved game that did not hold together), if one was.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <summary>Why the last write failed, or nothing while saving works.</summary>
    public string? SaveProblem => _saveProblem;

    /// <summary>How many flushes have reached the file so far (flushes that had nothing new not counted).</summary>
    public long WrittenCount => Interlocked.Read(ref _written);

    /// <summary>Raised on the writing thread after each write that reached the file, with <see cref="WrittenCount"/>.</summary>
    public event Action<long>? Written;

    /// <summary>The user's settings file: $XDG_DATA_HOME (or ~/.local/share) / SunflowerHouse / settings.json on Linux.</summary>
    public static string DefaultPath(string appFolder)
    {
        var overridePath = Environment.GetEnvironmentVariable("SUNFLOWER_SAVE");
        // A folder named as one ("saves/", or the root) keeps the settings file inside it.
        if (!string.IsNullOrEmpty(overridePath)) return Path.GetFileName(overridePath) == "" ? Path.Combine(overridePath, "settings.json") : overridePath;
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

    /// <summary>Waits until every flush asked for so far has been written (or has failed); false when the time ran out.</summary>
    public bool WaitForWrites(TimeSpan timeout) => _background?.WaitIdle(timeout) ?? true;

    /// <summary>Writes what is pending, waits for it, and stops the writing thread.</summary>
    public void Dispose()
    {
        Write();
        _background?.Stop(TimeSpan.FromSeconds(10));
    }

    /// <summary>
    /// Moves the file aside as it is on disk (never rewritten) and empties the store: for a saved game
    /// whose values do not hold together. Returns where it was kept, or nothing when there was no file.
    /// </summary>
    public string? KeepAside(string reason)
    {
        WaitForWrites(TimeSpan.FromSeconds(10));
        Values.Clear();
        _dirty = false;
        if (_special || !File.Exists(_writtenAt)) return null;
        try
        {
            MovedAsidePath = MoveAside();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The folder cannot be written: nor can a save overwrite the file, and saving says so.
            _log.Error($"Settings file {FilePath} does not hold a usable saved game ({reason}) and could not be moved aside ({e.Message}); the game starts with an empty store.");
            return null;
        }
        _log.Error($"Settings file {FilePath} does not hold a usable saved game ({reason}); it was kept as {MovedAsidePath} and the game starts with an empty store.");
        return MovedAsidePath;
    }

    private void Write()
    {
        if (!_dirty && !_retry) return;
        _dirty = false;
        _retry = false;
        // Strings are immutable: a copy of the entries is the whole state of this moment.
        var snapshot = Values.ToArray();
        if (_background != null) _background.Post(snapshot);
        else WriteFile(snapshot);
    }

    private void WriteFile(KeyValuePair<string, object>[] values)
    {
        if (_special)
        {
            Failed($"{FilePath} is not a file");
            return;
        }
        var temp = _writtenAt + ".tmp";
        try
        {
            // One buffer and one JSON writer for every flush: a write that allocates little makes the
            // collector stop the frame thread less often.
            _buffer.ResetWrittenCount();
            _json ??= new Utf8JsonWriter(_buffer, WriterOptions);
            _json.Reset(_buffer);
            _json.WriteStartObject();
            foreach (var (key, value) in values)
            {
                if (value is int i) _json.WriteNumber(key, i);
                else _json.WriteString(key, (string)value);
            }
            _json.WriteEndObject();
            _json.Flush();
            using (var file = File.OpenHandle(temp, FileMode.Create, FileAccess.Write, FileShare.None))
                RandomAccess.Write(file, _buffer.WrittenSpan, 0);
            // No fsync: what must survive is a killed game, and the kernel keeps a closed file's pages through
            // that. A forced write to disk would cost more than the whole flush is allowed to take.
            // rename(2) replaces the file in one step; the old file stays whole until then.
            File.Move(temp, _writtenAt, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            Failed(Directory.Exists(FilePath) ? $"{FilePath} is a folder" : e.Message);
            return;
        }
        if (_saveProblem != null) _log.Info($"Saving works again: {FilePath} is up to date.");
        _saveProblem = null;
        var written = Interlocked.Increment(ref _written);
        Written?.Invoke(written);
    }

    private void Failed(string problem)
    {
        // Said once while it lasts, not at every click.
        // The system's messages end with a full stop of their own.
        if (problem != _saveProblem) _log.Error($"Progress could not be saved to {FilePath}: {problem.TrimEnd('.', ' ')}. The last good file is kept; saving is tried again at the next change.");
        _saveProblem = problem;
        _retry = true;
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    protected override void Changed() => _dirty = true;

    private void Load()
    {
        if (_special)
        {
            _log.Error($"Settings file {FilePath} is not a file (a device, a pipe or a socket): the game starts with an empty store and saves nothing there.");
            return;
        }
        // Through a link, the file it leads to: a link to a file not there yet is no saved game yet.
        if (!File.Exists(_writtenAt)) return;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(_writtenAt);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not read is not empty: left in place, the first save would replace the player's file.
            KeepUnreadable(e);
            return;
        }
        try
        {
            ReadInto(Values, bytes);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            KeepUnreadable(e);
        }
    }

    private void KeepUnreadable(Exception e)
    {
        Values.Clear();
        MovedAsidePath = MoveAside();
        _log.Error($"Settings file {FilePath} could not be read ({e.Message}); it was kept as {MovedAsidePath} and the game starts with an empty store.");
    }

    /// <summary>
    /// The keys and values of a settings file, only read: a file that is none, or cannot be read, throws
    /// <see cref="InvalidDataException"/> naming it and saying why, and stays where it is (a tool reading a saved game
    /// must not move the player's file aside as the game does).
    /// </summary>
    public static Dictionary<string, object> ReadFile(string path)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        try
        {
            ReadInto(values, File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            throw new InvalidDataException($"{path} is not a settings file as the game writes it: {e.Message}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path} cannot be read: {e.Message}", e);
        }
        return values;
    }

    private static void ReadInto(IDictionary<string, object> values, ReadOnlyMemory<byte> bytes)
    {
        // A byte order mark (an editor may add one) is not part of the JSON.
        if (bytes.Span.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        using var doc = JsonDocument.Parse(bytes);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
        foreach (var entry in doc.RootElement.EnumerateObject())
        {
            values[entry.Name] = entry.Value.ValueKind switch
            {
                JsonValueKind.String => entry.Value.GetString()!,
                JsonValueKind.Number when entry.Value.TryGetInt32(out var n) => n,
                _ => throw new JsonException($"the value of '{entry.Name}' is neither a string nor a 32-bit integer"),
            };
        }
    }

    // The file itself, where a link leads to one: the link stays, and leads the next save to a new file there.
    private string MoveAside()
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss");
        var target = $"{_writtenAt}.unreadable-{stamp}";
        for (var n = 2; File.Exists(target); n++) target = $"{_writtenAt}.unreadable-{stamp}-{n}";
        File.Move(_writtenAt, target);
        return target;
    }

    /// <summary>
    /// The thread that writes the file. One copy waits at most: a newer one replaces it, so the file
    /// always moves forward to the latest whole state.
    /// </summary>
    private sealed class FileWriter
    {
        private readonly FileSettingsStore _store;
        private readonly object _gate = new();
        private readonly Thread _thread;
        private KeyValuePair<string, object>[]? _pending;
        private bool _writing;
        private bool _stopping;

        public FileWriter(FileSettingsStore store)
        {
            _store = store;
            _thread = new Thread(Run) { IsBackground = true, Name = "settings writer" };
            _thread.Start();
        }

        public void Post(KeyValuePair<string, object>[] values)
        {
            lock (_gate)
            {
                _pending = values;
                Monitor.PulseAll(_gate);
            }
        }

        public bool WaitIdle(TimeSpan timeout)
        {
            var deadline = DateTime.UtcNow + timeout;
            lock (_gate)
            {
                while (_pending != null || _writing)
                {
                    var left = deadline - DateTime.UtcNow;
                    if (left <= TimeSpan.Zero || !_thread.IsAlive) return false;
                    Monitor.Wait(_gate, left);
                }
                return true;
            }
        }

        public void Stop(TimeSpan timeout)
        {
            WaitIdle(timeout);
            lock (_gate)
            {
                _stopping = true;
                Monitor.PulseAll(_gate);
            }
            _thread.Join(timeout);
        }

        private void Run()
        {
            while (true)
            {
                KeyValuePair<string, object>[] values;
                lock (_gate)
                {
                    while (_pending == null && !_stopping) Monitor.Wait(_gate);
                    if (_pending == null) return;
                    values = _pending;
                    _pending = null;
                    _writing = true;
                }
                try
                {
                    _store.WriteFile(values);
                }
                finally
                {
                    lock (_gate)
                    {
                        _writing = false;
                        Monitor.PulseAll(_gate);
                    }
                }
            }
        }
    }
}
