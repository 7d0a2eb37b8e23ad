namespace Desktop.Platform;

/// <summary>What the player is told about the saved game and the game's files: a save file that had to be put aside, saving that fails, a scene file that cannot be read again.</summary>
public static class SaveNotices
{
    /// <summary>Long enough to be read on the title, where the player decides between new game and continue.</summary>
    public const double KeptAsideSeconds = 6;

    // In the player's language from the master table ({0} is the file or the problem); these stand in before it is read.
    public static string KeptAside(string keptAs) =>
        GameTexts.Get("SaveKeptAsideNotice", $"セーブデータを読めないため、別名で残しました\nThe saved game was unreadable; it was kept as {Path.GetFileName(keptAs)}", Path.GetFileName(keptAs));

    public static string? CannotSave(string? problem) =>
        problem == null ? null : GameTexts.Get("CannotSaveNotice", $"進行を保存できません\nProgress cannot be saved: {problem}", problem);

    /// <summary>Long enough to read where the scene file is wrong.</summary>
    public const double SceneNotReadSeconds = 10;

    public static string SceneNotRead(string fault) =>
        GameTexts.Get("SceneNotReadNotice", $"シーンファイルを読み込めませんでした：{fault}\nThe scene file could not be read; the scene shown stays: {fault}", fault);

    public const string AlreadyRunning = "ひまわりの家はすでに起動しています\nThe Sunflower House is already running on this saved game.";
}
