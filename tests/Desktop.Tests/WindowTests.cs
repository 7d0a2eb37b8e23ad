/*
 * Drives the game as a separate process on an X display and judges it from outside, through window
 * placement, screenshot colours, log lines, standard output, saved preferences and the exit code.
 * A test first makes sure its tools are there, then starts the game, acts on the window with
 * xdotool or a signal, and waits for the effect before asserting, since the game answers in its
 * own time. Tests that span several starts hand the same SaveOfItsOwn environment to each start,
 * so that one run finds what the run before it wrote. EndFromOutside ends a run by signal and
 * insists on a clean exit.
 */
using Desktop.Tests.Support;

namespace Desktop.Tests;

/// <summary>The real game in a real window under Xvfb, looked at through screenshots and driven with real mouse and key events.</summary>
[Collection(XServerCollection.Name)]
public class WindowTests(XServer x) : WindowTestBase(x)
{
    [SkippableFact]
    public void TheFirstFrameShowsThePicturesAndBothLabels()
    {
        RequireX();
        var (game, window) = StartOnFixture();
        using var _ = game;

        // On the 1280 x 1024 screen a centred 600 x 960 window lies at (1280 - 600) / 2 = 340 and
        // (1024 - 960) / 2 = 32.
        Assert.Equal(new WindowPlacement(340, 32, 600, 960), WindowPlacement.Of(X.Display, window)); // fits the screen, centred
        AssertSceneShown("first-frame", window);
        Assert.Single(game.LogLines(), l => l.Contains("[Info] First frame drawn"));
        Assert.Matches(@"^FIRST_FRAME_MS=\d+$", game.WaitForOutput("FIRST_FRAME_MS="));
    }

    [SkippableFact]
    public void APictureWhoseFileIsBrokenShowsAsAPlainCardNotAsAHoleOntoWhatLiesUnder()
    {
        RequireX();
        // The header is whole (its size known), the pixels cut short: only decoding finds it out.
        var file = Path.Combine(Content.Root, "Images", "fixture", "quadrants.png");
        var whole = File.ReadAllBytes(file);
        // The cut comes before the start, so the game never gets to read the whole picture.
        File.WriteAllBytes(file, whole[..(whole.Length / 3)]);
        var (game, window) = StartOnFixture();
        using var _ = game;
        var placement = WindowPlacement.Of(X.Display, window);
        var card = Rgb.Of(Rendering.SceneRenderer.BrokenPictureColour);

        // Each call of the function takes a fresh screenshot and returns what is wrong with it; an
        // empty list means the card is shown.
        var problems = Settled(() =>
        {
            var shot = Screenshot("broken-picture");
            // Points in canvas units from the canvas's centre. A point counts as the card's colour
            // when no channel is more than 12 off.
            return new[] { (0, 150), (-250, 300), (0, -250) }
                .Select(p => (p, seen: ColourAt(shot, placement, p.Item1, p.Item2)))
                .Where(s => s.seen.LargestChannelDifference(card) > 12)
                .Select(s => $"at {s.p} saw {s.seen}, not the plain card {card}").ToList();
        });

        Assert.True(problems.Count == 0, string.Join('\n', problems));
        Assert.Contains(game.LogLines(), l => l.Contains("quadrants") && l.Contains("cannot be shown"));
    }

    [SkippableFact]
    public void AMaskShowsItsChildrenOnlyInsideItsRect()
    {
        RequireX();
        var (game, window) = StartOnFixture();
        using var _ = game;
        var (shot, placement) = AssertSceneShown("mask", window);
        var magenta = new Rgb(255, 0, 255);
        var background = new Rgb(0x20, 0x30, 0x40);

        // The mask is 120 square at (-300, -250); the square under it is 300 across.
        Assert.True(ColourAt(shot, placement, -300, -250).LargestChannelDifference(magenta) < 10, "nothing shows inside the mask");
        // The mask spans x from -360 to -240 and y from -310 to -190, so this point lies 20 units
        // inside one of its corners. It catches a mask that is cut too small, which the centre
        // alone would not show.
        Assert.True(ColourAt(shot, placement, -340, -290).LargestChannelDifference(magenta) < 10, "the mask cuts too much");
        // One point beyond each of the four edges, 30 to 60 units out, so a mask that fails on a
        // single side is still caught. Seeing the background there means the square was cut away.
        foreach (var (x, y) in new[] { (-300f, -350f), (-390f, -250f), (-180f, -250f), (-300f, -150f) })
            Assert.True(ColourAt(shot, placement, x, y).LargestChannelDifference(background) < 10, $"the square shows outside the mask at {x}, {y}");
    }

