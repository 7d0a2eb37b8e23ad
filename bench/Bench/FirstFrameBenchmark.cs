using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>
/// How long the game takes from process start to its first frame showing the scene, against a bare
/// MonoGame window that only clears itself (bench/BareWindow). Both are built in Release and started
/// the same way, alternately, on the current display (or on an Xvfb started here when there is none).
/// The game's usual start has the start-up profile its previous start left (see Desktop.StartupProfile);
/// a start without one is measured too.
/// </summary>
public static class FirstFrameBenchmark
{
    private const int Runs = 9;
    private const double TargetRatio = 1.3;
    // Where the game keeps its start-up profile under XDG_CACHE_HOME (Desktop.StartupProfile).
    private static readonly string StartupProfile = Path.Combine("SunflowerHouse", "startup.jitprofile");

    public static void Run(TextWriter output)
    {
        var repository = GameLauncher.FindRepository();
        var game = GameLauncher.Build(repository, "src/Desktop/Desktop.csproj", "Desktop", "SunflowerHouse.dll");
        var bare = GameLauncher.Build(repository, "bench/BareWindow/BareWindow.csproj", "BareWindow", "BareWindow.dll");

        using var xvfb = GameLauncher.XvfbIfNeeded(out var display);
        if (display == null)
        {
            output.WriteLine("First frame: not measured (no DISPLAY and no Xvfb to start).");
            return;
        }
        var scratch = Directory.CreateTempSubdirectory("sunflower-first-frame-");
        var cache = Path.Combine(scratch.FullName, "cache");
        try
        {
            // One start of each first, unmeasured: the files are then in the page cache for every run,
            // and the game has left its start-up profile.
            FirstFrameMs(bare, display, scratch.FullName, cache);
            FirstFrameMs(game, display, scratch.FullName, cache);
            var bareTimes = new double[Runs];
            var gameTimes = new double[Runs];
            var firstStartTimes = new double[Runs];
            for (var i = 0; i < Runs; i++)
            {
                bareTimes[i] = FirstFrameMs(bare, display, scratch.FullName, cache);
                gameTimes[i] = FirstFrameMs(game, display, scratch.FullName, cache);
                // As after an update of the game: its profile is gone, the graphics driver's caches stay.
                File.Delete(Path.Combine(cache, StartupProfile));
                firstStartTimes[i] = FirstFrameMs(game, display, scratch.FullName, cache);
            }
            var bareMedian = Median(bareTimes);
            var gameMedian = Median(gameTimes);
            var ratio = gameMedian / bareMedian;
            output.WriteLine($"First frame (process start to first frame showing the scene, median of {Runs}, display {display})");
            output.WriteLine($"  bare MonoGame window: {bareMedian:0} ms   ({Join(bareTimes)})");
            output.WriteLine($"  the game:             {gameMedian:0} ms   ({Join(gameTimes)})");
            output.WriteLine($"  game / bare: {ratio:0.00}  target <= {TargetRatio}: {Measure.Verdict(ratio, TargetRatio)}");
            output.WriteLine($"  the game without its start-up profile: {Median(firstStartTimes):0} ms   ({Join(firstStartTimes)})");
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    private static double FirstFrameMs(string assembly, string display, string settingsFolder, string cacheFolder)
    {
        var environment = new Dictionary<string, string>
        {
            ["DISPLAY"] = display,
            ["SUNFLOWER_EXIT_AFTER_FRAMES"] = "1",
            ["SUNFLOWER_NO_DIALOG"] = "1",
            // A fresh store each run: every run is the player's first start.
            ["SUNFLOWER_SAVE"] = Path.Combine(settingsFolder, Guid.NewGuid().ToString("n"), "settings.json"),
            ["XDG_CACHE_HOME"] = cacheFolder,
        };
        var (code, text) = GameLauncher.Execute("dotnet", new[] { assembly }, environment, TimeSpan.FromMinutes(1));
        var line = text.Split('\n').FirstOrDefault(l => l.StartsWith("FIRST_FRAME_MS=", StringComparison.Ordinal));
        if (code != 0 || line == null) throw new InvalidOperationException($"{Path.GetFileName(assembly)} ended with {code} and no FIRST_FRAME_MS:\n{text}");
        return double.Parse(line["FIRST_FRAME_MS=".Length..].Trim(), CultureInfo.InvariantCulture);
    }

    private static double Median(double[] values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    private static string Join(IEnumerable<double> values) => string.Join(", ", values.Select(v => v.ToString("0", CultureInfo.InvariantCulture)));
}
