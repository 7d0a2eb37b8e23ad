using Engine.Platform;
using Engine.Settings;
using Tools.Exploring;

namespace Bench;

/// <summary>
/// The frame thread's share of a click that saves, with the store as the desktop game has it: the
/// file written on the store's own thread. Measured on a quiet machine and again while a load of
/// its own keeps every core busy.
/// </summary>
public static class ClickFrameShareBenchmark
{
    private const string Right = "/Canvas/MoveButtons/RightButton";
    private const int Clicks = 2000;

    public static void Run(TextWriter output, string contentRoot)
    {
        output.WriteLine("Click that turns and saves, frame thread's share (the file written off the frame)");
        Measure(output, contentRoot, busy: false, target: 0.5);
        Measure(output, contentRoot, busy: true, target: 2.0);
    }

    private static void Measure(TextWriter output, string contentRoot, bool busy, double target)
    {
        var folder = Directory.CreateTempSubdirectory("sunflower-click-share-");
        try
        {
            using var store = new FileSettingsStore(Path.Combine(folder.FullName, "settings.json"), new RecordingLog(), background: true);
            var game = RoomSession.Started(contentRoot, store);
            if (!game.EnterNewGame()) throw new InvalidOperationException("the new game did not start");
            var runtime = game.Runtime;
            // Warm: the measure is of a game that has been played a while, its code compiled to the
            // runtime's final tier (which waits for a quiet moment after the first calls), not of its first clicks.
            var warm = System.Diagnostics.Stopwatch.StartNew();
            while (warm.Elapsed < TimeSpan.FromSeconds(3))
            {
                Click(game, Right);
                runtime.Tick(1 / 60f);
            }
            store.WaitForWrites(TimeSpan.FromSeconds(10));
            var writtenBefore = store.WrittenCount;

            using (busy ? LoadGenerator.EveryCore() : null)
            {
                // A frame between clicks, as in play: the writer runs while the frame thread goes on.
                var (median, p99) = Bench.Measure.Repeat(Clicks, () => Click(game, Right), () => runtime.Tick(1 / 60f));
                var caughtUp = store.WaitForWrites(TimeSpan.FromSeconds(30));
                var label = busy ? $"machine busy ({Environment.ProcessorCount} spinning threads)" : "quiet machine";
                output.WriteLine($"  {label}: median {median:0.000} ms, p99 {p99:0.000} ms  target p99 <= {target} ms: {Bench.Measure.Verdict(p99, target)}"
                                 + $"; {store.WrittenCount - writtenBefore} writes for {Clicks} clicks, {(caughtUp && store.SaveProblem == null ? "all landed" : "NOT ALL LANDED")}");
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Click(RoomSession game, string path)
    {
        if (!game.ClickIfShown(path)) throw new InvalidOperationException($"{path} did not take the click");
    }
}
