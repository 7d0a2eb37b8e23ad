/*
 * Runs the authoring command line inside the test process and checks its exit code, output and
 * error output, and that refusals and help leave the disk alone. Calls go through Run to the
 * fixture's Cli, which appends the fixture's own content and project folders to the arguments.
 * Tests that must prove nothing was written first put an empty scene in place, then take a listing
 * with Files, run, and compare the listing again. The example check works differently: it walks
 * the command tree and parses the help examples without running them.
 */
namespace Tools.Tests;

/// <summary>The authoring command line itself: help, refusals and exit codes, on a content folder of its own.</summary>
public class CommandLineTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance of the class for each test case, so a theory row gets a fresh
    /// folder pair and cannot see what another row left behind.
    /// </summary>
    private readonly FixtureContent _content = new();

    public void Dispose() => _content.Dispose();

    private (int Code, string Output, string Error) Run(params string[] args) => _content.Cli(args);

    [Theory]
    [InlineData("build-room")]
    [InlineData("paint")]
    [InlineData("sound")]
    [InlineData("write-enums")]
    [InlineData("build-content")]
    [InlineData("audit-images")]
    [InlineData("recover-panel-images")]
    [InlineData("preview")]
    [InlineData("explore")]
    [InlineData("scene views")]
    [InlineData("scene set")]
    [InlineData("scene mirror link")]
    public void HelpOnACommandPrintsItsUseAndAnExampleAndWritesNothing(string command)
    {
        // The scene has to be written before the listing is taken, or Main.json itself would count
        // as a file the command made.
        _content.Scene("");
        var before = Files();

        // A nested command is split into separate arguments, as a shell would pass it: "scene
        // mirror link" becomes three words followed by --help.
        var (code, output, error) = Run([.. command.Split(' '), "--help"]);

        Assert.Equal(0, code);
        // The program's name is matched loosely, as any run of non-space characters, because the
        // usage line names whatever process is running; the command path after it must be exact.
        Assert.Matches($"Usage:\\n  \\S+ {command} ", output);
        // The closing character class demands a space or line end after the command, so an example
        // of a longer name that merely begins the same way does not count.
        Assert.Matches($"Examples:\\n  sunflower-tools {command}[ \\n]", output);
        Assert.Equal("", error);
        Assert.Equal(before, Files());
    }

    /// <summary>
    /// Walks the tree depth first, giving a parent before its subcommands and pairing each command
    /// with its full path. The length test keeps a leading space off names directly below the root;
    /// deeper ones grow word by word, as in "scene", "scene mirror", "scene mirror link". These
    /// paths must be spelled like the keys of HelpExamples.ByCommand.
    /// </summary>
    private static IEnumerable<(string Path, System.CommandLine.Command Command)> Commands(System.CommandLine.Command command, string path)
    {
        yield return (path, command);
        foreach (var sub in command.Subcommands)
            foreach (var found in Commands(sub, path.Length == 0 ? sub.Name : path + " " + sub.Name))
                yield return found;
    }

    // An example as a shell would hand it over: words, 'quoted' words kept whole, a # comment dropped.
    private static string[] Words(string example) =>
        System.Text.RegularExpressions.Regex.Matches(example.Split(" #")[0], "'[^']*'|\\S+").Select(m => m.Value.Trim('\'')).ToArray();

    [Fact]
    public void EveryCommandHasAnExampleAndEveryExampleIsOneTheToolTakes()
    {
        var tree = Commands(Program.Create(TextWriter.Null, TextWriter.Null).Root, "").ToList();

        // The two checks work in opposite directions: this one finds commands without an example,
        // the next finds examples filed under a path that is no longer in the tree, such as after
        // a rename.
        Assert.Empty(tree.Where(c => Tools.Cli.HelpExamples.For(c.Path).Count == 0).Select(c => c.Path));
        Assert.Empty(Tools.Cli.HelpExamples.ByCommand.Keys.Except(tree.Select(c => c.Path)));
        foreach (var (path, examples) in Tools.Cli.HelpExamples.ByCommand)
            foreach (var example in examples)
            {
                Assert.StartsWith(path, example);
                // The example is only parsed, never invoked, so it may name pictures or files that
                // do not exist; what is tested is that its words and options fit the command.
                var parse = Program.Create(TextWriter.Null, TextWriter.Null).Root.Parse(Words(example));
                Assert.True(parse.Errors.Count == 0, $"{example}: {string.Join("; ", parse.Errors.Select(e => e.Message))}");
            }
    }

    /// <summary>
    /// Rows mix mistakes the parser catches, such as an unknown option or a word where a number
    /// belongs, with names a command looks up and does not find. Both kinds must look alike to the
    /// caller.
    /// </summary>
    [Theory]
    [InlineData(new[] { "build-room", "--frob" }, "Unrecognized command or argument '--frob'")]
    [InlineData(new[] { "paint", "--frob" }, "Unrecognized option '--frob'")]
    [InlineData(new[] { "frob" }, "Unrecognized command or argument 'frob'")]
    [InlineData(new string[0], "Required command was not provided")]
    [InlineData(new[] { "paint", "no-such-picture" }, "no picture named no-such-picture")]
    [InlineData(new[] { "sound", "no-such-sound" }, "no sound named no-such-sound")]
    [InlineData(new[] { "paint", "Images/room1/1.png" }, "no picture named Images/room1/1.png (a picture is named by its file's name alone: 4-clock for Images/room1/4-clock.png)")]
    [InlineData(new[] { "sound", "bgm.wav" }, "no sound named bgm.wav (a sound is named by its file's name alone: bgm for Sounds/bgm.wav)")]
    [InlineData(new[] { "fields", "NoSuchType" }, "'NoSuchType' is no component or record type")]
    [InlineData(new[] { "explore", "--beam", "-1" }, "--beam must be at least 1, not -1.")]
    [InlineData(new[] { "explore", "--workers", "0" }, "--workers must be at least 1, not 0.")]
    [InlineData(new[] { "explore", "--max-states", "0" }, "--max-states must be at least 1, not 0.")]
    [InlineData(new[] { "explore", "--beam", "x" }, "Cannot parse argument 'x' for option '--beam' as a whole number.")]
    [InlineData(new[] { "scene", "views", "three", "--under", "/Canvas" }, "Cannot parse argument 'three' for command 'views' as a whole number.")]
    public void AMistakeIsOneLineOnTheErrorOutputAndExitCodeTwo(string[] args, string said)
    {
        _content.Scene("");
        var before = Files();

        var (code, output, error) = Run(args);

        Assert.Equal(2, code);
        Assert.Equal("", output);
        // The final line feed is trimmed first, since "error: x\n" would otherwise split into two
        // pieces, the second one empty, and fail the single-line check.
        Assert.Single(error.TrimEnd('\n').Split('\n'));
        Assert.StartsWith("error: ", error);
        Assert.Contains(said, error);
        Assert.Equal(before, Files());
    }

    // explore --from once read the file with the game's own store, which moves a file it cannot read
    // aside: the author's file vanished under a new name.
    [Theory]
    [InlineData("#!/bin/bash\necho a script, not a saved game\n", "'#' is an invalid start of a value")]
    [InlineData("[1, 2]", "the top level is not an object")]
    [InlineData("{\"saveItem\": [\"KEY\"]}", "the value of 'saveItem' is neither a string nor a 32-bit integer")]
    public void AFileThatIsNoSavedGameIsRefusedAndLeftWhereItIs(string text, string said)
    {
        _content.Scene("");
        // Spaces and a non-ASCII letter in the name make sure the path reaches the command whole
        // and comes back unchanged in the message.
        var file = Path.Combine(_content.Root, "not a save ä.json");
        File.WriteAllText(file, text);
        var before = Files();

        var (code, _, error) = Run("explore", "--from", file);

        Assert.Equal(2, code);
        Assert.StartsWith($"error: {file} is not a settings file as the game writes it: ", error);
        Assert.Contains(said, error);
        // The text is compared here because Files lists names only; the listing after it shows
        // that the file was not moved and that no other file appeared beside it.
        Assert.Equal(text, File.ReadAllText(file));
        Assert.Equal(before, Files());
    }

    /// <summary>
    /// The colour is the markup's hex value taken pair by pair: 00, fa and 9a give 0, 250 and 154
    /// in the terminal sequence, and the closing tag becomes the reset. Without colour the tags
    /// vanish and the text stays.
    /// </summary>
    [Theory]
    [InlineData(false, "all clear")]
    [InlineData(true, "\u001b[38;2;0;250;154mall clear\u001b[0m")]
    public void TheLogsColourMarkupIsTerminalColourOrPlainText(bool colour, string shown) =>
        Assert.Equal("== " + shown + " ==", Authoring.TextWriterLog.Render("== <color=#00fa9a>all clear</color> ==", colour));

    [Theory]
    [InlineData("OpenPass", new[] { "  Answer  「答え（CSV）」\n", "    type:    String\n", "    meaning: The answer: the values to enter, comma-separated", "  BackNum  「開錠後に戻る回数」\n", "    default: 0\n" })]
    [InlineData("TestItem", new[] { "  GetItems  「テスト用獲得アイテムリスト」\n", "    note:    使用するにはtestFlgをONにする必要があります。\n" })]
    [InlineData("ImageChange", new[] { "  panel  「パネル名」\n", "  img  「画像名」\n", "    type:    picture (name)\n" })]
    [InlineData("Setting", new[] { "  mainPanelCount  「メインパネル数を設定」\n" })]
    [InlineData("PassCode", new[] { "  passNum  「位置」\n", "  BlockColor  「ブロックの色」\n", "    meaning: A block column: the colour of a filled block.\n", "a picture dial shows a picture of the lock's list on itself (or on ChangeImg);" })]
    [InlineData("ReversibleChild", new[] { "  reverseRow  「行」\n", "    default: 0\n" })]
    [InlineData("HintList", new[] { "  flg  「完了フラグ」\n", "  msg  「ヒント文のID」\n", "    type:    picture (name)[]\n" })]
    [InlineData("Bgm", new[] { "  Locked  「鍵がかかっている時の効果音」\n", "    default: true\n" })]
    [InlineData("RoomChange", new[] { "  SetSeenNum  「移動先の向き」\n", "  AnimationSecond  「アニメーションの秒数」\n", "    default: 0.5\n" })]
    [InlineData("OneUnion", new[] { "  item1 selected, used on item2 zoomed, makes item3; not the other way round.\n", "  item3  「合成後のアイテム」\n" })]
    [InlineData("PreloadSceneObject", new[] { "  escapePanel  「脱出パネル」\n", "    type:    scene object (path)\n" })]
    [InlineData("TwoSetItem", new[] { "  ImagePanelListOnly2  「アイテム2だけの画像変更」\n", "    meaning: Pictures changed when itemType2 is placed first.\n" })]
    public void FieldsListsWhatAnAuthorMaySetWithLabelTypeDefaultAndMeaning(string type, string[] shown)
    {
        var (code, output, _) = Run("fields", type);

        Assert.Equal(0, code);
        // A fragment holding several lines pins their order and indentation, while separate
        // fragments may stand anywhere in the output.
        foreach (var line in shown) Assert.Contains(line, output);
    }

    /// <summary>
    /// Starts from the parent of the content root, so the project folder beside it is covered too.
    /// Sorted because the file system promises no order and the arrays are compared element by
    /// element.
    /// </summary>
    private string[] Files() => Directory.GetFiles(Path.GetDirectoryName(_content.Root)!, "*", SearchOption.AllDirectories).Order().ToArray();
}
