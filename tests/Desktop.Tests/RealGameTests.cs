using System.Diagnostics;
using System.Numerics;
using Desktop.Ads;
using Desktop.Rendering;
using Desktop.Tests.Support;
using Engine.Input;
using Engine.Scene;

namespace Desktop.Tests;

/// <summary>
/// The real game, with its real content, in a real window under Xvfb: played with real mouse events
/// at the places the scene file gives, seen through screenshots and heard through OpenAL Soft's
/// file back end.
/// </summary>
[Collection(XServerCollection.Name)]
public class RealGameTests(XServer x, Xunit.Abstractions.ITestOutputHelper output) : WindowTestBase(x)
{
    // The title's new-game choice reloads the scene 0.9 s after the click; the music starts 0.5 s
    // after the reload; closing the how-to-play panel lifts a 1.5 s fog off the room.
    private const int PastTheReloadMilliseconds = 2000;
    private const int MusicWaitMilliseconds = 1000;
    private const int FogMilliseconds = 2500;

    private readonly Scene _title = RealContent.ReadScene();

    [SkippableFact]
    public void TheGameOpensOnItsTitleScreen()
    {
        RequireX();
        using var game = StartRealGame("off");
        var placement = WindowPlacement.Of(X.Display, WindowPlacement.WindowId(X.Display, Title));

        var problems = Settled(() => SceneScreenshotCheck.Problems(_title, Screenshot("real-title"), placement, RealScreens.TitlePictures, RealScreens.TitleLabels));

        Assert.True(problems.Count == 0, $"{Shot("real-title")} (window {placement}) does not show the title screen:\n{string.Join('\n', problems)}");
        Assert.DoesNotContain(game.LogLines(), l => l.Contains("[Error]"));
    }

    [SkippableFact]
    public void ANewGamePlaysTheSelectThenTheMusicAndTheGameStartAndShowsTheRoom()
    {
        RequireX();
        var recording = Path.Combine(Content.Root, "played.wav");
        using var game = StartRealGame("off", RecordTo(recording));
        var placement = WindowPlacement.Of(X.Display, WindowPlacement.WindowId(X.Display, Title));
        var clock = Stopwatch.StartNew();

        ClickOn(placement, _title, RealScreens.NewGameButton);
        var newGameAt = clock.Elapsed.TotalSeconds;
        WaitForScreen(RealScreens.AfterNewGame(RealContent.ReadScene(), howToPlayOpen: true), placement, "real-new-game-how-to-play");
        // Half a second after the reload the music starts; the panel is closed well after that.
        Thread.Sleep(MusicWaitMilliseconds);
        ClickOn(placement, _title, RealScreens.HowToPlayClose);
        var closedAt = clock.Elapsed.TotalSeconds;
        Thread.Sleep(FogMilliseconds);
        var shot = Screenshot("real-new-game-room");
        game.Kill();

        var room = RealScreens.AfterNewGame(RealContent.ReadScene(), howToPlayOpen: false);
        var problems = SceneScreenshotCheck.Problems(room, shot, placement, RealScreens.RoomPictures, RealScreens.RoomLabels);
        Assert.True(problems.Count == 0, $"{Shot("real-new-game-room")} does not show the room:\n{string.Join('\n', problems)}\n{string.Join('\n', game.LogLines())}");

        // The music is found first, then taken out, so that the effects played over it stand out.
        var heard = RecordedSound.Read(recording);
        var music = heard.Find(RealContent.Sound("bgm"), clipSeconds: 2);
        var effects = heard.Without(RealContent.Sound("bgm"), music);
        var select = effects.Find(RealContent.Sound("se_select"));
        var start = effects.Find(RealContent.Sound("se_gamestart"));
        var report = $"heard in {heard.Seconds:0.0} s: {select}; {music}; {start}; clicks {closedAt - newGameAt:0.00} s apart";
        output.WriteLine(report);
        Assert.True(select.Found && music.Found && start.Found, $"a sound is missing: {report}");
        // The select comes with the click; the music 1.4 s later (0.9 s to the reload, then 0.5 s);
        // the game-start sound with the closing click.
        Assert.True(music.Seconds - select.Seconds is > 1.2 and < 2.5, $"the music did not start 1.4 s after the select: {report}");
        Assert.True(Math.Abs(start.Seconds - select.Seconds - (closedAt - newGameAt)) < 0.5, $"the game-start sound did not come with the close: {report}");
        Assert.DoesNotContain(game.LogLines(), l => l.Contains("[Error]") || l.Contains("No audio device"));
    }

