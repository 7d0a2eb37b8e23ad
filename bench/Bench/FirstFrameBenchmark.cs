using System.Globalization;
using System.Runtime.InteropServices;

namespace Bench;

/// <summary>
/// How long the game takes from process start to its first frame showing the scene, and how much
/// processor time a start costs, against a bare MonoGame window that only clears itself
/// (bench/BareWindow, a plain MonoGame program with no settings of its own: the floor a window costs).
/// Both are built by the same two commands, the published self-contained build a player runs and the
/// build `dotnet run` starts (the game's project compiles itself ahead in both; on Linux both are its
/// native program, which `dotnet run` publishes for itself; the bare window stays as MonoGame builds
/// it), and started alternately, nine times each, on the current display
/// (or on an Xvfb started here when there is none). Warm: the cache a previous start left (the
/// graphics driver's shader cache); cold: a fresh cache folder for every
/// start. Busy: the warm pairs again while a load generator here keeps every core busy.
/// </summary>
public static class FirstFrameBenchmark
{
    private const int Runs = 9;
    private const double WarmGoal = 1.15;
    private const double ColdGoal = 1.5;
    private const double BusyGoal = 1.3;
    private const double CpuGoal = 2.0;

    private sealed record Start(double FirstFrameMs, double CpuSeconds);

    public static void Run(TextWriter output)
    {
        var repository = GameLauncher.FindRepository();
        var builds = new (string Name, GameLauncher.Launch Game, GameLauncher.Launch Bare)[]
        {
            ("published", GameLauncher.Published(repository, GameLauncher.Game), GameLauncher.Published(repository, GameLauncher.BareWindow)),
            ("dotnet run", GameLauncher.Built(repository, GameLauncher.Game), GameLauncher.Built(repository, GameLauncher.BareWindow)),
        };
        using var xvfb = GameLauncher.XvfbIfNeeded(out var display);
        if (display == null)
        {
            output.WriteLine("First frame: not measured (no DISPLAY and no Xvfb to start).");
            return;
        }
        var scratch = Directory.CreateTempSubdirectory("sunflower-first-frame-");
        try
        {
            output.WriteLine($"First frame (process start to the first frame showing the scene), median of {Runs} alternating starts against the bare window, display {display}, load average {LoadAverage()}");
            var cpu = new List<string>();
            foreach (var (name, game, bare) in builds)
            {
                var warm = Path.Combine(scratch.FullName, name.Replace(' ', '-'));
                // One start of each first, unmeasured: the files are in the page cache and the warm caches filled.
                Once(bare, display, warm);
                Once(game, display, warm);
                var (gameWarm, bareWarm) = Pairs(game, bare, display, () => warm);
                output.WriteLine(RatioLine($"{name}, warm caches", gameWarm, bareWarm, WarmGoal));
                var (gameCold, bareCold) = Pairs(game, bare, display, () => Path.Combine(scratch.FullName, Guid.NewGuid().ToString("n")));
                output.WriteLine(RatioLine($"{name}, cold caches", gameCold, bareCold, ColdGoal));
                var cpuRatio = Median(gameWarm.Select(s => s.CpuSeconds)) / Median(bareWarm.Select(s => s.CpuSeconds));
                cpu.Add(FrameTimeBenchmark.Line($"CPU time of a warm start (user + sys), {name}",
                    $"{Median(gameWarm.Select(s => s.CpuSeconds)):0.00} s / {Median(bareWarm.Select(s => s.CpuSeconds)):0.00} s = {cpuRatio:0.00}", $"<= {CpuGoal}", cpuRatio <= CpuGoal));
            }
            using (LoadGenerator.EveryCore())
            {
                foreach (var (name, game, bare) in builds)
                {
                    var warm = Path.Combine(scratch.FullName, name.Replace(' ', '-'));
                    var (gameBusy, bareBusy) = Pairs(game, bare, display, () => warm);
                    output.WriteLine(RatioLine($"{name}, warm, every core kept busy", gameBusy, bareBusy, BusyGoal));
                }
            }
            foreach (var line in cpu) output.WriteLine(line);
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    private static string RatioLine(string what, List<Start> game, List<Start> bare, double goal)
    {
        var (g, b) = (Median(game.Select(s => s.FirstFrameMs)), Median(bare.Select(s => s.FirstFrameMs)));
        return FrameTimeBenchmark.Line($"first frame, {what}", $"{g:0} ms / {b:0} ms = {g / b:0.00}", $"<= {goal}", g / b <= goal)
            + $"   (game {Join(game)}; bare {Join(bare)})";
    }

    private static (List<Start> Game, List<Start> Bare) Pairs(GameLauncher.Launch game, GameLauncher.Launch bare, string display, Func<string> cacheFolder)
    {
        var (games, bares) = (new List<Start>(), new List<Start>());
        for (var i = 0; i < Runs; i++)
        {
            bares.Add(Once(bare, display, cacheFolder()));
            games.Add(Once(game, display, cacheFolder()));
        }
        return (games, bares);
    }

    private static Start Once(GameLauncher.Launch program, string display, string cacheFolder)
    {
        var settings = Path.Combine(cacheFolder, "settings", Guid.NewGuid().ToString("n"));
        var environment = new Dictionary<string, string>
        {
            ["DISPLAY"] = display,
            ["SUNFLOWER_EXIT_AFTER_FRAMES"] = "1",
            ["SUNFLOWER_NO_DIALOG"] = "1",
            // A fresh store each run: every run is the player's first start.
            ["SUNFLOWER_SAVE"] = Path.Combine(settings, "settings.json"),
            ["XDG_CACHE_HOME"] = cacheFolder,
            ["XDG_CONFIG_HOME"] = settings,
        };
        var cpuBefore = ChildrenCpuSeconds();
        var (code, text) = GameLauncher.Execute(program.Command, program.Args, environment, TimeSpan.FromMinutes(1));
        var cpu = ChildrenCpuSeconds() - cpuBefore;
        var line = text.Split('\n').FirstOrDefault(l => l.StartsWith("FIRST_FRAME_MS=", StringComparison.Ordinal));
        if (code != 0 || line == null) throw new InvalidOperationException($"{program.Command} ended with {code} and no FIRST_FRAME_MS:\n{text}");
        return new Start(double.Parse(line["FIRST_FRAME_MS=".Length..].Trim(), CultureInfo.InvariantCulture), cpu);
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    private static string Join(IEnumerable<Start> starts) => string.Join(" ", starts.Select(s => s.FirstFrameMs.ToString("0", CultureInfo.InvariantCulture)));

    public static string LoadAverage() => File.Exists("/proc/loadavg") ? string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

    /// <summary>User and system time of the finished child processes this process has waited for (Linux and macOS).</summary>
    private static double ChildrenCpuSeconds()
    {
        if (OperatingSystem.IsWindows()) return double.NaN;
        var usage = new RUsage();
        if (getrusage(-1 /* RUSAGE_CHILDREN */, ref usage) != 0) return double.NaN;
        return usage.UserSeconds + usage.UserMicroseconds / 1e6 + usage.SystemSeconds + usage.SystemMicroseconds / 1e6;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RUsage
    {
        public long UserSeconds, UserMicroseconds, SystemSeconds, SystemMicroseconds;
        [MarshalAs(UnmanagedType.ByValArray, SizeConst = 14)] public long[] Rest;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int getrusage(int who, ref RUsage usage);
}
