namespace Desktop.Platform;

/// <summary>What the player is told about the saved game: a file that had to be put aside, saving that fails.</summary>
public static class SaveNotices
{
    /// <summary>Long enough to be read on the title, where the player decides between new game and continue.</summary>
    public const double KeptAsideSeconds = 6;

    // In the player's language from the master table ({0} is the file or the problem); these stand in before it is read.
    public static string KeptAside(string keptAs) =>
        GameTexts.Get("SaveKeptAsideNotice", $"セーブデータを読めないため、別名で残しました\nThe saved game was unreadable; it was kept as {Path.GetFileName(keptAs)}", Path.GetFileName(keptAs));

    public static string? CannotSave(string? problem) =>
        problem == null ? null : GameTexts.Get("CannotSaveNotice", $"進行を保存できません\nProgress cannot be saved: {problem}", problem);

    public const string AlreadyRunning = "ひまわりの家はすでに起動しています\nThe Sunflower House is already running on this saved game.";
}
