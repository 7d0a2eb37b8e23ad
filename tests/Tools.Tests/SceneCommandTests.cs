/*
 * Drives the scene-editing commands, and the preview and picture-recovery commands beside them,
 * through the program's own entry point, then judges them by exit code, printed text and the scene
 * file left on disk. A test starts from a scene holding one empty MainPanel and builds up what it
 * needs by running earlier commands, so their order matters: views makes the containers that lock,
 * panel and hotspot put things under. Results are read back from the file by Find, never from
 * objects a command held in memory. Where a command is refused, the tests compare the file's text
 * before and after.
 */
using System.Numerics;
using Engine.Content;
using Engine.Scene;
using Engine.SceneFiles;
using Engine.UI;
using Game.DevTools.Generators;

namespace Tools.Tests;

/// <summary>The "scene" generators on a small scene file of their own.</summary>
public sealed class SceneCommandTests : IDisposable
{
    /// <summary>
    /// The paths rely on names the commands give: Panel1 exists once views has run, and its
    /// TriggerButtonList is made with it. A test that uses Spots must therefore run views first.
    /// </summary>
    private const string Main = "/Canvas/MainPanel";
    private const string Spots = Main + "/Panel1/TriggerButtonList";
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so each case has its own
    /// content folder and scene file, and Dispose clears up after it.
    /// </summary>
    private readonly FixtureContent _content = new();

    public SceneCommandTests()
    {
        // These few names are the pictures that can be found in this content. Tests depend on what
        // is absent too: there is a picture 1 but no picture 2.
        _content.Pictures("ui/lock_closed", "ui/lock_open", "icons/pass-top", "icons/pass-bottom", "room1/4-clock", "room1/1")
            .Scene("""{ "name": "Canvas", "children": [ { "name": "MainPanel", "rect": { "width": 800, "height": 930 } } ] }""");
        // Commands are pointed at the fixture's root, so the real prefabs are copied there. The
        // files directly in the folder are copied; subfolders are not.
        var prefabs = Path.Combine(_content.Root, "Prefabs");
        Directory.CreateDirectory(prefabs);
        foreach (var file in Directory.GetFiles(Path.Combine(FixtureContent.RealContent, "Prefabs")))
            File.Copy(file, Path.Combine(prefabs, Path.GetFileName(file)));
    }

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Inside this class the name hides the type Engine.Scene.ScenePath, which is why that type is
    /// written out in full where it is needed.
    /// </summary>
    private string ScenePath => Path.Combine(_content.Root, "scenes", "Main.json");

