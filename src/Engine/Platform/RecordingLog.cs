/*
 * Appends lines of every level, debug included, to one in-memory list that the queries filter when
 * enumerated.
 */
namespace Engine.Platform;

/// <summary>Keeps every line, for tests; optionally passes them on.</summary>
public sealed class RecordingLog : ILog
{
    private readonly ILog? _next;
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public RecordingLog(ILog? next = null) => _next = next;

    /// <summary>
    /// A live view, not a copy: later writes and Clear show through it.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;
    public IEnumerable<string> Errors => _lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);
    public IEnumerable<string> Messages(LogLevel level) => _lines.Where(l => l.Level == level).Select(l => l.Message);

    public void Write(LogLevel level, string message)
    {
        lock (_lines) _lines.Add((level, message));
        // Passed on outside the lock, so a slow next log holds up no other thread's add.
        _next?.Write(level, message);
    }

    public void Clear()
    {
        lock (_lines) _lines.Clear();
    }
}
