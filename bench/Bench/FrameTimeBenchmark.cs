using System.Globalization;

namespace Bench;

/// <summary>
/// The desktop window's own frame times (update and draw, not the wait for the screen) and the most
/// memory the process had resident, over a whole play (<see cref="WholePlay"/>) from the first frame
/// to the escape, the title and Continue, scene reloads included.
/// Targets: no frame over 33 ms, never more than 200 MiB resident.
/// </summary>
public static class FrameTimeBenchmark
{
    public const double TargetMs = 33;
    public const double TargetPeakMiB = 200;

    public sealed record Result(double FirstMs, int Frames, double MedianMs, double P99Ms, double MaxMs, string LongestAfter, int Held, double PeakMiB, string AtPeak, string LongestParts);

    public static void Run(TextWriter output)
    {
        var repository = GameLauncher.FindRepository();
        // What `dotnet run` starts and the published build a player runs: on Linux both the native
        // program (made in two folders of their own), elsewhere the first is the JIT build.
        var builds = new (string Name, GameLauncher.Launch Launch)[]
        {
            ("`dotnet run` build", GameLauncher.Built(repository, GameLauncher.Game)),
            ("published", GameLauncher.Published(repository, GameLauncher.Game)),
        };
        using var xvfb = GameLauncher.XvfbIfNeeded(out var display);
        if (display == null)
        {
            output.WriteLine("Frame times: not measured (no DISPLAY and no Xvfb to start).");
            return;
        }
        foreach (var (name, (program, args)) in builds)
        {
            var r = Play(program, args, display);
            output.WriteLine($"Whole play, {name}, new game to the escape and Continue ({r.Frames} frames, the screen kept {r.Held} times for a picture on its way)");
            output.WriteLine(Line("the first frame's own work", $"{r.FirstMs:0.0} ms", $"<= {TargetMs} ms", r.FirstMs <= TargetMs));
            output.WriteLine(Line("longest frame after it (its own work)", $"{r.MaxMs:0.0} ms", $"<= {TargetMs} ms", r.MaxMs <= TargetMs) + $"   (median {r.MedianMs:0.00}, p99 {r.P99Ms:0.00}; the longest after {r.LongestAfter})");
            output.WriteLine($"    where the longest frame's time went: {r.LongestParts}");
            output.WriteLine(Line("peak resident memory", $"{r.PeakMiB:0} MiB", $"<= {TargetPeakMiB} MiB", r.PeakMiB <= TargetPeakMiB) + $"   (at the highest frame: {r.AtPeak})");
        }
    }

    /// <summary>One line of a benchmark's table: what, the figure, the goal and the verdict.</summary>
    public static string Line(string what, string figure, string goal, bool met) => $"  {what,-58} {figure,12}   goal {goal,-10} {(met ? "ok" : "MISSED")}";

    public static Result Play(string program, string[] args, string display)
    {
        var settings = Directory.CreateTempSubdirectory("sunflower-frames-");
        try
        {
            var environment = new Dictionary<string, string>
            {
                ["DISPLAY"] = display,
                ["SUNFLOWER_WALK"] = WholePlay.Script,
                ["SUNFLOWER_NO_DIALOG"] = "1",
                ["SUNFLOWER_ADS"] = "off", // an advert over the game would take the walk's clicks
                ["SUNFLOWER_SAVE"] = Path.Combine(settings.FullName, "settings.json"),
                ["XDG_CACHE_HOME"] = Path.Combine(settings.FullName, "cache"),
            };
            var (code, text) = GameLauncher.Execute(program, args, environment, TimeSpan.FromMinutes(4));
            var line = text.Split('\n').FirstOrDefault(l => l.StartsWith("FRAME_MS ", StringComparison.Ordinal));
            if (code != 0 || line == null) throw new InvalidOperationException($"The walk ended with {code} and no FRAME_MS:\n{text}");
            var fields = line["FRAME_MS ".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(f => f.Split('=', 2)).ToDictionary(f => f[0], f => f[1]);
            double Number(string name) => double.Parse(fields[name], CultureInfo.InvariantCulture);
            return new Result(Number("first"), (int)Number("frames"), Number("median"), Number("p99"), Number("max"), fields["longest_after"], (int)Number("holds"), Number("peak_rss_mib"),
                fields.GetValueOrDefault("at_peak", "").Replace(",", ", "),
                text.Split('\n').FirstOrDefault(l => l.StartsWith("FRAME_LONGEST ", StringComparison.Ordinal))?["FRAME_LONGEST ".Length..].Trim() ?? "not told");
        }
        finally
        {
            settings.Delete(recursive: true);
        }
    }
}
