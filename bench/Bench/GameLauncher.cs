using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Bench;

/// <summary>Builds the desktop programs in Release and starts them on a display, for the benchmarks that need a window.</summary>
public static class GameLauncher
{
    /// <summary>A desktop program the benchmarks build: its project and its assembly's name.</summary>
    public sealed record Desktop(string Project, string AssemblyName);

    public static readonly Desktop Game = new("src/Desktop/Desktop.csproj", "SunflowerHouse");

    /// <summary>A plain MonoGame window that only clears itself: the floor a window costs.</summary>
    public static readonly Desktop BareWindow = new("bench/BareWindow/BareWindow.csproj", "BareWindow");

    /// <summary>How a program is started: a command and its arguments.</summary>
    public sealed record Launch(string Command, string[] Args);

    /// <summary><paramref name="program"/> published as a player gets it, started as it is.</summary>
    public static Launch Published(string repository, Desktop program) =>
        new(Path.Combine(Publish(repository, program.Project, program.AssemblyName), program.AssemblyName), Array.Empty<string>());

    /// <summary>
    /// <paramref name="program"/> as `dotnet run` starts it: built in Release into the benchmark's build
    /// folder, then started by the command its project gives `dotnet run` (the game on Linux names the
    /// native program it makes for that; the bare window its own program file).
    /// </summary>
    public static Launch Built(string repository, Desktop program)
    {
        var (code, text) = Execute("dotnet", new[] { "msbuild", Path.Combine(repository, program.Project), "-restore", "-t:Build;ComputeRunArguments",
                "-p:Configuration=Release", $"-p:ArtifactsPath={BuildFolder(repository)}", "-getProperty:RunCommand", "-getProperty:RunArguments", "-nologo" },
            new Dictionary<string, string>(), TimeSpan.FromMinutes(5));
        if (code != 0) throw new InvalidOperationException($"Building {program.Project} failed:\n{text}");
        // The properties come last, as one JSON object; a warning before them may hold braces of its own.
        var properties = text.LastIndexOf("\"Properties\"", StringComparison.Ordinal);
        var start = properties < 0 ? -1 : text.LastIndexOf('{', properties);
        var run = start < 0 ? null : JsonNode.Parse(text[start..])?["Properties"];
        var command = run?["RunCommand"]?.GetValue<string>();
        if (string.IsNullOrEmpty(command)) throw new InvalidOperationException($"Building {program.Project} named no command to run it:\n{text}");
        return new(command, SplitArguments(run!["RunArguments"]?.GetValue<string>() ?? ""));
    }

    /// <summary>A command line's arguments as MSBuild writes them: separated by spaces, a quoted one kept whole.</summary>
    public static string[] SplitArguments(string line) =>
        System.Text.RegularExpressions.Regex.Matches(line, "\"([^\"]*)\"|(\\S+)")
            .Select(m => m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Value).ToArray();

    public static string FindRepository()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "SunflowerHouse.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("SunflowerHouse.slnx was not found at or above the benchmark or the current folder.");
    }

    /// <summary>
    /// Where the benchmark builds what it starts: a folder of its own in the repository (ignored by git),
    /// so that benchmarks run from two checkouts at once never overwrite each other's build.
    /// </summary>
    public static string BuildFolder(string repository) => Path.Combine(repository, "bench", ".build");

    /// <summary>Publishes a project as the README publishes the game (self-contained for this machine, no debug files) into the benchmark's build folder.</summary>
    public static string Publish(string repository, string project, string name)
    {
        var folder = Path.Combine(BuildFolder(repository), "publish", name);
        var (code, text) = Execute("dotnet", new[] { "publish", Path.Combine(repository, project), "-c", "Release", "-r", System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier,
                "--self-contained", "-p:DebugType=none", "-o", folder, "--artifacts-path", Path.Combine(BuildFolder(repository), "publish-artifacts"), "-nologo", "-v", "q" },
            new Dictionary<string, string>(), TimeSpan.FromMinutes(5));
        if (code != 0) throw new InvalidOperationException($"Publishing {project} failed:\n{text}");
        return folder;
    }

    public static (int Code, string Output) Execute(string program, string[] args, Dictionary<string, string> environment, TimeSpan timeout)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (key, value) in environment) info.Environment[key] = value;
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} {string.Join(' ', args)} did not finish within {timeout}.");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>The current display, or an Xvfb of 1280 x 1024 started on a free display number (to be disposed).</summary>
    public static IDisposable? XvfbIfNeeded(out string? display)
    {
        display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(display)) return null;
        var xvfb = VirtualDisplay.Start(1280, 1024, out _);
        display = xvfb?.Display;
        return xvfb;
    }
}
