using Engine.Settings;
using Game.MainScene;
using Tools.Exploring;

namespace Bench.Soak;

/// <summary>
/// Random clicks and keys through the real hit test, with the app closed and continued every few
/// thousand actions. What must hold throughout: no game call fails, the movement lock is given back
/// within 5 s (unless a window that holds it on purpose is open), every continue puts the saved game
/// back, and at the end the escape can still be reached from where the monkey left the room.
/// </summary>
public static class MonkeySoak
{
    public const double LongestLockSeconds = 5;

    /// <param name="FlagsSet">The most flags a game had set at any restart: how far into the room the monkey got.</param>
    public sealed record Result(long Actions, int Restarts, int FlagsSet, FaultList Faults, string Escape)
    {
        public bool Passed => Faults.Count == 0 && !Escape.StartsWith("NOT", StringComparison.Ordinal);
    }

    public static Result Run(string contentRoot, int actions, int seed, int continueEvery = 3000, Func<MemorySettingsStore, string>? escapeCheck = null, TextWriter? progress = null)
    {
        var random = new Random(seed);
        var monkey = new Monkey(random);
        var faults = new FaultList();
        var store = new MemorySettingsStore();
        var game = RoomSession.Started(contentRoot, store);
        game.EnterNewGame();
        var restarts = 0;
        var flagsSet = 0;
        var lockedFor = 0.0;
        for (var i = 1; i <= actions; i++)
        {
            var before = game.Runtime.Time;
            var what = monkey.Act(game);
            foreach (var e in game.Host.Errors) faults.Add($"action {i} ({what}): {e.GetType().Name}: {e.Message}");
            game.Host.Errors.Clear();

            lockedFor = game.MovementLocked && !LockHeldOnPurpose(game) ? lockedFor + (game.Runtime.Time - before) : 0;
            if (lockedFor > LongestLockSeconds)
            {
                faults.Add($"action {i} ({what}): movement locked for {lockedFor:0.0} s with no window open");
                lockedFor = 0;
            }

            if (i % continueEvery == 0)
            {
                flagsSet = Math.Max(flagsSet, Game.Persistence.Flg.Instance?.flgData.Count(f => f.Value) ?? 0);
                (game, store) = Restart(contentRoot, store, faults, i);
                restarts++;
            }
            if (progress != null && i % 10_000 == 0) progress.WriteLine($"  monkey: {i} actions, {faults.Count} faults");
        }
        var escape = escapeCheck == null ? "not checked" : escapeCheck(store.AfterRestart());
        flagsSet = Math.Max(flagsSet, Game.Persistence.Flg.Instance?.flgData.Count(f => f.Value) ?? 0);
        return new Result(actions, restarts, flagsSet, faults, escape);
    }

    // The app closed (only what was flushed survives) and started again: a started game must continue.
    private static (RoomSession, MemorySettingsStore) Restart(string contentRoot, MemorySettingsStore store, FaultList faults, int action)
    {
        var next = store.AfterRestart();
        var game = RoomSession.Started(contentRoot, next);
        var started = Game.Persistence.Flg.Instance!.IsFlg("gameStart");
        if (started)
        {
            if (!game.EnterContinue() || !game.ContinuedAStartedGame()) faults.Add($"after action {action}: continue did not put the saved game back");
        }
        else game.EnterNewGame();
        foreach (var e in game.Host.Errors) faults.Add($"continuing after action {action}: {e.GetType().Name}: {e.Message}");
        game.Host.Errors.Clear();
        return (game, next);
    }

    // The zoom window and a new game's how-to-play hold the lock while they are open; so does the
    // title, where there is no room to move in, and the ending.
    private static bool LockHeldOnPurpose(RoomSession game)
    {
        if (game.Shows(RoomSession.TitleOverlay)) return true;
        var preload = PreloadSceneObject.Instance;
        return preload == null
            || preload.zoomItemBkPanel.ActiveInHierarchy
            || preload.asobikataPanel.ActiveInHierarchy
            || preload.escapePanel.ActiveInHierarchy;
    }
}
