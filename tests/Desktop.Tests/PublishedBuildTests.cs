using Desktop.Tests.Support;

namespace Desktop.Tests;

/// <summary>
/// The build a player runs without the .NET SDK: the folder `dotnet publish` made for this machine
/// (self-contained; on Linux one native program, elsewhere ReadyToRun), started as it is. CI publishes it and names it in SUNFLOWER_PUBLISHED;
/// elsewhere the test says it was skipped.
/// </summary>
[Collection(XServerCollection.Name)]
public class PublishedBuildTests(XServer x)
{
    public const string Variable = "SUNFLOWER_PUBLISHED";

    private static string? Folder => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } folder ? folder : null;

    private static string Program => Path.Combine(Folder!, OperatingSystem.IsWindows() ? "SunflowerHouse.exe" : "SunflowerHouse");

    [SkippableFact]
    public void ThePublishedGameStartsOnItsOwnAndDrawsItsFirstFrame()
    {
        Skip.If(Folder == null, $"{Variable} names no published folder (.ci/run publishes one)");
        Skip.If(x.SkipReason != null, x.SkipReason);
        Assert.True(File.Exists(Program), $"{Program} is missing");
        Assert.Empty(Directory.GetFiles(Folder!, "*.pdb", SearchOption.AllDirectories));

        using var game = GameProcess.Start(x.Display, content: null, new Dictionary<string, string> { ["SUNFLOWER_EXIT_AFTER_FRAMES"] = "3" }, Program);

        Assert.True(game.WaitForExit(90) == 0, game.Describe());
        Assert.Contains(game.Stdout, l => l.StartsWith("FIRST_FRAME_MS="));
        Assert.DoesNotContain(game.LogLines(), l => l.Contains("[Error]"));
    }

    // Compiled whole ahead of time on Linux, the game meets reflection it was not compiled for only
    // while playing (buttons and delayed calls bound by name, scene reloads): so it plays a whole game.
    [SkippableFact]
    public void ThePublishedGamePlaysAWholeGameFromTheTitleToTheEscapeAndContinues()
    {
        Skip.If(Folder == null, $"{Variable} names no published folder (.ci/run publishes one)");
        Skip.If(x.SkipReason != null, x.SkipReason);

        using var game = GameProcess.Start(x.Display, content: null, new Dictionary<string, string>
        {
            [Desktop.Diagnostics.ScriptedWalk.Variable] = Bench.WholePlay.Script,
            ["SUNFLOWER_ADS"] = "off", // an advert over the game would take the walk's clicks
        }, Program);

        Assert.True(game.WaitForExit(300) == 0, game.Describe());
        Assert.Contains(game.Stdout, l => l.StartsWith("FRAME_MS "));
        Assert.DoesNotContain(game.LogLines(), l => l.Contains("[Error]"));
    }

    // A walk meets only the buttons and calls on its path: the check looks up every name the scene
    // and the code call by, as the published program resolves them, and invokes one.
    [SkippableFact]
    public void ThePublishedGameResolvesEveryMethodItCallsByName()
    {
        Skip.If(Folder == null, $"{Variable} names no published folder (.ci/run publishes one)");

        using var game = GameProcess.Start(display: null, content: null, new Dictionary<string, string> { [Desktop.Diagnostics.BindingCheck.Variable] = "1" }, Program);

        var exit = game.WaitForExit(120);
        Assert.DoesNotContain(game.Stdout, l => l.StartsWith(Desktop.Diagnostics.BindingCheck.ProblemPrefix));
        Assert.Contains(game.Stdout, l => l.StartsWith(Desktop.Diagnostics.BindingCheck.SummaryPrefix));
        Assert.True(exit == 0, game.Describe());
        Assert.DoesNotContain(game.LogLines(), l => l.Contains("[Error]"));
    }

    [SkippableFact]
    public void TheLinuxBuildCarriesItsLauncherEntryAndIcon()
    {
        Skip.If(Folder == null, $"{Variable} names no published folder (.ci/run publishes one)");
        Skip.IfNot(OperatingSystem.IsLinux(), "the launcher entry is the Linux build's");
        var entry = File.ReadAllLines(Path.Combine(Folder!, "sunflower-house.desktop"));

        Assert.Equal("[Desktop Entry]", entry[0]);
        Assert.Contains("Icon=sunflower-house", entry);
        Assert.True(new FileInfo(Path.Combine(Folder!, "content", "Icon", "sunflower-house.png")).Length > 0);
    }
}
