using Game.Hints;

namespace Desktop.Platform;

/// <summary>
/// The host's own words to the player (its notices), from the game's master table in the player's
/// language, like every other text the game shows. Before a scene with the table is up (or in a test
/// host without one) the host's fallback text stands in.
/// </summary>
public static class GameTexts
{
    /// <summary>The table's text of <paramref name="id"/>, its {0}, {1} ... filled with <paramref name="args"/>; else <paramref name="fallback"/>.</summary>
    public static string Get(string id, string fallback, params object[] args)
    {
        if (Engine.Runtime.CurrentOrNull?.ActiveScene == null || MasterData.InstanceIfAny is not { } master || !master.Has(id))
            return fallback;
        var text = master.GetMessage(id);
        return args.Length == 0 ? text : string.Format(System.Globalization.CultureInfo.InvariantCulture, text, args);
    }
}
