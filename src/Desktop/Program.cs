using System.Runtime.InteropServices;
using Desktop.Diagnostics;
using Desktop.Platform;
using Engine.Platform;
using Engine.Settings;

namespace Desktop;

/// <summary>
/// Starts the game: opens the log next to the player's settings, prepares the game (content, settings,
/// runtime, scene "Main") while MonoGame opens the window, then runs the window. Anything that stops
/// the start is said plainly and ends the process with a non-zero code; the window is never shown
/// on a half-built scene.
/// </summary>
public static class Program
{
    public const string AppFolder = "SunflowerHouse";

    /// <summary>The exit code of a second game started on a saved game that is already being played.</summary>
    public const int AlreadyRunningExitCode = 3;

    public static int Main()
    {
        StartupTrace.Mark("main");
        LargeAllocations.ReturnToSystemWhenFreed();
        var settingsPath = FileSettingsStore.DefaultPath(AppFolder);
        // Before the log: a second game must not start either over the running game's.
        using var instance = InstanceLock.TryTake(settingsPath);
        if (instance == null) return AlreadyRunning();
        ConsoleLog? log = null;
        SunflowerWindow? window = null;
        Task<PreparedGame>? preparing = null;
        var windowScale = new TaskCompletionSource<float>(TaskCreationOptions.RunContinuationsAsynchronously);
        try
        {
            log = new ConsoleLog(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(settingsPath))!, "log.txt"), keepPrevious: true,
                debug: Environment.GetEnvironmentVariable(ConsoleLog.DebugVariable) == "1");
            if (!instance.IsHeld) ((ILog)log).Warning($"No lock could be made beside {settingsPath}; a second game on it would not be stopped.");
            var logged = log;
            // Read first: the window opens at the size and place the player left it. Written on a thread
            // of its own, as the saved game is: the window's size is written as it changes, during play.
            var preferences = new FileSettingsStore(PreferencesFile.PathBeside(settingsPath), log, background: true);
            AppDomain.CurrentDomain.ProcessExit += (_, _) => preferences.WaitForWrites(TimeSpan.FromSeconds(2));
            if (BindingCheck.Asked()) return BindingCheck.Run(GamePreparation.Prepare(settingsPath, preferences, logged, Task.FromResult(1f)), Console.Out);
            // A thread of its own: the thread pool's first start would cost the main thread time.
            preparing = Task.Factory.StartNew(() => GamePreparation.Prepare(settingsPath, preferences, logged, windowScale.Task), TaskCreationOptions.LongRunning);
            StartupTrace.Mark("preparation started");
            var milestones = new FrameMilestones(log, FrameMilestones.ReportAskedFor() ? Console.Out : null, FrameMilestones.ExitAfterFramesFromEnvironment());
            window = new SunflowerWindow(preparing, milestones, preferences);
            windowScale.SetResult(window.StartScale);
            StartupTrace.Mark("window constructed");
            using var ending = EndFromOutside(window);
            window.Run();
            window.Dispose();
            Finish(preparing.Result, log);
            return 0;
        }
        catch (Exception e)
        {
            // A window that could not be made leaves the preparation to finish at the scale it would have had.
            windowScale.TrySetResult(1);
            // What the game saved before it stopped still reaches the file.
            if (preparing is { IsCompletedSuccessfully: true }) preparing.Result.Store.Dispose();
            // The window is not disposed: the process ends now and takes it along, while closing a GL
            // context that never drew a frame can hang inside the software renderer (seen under Xvfb
            // with a busy machine), and a game that cannot go on must still end and say why.
            return FatalError.Report(Cause(e, preparing), log, window?.HasShownScene == true, FatalError.DesktopDialog);
        }
        finally
        {
            log?.Dispose();
        }
    }

    /// <summary>
    /// Ended from outside (SIGTERM: the session closing, a `kill`; SIGINT: Ctrl+C in the terminal it was
    /// started from; SIGHUP: that terminal closed): once the game is up it ends as its own Quit does, so
    /// what is pending is saved and the window's size, place and full screen are remembered too; a game
    /// that does not end within a few seconds is ended anyway, with the code a shell gives a process that
    /// signal ended. During the start the default ending stands.
    /// </summary>
    private static IDisposable EndFromOutside(SunflowerWindow window)
    {
        var registrations = new List<PosixSignalRegistration>();
        foreach (var (signal, exitCode) in EndingSignals)
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    if (!window.HasShownScene) return;
                    context.Cancel = true;
                    window.AskToEnd();
                    _ = Task.Delay(TimeSpan.FromSeconds(5)).ContinueWith(_ => Environment.Exit(exitCode), TaskScheduler.Default);
                }));
            }
            catch (PlatformNotSupportedException)
            {
            }
        }
        return new Registrations(registrations);
    }

    // Each with what a shell reports for a process it ended (128 + the signal's number).
    private static readonly (PosixSignal Signal, int ExitCode)[] EndingSignals =
        [(PosixSignal.SIGTERM, 143), (PosixSignal.SIGINT, 130), (PosixSignal.SIGHUP, 129)];

    private sealed class Registrations(List<PosixSignalRegistration> all) : IDisposable
    {
        public void Dispose() => all.ForEach(r => r.Dispose());
    }

    /// <summary>
    /// What to tell the player: a broken scene or missing content explains more than the window that
    /// could not open meanwhile (no display, say), so a failed preparation wins.
    /// </summary>
    private static Exception Cause(Exception e, Task<PreparedGame>? preparing)
    {
        if (preparing != null)
        {
            try
            {
                preparing.Wait();
            }
            catch (AggregateException failed) when (failed.InnerException is { } inner)
            {
                return inner;
            }
        }
        return e is AggregateException { InnerException: { } only } ? only : e;
    }

    private static int AlreadyRunning()
    {
        Console.Error.WriteLine(SaveNotices.AlreadyRunning);
        FatalError.DesktopDialog(SaveNotices.AlreadyRunning);
        return AlreadyRunningExitCode;
    }

    // Quitting writes what is pending and waits for it; saving that still fails is logged, not thrown:
    // the player was told while playing, and the last good file is still there.
    private static void Finish(PreparedGame game, ILog log)
    {
        game.Store.Dispose();
        if (game.Store.SaveProblem is { } problem) log.Warning($"The game ended with progress unsaved: {problem}");
        game.Preferences.Dispose();
        var times = game.Textures.DecodeTimes.Order().ToList();
        if (times.Count > 0)
            log.Info($"Pictures decoded: {times.Count}, median {times[times.Count / 2]:0.0} ms, longest {times[^1]:0.0} ms");
        game.Dispose();
    }
}
