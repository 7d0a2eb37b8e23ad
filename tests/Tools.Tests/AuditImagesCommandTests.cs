/*
 * Runs the picture audit over a small content folder that each test fills with pictures, a
 * reference file and a scene. The audit compares the picture files with what the scene uses, both
 * through sprites and through the component fields that the reference file lists. The exit code
 * carries the result: 0 for no findings, 1 for findings in the normal output, 2 when the scene or
 * reference file cannot be followed. Tests of code 2 go through Cli, which also returns the error
 * text.
 */
using Tools.Authoring;

namespace Tools.Tests;

public class AuditImagesCommandTests : IDisposable
{
    /// <summary>
    /// Names ImagePanelList as a field of OpenPassBase that holds picture names. The scenes use the
    /// type OpenPass, and its list is followed under this entry.
    /// </summary>
    private const string Config = """{ "data": { "OpenPassBase": { "imageChange": ["ImagePanelList"] } } }""";

    private readonly FixtureContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Calls the command directly, without the command line around it, and returns its exit code
    /// with the captured text.
    /// </summary>
    private (int Code, string Output) Run() => FixtureContent.Capture(output => AuditImagesCommand.Run(_content.Root, output));

    [Fact]
    public void PicturesInOrderPassWithTheAllClearLine()
    {
        // "1" is used as a sprite and "clock_open" only through the img of ImagePanelList.
        // "KEY-back" is used nowhere in this scene and still raises no finding.
        _content.Pictures("room1/1", "room1/clock_open", "items/KEY-back").Config(Config).Scene("""
            { "name": "Panel1", "image": { "sprite": "1" },
              "components": [ { "type": "OpenPass", "ImagePanelList": [ { "panel": "/Panel1", "img": "clock_open" } ] } ] }
            """);

        var (code, output) = Run();

        Assert.Equal(0, code);
        // Colour markup turns into plain text when the output is not a terminal.
        Assert.Contains("\n同名の画像は、存在しませんでした。\n", output);
        Assert.DoesNotContain("<color", output);
        Assert.EndsWith("the pictures are in order\n", output);
    }

    [Theory]
    [InlineData("room1/1,room1/spare", "warning: アタッチされていない画像が、1件見つかりました。\nroom1/spare\n")]
    [InlineData("room1/1,room1/spare-1,hints/予備", "warning: 画像名に問題が1件見つかりました。\nhints/予備\n")]
    [InlineData("room1/1,room1/spare,items/spare", "error: Duplicate key:spare\n")]
    [InlineData("room1/1,room1/spare,!room1/spare", "error: Picture Images/room1/spare.png: not a PNG picture; the game shows a plain card in its place.\n")]
    public void EachKindOfFindingIsPrintedAndFailsTheCommand(string pictures, string printed)
    {
        // "!name": that picture's file is then replaced by words, as a placeholder left in its place
        _content.Pictures(pictures.Split(',').Where(p => !p.StartsWith('!')).ToArray()).Config(Config);
        // Runs after Pictures, because it overwrites a file made there; done earlier, the valid
        // picture would replace the broken one.
        foreach (var broken in pictures.Split(',').Where(p => p.StartsWith('!')))
            File.WriteAllText(Path.Combine(_content.Root, "Images", broken[1..] + ".png"), "a text placeholder where a picture should be\n");
        // Both objects show sprite "1", so a picture called "spare" has no user; an object named
        // "Spare" does not count as one.
        _content
            .Scene("""{ "name": "Panel1", "image": { "sprite": "1" }, "children": [ { "name": "Spare", "active": false, "image": { "sprite": "1" } } ] }""");

        var (code, output) = Run();

        Assert.Equal(1, code);
        Assert.Contains(printed, output);
    }

    [Theory]
    [InlineData(null, "Json/ImageSearch: the file is missing")]
    [InlineData("""{ "data": { "OpenPassBase": { "imageChange": ["NoSuchList"] } } }""", "NoSuchList")]
    public void AReferenceFileThatCannotBeFollowedFailsTheCommandSayingWhy(string? config, string said)
    {
        _content.Pictures("room1/1").Scene("""{ "name": "Lock", "image": { "sprite": "1" }, "components": [ { "type": "OpenPass" } ] }""");
        // With null no reference file is written, which is the missing-file case.
        if (config != null) _content.Config(config);

        var (code, _, error) = _content.Cli("audit-images");

        // Code 2 sets an audit that could not be carried out apart from one that ran and found
        // something, which gives 1.
        Assert.Equal(2, code);
        Assert.StartsWith("error: ", error);
        Assert.Contains(said, error);
    }

    [Fact]
    public void ASceneThatCannotBeReadFailsTheCommandSayingWhy()
    {
        _content.Pictures("room1/1").Config(Config).Scene("""{ "name": "Panel1", "image": { "sprite": "missing" } }""");

        var (code, _, error) = _content.Cli("audit-images");

        Assert.Equal(2, code);
        Assert.Contains("unknown sprite 'missing'", error);
    }

    /// <summary>
    /// 400 x 465 has the same proportions as 800 x 930 and is still a finding: width and height
    /// must match exactly, not just the ratio.
    /// </summary>
    [Theory]
    [InlineData(800, 930, null)]
    [InlineData(400, 465, "warning: Images/room1/1.png is 400 x 465, its panel /Panel1 is 800 x 930: it is drawn stretched.\n")]
    [InlineData(930, 800, "warning: Images/room1/1.png is 930 x 800, its panel /Panel1 is 800 x 930: it is drawn stretched.\n")]
    public void APanelsPictureOfAnotherSizeThanThePanelIsAFinding(int width, int height, string? printed)
    {
        _content.Config(Config).Scene("""
            { "name": "Panel1", "rect": { "width": 800, "height": 930 }, "image": { "sprite": "1" },
              "children": [ { "name": "TriggerButtonList" }, { "name": "PanelList" } ] }
            """);
        // The picture is encoded here because its size is what the test varies. As Pictures is not
        // called, its folder has to be made as well.
        using (var bitmap = new SkiaSharp.SKBitmap(width, height))
        using (var png = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100))
        {
            Directory.CreateDirectory(Path.Combine(_content.Root, "Images", "room1"));
            File.WriteAllBytes(Path.Combine(_content.Root, "Images", "room1", "1.png"), png.ToArray());
        }

        var (code, output) = Run();

        Assert.Equal(printed == null ? 0 : 1, code);
        if (printed != null) Assert.Contains(printed, output);
    }
}
