/*
 * Holds the screenshot check to account without starting the game: a test reads the real scene,
 * has ScenePainter draw a picture of it, and passes scene and picture to SceneScreenshotCheck. The
 * check answers with a list of problems, and an empty list is a pass. TitleProblems and
 * RoomProblems fix which pictures and labels are looked at, so a failing case is made by checking
 * one state's scene against a picture of another state, or of nothing.
 */
using Desktop.Tests.Support;
using Engine.Scene;

namespace Desktop.Tests;

/// <summary>
/// The real game's window tests look at the title screen and at the room: their checks must pass on
/// those screens drawn as the scene says, and fail on a black window or on the wrong screen.
/// </summary>
public class RealSceneScreenshotCheckTests
{
    /// <summary>
    /// Painter and check must be given the same placement, or the check looks in the wrong spots.
    /// At 600 by 960 it is centred on a 1280 by 1024 screen: 340 is left on either side and 32
    /// above and below.
    /// </summary>
    private static readonly WindowPlacement Window = new(340, 32, 600, 960);

    [Fact]
    public void TheTitleScreenDrawnAsTheSceneSaysPasses()
    {
        var scene = RealContent.ReadScene();

        AssertNone(TitleProblems(scene, ScenePainter.Paint(scene, Window)));
    }

    [Fact]
    public void TheRoomDrawnAfterANewGamePasses()
    {
        var scene = RealScreens.AfterNewGame(RealContent.ReadScene(), howToPlayOpen: false);

        AssertNone(RoomProblems(scene, ScenePainter.Paint(scene, Window)));
    }

    [Fact]
    public void ABlackWindowFailsBoth()
    {
        var black = Picture.Filled(XServer.ScreenWidth, XServer.ScreenHeight, new Rgb(0, 0, 0));
        var title = RealContent.ReadScene();
        var room = RealScreens.AfterNewGame(RealContent.ReadScene(), howToPlayOpen: false);

        // A problem starts with the path of its object and a colon, so this asks that the overlay
        // itself was missed, not merely that something was.
        Assert.Contains(TitleProblems(title, black), p => p.StartsWith(RealScreens.TitleOverlay + ":"));
        Assert.Contains(RoomProblems(room, black), p => p.StartsWith(RealScreens.RoomPictures[0] + ":"));
    }

    [Fact]
    public void TheTitleStillShowingIsNotTheRoom()
    {
        var stillOnTitle = ScenePainter.Paint(RealContent.ReadScene(), Window);
        var room = RealScreens.AfterNewGame(RealContent.ReadScene(), howToPlayOpen: false);

        Assert.Contains(RoomProblems(room, stillOnTitle), p => p.StartsWith(RealScreens.RoomPictures[0] + ":"));
    }

    [Fact]
    public void TheHowToPlayPanelLeftOpenIsNotTheRoom()
    {
        var panelOpen = ScenePainter.Paint(RealScreens.AfterNewGame(RealContent.ReadScene(), howToPlayOpen: true), Window);
        var room = RealScreens.AfterNewGame(RealContent.ReadScene(), howToPlayOpen: false);

        Assert.Contains(RoomProblems(room, panelOpen), p => p.StartsWith(RealScreens.RoomPictures[0] + ":"));
    }

    [Fact]
    public void APictureCoveredAlmostWhollyCannotPass()
    {
        // The how-to-play panel covers the whole room: there is nothing of view 1 left to look at.
        var scene = RealScreens.AfterNewGame(RealContent.ReadScene(), howToPlayOpen: true);

        // Scene and picture agree here, so the complaint comes from the cover over the room and
        // not from wrong drawing.
        Assert.Contains(RoomProblems(scene, ScenePainter.Paint(scene, Window)), p => p.Contains("too little to check"));
    }

    [Fact]
    public void TheHowToPlayPanelIsToldApartFromTheRoomUnderIt()
    {
        var panel = RealScreens.AfterNewGame(RealContent.ReadScene(), howToPlayOpen: true);
        var room = RealScreens.AfterNewGame(RealContent.ReadScene(), howToPlayOpen: false);

        // ScreenProblems takes no lists of paths. The panel must pass on its own picture before
        // the two failures below mean anything.
        AssertNone(SceneScreenshotCheck.ScreenProblems(panel, ScenePainter.Paint(panel, Window), Window));
        Assert.NotEmpty(SceneScreenshotCheck.ScreenProblems(panel, ScenePainter.Paint(room, Window), Window));
        Assert.NotEmpty(SceneScreenshotCheck.ScreenProblems(panel, Picture.Filled(XServer.ScreenWidth, XServer.ScreenHeight, new Rgb(0, 0, 0)), Window));
    }

    private static void AssertNone(List<string> problems) => Assert.True(problems.Count == 0, string.Join('\n', problems));

    private static List<string> TitleProblems(Scene scene, Picture screen) =>
        SceneScreenshotCheck.Problems(scene, screen, Window, RealScreens.TitlePictures, RealScreens.TitleLabels);

    private static List<string> RoomProblems(Scene scene, Picture screen) =>
        SceneScreenshotCheck.Problems(scene, screen, Window, RealScreens.RoomPictures, RealScreens.RoomLabels);
}