    [SkippableFact]
    public void AnInterstitialCoversTheGameAfterANewGameUntilItsCloseIsClicked()
    {
        RequireX();
        using var game = StartRealGame("instant");
        var placement = WindowPlacement.Of(X.Display, WindowPlacement.WindowId(X.Display, Title));
        var layout = AdLayout.For(_title.CanvasSize);
        Assert.True(game.WaitForLog(l => l.Contains("Adverts: banner") && l.EndsWith(" loaded")), string.Join('\n', game.LogLines()));
        Thread.Sleep(300);
        AssertBannerShown(Screenshot("real-title-banner"), placement);

        ClickOn(placement, _title, RealScreens.NewGameButton);
        Assert.True(game.WaitForLog(l => l.Contains("Adverts: interstitial") && l.EndsWith(" shown")), string.Join('\n', game.LogLines()));
        // Under the advert this click would close the how-to-play panel: it must not reach it.
        Thread.Sleep(PastTheReloadMilliseconds);
        ClickOn(placement, _title, RealScreens.HowToPlayClose);
        var advert = Screenshot("real-interstitial");
        AssertColour(advert, placement, AdCardPoint(layout), AdPainter.CardColour, "the advert's card");
        AssertColour(advert, placement, HeaderPoint(layout), AdPainter.HeaderColour, "the advert's header");
        AssertColour(advert, placement, layout.Close.Centre + new Vector2(layout.Close.Size.X * 0.4f, 0), AdPainter.CloseColour, "the close control");
        // Held H outlines what a click can reach: under the advert, its close control.
        var window = WindowPlacement.WindowId(X.Display, Title);
        Tools.Run(X.Display, "xdotool", "windowfocus", "--sync", window);
        Tools.Run(X.Display, "xdotool", "keydown", "h");
        Thread.Sleep(400);
        var outlined = Screenshot("real-interstitial-h");
        Tools.Run(X.Display, "xdotool", "keyup", "h");
        // The line lies just outside the control's right edge, a few screen pixels wide.
        var edge = placement.ToScreen(_title.CanvasSize, layout.Close.Centre + new Vector2(layout.Close.Size.X / 2, 0));
        var acrossTheLine = Enumerable.Range(-2, 9).Select(dx => outlined[(int)edge.X + dx, (int)edge.Y]).ToList();
        Assert.True(acrossTheLine.Any(c => c.LargestChannelDifference(Rgb.Of(ClickablePainter.HotspotColour)) <= 12),
            $"{Shot("real-interstitial-h")}: no outline round the advert's close control, saw {string.Join(", ", acrossTheLine)}");

        Click(placement.ToScreen(_title.CanvasSize, layout.Close.Centre));
        Assert.True(game.WaitForLog(l => l.Contains("Adverts: interstitial") && l.EndsWith(" closed")), string.Join('\n', game.LogLines()));
        Thread.Sleep(300);

        var afterwards = Screenshot("real-interstitial-closed");
        var header = ColourAt(afterwards, placement, HeaderPoint(layout));
        Assert.True(header.LargestChannelDifference(Rgb.Of(AdPainter.HeaderColour)) > 30, $"{Shot("real-interstitial-closed")}: the advert is still drawn ({header})");
        var panel = RealScreens.AfterNewGame(RealContent.ReadScene(), howToPlayOpen: true);
        var banner = AdLayout.BannerArea(_title, _title.CanvasSize);
        var problems = SceneScreenshotCheck.ScreenProblems(panel, afterwards, placement, new[] { (banner.Centre, banner.Size) })
            .Concat(SceneScreenshotCheck.Problems(panel, afterwards, placement, Array.Empty<string>(), RealScreens.HowToPlayLabels)).ToList();
        Assert.True(problems.Count == 0, $"{Shot("real-interstitial-closed")} does not show the how-to-play panel:\n{string.Join('\n', problems)}");
        Assert.Single(game.LogLines(), l => l.Contains("Adverts: interstitial") && l.Contains("closed"));
    }

