using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game.Inventory;
using Game.MainScene;
using Game.Navigation;

namespace Game.Tests.Content;

/// <summary>Walks the real room by clicking, as a player would, and checks that a closed and reopened game is where it was left.</summary>
[Collection(Screens.AppRunCollection.Name)]
public class RoomWalkTests
{
    private const string Buttons = "/Canvas/MoveButtons/";

    [Fact]
    public void Every_view_and_close_up_of_both_rooms_can_be_reached_by_clicking()
    {
        var host = RealRoom.NewGame();
        var visited = new HashSet<string>();
        WalkRoom(host, visited);
        // The workshop door wants the clock's key: play the study through to it.
        Walkthrough.PlayStudy(new Player(host));
        Assert.Equal(5, Move.Instance!.seenNum);
        WalkRoom(host, visited);

        // What an item or a lock opens (the sign through the binoculars) is shown by playing, not by walking;
        // but every close-up has some hotspot that leads to it.
        var zooms = host.Scene.AllObjects().Select(o => o.GetComponent<MovePanel>()).OfType<MovePanel>().Where(m => !m.imagechangeFlg).ToList();
        var openedByPlaying = zooms.Where(m => !m.SceneObject.ActiveSelf).Select(m => m.Panel.Name).ToHashSet();
        var allCloseUps = CloseUps(host.Find("/Canvas/MainPanel")).Select(c => c.Name).ToList();
        Assert.Empty(allCloseUps.Except(visited).Except(openedByPlaying));
        Assert.DoesNotContain(allCloseUps, c => zooms.All(m => m.Panel.Name != c));
        for (var n = 1; n <= 8; n++) Assert.Contains("Panel" + n, visited);
    }

    [Fact]
    public void A_game_closed_anywhere_continues_exactly_there()
    {
        var host = RealRoom.NewGame();
        // Open a lock for its item, flip the lamp on, go deep into the desk, then close the game.
        Walkthrough.OpenColourBox(new Player(host));
        host.Click(Buttons + "BackButton");
        host.Click(Buttons + "LeftButton");
        host.Click(ZoomButton(host, "2-deskPanel"));
        host.Click(ZoomButton(host, "2-desk-bottomPanel1"));
        host.Click(Hotspot(host, "2-desk-bottomPanel1", "LampSwitchButton"));
        host.Frame();
        var before = Snapshot(host);

        var again = RealRoom.Continue(host.Store.AfterRestart());

        Assert.Equal(before, Snapshot(again));
        Assert.Equal("2-desk-3-open-on", again.Find(PathOf(again, "2-desk-bottomPanel1")).GetComponent<Image>()!.ActiveSprite!.Name);
        Assert.True(Item.Instance!.IsItem(Core.ItemType.HAMMER));
        Assert.True(again.Find(Buttons + "BackButton").ActiveInHierarchy);
    }

    private static void WalkRoom(HeadlessHost host, HashSet<string> visited)
    {
        var move = Move.Instance!;
        for (var i = move.seenNumMin; i <= move.seenNumMax; i++)
        {
            visited.Add(move.currentPanel.Name);
            Explore(host, move.currentPanel, visited);
            host.Click(Buttons + "RightButton");
        }
    }

    /// <summary>Opens every close-up the panel's hotspots lead to, depth first, and steps back out of each.</summary>
    private static void Explore(HeadlessHost host, SceneObject panel, HashSet<string> visited)
    {
        foreach (var zoom in ZoomHotspots(panel))
        {
            if (!zoom.SceneObject.ActiveInHierarchy) continue;
            host.Click(ScenePath.Of(zoom.SceneObject));
            host.Frame();
            var closeUp = Move.Instance!.currentPanel;
            Assert.Same(zoom.Panel, closeUp);
            visited.Add(closeUp.Name);
            Explore(host, closeUp, visited);
            host.Click(Buttons + "BackButton");
            Assert.Same(panel, Move.Instance!.currentPanel);
        }
    }

    private static IEnumerable<MovePanel> ZoomHotspots(SceneObject panel) =>
        panel.Find("TriggerButtonList")?.Children.Select(c => c.GetComponent<MovePanel>()).OfType<MovePanel>().Where(m => !m.imagechangeFlg).ToList()
        ?? new List<MovePanel>();

    private static IEnumerable<SceneObject> CloseUps(SceneObject root) =>
        root.Descendants().Where(o => o.Parent?.Name == "PanelList");

    private static string DoorTo(HeadlessHost host, int view) =>
        ScenePath.Of(host.Scene.AllObjects().First(o => o.GetComponent<RoomChange>() is { } r && r.SetSeenNum == view && o.ActiveInHierarchy));

    private static string PathOf(HeadlessHost host, string name) => ScenePath.Of(host.Scene.AllObjects().First(o => o.Name == name));

    private static string ZoomButton(HeadlessHost host, string closeUp) =>
        ScenePath.Of(host.Scene.AllObjects().First(o => o.GetComponent<MovePanel>() is { imagechangeFlg: false } m && m.Panel.Name == closeUp));

    private static string Hotspot(HeadlessHost host, string panel, string name) => PathOf(host, panel) + "/TriggerButtonList/" + name;

    /// <summary>Everything a player could see of the saved game: position, what is shown, the pictures, the items.</summary>
    private static string Snapshot(HeadlessHost host)
    {
        var move = Move.Instance!;
        var lines = new List<string>
        {
            $"view {move.seenNum} zoom {move.zoomNum} range {move.seenNumMin}-{move.seenNumMax} at {move.currentPanel.Name}",
            "items " + string.Join(",", Item.Instance!.itemList),
        };
        // A wall's copy of its close-up has no state of its own: it catches up whenever its wall shows.
        foreach (var obj in host.Find("/Canvas/MainPanel").Descendants().Where(o => (o.GetComponent<WallState>() == null && o.GetComponent<Game.Locks.WallTile>() == null) || o.ActiveInHierarchy))
            lines.Add($"{ScenePath.Of(obj)} {(obj.ActiveSelf ? "shown" : "hidden")} {obj.GetComponent<Image>()?.ActiveSprite?.Name}");
        return string.Join("\n", lines);
    }
}
