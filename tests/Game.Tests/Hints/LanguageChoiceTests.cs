/*
 * Runs the game headlessly over its real content and holds the text on screen against the master
 * table, which Column parses here a second time, apart from the game's own reader. WordLabels
 * gathers the scene's worded labels and AssertEveryLabelIn joins the two, so a test brings a host
 * into some state and then calls it. The chosen language travels in the preferences, which the
 * tests read back, carry over a restart or fill beforehand. The test that needs a different table
 * edits a temporary copy of the content folder.
 */
using System.Text.RegularExpressions;
using Engine.Hosting;
using Engine.Platform;
using Engine.Settings;
using Engine.UI;
using Game.Hints;
using Game.Tests.Content;
using Game.Tests.Screens;

namespace Game.Tests.Hints;

/// <summary>
/// The player's language over the real room: every label the game shows comes from the master table in
/// the chosen language only, the menu switches it (labels and title logo at once), the choice lives in
/// the preferences through a new game and a restart, and a language is one more column of the table.
/// </summary>
[Collection(AppRunCollection.Name)]
public partial class LanguageChoiceTests
{
    private const string LanguageButton = "/Canvas/MenuPanel/Card/LanguageButton";
    private const string TitleLogo = "/Canvas/TitlePanel/TitleLogo";

    private static string TablePath => Path.Combine(RealRoom.ContentRoot, "Csv", "master.tsv");

    /// <summary>
    /// Covers kana and kanji but not Japanese punctuation, which lies in another Unicode block, so
    /// a lone "。" would not count as a Japanese letter.
    /// </summary>
    [GeneratedRegex(@"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}]")]
    private static partial Regex JapaneseLetters();

    /// <summary>
    /// Matches one letter at a time, so the number of matches is the number of letters. WordLabels
    /// asks for more than one: a dial showing "A" gives 1 and is left out, "OK" gives 2 and is
    /// checked.
    /// </summary>
    [GeneratedRegex(@"[\p{L}]")]
    private static partial Regex AnyLetter();

    /// <summary>The table's column <paramref name="language"/>, by text id, as a label shows it.</summary>
    private static Dictionary<string, string> Column(string language, string? tablePath = null)
    {
        var lines = File.ReadAllLines(tablePath ?? TablePath);
        var column = Array.IndexOf(lines[0].Split('\t'), language);
        // IndexOf gives -1 for a missing language, and index 0 is the id column, so both are
        // refused.
        Assert.True(column > 0, $"no column {language}");
        // A repeated id or a row too short to reach the column throws here, so the table must be
        // well formed. The two characters backslash and n become a line break, as in the game's
        // own look-up.
        return lines.Skip(1).Select(l => l.Split('\t')).ToDictionary(c => c[0], c => c[column].Replace("\\n", "\n"));
    }

    /// <summary>Every label of the scene with words in it: the developers' tools and the locks' letter dials aside.</summary>
    private static List<(string Path, Text Label)> WordLabels(HeadlessHost host) =>
        host.Scene.AllObjects()
            .Where(o => !Engine.Scene.ScenePath.Of(o).StartsWith("/Canvas/DevTools/", StringComparison.Ordinal))
            .Select(o => (Path: Engine.Scene.ScenePath.Of(o), Label: o.GetComponent<Text>()))
            .Where(l => l.Label != null && AnyLetter().Matches(l.Label.text).Count > 1)
            .Select(l => (l.Path, l.Label!))
            .ToList();

    private static void AssertEveryLabelIn(HeadlessHost host, string language, string? tablePath = null)
    {
        var texts = Column(language, tablePath);
        var labels = WordLabels(host);
        // Without this the loop below would pass on a scene where no label was found.
        Assert.NotEmpty(labels);
        foreach (var (path, label) in labels)
        {
            var localized = label.SceneObject.GetComponent<LocalizeText>();
            Assert.True(localized != null, $"{path} shows \"{label.text}\" written into the scene, not from the table");
            Assert.Equal(texts[localized!.textId], label.text);
            // Equality with the table is not enough: a Japanese text left in the English column
            // would match its label. The letters catch that.
            if (language != "Japanese") Assert.DoesNotMatch(JapaneseLetters(), label.text);
        }
    }

    private static string? LogoPicture(HeadlessHost host) => host.Find(TitleLogo).GetComponent<Image>()!.ActiveSprite?.Name;

