/*
 * Starts the real game process on damaged or missing content, or without a display, and judges it
 * by exit code, standard error and log. Faults that make starting impossible must end the game
 * with a non-zero code and a message naming the cause; a broken sound, a broken table or an
 * oversized label must be reported or borne while the game plays on. Tests that need a window skip
 * when the X server is unavailable, and those that play on set SUNFLOWER_EXIT_AFTER_FRAMES so that
 * the game ends by itself.
 */
using Desktop.Tests.Support;

namespace Desktop.Tests;

/// <summary>A game that cannot start says why and stops; it never opens on half a scene.</summary>
[Collection(XServerCollection.Name)]
public class StartupFailureTests(XServer x) : IDisposable
{
    private readonly FixtureContent _bad = FixtureContent.Create("bad-content");

    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]  // no display at all: the scene's fault is still the one reported
    public void ABadSceneFileStopsTheGameNamingTheFileAndTheObject(bool withDisplay)
    {
        // The case without a display needs no X server, so it runs even where the other is
        // skipped.
        Skip.If(withDisplay && x.SkipReason != null, x.SkipReason);
        using var game = GameProcess.Start(withDisplay ? x.Display : null, _bad.Root);

        var code = game.WaitForExit(60);

        var stderr = string.Join('\n', game.Stderr);
        Assert.NotEqual(0, code);
        Assert.Contains("scenes/Main.json", stderr);
        Assert.Contains("/Canvas/Broken", stderr);
        Assert.Contains("NoSuchComponent", stderr);
        // Lines of a .NET stack trace begin this way: the player is to get a message, not a trace.
        Assert.DoesNotContain("   at ", stderr);
        // Neither the timing line nor the log entry below may appear, which shows that the game
        // stopped before drawing anything.
        Assert.DoesNotContain(game.Stdout, l => l.StartsWith("FIRST_FRAME_MS="));
        Assert.DoesNotContain(game.LogLines(), l => l.Contains("First frame drawn"));
        Assert.Contains(game.LogLines(), l => l.Contains("/Canvas/Broken"));
    }

    [Fact]
    public void WithoutADisplayTheGameSaysSoInOneLineAndEndsWithAnErrorCode()
    {
        using var content = FixtureContent.Create();
        using var game = GameProcess.Start(display: null, content.Root);

        Assert.Equal(1, game.WaitForExit(60));
        // Single fails on a second such line as well as on none, so the message must not be
        // repeated.
        Assert.Single(game.Stderr, l => l.Contains("The game cannot start: there is no display to open its window on"));
        Assert.DoesNotContain(game.Stderr, l => l.StartsWith("   at "));
        Assert.DoesNotContain(game.LogLines(), l => l.Contains("First frame drawn"));
    }

    [Fact]
    public void MissingContentSaysSo()
    {
        // The folder is never created. No display is given either, so the missing files have to be
        // reported ahead of that.
        using var game = GameProcess.Start(display: null, content: Path.Combine(_bad.Root, "nowhere"));

        Assert.NotEqual(0, game.WaitForExit(60));
        Assert.Contains(game.Stderr, l => l.Contains("files are missing"));
    }

    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADamagedFontStopsTheGameNamingTheFont(bool withDisplay)
    {
        Skip.If(withDisplay && x.SkipReason != null, x.SkipReason);
        using var content = FixtureContent.Create();
        var font = Path.Combine(content.Root, "Fonts", "ipaexg.ttf");
        // The first 4096 bytes keep the start of the font, where a TrueType file lists its tables,
        // while tables further on are gone. That is why the message speaks of something lying
        // outside the file.
        File.WriteAllBytes(font, File.ReadAllBytes(font)[..4096]);
        using var game = GameProcess.Start(withDisplay ? x.Display : null, content.Root);

        var code = game.WaitForExit(60);

        Assert.Equal(1, code);
        Assert.Contains(game.Stderr, l => l.Contains("one of its files is damaged"));
        Assert.Contains(game.Stderr, l => l.Contains(font) && l.Contains("lies outside the file"));
        Assert.Contains(game.LogLines(), l => l.Contains("[Error] The game cannot start: one of its files is damaged."));
        Assert.Contains(game.LogLines(), l => l.StartsWith($"The font {font} is damaged"));
    }

    [SkippableFact]
    public void ABrokenSoundAndABrokenTableAreNamedAtStartAndTheGamePlaysOn()
    {
        Skip.If(x.SkipReason != null, x.SkipReason);
        var root = Directory.CreateTempSubdirectory("sunflower-broken-parts-").FullName;
        try
        {
            // Folders that stay unchanged are linked to the real content. Sounds and Csv are made
            // as real folders because files in them are rewritten below, and writing through a
            // link would damage the real content.
            foreach (var folder in new[] { "scenes", "Images", "Fonts", "Json" })
                Directory.CreateSymbolicLink(Path.Combine(root, folder), Path.Combine(RealContent.Root, folder));
            Directory.CreateDirectory(Path.Combine(root, "Sounds"));
            foreach (var sound in Directory.GetFiles(Path.Combine(RealContent.Root, "Sounds")))
                File.Copy(sound, Path.Combine(root, "Sounds", Path.GetFileName(sound)));
            // Overwrites the copied clip with its first 2000 bytes, so it ends before the length
            // its header gives.
            File.WriteAllBytes(Path.Combine(root, "Sounds", "se_select.wav"), File.ReadAllBytes(RealContent.Sound("se_select"))[..2000]);
            Directory.CreateDirectory(Path.Combine(root, "Csv"));
            var table = File.ReadAllLines(Path.Combine(RealContent.Root, "Csv", "master.tsv"));
            table[2] = table[2].Split('\t')[0] + "\tたりない";
            // The window's title has no text in any language: said, but not every frame it is shown.
            var title = Array.FindIndex(table, row => row.StartsWith("GameTitle\t", StringComparison.Ordinal));
            // The key stays but has no cells after it. The row must exist in the real table:
            // FindIndex gives -1 otherwise, and the test would end here with an exception.
            table[title] = "GameTitle";
            File.WriteAllLines(Path.Combine(root, "Csv", "master.tsv"), table);
            using var game = GameProcess.Start(x.Display, root, new Dictionary<string, string> { ["SUNFLOWER_EXIT_AFTER_FRAMES"] = "30" });

            Assert.Equal(0, game.WaitForExit(60));

            var log = game.LogLines();
            Assert.Contains(log, l => l.Contains("[Error] Sound Sounds/se_select.wav: it is cut short"));
            Assert.Contains(log, l => l.Contains($"[Error] Csv/master.tsv line 3 (\"{table[2].Split('\t')[0]}\"): 2 cells, the header has 3"));
            Assert.Contains(log, l => l.Contains("[Info] First frame drawn"));
            // Looked up as the game is made ready and once it is up, not in each of the 30 frames.
            Assert.InRange(log.Count(l => l.Contains("text for \"GameTitle\"")), 1, 2);
        }
        finally
        {
            // The game is disposed at the end of the try block, before this runs. The recursive
            // delete removes the links themselves and leaves the real folders they point to.
            Directory.Delete(root, recursive: true);
        }
    }

    [SkippableTheory]
    [InlineData(2000)]   // its glyphs wider than the glyph atlas
    [InlineData(100000)] // its size overflowed the font's arithmetic
    public void ALabelTooLargeForTheGlyphAtlasIsDrawnAndTheGamePlaysOn(int size)
    {
        Skip.If(x.SkipReason != null, x.SkipReason);
        using var content = FixtureContent.Create();
        // The swap is plain text replacement, so the fixture scene has to contain "size": 30
        // written exactly so; otherwise the label keeps its ordinary size and nothing large is
        // tried.
        File.WriteAllText(content.ScenePath, File.ReadAllText(content.ScenePath).Replace("\"size\": 30", $"\"size\": {size}"));
        using var game = GameProcess.Start(x.Display, content.Root, new Dictionary<string, string> { ["SUNFLOWER_EXIT_AFTER_FRAMES"] = "10" });

        // Exit code 0 alone would not show that anything was drawn, so the log is asked for the
        // first frame too.
        Assert.Equal(0, game.WaitForExit(60));
        Assert.Contains(game.LogLines(), l => l.Contains("[Info] First frame drawn"));
        Assert.DoesNotContain(game.LogLines(), l => l.Contains("The game cannot start") || l.Contains("The game stopped"));
    }

    public void Dispose() => _bad.Dispose();
}
