using System.Diagnostics;

namespace Desktop.Tests.Support;

/// <summary>
/// The built game (SunflowerHouse.dll, copied next to the tests) run as a player would start it, with
/// its own settings and cache folders, never a dialog box, and the given environment.
/// </summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _stdout = new();
    private readonly List<string> _stderr = new();

    private GameProcess(Process process, string folder)
    {
        _process = process;
        Folder = folder;
    }

    /// <summary>Holds the settings file and the log.</summary>
    public string Folder { get; }

    /// <summary>The X display the game was started on.</summary>
    public string? Display => _process.StartInfo.Environment.TryGetValue("DISPLAY", out var d) ? d : null;

    public string LogPath => Path.Combine(Folder, "log.txt");

    /// <summary>The game's XDG cache folder (the graphics driver's shader cache): the player's is never touched.</summary>
    public string CacheFolder => Path.Combine(Folder, "cache");

    /// <param name="program">A program file to run (a published build) instead of the game built beside the tests.</param>
    public static GameProcess Start(string? display, string? content = null, IReadOnlyDictionary<string, string>? environment = null, string? program = null)
    {
        var folder = Directory.CreateTempSubdirectory("sunflower-desktop-test-").FullName;
        var info = new ProcessStartInfo(program ?? "dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (program == null) info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SunflowerHouse.dll"));
        info.Environment["SUNFLOWER_SAVE"] = Path.Combine(folder, "settings.json");
        info.Environment["SUNFLOWER_NO_DIALOG"] = "1";
        // The tests wait for the first frame's line.
        info.Environment["SUNFLOWER_FIRST_FRAME"] = "1";
        info.Environment["XDG_CACHE_HOME"] = Path.Combine(folder, "cache");
        // One language whatever the machine's, the one the tests' own drawing of the scene uses.
        info.Environment["LANGUAGE"] = "en";
        info.Environment["LANG"] = "en_US.UTF-8";
        if (display != null) info.Environment["DISPLAY"] = display;
        else info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        if (content != null) info.Environment["SUNFLOWER_CONTENT"] = content;
        else info.Environment.Remove("SUNFLOWER_CONTENT");
        foreach (var (key, value) in environment ?? new Dictionary<string, string>()) info.Environment[key] = value;

        var game = new GameProcess(new Process { StartInfo = info }, folder);
        game._process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (game._stdout) game._stdout.Add(e.Data); };
        game._process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (game._stderr) game._stderr.Add(e.Data); };
        game._process.Start();
        game._process.BeginOutputReadLine();
        game._process.BeginErrorReadLine();
        return game;
    }

    public IReadOnlyList<string> Stdout { get { lock (_stdout) return _stdout.ToList(); } }
    public IReadOnlyList<string> Stderr { get { lock (_stderr) return _stderr.ToList(); } }

    public int Pid => _process.Id;

    public bool HasExited => _process.HasExited;

    /// <summary>The first line of standard output that starts with <paramref name="prefix"/>; fails after the timeout or when the game ends first.</summary>
    public string WaitForOutput(string prefix, double seconds = 60)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            if (Stdout.FirstOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal)) is { } line) return line;
            if (_process.HasExited)
            {
                _process.WaitForExit();
                if (Stdout.FirstOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal)) is { } last) return last;
                throw new InvalidOperationException($"The game ended ({_process.ExitCode}) before printing {prefix}.\n{Describe()}");
            }
            Thread.Sleep(50);
        }
        throw new TimeoutException($"The game did not print {prefix} within {seconds} s.\n{Describe()}");
    }

    /// <summary>Waits until the log has a line containing <paramref name="text"/>; false after the timeout.</summary>
    public bool WaitForLog(string text, double seconds = 10) => WaitForLog(l => l.Contains(text, StringComparison.Ordinal), seconds);

    /// <summary>Waits until the log has a line that <paramref name="matches"/>; false after the timeout.</summary>
    public bool WaitForLog(Func<string, bool> matches, double seconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            if (LogLines().Any(matches)) return true;
            Thread.Sleep(50);
        }
        return false;
    }

    public IReadOnlyList<string> LogLines()
    {
        if (!File.Exists(LogPath)) return Array.Empty<string>();
        using var stream = new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    public int WaitForExit(double seconds = 60)
    {
        if (!_process.WaitForExit(TimeSpan.FromSeconds(seconds)))
            throw new TimeoutException($"The game did not end within {seconds} s.\n{Describe()}");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public string Describe() =>
        $"stdout:\n{string.Join('\n', Stdout)}\nstderr:\n{string.Join('\n', Stderr)}";

    /// <summary>Ends the game at once, if it still runs; its log stays readable.</summary>
    public void Kill()
    {
        if (_process.HasExited) return;
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit(10_000);
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
