/*
 * Plays the real room through a headless host and checks what test mode and a chosen start view
 * change for the player. Each test gets its host from NewGame, which opens the room, sets the
 * static test switch and start path, and only then enters a new game, so the game's own entry code
 * meets those settings. After that the tests click, press keys and step time, and read the result
 * from scene objects and from Move.Instance. The settings outlive a host, so Dispose resets the
 * run state after each test case, and the shared collection keeps these tests from running beside
 * others that use the same statics.
 */
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;
using Engine.UI;
using Game.DevTools;
using Game.Navigation;
using Game.Screens;
using Game.Tests.Content;
using Game.Tests.Screens;

namespace Game.Tests.DevTools;

/// <summary>What test mode gives a room author on the real room: hotspots in view, a chosen start, F5 to read the edited scene.</summary>
[Collection(AppRunCollection.Name)]
public sealed class AuthorTestModeTests : IDisposable
{
    private const string Cabinet = "/Canvas/MainPanel/Panel6/PanelList/6-cabinetPanel";

    public void Dispose() => RunState.Reset();

    /// <summary>
    /// The order matters: the switch and the start path are in place before New Game is clicked,
    /// because the start view is chosen on entry. The how-to-play window is then closed and 1.6
    /// seconds are stepped, so callers begin in a game that is ready for clicks. A null start
    /// leaves the usual first view.
    /// </summary>
    private static HeadlessHost NewGame(bool testMode, string? start = null, SystemLanguage language = SystemLanguage.Japanese)
    {
        var host = RealRoom.Open(language: language);
        DebugManager.testFlg = testMode;
        AuthorStart.Panel = start;
        RealRoom.Enter(host, RealRoom.NewGameButton);
        host.Click(RealRoom.HowToPlayClose);
        host.Step(1.6f);
        return host;
    }

    /// <summary>
    /// Takes the first child of Panel1's trigger list that carries a MovePanel and reads its
    /// image's alpha; with no such child, First throws and the test fails.
    /// </summary>
    private static float HotspotAlpha(HeadlessHost host) =>
        host.Find("/Canvas/MainPanel/Panel1/TriggerButtonList").Children.First(c => c.GetComponent<MovePanel>() != null).GetComponent<Image>()!.color.A;

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0f)]
    public void TestModeShowsTheHotspotsFromTheStart(bool testMode, float alpha) =>
        Assert.Equal(alpha, HotspotAlpha(NewGame(testMode)));

    [Fact]
    public void ANewGameStartsInTheChosenCloseUpInsideItsRoom()
    {
        var host = NewGame(testMode: true, start: Cabinet);

        var move = Move.Instance!;
        // The cabinet lies in Panel6, so the view number is 6, one close-up deep, and the view
        // range becomes 5 to 8 instead of staying with the range of Panel1.
        Assert.Equal((6, 1, 5, 8), (move.seenNum, move.zoomNum, move.seenNumMin, move.seenNumMax));
        Assert.True(host.Find(Cabinet).ActiveInHierarchy);
        Assert.False(host.Find("/Canvas/MainPanel/Panel1").ActiveSelf);
        host.Click("/Canvas/MoveButtons/BackButton");
        host.Step(0.5f);
        Assert.True(host.Find("/Canvas/MainPanel/Panel6").ActiveInHierarchy);
        Assert.False(host.Find(Cabinet).ActiveInHierarchy);
    }

    [Fact]
    public void ANewGameStartsInAChosenCloseUpInsideAnotherAndStepsBackThroughIt()
    {
        const string Desk = "/Canvas/MainPanel/Panel2/PanelList/2-deskPanel";
        const string Drawer = Desk + "/PanelList/2-desk-bottomPanel1";
        var host = NewGame(testMode: true, start: Drawer);

        // The depth counts the nested close-ups: the desk is 1 and the drawer within it 2. One
        // step back must therefore land on the desk at depth 1, not on Panel2 itself.
        Assert.Equal((2, 2), (Move.Instance!.seenNum, Move.Instance.zoomNum));
        Assert.True(host.Find(Drawer).ActiveInHierarchy);
        host.Click("/Canvas/MoveButtons/BackButton");
        host.Step(0.5f);
        Assert.True(host.Find(Desk).ActiveInHierarchy);
        Assert.False(host.Find(Drawer).ActiveInHierarchy);
        Assert.Equal(1, Move.Instance.zoomNum);
    }

    [Theory]
    [InlineData("/Canvas/MainPanel/Panel9")]
    [InlineData("/Canvas/TitlePanel")]
    [InlineData("/Canvas/MainPanel/Panel2/TriggerButtonList/Move2-deskPanelButton")] // a hotspot, not a place to stand
    public void AStartThatLeadsNowhereIsLoggedAndTheGameStartsAsUsual(string start)
    {
        var host = NewGame(testMode: true, start: start);

        Assert.Equal(1, Move.Instance!.seenNum);
        Assert.Equal("Panel1", Move.Instance.currentPanel.Name);
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith($"SUNFLOWER_START: {start} is no view"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void F5InTestModeReadsTheSceneAgainAndGoesOnFromWhereThePlayerWas(bool testMode)
    {
        var host = NewGame(testMode);
        host.Click("/Canvas/MoveButtons/RightButton");
        host.Step(0.5f);
        // The scene object is kept to compare by reference: a reload puts another instance in the
        // host, while without test mode the key must leave this same one in place. Moving right to
        // view 2 first makes a fall back to the starting view visible.
        var scene = host.Scene;

        host.Runtime.PressKey(GameKey.Reload);
        for (var i = 0; i < 30; i++) host.Frame();

        Assert.Equal(testMode, !ReferenceEquals(scene, host.Scene));
        Assert.Equal(2, Move.Instance!.seenNum);
        Assert.True(host.Find("/Canvas/MainPanel/Panel2").ActiveInHierarchy);
        Assert.False(host.Find("/Canvas/TitlePanel").ActiveSelf);
    }

    [Theory]
    [InlineData(SystemLanguage.Japanese, "デバッグメニュー")]
    [InlineData(SystemLanguage.English, "Debug menu")]
    public void TheDebugMenuSpeaksThePlayersLanguage(SystemLanguage language, string title)
    {
        var host = NewGame(testMode: true, language: language);

        // The menu object is switched on directly, without its button, and one frame is run before
        // the title is read.
        host.Find("/Canvas/DevTools/DebugMenu").SetActive(true);
        host.Frame();

        Assert.Equal(title, host.Find("/Canvas/DevTools/DebugMenu/Title").GetComponent<Text>()!.text);
    }
}