    /// <summary>
    /// The sizes are all at least 400 x 640, so the smallest readable size does not interfere. In
    /// 500 x 1000, for example, a canvas of 5 to 8 fills 500 x 800 and leaves 200 lines for the
    /// bars.
    /// </summary>
    [SkippableTheory]
    [InlineData(1100, 700)]  // landscape: bars left and right
    [InlineData(500, 1000)]  // narrower than the canvas's shape: bars above and below
    [InlineData(820, 1010)]
    [InlineData(1280, 1024)] // the whole screen, as full screen makes it
    public void AResizedWindowKeepsTheWholeCanvasInView(int width, int height)
    {
        RequireX();
        var (game, window) = StartOnFixture();
        using var _ = game;

        Tools.Run(X.Display, "xdotool", "windowsize", window, $"{width}", $"{height}");
        // xdotool returns once the request is sent, so a screenshot taken without this wait could
        // still show the old size.
        WaitForSize(window, width, height);

        AssertSceneShown($"resized-{width}x{height}", window);
    }

    [SkippableTheory]
    [InlineData("F11")]
    [InlineData("alt+Return")]
    public void FullScreenCoversTheWholeScreenAndGoesBackToTheWindow(string key)
    {
        RequireX();
        var (game, window) = StartOnFixture();
        using var _ = game;
        // Without a window manager nothing gives the window the keyboard, and xdotool sends its
        // keys to whichever window has the focus.
        Tools.Run(X.Display, "xdotool", "windowfocus", "--sync", window);

        // Xvfb has no window manager: the window itself must come to cover the screen.
        Tools.Run(X.Display, "xdotool", "key", key);
        // The log tells that the key arrived, the size that the window followed; a failure thus
        // shows which of the two went wrong.
        Assert.True(game.WaitForLog("Full screen on"), string.Join('\n', game.LogLines()));
        WaitForSize(window, XServer.ScreenWidth, XServer.ScreenHeight);
        Assert.Equal(new WindowPlacement(0, 0, XServer.ScreenWidth, XServer.ScreenHeight), WindowPlacement.Of(X.Display, window));
        AssertSceneShown("full-screen-on", window);

        Tools.Run(X.Display, "xdotool", "key", key);
        Assert.True(game.WaitForLog("Full screen off"), string.Join('\n', game.LogLines()));
        WaitForSize(window, 600, 960);
        // Position as well as size must return, although full screen moved the window to 0, 0.
        Assert.Equal(new WindowPlacement(340, 32, 600, 960), WindowPlacement.Of(X.Display, window));
        AssertSceneShown("full-screen-left", window);
    }