    /// <summary>
    /// The German device has no column of its own in the table and is shown English, texts and logo
    /// alike.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Japanese, "Japanese", "title_text_ja")]
    [InlineData(SystemLanguage.English, "English", "title_text_en")]
    [InlineData(SystemLanguage.German, "English", "title_text_en")]
    public void Every_label_comes_from_the_table_in_the_devices_language_when_none_was_chosen(SystemLanguage device, string shown, string logo)
    {
        var host = RealRoom.Open(language: device);

        AssertEveryLabelIn(host, shown);
        Assert.Equal(logo, LogoPicture(host));
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void The_menu_switches_every_label_and_the_logo_and_the_choice_outlives_a_new_game_and_a_restart()
    {
        var app = TitleApp.InNewGame();
        app.Click(TitleApp.MenuButton);

        // A single click is enough to arrive at English; nothing is reloaded before the labels are
        // checked.
        app.Click(LanguageButton);

        AssertEveryLabelIn(app.Host, "English");
        Assert.Equal("title_text_en", LogoPicture(app.Host));
        Assert.Equal("English", app.Host.Preferences.GetString(MasterData.LANGUAGE_KEY));

        // Back to the title and through a confirmed new game. The steps give the screens time to
        // change before the next click.
        app.Click(TitleApp.MenuCard + "/ReturnTitleButton");
        app.Host.Step(0.35f);
        app.Click(TitleApp.NewGame);
        app.Host.Step(0.65f);
        app.Enter(TitleApp.ConfirmYes);
        // The new game is confirmed but not yet started, and the labels must already be in the
        // chosen language.
        Assert.False(app.GameStarted);
        AssertEveryLabelIn(app.Host, "English");

        // Both the save store and the preferences are carried over. No device language is passed,
        // so English has to come from the stored choice.
        var restarted = RealRoom.Open(app.Store.AfterRestart(), preferences: app.Host.Preferences.AfterRestart());
        AssertEveryLabelIn(restarted, "English");
        Assert.Equal("title_text_en", LogoPicture(restarted));
    }

    [Fact]
    public void The_how_to_play_button_reads_start_at_a_new_game_and_close_from_the_menu()
    {
        var app = TitleApp.Start();
        app.Enter(TitleApp.NewGame);
        // The component is kept, so the second assertion reads the same label after its text was
        // changed, not another button.
        var button = app.Host.Find(RealRoom.HowToPlayClose + "/Text").GetComponent<Text>()!;
        Assert.Equal(Column("Japanese")["Start"], button.text);
        app.RunOpening();

        app.Click(TitleApp.MenuButton);
        app.Click(TitleApp.MenuCard + "/HowToPlayButton");

        Assert.Equal(Column("Japanese")["Close"], button.text);
    }

    [Fact]
    public void A_third_language_is_one_more_column_of_the_table()
    {
        // The copy keeps the real table untouched; the using removes it when the test ends, also
        // on failure.
        using var content = new CopiedContent(RealRoom.ContentRoot);
        var lines = File.ReadAllLines(content.TablePath);
        // The header gains the language name and each row its English cell, index 2, with a mark
        // in front: "a, 一, one" gets the fourth cell "FR one". The mark keeps French apart from
        // English in the comparison.
        File.WriteAllLines(content.TablePath, lines.Select((l, i) => l + "\t" + (i == 0 ? "French" : "FR " + l.Split('\t')[2])));

        var host = RealRoom.Open(language: SystemLanguage.French, contentRoot: content.Root);
        AssertEveryLabelIn(host, "French", content.TablePath);
        // A new column brings texts but no picture, so the logo is the English one.
        Assert.Equal("title_text_en", LogoPicture(host));

        RealRoom.Enter(host, RealRoom.NewGameButton);
        host.Click(RealRoom.HowToPlayClose);
        host.Step(1.6f);
        host.Click(TitleApp.MenuButton);
        var chosen = new List<string>();
        // Starting from French, the last column, the first click wraps round to Japanese; three
        // clicks go through the header's columns in order and end where they began.
        for (var i = 0; i < 3; i++)
        {
            host.Click(LanguageButton);
            chosen.Add(host.Preferences.GetString(MasterData.LANGUAGE_KEY));
        }
        Assert.Equal(new[] { "Japanese", "English", "French" }, chosen);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_chosen_language_the_table_no_longer_has_falls_back_to_the_devices()
    {
        var preferences = new MemorySettingsStore();
        preferences.SetString(MasterData.LANGUAGE_KEY, "Klingon");

        // The stored name matches no column. The device is set to English so that the fallback can
        // be told from a default of Japanese.
        var host = RealRoom.Open(preferences: preferences, language: SystemLanguage.English);

        AssertEveryLabelIn(host, "English");
    }

    /// <summary>The game's content folder copied to the temp folder, so a test may change its table; removed on dispose.</summary>
    private sealed class CopiedContent : IDisposable
    {
        public CopiedContent(string from)
        {
            Root = Directory.CreateTempSubdirectory("sunflower-language-").FullName;
            // Goes by files, so a folder without any file in it is not recreated in the copy.
            foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(Root, Path.GetRelativePath(from, file));
                // File.Copy does not create folders, so the target's folder must be there first;
                // creating one that exists does nothing.
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        }

        public string Root { get; }
        public string TablePath => Path.Combine(Root, "Csv", "master.tsv");

        public void Dispose() => Directory.Delete(Root, recursive: true);
    }
}
