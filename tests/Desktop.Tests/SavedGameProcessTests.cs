using Desktop.Platform;
using Desktop.Tests.Support;

namespace Desktop.Tests;

/// <summary>
/// The player's saved game against the player's machine, with the real game: a second game on the
/// same save, a killed game's lock, saving that cannot work, a saved game that does not hold together.
/// </summary>
[Collection(XServerCollection.Name)]
public class SavedGameProcessTests(XServer x) : IDisposable
{
    private const string NewGameWalk = "click:/Canvas/TitlePanel/NewGameButton;wait:1.2;click:/Canvas/AsobikataPanel/Card/CloseButton;wait:1.7";
    private readonly string _folder = Directory.CreateTempSubdirectory("sunflower-save-test-").FullName;

    private string SavePath => Path.Combine(_folder, "settings.json");

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    // The log sits beside the settings file, here in this test's folder rather than the process's own.
    private string[] LogLines() => File.ReadAllLines(Path.Combine(_folder, "log.txt"));

    private GameProcess Start(Dictionary<string, string>? more = null)
    {
        var environment = new Dictionary<string, string> { ["SUNFLOWER_SAVE"] = SavePath };
        foreach (var (k, v) in more ?? new()) environment[k] = v;
        return GameProcess.Start(x.Display, content: null, environment);
    }

    [SkippableFact]
    public void A_second_game_on_the_same_save_says_it_is_running_and_leaves_the_first_alone()
    {
        Skip.If(x.SkipReason != null, x.SkipReason);
        using var first = Start();
        first.WaitForOutput("FIRST_FRAME_MS=");
        var logBefore = File.ReadAllText(Path.Combine(_folder, "log.txt"));

        using var second = Start();
        var code = second.WaitForExit(30);

        Assert.Equal(Program.AlreadyRunningExitCode, code);
        Assert.Contains(second.Stderr, l => l.Contains("already running"));
        Assert.StartsWith(logBefore, File.ReadAllText(Path.Combine(_folder, "log.txt"))); // its log was not started over
        Assert.False(first.HasExited);
    }

    [SkippableFact]
    public void The_lock_of_a_killed_game_is_taken_over()
    {
        Skip.If(x.SkipReason != null, x.SkipReason);
        using (var killed = Start())
        {
            killed.WaitForOutput("FIRST_FRAME_MS=");
            killed.Kill(); // SIGKILL: nothing of the game's own runs
        }
        Assert.True(File.Exists(InstanceLock.PathFor(SavePath)));

        using var next = Start(new() { ["SUNFLOWER_EXIT_AFTER_FRAMES"] = "5" });

        Assert.Equal(0, next.WaitForExit(60));
    }

    [SkippableFact]
    public void A_game_that_cannot_save_is_played_on_says_so_and_quits_cleanly()
    {
        Skip.If(x.SkipReason != null, x.SkipReason);
        Directory.CreateDirectory(SavePath); // the settings path is a folder: no save can work
        using var game = Start(new() { ["SUNFLOWER_WALK"] = NewGameWalk });

        var code = game.WaitForExit(90);

        Assert.Equal(0, code);
        var log = LogLines();
        Assert.Single(log, l => l.Contains("[Error] Progress could not be saved") && l.Contains("is a folder"));
        Assert.Contains(log, l => l.Contains("[Warning] The game ended with progress unsaved"));
        Assert.DoesNotContain(log, l => l.Contains("The game stopped"));
    }

    [SkippableFact]
    public void A_saved_game_that_does_not_hold_together_is_kept_aside_and_the_game_starts_fresh()
    {
        Skip.If(x.SkipReason != null, x.SkipReason);
        var broken = "{\"saveFlg\":\"{\\\"gameStart\\\":true}\",\"currentPanel\":\"Panel3\"}"; // started, but no activeData
        File.WriteAllText(SavePath, broken);
        using var game = Start(new() { ["SUNFLOWER_EXIT_AFTER_FRAMES"] = "5" });

        Assert.Equal(0, game.WaitForExit(60));

        var kept = Assert.Single(Directory.GetFiles(_folder, "settings.json.unreadable-*"));
        Assert.Equal(broken, File.ReadAllText(kept));
        Assert.Contains(LogLines(), l => l.Contains("does not hold a usable saved game") && l.Contains("activeData"));
    }

    [SkippableFact]
    public void A_full_disk_under_the_log_leaves_the_log_on_standard_error_and_the_game_running()
    {
        Skip.If(x.SkipReason != null, x.SkipReason);
        Skip.IfNot(File.Exists("/dev/full"), "no /dev/full here");
        File.CreateSymbolicLink(Path.Combine(_folder, "log.txt"), "/dev/full"); // every write: no space left on device
        using var game = Start(new() { ["SUNFLOWER_WALK"] = NewGameWalk });

        Assert.Equal(0, game.WaitForExit(90));

        Assert.Single(game.Stderr, l => l.Contains("The log file cannot be written any more"));
        Assert.Contains(game.Stderr, l => l.Contains("[Info] First frame drawn"));
        Assert.True(File.Exists(SavePath)); // the game played: the new game was saved
    }
}
