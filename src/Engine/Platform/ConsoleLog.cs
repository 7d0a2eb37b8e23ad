namespace Engine.Platform;

/// <summary>
/// Writes lines to standard error and, when given, appends them to a log file. Writing a line never
/// throws: a log file that can no longer be written (a full disk, a folder gone read-only) is given up,
/// said once on standard error, and standard error carries on alone.
/// </summary>
public sealed class ConsoleLog : ILog, IDisposable
{
    private readonly TextWriter _console;
    private readonly object _gate = new();
    private StreamWriter? _file;

    /// <param name="console">Where every line is echoed: standard error unless a test gives its own.</param>
    public ConsoleLog(string? filePath = null, TextWriter? console = null)
    {
        _console = console ?? Console.Error;
        if (filePath == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
            _file = new StreamWriter(new FileStream(filePath, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteConsole($"The log file {filePath} cannot be written ({e.Message}); the log goes to standard error only.");
        }
    }

    public void Write(LogLevel level, string message)
    {
        var line = $"{DateTime.Now:HH:mm:ss.fff} [{level}] {message}";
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
