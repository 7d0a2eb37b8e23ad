using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>
/// How long the game takes from process start to its first frame showing the scene, against a bare
/// MonoGame window that only clears itself (bench/BareWindow). Both are built in Release and started
/// the same way, alternately, on the current display (or on an Xvfb started here when there is none).
/// </summary>
public static class FirstFrameBenchmark
{
    private const int Runs = 5;
    private const double TargetRatio = 1.3;

    public static void Run(TextWriter output)
    {
        var repository = FindRepository();
        var build = Path.Combine(Path.GetTempPath(), "sunflower-first-frame-build");
        var game = Build(repository, "src/Desktop/Desktop.csproj", "Desktop", "SunflowerHouse.dll", build);
        var bare = Build(repository, "bench/BareWindow/BareWindow.csproj", "BareWindow", "BareWindow.dll", build);

        using var xvfb = XvfbIfNeeded(out var display);
        if (display == null)
        {
            output.WriteLine("First frame: not measured (no DISPLAY and no Xvfb to start).");
            return;
        }
        var settings = Directory.CreateTempSubdirectory("sunflower-first-frame-");
        try
        {
            // One start of each first, unmeasured: the files are then in the page cache for every run.
            FirstFrameMs(bare, display, settings.FullName);
            FirstFrameMs(game, display, settings.FullName);
            var bareTimes = new double[Runs];
            var gameTimes = new double[Runs];
            for (var i = 0; i < Runs; i++)
            {
                bareTimes[i] = FirstFrameMs(bare, display, settings.FullName);
                gameTimes[i] = FirstFrameMs(game, display, settings.FullName);
            }
            var bareMedian = Median(bareTimes);
            var gameMedian = Median(gameTimes);
            var ratio = gameMedian / bareMedian;
            output.WriteLine($"First frame (process start to first frame showing the scene, median of {Runs}, display {display})");
            output.WriteLine($"  bare MonoGame window: {bareMedian:0} ms   ({Join(bareTimes)})");
            output.WriteLine($"  the game:             {gameMedian:0} ms   ({Join(gameTimes)})");
            output.WriteLine($"  game / bare: {ratio:0.00}  target <= {TargetRatio}: {Measure.Verdict(ratio, TargetRatio)}");
        }
        finally
        {
            settings.Delete(recursive: true);
        }
    }

    private static string FindRepository()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "SunflowerHouse.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("SunflowerHouse.slnx was not found at or above the benchmark or the current folder.");
    }

    private static string Build(string repository, string project, string name, string assembly, string artifacts)
    {
        var (code, text) = Execute("dotnet", new[] { "build", Path.Combine(repository, project), "-c", "Release", "--artifacts-path", artifacts, "-nologo", "-v", "q" },
            new Dictionary<string, string>(), TimeSpan.FromMinutes(5));
        if (code != 0) throw new InvalidOperationException($"Building {project} failed:\n{text}");
        return Path.Combine(artifacts, "bin", name, "release", assembly);
    }

    private static double FirstFrameMs(string assembly, string display, string settingsFolder)
    {
        var environment = new Dictionary<string, string>
        {
            ["DISPLAY"] = display,
            ["SUNFLOWER_EXIT_AFTER_FRAMES"] = "1",
            ["SUNFLOWER_NO_DIALOG"] = "1",
            // A fresh store each run: every run is the player's first start.
            ["SUNFLOWER_SAVE"] = Path.Combine(settingsFolder, Guid.NewGuid().ToString("n"), "settings.json"),
        };
        var (code, text) = Execute("dotnet", new[] { assembly }, environment, TimeSpan.FromMinutes(1));
        var line = text.Split('\n').FirstOrDefault(l => l.StartsWith("FIRST_FRAME_MS=", StringComparison.Ordinal));
        if (code != 0 || line == null) throw new InvalidOperationException($"{Path.GetFileName(assembly)} ended with {code} and no FIRST_FRAME_MS:\n{text}");
        return double.Parse(line["FIRST_FRAME_MS=".Length..].Trim(), CultureInfo.InvariantCulture);
    }

    private static (int Code, string Output) Execute(string program, string[] args, Dictionary<string, string> environment, TimeSpan timeout)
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
    private static IDisposable? XvfbIfNeeded(out string? display)
    {
        display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(display)) return null;
        display = null;
        var number = Enumerable.Range(57, 140).FirstOrDefault(n => !File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"));
        Process xvfb;
        try
        {
            var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { $":{number}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
            xvfb = Process.Start(info)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
        xvfb.BeginErrorReadLine();
        xvfb.BeginOutputReadLine();
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists($"/tmp/.X11-unix/X{number}") && !xvfb.HasExited && DateTime.UtcNow < deadline) Thread.Sleep(50);
        if (File.Exists($"/tmp/.X11-unix/X{number}")) display = $":{number}";
        return new Stopper(xvfb);
    }

    private static double Median(double[] values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    private static string Join(IEnumerable<double> values) => string.Join(", ", values.Select(v => v.ToString("0", CultureInfo.InvariantCulture)));

    private sealed class Stopper(Process process) : IDisposable
    {
        public void Dispose()
        {
            if (!process.HasExited) process.Kill();
            process.WaitForExit(5000);
            process.Dispose();
        }
    }
}