    // The session closing or a `kill` (TERM), Ctrl+C in the terminal it was started from (INT) or that
    // terminal closed (HUP) ends the game as its own Quit does: the window is remembered at once.
    [SkippableTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void EndedFromOutsideTheGameLeavesAsItsQuitDoesAndRemembersTheWindow(string signal)
    {
        RequireX();
        var (game, window) = StartOnFixture();
        using var _ = game;
        Tools.Run(X.Display, "xdotool", "windowsize", window, "500", "800");
        WaitForSize(window, 500, 800);

        // The signal follows the resize without a pause, so the half second of stillness that
        // WindowMemory waits for need not have passed. The quit itself has to write the size.
        EndFromOutside(game, signal);

        Assert.Contains(game.LogLines(), l => l.Contains("Pictures decoded")); // the quit's own last line
        // Read only after the process has ended, when nothing can still be writing the file.
        using var preferences = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(game.Folder, "preferences.json")));
        var saved = preferences.RootElement;
        Assert.Equal((500, 800), (saved.GetProperty(Desktop.WindowPreferences.WidthKey).GetInt32(), saved.GetProperty(Desktop.WindowPreferences.HeightKey).GetInt32()));
    }

    // SIGKILL: nothing of the game's own runs at the end, so the size must have been written as it changed.
    [SkippableFact]
    public void AGameKilledAfterAResizeOpensAtThatSizeNextTime()
    {
        RequireX();
        using var save = new SaveOfItsOwn();
        var (killed, window) = StartOnFixture(save.Environment);
        using (killed)
        {
            Tools.Run(X.Display, "xdotool", "windowsize", window, "500", "800");
            WaitForSize(window, 500, 800);
            // A change is written after half a second still; a whole second leaves room for slow
            // frames. A shorter pause could kill the game before the write.
            Thread.Sleep(1000);
            killed.Kill();
        }

        var (next, reopened) = StartOnFixture(save.Environment);
        using var _ = next;

        var placement = WindowPlacement.Of(X.Display, reopened);
        Assert.Equal((500, 800), (placement.Width, placement.Height));
    }

    // With a window manager the window has a frame, whose size SDL learns only once the window is up.
    [SkippableFact]
    public void UnderAWindowManagerTheWindowOpensWhereItWasLeftNotATitleBarLower()
    {
        RequireX();
        RequireWindowManager();
        using var save = new SaveOfItsOwn();
        using var windowManager = WindowManager.Start(X.Display);
        var placements = new List<WindowPlacement>();
        // The first start has nothing remembered, and the next two open from what the run before
        // saved. If the frame's height were added at each start, the second window would already
        // lie lower and the third lower again.
        for (var start = 0; start < 3; start++)
        {
            var (game, window) = StartOnFixture(save.Environment);
            using (game)
            {
                placements.Add(WindowPlacement.Of(X.Display, window));
                // Ended by signal rather than killed, so the quit saves the placement for the next
                // round.
                EndFromOutside(game);
            }
        }

        Assert.All(placements, p => Assert.Equal(placements[0], p));
    }

    [SkippableFact]
    public void AMaximisedWindowOpensMaximisedAndGoesBackToItsSizeBefore()
    {
        RequireX();
        RequireWindowManager();
        using var save = new SaveOfItsOwn();
        using var windowManager = WindowManager.Start(X.Display);
        var (first, window) = StartOnFixture(save.Environment);
        using (first)
        {
            // Openbox maximises a window whose title bar is double-clicked, and puts it back the same way.
            WindowManager.DoubleClickTitleBar(X.Display, window);
            // The placement measured is the window's inside, so a maximised window is as wide as
            // the screen but lower than it by the frame's height.
            WaitForSize(window, XServer.ScreenWidth, XServer.ScreenHeight - WindowManager.FrameHeight(X.Display, window));
            EndFromOutside(first);
        }

        var (next, reopened) = StartOnFixture(save.Environment);
        using var _ = next;

        // The window manager's own state is asked for, since a window merely as large as the
        // screen would not be maximised.
        Assert.Contains("_NET_WM_STATE_MAXIMIZED_HORZ", Tools.Run(X.Display, "xprop", "-id", reopened, "_NET_WM_STATE"));
        WindowManager.DoubleClickTitleBar(X.Display, reopened);
        // Going back to 600 x 960 in a new process shows that the size before maximising was
        // saved, not just the maximised one.
        WaitForSize(reopened, 600, 960);
    }

    // A netbook's 600 lines cannot hold the smallest readable window (640 high): the item bar would lie below the screen.
    [SkippableFact]
    public void OnAScreenTooLowForTheSmallestReadableWindowTheWholeWindowStaysOnIt()
    {
        RequireX();
        using var netbook = Bench.VirtualDisplay.Start(1024, 600, out var failure);
        Skip.If(netbook == null, failure);
        // Started directly on the netbook's display, because StartOnFixture uses the shared,
        // larger screen.
        using var game = GameProcess.Start(netbook.Display, Content.Root);
        game.WaitForOutput("FIRST_FRAME_MS=");
        var window = WindowPlacement.WindowId(netbook.Display, Title);

        Tools.Run(netbook.Display, "xdotool", "windowsize", window, "200", "300");
        // A fixed pause, because the window is expected to end at the size it opened with: waiting
        // for that size could succeed before the request had any effect.
        Thread.Sleep(1000);

        var placement = WindowPlacement.Of(netbook.Display, window);
        Assert.True(placement.Y >= 0 && placement.Y + placement.Height <= 600, $"the window {placement} does not fit the screen's 600 lines");
        // For a canvas of 800 x 1280 this is 335 x 536, which leaves 64 of the 600 lines free.
        Assert.Equal(WindowSizing.Default(Scene.CanvasSize, 1024, 600), (placement.Width, placement.Height));
    }

    [SkippableFact]
    public void AWindowSmallerThanTheSmallestReadableSizeIsMadeThatSize()
    {
        RequireX();
        var (game, window) = StartOnFixture();
        using var _ = game;

        Tools.Run(X.Display, "xdotool", "windowsize", window, "200", "300");

        // The request for 200 x 300 is below the smallest readable size in both directions, and
        // this screen has room for 400 x 640.
        WaitForSize(window, 400, 640);
    }

    [SkippableFact]
    public void APlayersStartPrintsNothingOnStandardOutput()
    {
        RequireX();
        using var game = GameProcess.Start(X.Display, Content.Root, new Dictionary<string, string> { ["SUNFLOWER_FIRST_FRAME"] = "" });

        // The log has to tell when the first frame is drawn, as the usual line on standard output
        // is the very thing that must be missing.
        Assert.True(game.WaitForLog("First frame drawn", 60), game.Describe());
        // Gives a line printed just after the log entry time to arrive before its absence is
        // checked.
        Thread.Sleep(300);
        Assert.DoesNotContain(game.Stdout, l => l.StartsWith("FIRST_FRAME_MS="));
    }

    /// <summary>
    /// Each array is a chain of xdotool commands run after the mouse move. The held press lasts 0.1
    /// seconds, about six frames at 60 a second; the quick one can begin and end between two looks
    /// at the mouse.
    /// </summary>
    [SkippableTheory]
    [InlineData("held", new[] { "mousedown", "1", "sleep", "0.1", "mouseup", "1" })]
    [InlineData("quick", new[] { "click", "1" })]  // pressed and released inside one frame
    public void ClickingTheButtonRunsItsBinding(string kind, string[] press)
    {
        RequireX();
        var (game, window) = StartOnFixture();
        using var _ = game;
        // The button's centre is turned from canvas units into screen pixels through the window's
        // actual placement, so the click does not depend on where the window opened.
        var button = WindowPlacement.Of(X.Display, window).ToScreen(Scene.CanvasSize, Engine.Input.Transforms.WorldCentre(Scene.Find("/Canvas/HelloButton")!));

        Tools.Run(X.Display, "xdotool", new[] { "mousemove", $"{button.X:0}", $"{button.Y:0}" }.Concat(press).ToArray());

        Assert.True(game.WaitForLog("Clicked: hello"), $"A {kind} click at {button} left no 'Clicked: hello' in the log:\n{string.Join('\n', game.LogLines())}");
        // WaitForLog is content with one line; this also rules out that a single click ran the
        // binding twice.
        Assert.Single(game.LogLines(), l => l.Contains("Clicked: hello"));
    }

    [SkippableFact]
    public void TheRealRoomDrawsItsFirstFrameAndTheGameLeavesWhenAsked()
    {
        RequireX();
        // Without a content folder the game is not pointed at the fixture, and it ends by itself
        // after three frames.
        using var game = GameProcess.Start(X.Display, content: null, new Dictionary<string, string> { ["SUNFLOWER_EXIT_AFTER_FRAMES"] = "3" });

        var code = game.WaitForExit(60);

        Assert.True(code == 0, $"exit code {code}\n{game.Describe()}");
        Assert.Contains(game.Stdout, l => l.StartsWith("FIRST_FRAME_MS="));
        Assert.Single(game.LogLines(), l => l.Contains("First frame drawn"));
        Assert.DoesNotContain(game.LogLines(), l => l.Contains("[Error]"));
    }

    [SkippableFact]
    public void ACacheFolderThatCannotBeWrittenCostsNothingButSpeed()
    {
        RequireX();
        // The cache home is a plain file, so no folder can be made beneath it. Unlike a folder
        // without write permission, this holds for root too.
        var blocked = Path.Combine(Directory.CreateTempSubdirectory("sunflower-cache-").FullName, "a-file");
        File.WriteAllText(blocked, "not a folder");
        using var game = GameProcess.Start(X.Display, content: null,
            new Dictionary<string, string> { ["SUNFLOWER_EXIT_AFTER_FRAMES"] = "3", ["XDG_CACHE_HOME"] = blocked });

        var code = game.WaitForExit(60);

        Assert.True(code == 0, $"exit code {code}\n{game.Describe()}");
        Assert.Single(game.LogLines(), l => l.Contains("First frame drawn"));
        Directory.Delete(Path.GetDirectoryName(blocked)!, recursive: true);
    }

    /// <summary>
    /// Skips the calling test instead of failing it, so it must run before a window manager or game
    /// is started.
    /// </summary>
    private static void RequireWindowManager() =>
        Skip.If(Tools.Find("openbox") == null, "no window manager to try it under: openbox not installed (Debian: openbox)");

    // A signal from outside, which the game takes as its own Quit: it must end cleanly.
    private void EndFromOutside(GameProcess game, string signal = "TERM")
    {
        Tools.Run(X.Display, "kill", $"-{signal}", game.Pid.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // A process that a signal simply kills does not report 0, so this shows that the game
        // caught the signal and left by its own way.
        Assert.Equal(0, game.WaitForExit(20));
    }

    /// <summary>A saved game, preferences and log of their own, kept from one start of the game to the next.</summary>
    private sealed class SaveOfItsOwn : IDisposable
    {
        /// <summary>
        /// Declare the save before the game and the window manager in a test: using declarations
        /// are disposed in reverse, so the folder then goes last, when no game is writing in it.
        /// </summary>
        private readonly string _folder = Directory.CreateTempSubdirectory("sunflower-window-save-").FullName;

        /// <summary>
        /// A new dictionary at every call but the same path in it, which is what lets a second
        /// start find the first one's files. The preferences lie beside settings.json in this
        /// folder.
        /// </summary>
        public Dictionary<string, string> Environment => new() { ["SUNFLOWER_SAVE"] = Path.Combine(_folder, "settings.json") };

        public void Dispose() => Directory.Delete(_folder, recursive: true);
    }
}
