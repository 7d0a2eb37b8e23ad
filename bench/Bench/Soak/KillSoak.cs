using System.Diagnostics;
using System.Text.Json;
using Engine.Platform;
using Engine.Settings;
using Game.Persistence;
using Tools.Exploring;

namespace Bench.Soak;

/// <summary>
/// A play in a child process on the real file store, killed with SIGKILL at random moments, again and
/// again on the same file. After each kill the file must be readable and hold together, a continue
/// must put the game back, and no write the child saw land may be missing. The child numbers every
/// batch it saves (the key "soakStep", which the game never reads) and says each number whose write
/// reached the file; the file after the kill must hold that number or a later one.
/// </summary>
public static class KillSoak
{
    public const string ChildVerb = "soak-kill-child";
    public const string StepKey = "soakStep";
    private const string Ready = "READY";
    private const string WrittenLine = "W ";

    public sealed record Result(int Kills, int WritesSeen, int KilledBeforeReady, FaultList Faults);

    public static Result Run(string contentRoot, int kills, int seed, TextWriter? progress = null)
    {
        var random = new Random(seed);
        var folder = Directory.CreateTempSubdirectory("sunflower-kill-soak-").FullName;
        var save = Path.Combine(folder, "settings.json");
        var faults = new FaultList();
        var writes = 0;
        var early = 0;
        try
        {
            for (var k = 1; k <= kills; k++)
            {
                // One kill in five lands anywhere in the start-up (reading the file, continuing); the rest during play.
                var duringStart = random.Next(5) == 0;
                var (seen, ready, problem) = KillOnce(contentRoot, save, random.Next(), duringStart ? random.Next(0, 1500) : random.Next(0, 600), duringStart);
                if (problem != null) { faults.Add($"kill {k}: {problem}"); continue; }
                if (!ready) early++;
                writes += seen.Count;
                var lastWritten = seen.Count > 0 ? seen.Max() : (int?)null;
                if (Verify(contentRoot, save, lastWritten) is { } fault) faults.Add($"kill {k}: {fault}");
                if (progress != null && k % 100 == 0) progress.WriteLine($"  kill: {k} kills, {faults.Count} failures");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        return new Result(kills, writes, early, faults);
    }

    private static (List<int> Written, bool Ready, string? Problem) KillOnce(string contentRoot, string save, int seed, int delayMs, bool fromStart)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { typeof(KillSoak).Assembly.Location, ChildVerb, contentRoot, save, seed.ToString() }) info.ArgumentList.Add(a);
        var lines = new List<string>();
        var errors = new List<string>();
        using var child = new Process { StartInfo = info };
        child.OutputDataReceived += (_, e) => { if (e.Data != null) lock (lines) lines.Add(e.Data); };
        child.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.Add(e.Data); };
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        if (!fromStart)
        {
            var deadline = DateTime.UtcNow.AddSeconds(60);
            while (!HasLine(lines, Ready) && !child.HasExited && DateTime.UtcNow < deadline) Thread.Sleep(5);
        }
        Thread.Sleep(delayMs);
        var died = child.HasExited;
        if (!died) child.Kill(); // SIGKILL
        child.WaitForExit();
        if (died) return (new List<int>(), false, $"the play ended by itself ({child.ExitCode}): {string.Join(" | ", errors.Take(5))}");
        lock (lines)
            return (lines.Where(l => l.StartsWith(WrittenLine, StringComparison.Ordinal)).Select(l => int.Parse(l[WrittenLine.Length..])).ToList(), lines.Contains(Ready), null);
    }

    private static bool HasLine(List<string> lines, string line)
    {
        lock (lines) return lines.Contains(line);
    }

    /// <summary>What is wrong with the file a kill left, or nothing.</summary>
    public static string? Verify(string contentRoot, string save, int? lastWritten)
    {
        if (!File.Exists(save)) return lastWritten == null ? null : $"the file is gone, though step {lastWritten} had been written";
        // Read from a copy: a store that cannot read its file moves it aside, and the soak goes on with this one.
        var copy = save + ".check";
        File.Copy(save, copy, overwrite: true);
        var log = new RecordingLog();
        var file = new FileSettingsStore(copy, log);
        if (file.MovedAsidePath != null)
        {
            File.Delete(file.MovedAsidePath);
            return $"the file cannot be read: {string.Join(" ", log.Errors)}";
        }
        File.Delete(copy);
        if (SavedGame.Problem(file) is { } broken) return $"the saved game does not hold together: {broken}";
        var step = file.GetInt(StepKey, -1);
        if (lastWritten is { } written && step < written) return $"a change is missing: the file holds step {step}, step {written} had been written";

        var store = new MemorySettingsStore();
        store.SetAll(file.Snapshot());
        store.Flush();
        var game = RoomSession.Started(contentRoot, store);
        var started = Flg.Instance!.IsFlg("gameStart");
        if (started && (!game.EnterContinue() || !game.ContinuedAStartedGame())) return $"continue did not put the saved game back (step {step})";
        if (game.Host.Errors is [var first, ..]) return $"continuing raised {first.GetType().Name}: {first.Message}";
        return null;
    }

    /// <summary>The child: plays on the file store until it is killed, saying each saved step that reached the file.</summary>
    public static int Child(string[] args, TextWriter output)
    {
        var (contentRoot, save, seed) = (args[0], args[1], int.Parse(args[2]));
        var store = new FileSettingsStore(save, new RecordingLog(), background: true);
        store.Written += _ => output.WriteLine(WrittenLine + StepIn(save));
        var game = RoomSession.Started(contentRoot, store);
        if (!(Flg.Instance!.IsFlg("gameStart") && game.EnterContinue())) game.EnterNewGame();
        output.WriteLine(Ready);
        var monkey = new Monkey(new Random(seed));
        var step = Math.Max(0, store.GetInt(StepKey));
        while (true)
        {
            // One action and the frames after it are one batch: they land together, with their number.
            store.HoldFlushes();
            monkey.Act(game);
            store.SetInt(StepKey, ++step);
            store.Flush();
            store.ReleaseFlushes();
            game.Host.Errors.Clear();
        }
    }

    // Runs on the store's writing thread, right after the file was replaced and before the next write.
    private static int StepIn(string save)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(save));
        return doc.RootElement.TryGetProperty(StepKey, out var step) ? step.GetInt32() : -1;
    }
}
