namespace Engine.Platform;

/// <summary>
/// Writes lines, each with its date and time, to standard error and, when given, to a log file; the
/// previous run's file can be kept beside it as "log.1.txt". Debug lines are written only when asked
/// for (SUNFLOWER_DEBUG_LOG=1 in the game). Writing a line never throws: a log file that can no longer be written (a full disk, a folder gone read-only) is given up,
/// said once on standard error, and standard error carries on alone.
/// </summary>
public sealed class ConsoleLog : ILog, IDisposable
{
    public const string DebugVariable = "SUNFLOWER_DEBUG_LOG";

    private readonly TextWriter _console;
    private readonly bool _debug;
    private readonly object _gate = new();
    private StreamWriter? _file;

    /// <param name="console">Where every line is echoed: standard error unless a test gives its own.</param>
    /// <param name="keepPrevious">The file a previous run left is kept as "name.1.ext" (one run back) instead of being overwritten.</param>
    /// <param name="debug">Debug lines are written too.</param>
    public ConsoleLog(string? filePath = null, TextWriter? console = null, bool keepPrevious = false, bool debug = false)
    {
        _console = console ?? Console.Error;
        _debug = debug;
        if (filePath == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
            if (keepPrevious) KeepPrevious(filePath);
            _file = new StreamWriter(new FileStream(filePath, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteConsole($"The log file {filePath} cannot be written ({e.Message}); the log goes to standard error only.");
        }
    }

    /// <summary>Where the previous run's log is kept: "log.txt" becomes "log.1.txt".</summary>
    public static string PreviousPath(string filePath) =>
        Path.Combine(Path.GetDirectoryName(filePath)!, Path.GetFileNameWithoutExtension(filePath) + ".1" + Path.GetExtension(filePath));

    // Only a plain file with something in it is kept: a link (to /dev/full, to a log elsewhere) is the
    // user's arrangement and stays where it is, and a device has nothing to keep.
    private static void KeepPrevious(string filePath)
    {
        var file = new FileInfo(filePath);
        if (file.Exists && file.LinkTarget == null && file.Length > 0) file.MoveTo(PreviousPath(filePath), overwrite: true);
    }

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Debug && !_debug) return;
        var line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{level}] {message}";
        lock (_gate)
        {
            WriteConsole(line);
            if (_file == null) return;
            try
            {
                _file.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                GiveUpFile();
                WriteConsole($"The log file cannot be written any more ({e.Message}); the log goes to standard error only.");
            }
        }
    }

    public void Dispose()
    {
        lock (_gate) GiveUpFile();
    }

    private void GiveUpFile()
    {
        var file = _file;
        _file = null;
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What it still held could not be written either; standard error has every line.
        }
    }

    // Standard error itself may be closed or full; the game goes on without it.
    private void WriteConsole(string line)
    {
        try
        {
            _console.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
        }
    }
}
