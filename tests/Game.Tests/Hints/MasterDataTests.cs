/*
 * Feeds small tables written in the test to a MasterData component and checks what look-ups,
 * parsed rows and labels make of them. Host writes the table to a TempContent folder, builds a
 * scene with the component on "Managers" and loads it; after that the tests reach the component
 * through its static instance. Faults in the table are expected in the host's log while look-ups
 * go on answering with ids. Dispose removes the folder, whichever way the test ended.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Platform;
using Engine.Scene;
using Engine.UI;
using Game.Core;
using Game.Hints;
using Game.Tests.Support;

namespace Game.Tests.Hints;

/// <summary>The master table read from its own content folder, and the labels that fill themselves from it.</summary>
public class MasterDataTests : IDisposable
{
    private const string Basic = "id\tJapanese\tEnglish\nHintMsg0\t本を読もう\tRead the books\n";

    /// <summary>
    /// Null until a test builds its host. It is kept so that a test can rewrite or remove the table
    /// later and Dispose can delete the folder; a second Host call in one test would lose track of
    /// the first folder.
    /// </summary>
    private TempContent? _content;

    public void Dispose() => _content?.Dispose();

    /// <summary>A scene of one "Managers" object with the master table's component, plus whatever <paramref name="more"/> adds.</summary>
    private HeadlessHost Host(string table, SystemLanguage language = SystemLanguage.English, Action<SceneObject>? more = null)
    {
        _content = new TempContent(table);
        var host = new HeadlessHost(_content.Root, language: language, gameAssemblies: new[] { typeof(Base).Assembly, typeof(Hosts).Assembly });
        var scene = new Scene("Main", new Vector2(800, 1280));
        var root = scene.AddRoot(new SceneObject("Managers"));
        root.AddComponent(new MasterData());
        // Runs before the load, so whatever it adds is already in the scene when the components
        // start.
        more?.Invoke(root);
        return host.Load(scene);
    }

    /// <summary>
    /// Usable only after a host has loaded its scene; before that there may be no instance of this
    /// test's own.
    /// </summary>
    private static MasterData Master => MasterData.Instance!;

    /// <summary>
    /// The table has two language columns. French, Chinese and Unknown have none and are answered
    /// from the English one.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Japanese, "本を読もう")]
    [InlineData(SystemLanguage.English, "Read the books")]
    [InlineData(SystemLanguage.French, "Read the books")]
    [InlineData(SystemLanguage.Chinese, "Read the books")]
    [InlineData(SystemLanguage.Unknown, "Read the books")]
    public void A_text_is_read_from_the_column_of_the_device_language_and_English_for_any_other(SystemLanguage language, string expected)
    {
        Host(Basic, language);
        Assert.Equal(expected, Master.GetMessage("HintMsg0"));
    }

    [Fact]
    public void The_header_names_the_columns_in_any_order_and_each_line_break_ends_a_row()
    {
        // Any first header cell, the languages in another order with a column of notes between them,
        // lines ended by LF, CR LF and CR, an empty cell, a blank line, and a final line break.
        var table = "key\tEnglish\tNote\tJapanese\r\n" +
                    "a\tOne\tfirst\t一\n" +
                    "b\t\t\t二\r" +
                    "\r" +
                    "c\tThree, \"quoted\"\t\t三\r\n";
        Host(table);

        Master.CsvRead();

        // The order shows how breaks are counted: were the header's CR LF taken as two, the empty
        // key would come before "a". The blank line after "b" becomes a row with an empty id and
        // no cells.
        Assert.Equal(new[] { "a", "b", "", "c" }, Master.csvDatas.Keys);
        Assert.Equal(new Dictionary<string, string> { ["English"] = "One", ["Note"] = "first", ["Japanese"] = "一" }, Master.csvDatas["a"]);
        // An empty cell inside the row is kept as an empty text, and quotes further down stay as
        // they are: tabs alone divide the cells.
        Assert.Equal("", Master.csvDatas["b"]["English"]);
        Assert.Empty(Master.csvDatas[""]);
        Assert.Equal("Three, \"quoted\"", Master.csvDatas["c"]["English"]);
    }

    [Fact]
    public void A_backslash_and_n_in_a_text_becomes_a_line_break_when_it_is_looked_up()
    {
        // The last text ends in an escaped break followed by the real one that closes the row, so
        // the result must end in a line break too.
        Host("id\tJapanese\tEnglish\nt\t一行目\\n二行目\tline one\\nline two\\n\n");

        Assert.Equal("line one\nline two\n", Master.GetMessage("t"));
        Assert.Equal("line one\\nline two\\n", Master.csvDatas["t"]["English"]); // kept as written in the table
    }

    [Fact]
    public void The_table_is_read_once_per_component_while_the_language_is_read_on_every_look_up()
    {
        var host = Host(Basic, SystemLanguage.Japanese);
        Assert.Equal("本を読もう", Master.GetMessage("HintMsg0"));

        // Two changes at once: the answer is neither "Changed", so the file was not read again,
        // nor the Japanese text, so the language was not remembered.
        _content!.WriteTable("id\tJapanese\tEnglish\nHintMsg0\t変更\tChanged\n");
        host.Device.SystemLanguage = SystemLanguage.English;

        Assert.Equal("Read the books", Master.GetMessage("HintMsg0"));
    }

    [Fact]
    public void An_id_or_a_language_the_table_lacks_shows_as_the_id_and_is_logged()
    {
        // The row stops after its Japanese cell, so for English the id exists but its cell does
        // not. That is treated like an unknown id: the id is returned and one error is logged for
        // each.
        var host = Host("id\tJapanese\tEnglish\nshort\t短い\n", SystemLanguage.English);

        Assert.Equal("nothing", Master.GetMessage("nothing"));
        Assert.Equal("short", Master.GetMessage("short"));
        Assert.Equal(
            new[] { "The master table has no English text for \"nothing\".", "The master table has no English text for \"short\"." },
            host.Log.Errors);
    }

    [Fact]
    public void Cells_past_the_header_are_dropped_and_a_repeated_id_is_reported_with_the_later_row_kept()
    {
        // The first row has four cells under three headers, so "extra" has no column to go to. The
        // second row replaces the first whole, which leaves two cells, Japanese and English.
        var host = Host("id\tJapanese\tEnglish\nx\t一\tone\textra\nx\t二\ttwo\n\n\n");

        Assert.Equal("two", Master.GetMessage("x"));
        Assert.Equal(2, Master.csvDatas["x"].Count);
        Assert.Equal(new[] { "Duplicate key:x" }, host.Log.Errors); // blank lines repeat no real id
    }

    [Fact]
    public void A_missing_table_is_said_once_and_every_text_shows_as_its_id()
    {
        var host = Host("");
        Assert.Equal("x", Master.GetMessage("x"));
        Assert.Empty(Master.csvDatas);

        // The first look-up found an empty table and left no rows, so the next one goes to the
        // file again and meets the missing table.
        _content!.RemoveTable();
        host.Log.Clear();
        Assert.Equal("x", Master.GetMessage("x"));
        Assert.Equal("y", Master.GetMessage("y"));
        // Two look-ups, one message about the file. The predicate leaves other errors, such as
        // those for the ids, out of the count.
        Assert.Single(host.Log.Errors, e => e.Contains("\"Csv/master\" is missing"));
    }

    [Fact]
    public void A_table_that_cannot_be_read_is_said_once_and_the_game_goes_on_with_the_ids()
    {
        var host = Host("");
        // Over 2 GB: reading it fails as a table of another user's or on a failing disk would.
        using (var table = File.OpenWrite(Path.Combine(_content!.Root, "Csv", "master.tsv"))) table.SetLength((2L << 30) + 1);
        host.Log.Clear();
        // With no rows held, the next look-up has to read the file, now the oversized one.
        Master.csvDatas.Clear();

        Assert.Equal("x", Master.GetMessage("x"));
        Assert.Equal("y", Master.GetMessage("y"));
        Assert.Single(host.Log.Errors, e => e.StartsWith("The master table \"Csv/master\" cannot be read ("));
    }

    [Fact]
    public void A_label_shows_its_text_as_soon_as_its_object_is_created_and_a_hidden_one_when_first_shown()
    {
        // Filled by the callback inside Host, so it is set once Host returns.
        SceneObject? hidden = null;
        var host = Host(Basic, SystemLanguage.Japanese, root =>
        {
            var shown = root.AddChild(new SceneObject("Shown"));
            shown.AddComponent(new Text { text = "placeholder" });
            shown.AddComponent(new LocalizeText { textId = "HintMsg0" });
            hidden = root.AddChild(new SceneObject("Hidden"));
            // Hidden before its components are added, so the label has no chance to fill itself
            // during the load.
            hidden.SetActive(false);
            hidden.AddComponent(new Text());
            hidden.AddComponent(new LocalizeText { textId = "HintMsg0" });
        });

        Assert.Equal("本を読もう", host.Find("/Managers/Shown").GetComponent<Text>()!.text);
        Assert.Equal("", hidden!.GetComponent<Text>()!.text);
        // Changed while the label is hidden: it must take the language of the moment it is shown,
        // not the one at load.
        host.Device.SystemLanguage = SystemLanguage.English;
        hidden.SetActive(true);
        Assert.Equal("Read the books", hidden.GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_localised_label_on_an_object_without_a_text_label_is_reported()
    {
        _content = new TempContent(Basic);
        // Built by hand because this load is meant to fail in one component: with AllowErrors the
        // fault is collected in the host's Errors, where the test looks for it.
        var host = new HeadlessHost(_content.Root, gameAssemblies: typeof(Base).Assembly) { AllowErrors = true };
        var scene = new Scene("Main", new Vector2(800, 1280));
        var root = scene.AddRoot(new SceneObject("Managers"));
        root.AddComponent(new MasterData());
        root.AddChild(new SceneObject("NoLabel")).AddComponent(new LocalizeText { textId = "HintMsg0" });

        host.Load(scene);

        var fault = Assert.Single(host.Errors);
        Assert.Contains("/Managers/NoLabel", fault.Message);
    }
}
