namespace Desktop.Platform;

/// <summary>
/// Where the player's preferences (language, window) are kept: a file of their own beside the
/// settings file, so that a new game, which empties the settings, never touches them.
/// </summary>
public static class PreferencesFile
{
    public const string DefaultName = "preferences.json";

    /// <summary>"preferences.json" beside "settings.json"; beside any other settings file, its name with ".preferences.json".</summary>
    public static string PathBeside(string settingsPath)
    {
        var full = Path.GetFullPath(settingsPath);
        var folder = Path.GetDirectoryName(full)!;
        var name = Path.GetFileName(full) == "settings.json" ? DefaultName : Path.GetFileNameWithoutExtension(full) + ".preferences.json";
        return Path.Combine(folder, name);
    }
}