    /// <summary>Waits until the window shows the scene as <paramref name="state"/> has it; fails with the last screenshot's problems.</summary>
    private void WaitForScreen(Scene state, WindowPlacement placement, string shotName, double seconds = 15)
    {
        var expected = ScenePainter.Paint(state, placement, withText: false);
        var problems = Settled(() => SceneScreenshotCheck.ScreenProblems(state, Screenshot(shotName), placement, expected), seconds);
        Assert.True(problems.Count == 0, $"{Shot(shotName)} never showed the expected screen:\n{string.Join('\n', problems)}");
    }

    private void AssertBannerShown(Picture shot, WindowPlacement placement)
    {
        var area = AdLayout.BannerArea(_title, _title.CanvasSize);
        // Right of the two lines of text and below the advert's mark: the strip's own colour.
        foreach (var point in new[] { new Vector2(area.Right - 40, area.Bottom + 14), new Vector2(area.Right - 90, area.Bottom + 14) })
            AssertColour(shot, placement, point, AdPainter.BannerBackground, "the banner");
    }

    // Left of the card's texts and sunflower, right of its edge.
    private static Vector2 AdCardPoint(AdLayout layout) => new(layout.Card.Left + 24, layout.Card.Centre.Y);

    private static Vector2 HeaderPoint(AdLayout layout) => new(layout.Card.Centre.X, layout.Card.Top - 20);

    private void AssertColour(Picture shot, WindowPlacement placement, Vector2 canvasPoint, Color expected, string what)
    {
        var seen = ColourAt(shot, placement, canvasPoint);
        Assert.True(seen.LargestChannelDifference(Rgb.Of(expected)) <= 12, $"{what} is not drawn at canvas {canvasPoint}: expected {Rgb.Of(expected)}, saw {seen}");
    }

    private Rgb ColourAt(Picture shot, WindowPlacement placement, Vector2 canvasPoint)
    {
        var at = placement.ToScreen(_title.CanvasSize, canvasPoint);
        return shot.Average((int)at.X - 2, (int)at.Y - 2, (int)at.X + 3, (int)at.Y + 3);
    }

    [SkippableFact]
    public void TheWindowsTitleNamesTheGameInThePlayersLanguage()
    {
        RequireX();
        Skip.If(Tools.Find("xprop") == null, "xprop is not installed (Debian: x11-utils)");
        using var game = StartRealGame("off", new Dictionary<string, string> { ["LANGUAGE"] = "ja", ["LANG"] = "ja_JP.UTF-8" });

        // The task bar reads the title as UTF-8 (the old Latin-1 name xdotool matches cannot hold it).
        var window = Tools.Run(X.Display, "xdotool", "search", "--sync", "--onlyvisible", "--pid", $"{game.Pid}").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        var title = Tools.Run(X.Display, "xprop", "-id", window, "_NET_WM_NAME");
        for (var waited = 0; !title.Contains("ひまわりの家") && waited < 10_000; waited += 200)
        {
            Thread.Sleep(200);
            title = Tools.Run(X.Display, "xprop", "-id", window, "_NET_WM_NAME");
        }

        Assert.Contains("\"ひまわりの家\"", title);
    }

