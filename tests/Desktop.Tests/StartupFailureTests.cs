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
        Skip.If(withDisplay && x.SkipReason != null, x.SkipReason);
        using var game = GameProcess.Start(withDisplay ? x.Display : null, _bad.Root);

        var code = game.WaitForExit(60);

        var stderr = string.Join('\n', game.Stderr);
        Assert.NotEqual(0, code);
        Assert.Contains("scenes/Main.json", stderr);
        Assert.Contains("/Canvas/Broken", stderr);
        Assert.Contains("NoSuchComponent", stderr);
        Assert.DoesNotContain("   at ", stderr);
        Assert.DoesNotContain(game.Stdout, l => l.StartsWith("FIRST_FRAME_MS="));
        Assert.DoesNotContain(game.LogLines(), l => l.Contains("First frame drawn"));
        Assert.Contains(game.LogLines(), l => l.Contains("/Canvas/Broken"));
    }

    [Fact]
    public void MissingContentSaysSo()
    {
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
        File.WriteAllBytes(font, File.ReadAllBytes(font)[..4096]);
        using var game = GameProcess.Start(withDisplay ? x.Display : null, content.Root);

        var code = game.WaitForExit(60);

        Assert.Equal(1, code);
        Assert.Contains(game.Stderr, l => l.Contains("one of its files is damaged"));
        Assert.Contains(game.Stderr, l => l.Contains(font) && l.Contains("lies outside the file"));
        Assert.Contains(game.LogLines(), l => l.Contains("[Error] The game cannot start: one of its files is damaged."));
        Assert.Contains(game.LogLines(), l => l.StartsWith($"The font {font} is damaged"));
    }

    public void Dispose() => _bad.Dispose();
}
