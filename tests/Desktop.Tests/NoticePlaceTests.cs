/*
 * Loads the real Main scene without a window, puts it into a given state by switching objects on
 * and off, and asks where a host notice would go. One test goes through a table of screens with
 * NoticePainter.Place; the other keeps a single NoticePlace while the screen changes under it. The
 * expected rectangles come from NoticePainter's own candidates, and the reachable clickables are
 * checked against the chosen one separately.
 */
using Desktop.Rendering;
using Desktop.Tests.Support;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;

namespace Desktop.Tests;

/// <summary>
/// A host notice never lies over something the player could click: at the view's foot where that is
/// free, else across the top bar, else over the bar's title between its buttons.
/// </summary>
public class NoticePlaceTests
{
    // What shows, by path (each shown with its ancestors), over the game as it starts: the title.
    public static TheoryData<string, SystemLanguage, string[], string> Screens => new()
    {
        { "the title", SystemLanguage.English, Array.Empty<string>(), "across the top" },
        { "the title", SystemLanguage.Japanese, Array.Empty<string>(), "across the top" },
        { "the menu", SystemLanguage.English, new[] { "-/Canvas/TitlePanel", "/Canvas/MenuPanel" }, "across the top" },
        { "the menu", SystemLanguage.Japanese, new[] { "-/Canvas/TitlePanel", "/Canvas/MenuPanel" }, "across the top" },
        { "how to play", SystemLanguage.English, new[] { "-/Canvas/TitlePanel", "/Canvas/AsobikataPanel" }, "across the top" },
        { "the review request", SystemLanguage.English, new[] { "-/Canvas/TitlePanel", "/Canvas/GameReviewPanel" }, "at the foot" },
        { "the hatch's close-up", SystemLanguage.English,
            new[] { "-/Canvas/TitlePanel", "-/Canvas/MainPanel/Panel1", "/Canvas/MainPanel/Panel6/PanelList/6-hatchPanel", "/Canvas/MoveButtons/BackButton" }, "over the title" },
        { "the study's first view", SystemLanguage.English, new[] { "-/Canvas/TitlePanel" }, "at the foot" },
    };

    /// <summary>
    /// The screen text only names the row in the failure message; the state itself comes from the
    /// shown paths.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void TheNoticeCoversNothingAClickCouldReach(string screen, SystemLanguage language, string[] shown, string expected)
    {
        var host = new HeadlessHost(RealContent.Root, language: language, gameAssemblies: typeof(Game.Hints.MasterData).Assembly);
        host.Load("Main");
        host.Frame();
        foreach (var path in shown)
        {
            // A leading '-' means hide: "-/Canvas/TitlePanel" switches off /Canvas/TitlePanel, and
            // its ancestors are left alone.
            if (path.StartsWith('-')) { host.Find(path[1..]).SetActive(false); continue; }
            // An active object under an inactive parent still does not show, so the whole chain up
            // to the root is switched on.
            for (var obj = host.Find(path); obj != null; obj = obj.Parent) obj.SetActive(true);
        }
        var scene = host.Scene;
        var foot = NoticePainter.Foot(scene, scene.CanvasSize);

        var place = NoticePainter.Place(scene, scene.CanvasSize);

        var places = new Dictionary<string, CanvasRect?>
        {
            ["at the foot"] = foot,
            ["across the top"] = NoticePainter.AcrossTheTopBar(scene, foot),
            ["over the title"] = NoticePainter.OverTheTitle(scene),
        };
        // Turns the rectangle back into its name so that a failure reads in words. First throws
        // when no candidate matches, so a place outside the three fails as well.
        Assert.Equal(expected, places.First(p => p.Value == place).Key);
        var covered = Clickables.Reachable(scene).Where(c => CanvasRect.Of(c).Overlaps(place)).Select(c => c.Name).ToList();
        Assert.True(covered.Count == 0, $"on {screen} the notice covers {string.Join(", ", covered)}");
        // With nothing reachable the overlap check above would pass without testing anything.
        Assert.NotEmpty(Clickables.Reachable(scene));
    }

    [Fact]
    public void AStandingNoticeMovesWhenWhatItWouldCoverComesAndGoes()
    {
        var host = new HeadlessHost(RealContent.Root, gameAssemblies: typeof(Game.Hints.MasterData).Assembly);
        host.Load("Main");
        host.Frame();
        // Hiding the title leaves the study's first view, where the foot is free, as in the last
        // row of the table.
        host.Find("/Canvas/TitlePanel").SetActive(false);
        var scene = host.Scene;
        // The same instance is asked throughout, so a place it kept from an earlier state would
        // show up as a wrong answer below.
        var notice = new NoticePlace();
        var foot = NoticePainter.Foot(scene, scene.CanvasSize);
        Assert.Equal(foot, notice.In(scene, scene.CanvasSize));
        // The room standing still changes nothing from frame to frame: the place is kept.
        var changes = scene.Changes;
        for (var i = 0; i < 30; i++) host.Frame();
        // Idle frames must not raise the scene's change count, or a place kept for an unchanged
        // scene would be worked out again each frame.
        Assert.Equal(changes, scene.Changes);

        // The hatch's close-up: its hotspots reach down to the foot.
        host.Find("/Canvas/MainPanel/Panel1").SetActive(false);
        for (var obj = host.Find("/Canvas/MainPanel/Panel6/PanelList/6-hatchPanel"); obj != null; obj = obj.Parent) obj.SetActive(true);
        host.Find("/Canvas/MoveButtons/BackButton").SetActive(true);
        host.Frame();
        Assert.Equal(NoticePainter.OverTheTitle(scene), notice.In(scene, scene.CanvasSize));

        // Hiding Panel6 is enough to hide the close-up beneath it, even though that object's own
        // switch stays on.
        host.Find("/Canvas/MainPanel/Panel6").SetActive(false);
        host.Find("/Canvas/MoveButtons/BackButton").SetActive(false);
        host.Find("/Canvas/MainPanel/Panel1").SetActive(true);
        host.Frame();
        // With the hotspots gone the foot is free again, so the notice must return there and not
        // stay over the title.
        Assert.Equal(foot, notice.In(scene, scene.CanvasSize));
    }
}