    [SkippableFact]
    public void TheWindowIsRememberedByTheNextRunThroughTheMenusQuit()
    {
        RequireX();
        using var first = StartRealGame("off");
        var window = WindowPlacement.WindowId(X.Display, Title);
        Tools.Run(X.Display, "xdotool", "windowsize", window, "500", "800");
        Tools.Run(X.Display, "xdotool", "windowmove", window, "100", "50");
        WaitForSize(window, 500, 800);
        QuitThroughTheMenu(first, window);

        var again = new Dictionary<string, string> { ["SUNFLOWER_SAVE"] = Path.Combine(first.Folder, "settings.json") };
        using (var second = StartRealGame("off", again))
        {
            var reopened = WindowPlacement.WindowId(X.Display, Title);
            Assert.Equal(new WindowPlacement(100, 50, 500, 800), WindowPlacement.Of(X.Display, reopened));
            Tools.Run(X.Display, "xdotool", "windowfocus", "--sync", reopened);
            Tools.Run(X.Display, "xdotool", "key", "F11");
            WaitForSize(reopened, XServer.ScreenWidth, XServer.ScreenHeight);
            QuitThroughTheMenu(second, reopened, continueGame: true);
        }

        using var third = StartRealGame("off", again);
        var last = WindowPlacement.WindowId(X.Display, Title);
        WaitForSize(last, XServer.ScreenWidth, XServer.ScreenHeight);
        Tools.Run(X.Display, "xdotool", "windowfocus", "--sync", last);
        Tools.Run(X.Display, "xdotool", "key", "F11");
        WaitForSize(last, 500, 800); // the window it was before full screen
    }

    // Keys only: into the game (a new one, or the saved one), then the menu's last entry, Quit.
    private static void QuitThroughTheMenu(GameProcess game, string window, bool continueGame = false)
    {
        var display = game.Display!;
        Tools.Run(display, "xdotool", "windowfocus", "--sync", window);
        Tools.Run(display, "xdotool", "key", continueGame ? "shift+Tab" : "Tab", "Return");
        Thread.Sleep(PastTheReloadMilliseconds);
        if (!continueGame) Tools.Run(display, "xdotool", "key", "Return"); // how to play: Start
        Thread.Sleep(FogMilliseconds);
        Tools.Run(display, "xdotool", "key", "Tab", "Tab", "Return");       // the hint button, the menu button
        Thread.Sleep(300);
        Tools.Run(display, "xdotool", "key", "shift+Tab", "Return");        // the last entry: Quit
        Assert.True(game.WaitForExit(20) == 0, game.Describe());
    }

    private GameProcess StartRealGame(string ads, Dictionary<string, string>? environment = null)
    {
        environment ??= new Dictionary<string, string>();
        environment[AdBehaviour.Variable] = ads;
        var game = GameProcess.Start(X.Display, content: null, environment);
        game.WaitForOutput("FIRST_FRAME_MS=");
        return game;
    }

    /// <summary>OpenAL Soft writes everything the game plays to a file, at the clips' own rate.</summary>
    private Dictionary<string, string> RecordTo(string recording)
    {
        var config = Path.Combine(Content.Root, "alsoft.conf");
        File.WriteAllText(config, $"[general]\ndrivers=wave\nfrequency=44100\n[wave]\nfile={recording}\n");
        return new Dictionary<string, string> { ["ALSOFT_CONF"] = config };
    }

    /// <summary>A real left click at the object's centre: pressed, held a moment, released, as the window's polling sees it.</summary>
    private void ClickOn(WindowPlacement placement, Scene scene, string path) =>
        Click(placement.ToScreen(scene.CanvasSize, Transforms.WorldCentre(RealScreens.Find(scene, path))));

    private void Click(Vector2 at) =>
        Tools.Run(X.Display, "xdotool", "mousemove", $"{at.X:0}", $"{at.Y:0}", "mousedown", "1", "sleep", "0.1", "mouseup", "1");

    private static string Shot(string name) => Path.Combine(ShotFolder, name + ".png");
}
