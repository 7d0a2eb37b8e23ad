using System.Globalization;
using Engine.Platform;
using Engine.Settings;
using Game.Core;

namespace Game.Persistence;

/// <summary>
/// Whether the saved game in the store holds together: every stored map readable as the map its
/// reader expects, and a started game with both maps a continue puts back. A saved game that does
/// not is never played on (a continue would fail, and the next new game would overwrite it): it is
/// kept aside as it is and the game starts fresh.
/// </summary>
public static class SavedGame
{
    /// <summary>The flip grid's rows looked at; a grid larger than this is not checked beyond it.</summary>
    private const int CheckedRows = 32;

    /// <summary>What is wrong with the saved game, or nothing.</summary>
    public static string? Problem(ISettingsStore store)
    {
        var flags = Map<bool>(store, Const.SAVE_FLG, out var problem);
        problem ??= Check<bool>(store, Const.ACTIVE_DATA) ?? Check<string>(store, Const.SET_IMG_DATA) ?? CheckLists(store);
        for (var row = 0; row < CheckedRows && problem == null; row++)
            problem = Check<bool>(store, Const.REVERSIBLE_ROW + row.ToString(CultureInfo.InvariantCulture));
        if (problem != null) return problem;
        if (flags != null && flags.TryGetValue("gameStart", out var started) && started)
            foreach (var key in new[] { Const.ACTIVE_DATA, Const.SET_IMG_DATA })
                if (!store.HasKey(key)) return $"a started game without '{key}'";
        return null;
    }

    /// <summary>Keeps a saved game that does not hold together aside and empties the store; returns the problem, if there was one.</summary>
    public static string? KeepAsideIfBroken(ISettingsStore store, ILog log)
    {
        if (Problem(store) is not { } problem) return null;
        ForgetKeepingTheMusicSwitch(store, emptied =>
        {
            if (emptied is IKeepAside keeper) keeper.KeepAside(problem);
            else
            {
                log.Error($"The saved game cannot be used ({problem}); the game starts fresh.");
                emptied.DeleteAll();
            }
        });
        return problem;
    }

    /// <summary>Empties the store with <paramref name="forget"/>, all but the music switch: the player's choice, not part of the game.</summary>
    public static void ForgetKeepingTheMusicSwitch(ISettingsStore store, Action<ISettingsStore> forget)
    {
        var music = store.HasKey(Const.MUSIC_FLG) ? store.GetString(Const.MUSIC_FLG) : null;
        forget(store);
        if (music != null) store.SetString(Const.MUSIC_FLG, music);
    }

    private static string? Check<V>(ISettingsStore store, string key)
    {
        Map<V>(store, key, out var problem);
        return problem;
    }

    private static Dictionary<string, V>? Map<V>(ISettingsStore store, string key, out string? problem)
    {
        problem = null;
        if (!store.HasKey(key)) return null;
        try
        {
            return StoredMaps.Get<V>(store, Quiet, key);
        }
        catch (InvalidDataException e)
        {
            problem = e.Message;
            return null;
        }
    }

    private static string? CheckLists(ISettingsStore store)
    {
        if (!store.HasKey(Const.PASS_SAVE_KEY)) return null;
        try
        {
            StoredMaps.GetList(store, Quiet, Const.PASS_SAVE_KEY);
            return null;
        }
        catch (InvalidDataException e)
        {
            return e.Message;
        }
    }

    private static readonly ILog Quiet = new QuietLog();

    private sealed class QuietLog : ILog
    {
        public void Write(LogLevel level, string message) { }
    }
}