    /// <summary>
    /// Puts "scene" before the arguments and the fixture's content folder after them, so
    /// Run("views", "2") becomes scene views 2 --content &lt;root&gt;. Commands outside the scene
    /// group cannot go through here and call Program.Create themselves. Both writers end lines with
    /// a bare \n, so expected text is the same on every platform.
    /// </summary>
    private (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter { NewLine = "\n" };
        var error = new StringWriter { NewLine = "\n" };
        var code = Program.Create(output, error).Run(["scene", .. args, "--content", _content.Root]);
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>
    /// Parses the file afresh on every call. Objects from two calls are never the same instance,
    /// even for the same path, so identity checks must stay within one result.
    /// </summary>
    private Scene Read() => new SceneFileReader(TypeRegistry.FromAssemblies(typeof(Game.Core.Base).Assembly), new ContentLibrary(_content.Root)).ReadFile(ScenePath);

    /// <summary>
    /// Throws when nothing is at the path, so a bare call is itself an assertion that the object
    /// exists.
    /// </summary>
    private SceneObject Find(string path) => Read().Find(path) ?? throw new Xunit.Sdk.XunitException($"no {path}");

    [Fact]
    public void AWriteThatFailsSaysSoAddsNothingAndLeavesTheFileAsItWas()
    {
        var before = File.ReadAllText(ScenePath);
        // A folder where the file beside it must go: every write fails, as on a full disk or in a folder of another user's.
        Directory.CreateDirectory(ScenePath + ".writing");

        var (code, output, error) = Run("views", "2", "--under", Main);

        Assert.Equal(2, code);
        Assert.DoesNotContain("added", output);
        // The text in brackets after this opening comes from the failed write and differs between
        // systems, so the test stops at the bracket.
        Assert.StartsWith($"error: {ScenePath} could not be written (", error);
        Assert.Contains("it is left as it was", error);
        Assert.Equal(before, File.ReadAllText(ScenePath));
    }

    [Fact]
    public void ASceneFileKeptElsewhereThroughALinkIsWrittenThereAndTheLinkStays()
    {
        var elsewhere = Path.Combine(_content.Root, "attic.json");
        File.Move(ScenePath, elsewhere);
        File.CreateSymbolicLink(ScenePath, elsewhere);

        Assert.Equal(0, Run("views", "2", "--under", Main).Code);

        // LinkTarget is null for an ordinary file. A write that replaced the link with a new file
        // would be caught here, and one that missed the real file is caught by the next assertion.
        Assert.NotNull(new FileInfo(ScenePath).LinkTarget);
        Assert.Contains("\"Panel2\"", File.ReadAllText(elsewhere));
    }

    [Fact]
    public void ViewsAreNumberedFromOneOnlyTheFirstShownEachWithItsContainers()
    {
        var (code, output, _) = Run("views", "3", "--under", Main);

        Assert.Equal(0, code);
        // The last view's last container is checked in the output; the rest of the structure is
        // checked in the file.
        Assert.Contains($"added {Main}/Panel3/PanelList\n", output);
        var main = Find(Main);
        Assert.Equal(new[] { "Panel1", "Panel2", "Panel3" }, main.Children.Select(c => c.Name));
        Assert.Equal(new[] { true, false, false }, main.Children.Select(c => c.ActiveSelf));
        Assert.All(main.Children, v =>
        {
            Assert.Equal(new[] { "TriggerButtonList", "PanelList" }, v.Children.Select(c => c.Name));
            Assert.True(v.GetComponent<PanelAddChild>()!.nameLock);
            Assert.Equal(new Vector2(800, 930), v.Rect.Size);
        });
    }

    /// <summary>
    /// Kinds of lock are matched by case: "number" is refused where "Number" works elsewhere in
    /// these tests. "Reversible" is refused as well, its grid being made by flip-grid. The mirror
    /// link cases try the nested pair both ways round, since either object may be the outer one.
    /// </summary>
    [Theory]
    [InlineData(new[] { "lock", "number", "--under", Spots }, "'number' is no kind of lock")]
    [InlineData(new[] { "lock", "Reversible", "--under", Spots }, "'Reversible' is no kind of lock")]
    [InlineData(new[] { "lock", "Number", "--under", Main + "/Nowhere" }, "/Canvas/MainPanel/Nowhere: no such object")]
    [InlineData(new[] { "hotspot", "NoSuchType", "--under", Spots }, "'NoSuchType' is no component type")]
    [InlineData(new[] { "name-after-picture", Main + "/Panel1/PanelList" }, "has no picture")]
    [InlineData(new[] { "name-after-picture", Main + "/Panel1" }, "its name is fixed (a view: the game finds it as Panel1)")]
    [InlineData(new[] { "mirror", "apply", Main + "/Panel1" }, "has no DuplicateObject")]
    [InlineData(new[] { "mirror", "link", Main + "/Panel1", Main + "/Panel1/PanelList" }, "one lies inside the other")]
    [InlineData(new[] { "mirror", "link", Main + "/Panel1/PanelList", Main }, "one lies inside the other")]
    public void AnythingItCannotDoIsOneLineAndLeavesTheFileAsItWas(string[] args, string said)
    {
        // The view must exist first, or the cases under Panel1 would fail for a missing object
        // rather than for the reason they name. The file's text is taken after this step, so it is
        // the refused command alone that must leave no mark.
        Run("views", "1", "--under", Main);
        var before = File.ReadAllText(ScenePath);

        var (code, output, error) = Run(args);

        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Contains(said, error);
        // TrimEnd drops the final line break, which would otherwise count as a second, empty line.
        Assert.Single(error.TrimEnd('\n').Split('\n'));
        Assert.Equal(before, File.ReadAllText(ScenePath));
    }

    [Fact]
    public void ANumberLockHasFourDialsShowingNoughtInARowWithItsBadgesAndCover()
    {
        Run("views", "1", "--under", Main);

        Assert.Equal(0, Run("lock", "Number", "--under", Spots).Code);

        var lockObj = Find(Spots + "/PasswordList");
        Assert.Equal(new[] { "TriggerPassButtonList", "Lock", "Unlock", "emptyPanel" }, lockObj.Children.Select(c => c.Name));
        Assert.Equal(Game.Core.PassType.Number, lockObj.GetComponent<Game.Locks.OpenPass>()!.passType);
        var row = lockObj.Find("TriggerPassButtonList")!;
        Assert.NotNull(row.GetComponent<HorizontalLayout>());
        Assert.Equal(new[] { "PassCode0", "PassCode1", "PassCode2", "PassCode3" }, row.Children.Select(c => c.Name));
        Assert.All(row.Children, d => Assert.Equal("0", d.Find("Text")!.GetComponent<Text>()!.text));
        // Four dials stand 100 apart, centred on the row: dial i is at (i - 1.5) * 100, so dial 0
        // is at -150 and dial 3 at 150.
        Assert.Equal(new[] { -150f, -50f, 50f, 150f }, row.Children.Select(c => c.Rect.LocalPosition.X));
        Assert.Equal(new Vector2(-317, 384), lockObj.Find("Lock")!.Rect.LocalPosition);
        // Unlock and emptyPanel are in the file but start inactive, so a new lock shows its closed
        // badge and no cover.
        Assert.False(lockObj.Find("Unlock")!.ActiveSelf);
        Assert.False(lockObj.Find("emptyPanel")!.ActiveSelf);
    }

    [Fact]
    public void ATapLockHasTwoKeysTheFirstOnTheRightAndNoLayout()
    {
        Run("views", "1", "--under", Main);

        Run("lock", "Tap", "--under", Spots);

        var row = Find(Spots + "/PasswordList/TriggerPassButtonList");
        Assert.Null(row.GetComponent<HorizontalLayout>());
        // Key 0 is at +100 and key 1 at -100, the reverse of the dials' left-to-right order. With
        // no layout on the row, these stored positions are what place the keys.
        Assert.Equal(new[] { ("TapAnimation0", 100f), ("TapAnimation1", -100f) }, row.Children.Select(c => (c.Name, c.Rect.LocalPosition.X)));
    }

    [Fact]
    public void LetterWheelsAndBlockColumnsHaveTheirParts()
    {
        Run("views", "1", "--under", Main);
        Run("panel", Main + "/Panel1/PanelList");
        Run("containers", Main + "/Panel1/PanelList/Panel");

        // Two locks in one scene, one directly on the view and one inside a close-up panel, show
        // that the same command works under either TriggerButtonList. Both are named PasswordList,
        // which is allowed because their parents differ.
        Run("lock", "Alphabet", "--under", Spots);
        Run("lock", "Block", "--under", Main + "/Panel1/PanelList/Panel/TriggerButtonList");

        var wheel = Find(Spots + "/PasswordList/TriggerPassButtonList/PassCode2");
        Assert.Equal(new[] { "Text", "prev", "next" }, wheel.Children.Select(c => c.Name));
        Assert.Equal("pass-top", wheel.Find("prev")!.GetComponent<Image>()!.sprite!.Name);
        // Same holds because both sides come from the one read behind wheel; a second Find would
        // give different instances.
        Assert.Same(wheel.Find("next"), wheel.Find("prev")!.GetComponent<Game.Locks.PassCodeAlphabetPrev>()!.nextObj);
        var column = Find(Main + "/Panel1/PanelList/Panel/TriggerButtonList/PasswordList/TriggerPassButtonList/PassCode0");
        Assert.Equal(new Vector2(100, 300), column.Rect.Size);
        // Three blocks fill a column 300 high, 100 to a block, so their centres lie at 100, 0 and
        // -100, with Block0 at the top.
        Assert.Equal(new[] { ("Block0", 100f), ("Block1", 0f), ("Block2", -100f) }, column.Children.Select(c => (c.Name, c.Rect.LocalPosition.Y)));
    }

    [Fact]
    public void AFlipGridHasFiveRowsOfFiveTilesThatKnowTheirPlace()
    {
        Run("views", "1", "--under", Main);

        Run("flip-grid", "--under", Spots);

        var rows = Find(Spots + "/PasswordList/TriggerPassButtonList");
        Assert.Equal(new Vector2(530, 680), rows.Rect.Size);
        Assert.Equal(Enumerable.Range(0, 5).Select(j => "ReversibleRow" + j), rows.Children.Select(c => c.Name));
        var tile = rows.Find("ReversibleRow3/ReversibleChild1")!.GetComponent<Game.Locks.ReversibleChild>()!;
        // Row and column count from 0, and the names carry the same numbers:
        // ReversibleRow3/ReversibleChild1 is row 3, column 1.
        Assert.Equal((3, 1), (tile.reverseRow, tile.reverseColumn));
        // The position is relative to the tile's own row, hence y 0. Column 1 is one place left of
        // the middle column 2, hence x -100.
        Assert.Equal(new Vector2(-100, 0), tile.SceneObject.Rect.LocalPosition);
    }

    [Fact]
    public void APanelIsNamedAfterItsPicture()
    {
        Run("views", "1", "--under", Main);
        Run("panel", Main + "/Panel1/PanelList");
        Run("set", Main + "/Panel1/PanelList/Panel", "Image", "sprite", "4-clock");

        var (_, output, _) = Run("name-after-picture", Main + "/Panel1/PanelList/Panel");

        Assert.Contains("renamed Panel to 4-clockPanel", output);
        // The result is dropped on purpose: Find throws if the renamed panel is not in the file.
        Find(Main + "/Panel1/PanelList/4-clockPanel");
    }

    [Fact]
    public void AfterApplyTheReceiverIsAFreshCopyOfTheSenderNamedAsACopy()
    {
        Run("views", "2", "--under", Main);
        Run("panel", Main + "/Panel1/PanelList");
        Run("containers", Main + "/Panel1/PanelList/Panel");
        Run("lock", "Tap", "--under", Main + "/Panel1/PanelList/Panel/TriggerButtonList");
        Run("panel", Main + "/Panel2/PanelList");
        // The first path becomes the sender and the second the receiver. The receiver is still an
        // empty panel here, so whatever it holds after apply must have come from the sender.
        Assert.Equal(0, Run("mirror", "link", Main + "/Panel1/PanelList/Panel", Main + "/Panel2/PanelList/Panel").Code);

        var (code, output, error) = Run("mirror", "apply", Main + "/Panel1/PanelList/Panel");

        Assert.True(code == 0, error);
        Assert.Contains("added /Canvas/MainPanel/Panel2/PanelList/PanelDuplicateObj/TriggerButtonList/PasswordListDuplicateObj", output);
        var copy = Find(Main + "/Panel2/PanelList/PanelDuplicateObj");
        Assert.Equal(new[] { "TriggerButtonList", "PanelList" }, copy.Children.Select(c => c.Name));
        // The two container names stay as they are in the copy, while everything else below it
        // takes the suffix.
        Assert.All(copy.Descendants().Where(d => d.Name is not ("TriggerButtonList" or "PanelList")), d => Assert.EndsWith("DuplicateObj", d.Name));
        var pair = copy.GetComponent<DuplicateObject>()!;
        Assert.True(pair.isReceive);
        Assert.Equal("Panel", pair.dpObject!.Name);
        // The link must run both ways: the copy points to the sender, and the sender to the copy
        // that now stands in the receiver's place. The two sides come from separate reads, so
        // paths are compared instead of instances.
        Assert.Equal(Engine.Scene.ScenePath.Of(copy), Engine.Scene.ScenePath.Of(Find(Main + "/Panel1/PanelList/Panel").GetComponent<DuplicateObject>()!.dpObject!));
    }

    [Fact]
    public void GeneratedPanelsGetThePicturesTheirNamesPointTo()
    {
        Run("views", "2", "--under", Main);
        var output = new StringWriter { NewLine = "\n" };

        var code = Program.Create(output, new StringWriter()).Run(["recover-panel-images", "--content", _content.Root]);

        Assert.Equal(0, code);
        // Panel1 gets picture 1 from the number in its name. Panel2 has no picture 2 to match in
        // this content, so the output must not mention it.
        Assert.Contains($"{Main}/Panel1: (no picture) -> 1\n", output.ToString());
        Assert.DoesNotContain("Panel2", output.ToString());
        Assert.Equal("1", Find(Main + "/Panel1").GetComponent<Image>()!.sprite!.Name);
    }

    [Fact]
    public void ThePreviewDrawsEveryPanelAndListsItsPartsByKind()
    {
        // Panel2 starts inactive, and the preview is still expected to draw it.
        Run("views", "2", "--under", Main);
        Run("lock", "Number", "--under", Spots);
        Run("hotspot", "MovePanel", "--under", Main + "/Panel2/TriggerButtonList");
        var folder = Path.Combine(_content.Project, "preview");

        var code = Program.Create(new StringWriter(), new StringWriter()).Run(["preview", "--out", folder, "--content", _content.Root]);

        Assert.Equal(0, code);
        // The file name is the object's path without its leading slash and with the others turned
        // into underscores. The picture is as large as the panel, 800 by 930.
        using (var picture = SkiaSharp.SKBitmap.Decode(Path.Combine(folder, "Canvas_MainPanel_Panel1.png")))
            Assert.Equal((800, 930), (picture.Width, picture.Height));
        var index = File.ReadAllText(Path.Combine(folder, "index.html"));
        Assert.Contains("<li class=\"lock\">TriggerButtonList/PasswordList/TriggerPassButtonList/PassCode0</li>", index);
        // An inactive part is listed too, with "hidden" added to its class.
        Assert.Contains("<li class=\"lock hidden\">TriggerButtonList/PasswordList/emptyPanel</li>", index);
        Assert.Contains("<li class=\"hotspot\">TriggerButtonList/MovePanelButton</li>", index);
        Assert.Contains("Canvas_MainPanel_Panel2.png", index);
    }

    /// <summary>
    /// Each entry is a label for the failure message and the bytes to put in place of a picture.
    /// The cut one needs the real picture to be at least 40,000 bytes long, since the range throws
    /// on a shorter array.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenPictures => new()
    {
        { "text", System.Text.Encoding.ASCII.GetBytes("a placeholder where the wall should be") },
        { "empty", Array.Empty<byte>() },
        // the decoder alone half draws a picture cut short, and says nothing
        { "cut short", File.ReadAllBytes(Path.Combine(FixtureContent.RealContent, "Images", "room1", "1.png"))[..40_000] },
        // a header that claims 200,000 pixels a side: the tool once failed allocating them
        { "giant header", Convert.FromHexString("89504E470D0A1A0A0000000D4948445200030D4000030D400806000000F93B880A0000000B49444154789C63604005000010000139BD8F650000000049454E44AE426082") },
    };

    [Theory]
    [MemberData(nameof(BrokenPictures))]
    public void APreviewOfAPanelWhosePictureCannotBeReadNamesItAndWritesNothing(string kind, byte[] bytes)
    {
        Run("views", "2", "--under", Main);
        Run("set", Main + "/Panel1", "Image", "sprite", "\"1\"");
        // The picture is spoiled only after views and set have run, so preview is the first
        // command to meet the bad bytes.
        File.WriteAllBytes(Path.Combine(_content.Root, "Images", "room1", "1.png"), bytes);
        var folder = Path.Combine(_content.Project, "preview");
        var error = new StringWriter();

        var code = Program.Create(new StringWriter(), error).Run(["preview", "--out", folder, "--content", _content.Root]);

        Assert.True(code == 2, kind);
        // The message leads from scene file to object, field and picture file, so the user can
        // tell what to mend. This writer uses the platform's line ending, so it is levelled before
        // comparing.
        Assert.Equal($"error: {ScenePath}: object {Main}/Panel1: field image.sprite: Images/room1/1.png cannot be read as a picture\n", error.ToString().ReplaceLineEndings("\n"));
        // The output folder must not even be created, which means the pictures have to be read
        // before anything is written.
        Assert.False(Directory.Exists(folder));
    }

    // Each new hotspot is first named TYPE + "Button": without a rename a view could hold only one of a kind.
    [Fact]
    public void AHotspotNamedAfterWhatItOpensMakesRoomForTheNextOfItsKind()
    {
        Run("views", "1", "--under", Main);
        // Both passes create objects under the same first names, Panel and MovePanelButton, so the
        // second pass works only if the first renamed both. For 4-clock the chain is Panel,
        // 4-clockPanel, then Move4-clockPanelButton.
        foreach (var picture in new[] { "4-clock", "1" })
        {
            Run("panel", Main + "/Panel1/PanelList");
            Run("set", Main + "/Panel1/PanelList/Panel", "Image", "sprite", $"\"{picture}\"");
            Run("name-after-picture", Main + "/Panel1/PanelList/Panel");
            Run("hotspot", "MovePanel", "--under", Spots);
            // This comes after the panel's rename because the value is a path that contains the
            // new name.
            Run("set", Spots + "/MovePanelButton", "MovePanel", "Panel", $"\"{Main}/Panel1/PanelList/{picture}Panel\"");

            var (code, output, error) = Run("name-hotspot", Spots + "/MovePanelButton");

            Assert.True(code == 0, error);
            Assert.Equal($"renamed MovePanelButton to Move{picture}PanelButton\n", output);
        }
        Assert.Equal(new[] { "Move4-clockPanelButton", "Move1PanelButton" }, Find(Spots).Children.Select(c => c.Name));
    }

    /// <summary>
    /// The three refusals differ: an object that is no hotspot, a hotspot whose target is not set
    /// yet, so that its rule gives back the name it already has, and a lock, which has no naming
    /// rule.
    /// </summary>
    [Theory]
    [InlineData("/Canvas/MainPanel", "/Canvas/MainPanel has no hotspot with a naming rule")]
    [InlineData(Spots + "/MovePanelButton", "its MovePanel names it 'MovePanelButton'; set and name what it is named after first")]
    [InlineData(Spots + "/PasswordList", "has no hotspot with a naming rule")]
    public void AHotspotThatCannotBeNamedIsRefusedAndTheFileLeftAsItWas(string path, string said)
    {
        Run("views", "1", "--under", Main);
        Run("hotspot", "MovePanel", "--under", Spots);
        Run("lock", "Number", "--under", Spots);
        var before = File.ReadAllText(ScenePath);

        var (code, _, error) = Run("name-hotspot", path);

        Assert.Equal(2, code);
        Assert.Contains(said, error);
        Assert.Equal(before, File.ReadAllText(ScenePath));
    }
}
