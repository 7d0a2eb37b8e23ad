using Engine.Platform;
using Game.Navigation;

namespace Game.Tests.Room;

/// <summary>A continue from a file damaged or edited by hand: the saved panel decides where the player stands, and what cannot be read is said.</summary>
public class DamagedSaveTests
{
    public static TheoryData<string, object, int, int, int, string, int, int, int, int> DamagedPlaces => new()
    {
        // saved: panel, view, depth, room   expected: panel, view, depth, room
        { "DrawerPanel", 99, 2147483647, 1, 4, "DrawerPanel", 1, 2, 1, 4 },
        { "DeskPanel", "abc", 1, 1, 4, "DeskPanel", 1, 1, 1, 4 },
        { "Panel6", 1, 0, 1, 4, "Panel6", 6, 0, 5, 8 },
        { "Panel2", -5, 3, -5, -1, "Panel2", 2, 0, 1, 4 },
        { "Panel7", 7, 0, 5, 800, "Panel7", 7, 0, 5, 8 },
        // Not a view's panel at all: the saved view, or the room's first when that is no view either.
        { "ItemBar", 3, 0, 1, 4, "Panel3", 3, 0, 1, 4 },
        { "Nowhere", 42, 1, 1, 4, "Panel1", 1, 0, 1, 4 },
    };

    [Theory]
    [MemberData(nameof(DamagedPlaces))]
    public void The_saved_panel_sets_the_view_the_depth_and_the_room(string panel, object view, int depth, int min, int max,
        string expectedPanel, int expectedView, int expectedDepth, int expectedMin, int expectedMax)
    {
        var store = RoomFixture.NewGame().Store.AfterRestart();
        store.SetString("currentPanel", panel);
        if (view is int n) store.SetInt("seenNum", n);
        else store.SetString("seenNum", (string)view);
        store.SetInt("zoomNum", depth);
        store.SetInt("MinSeenNum", min);
        store.SetInt("maxSeenNum", max);

        var room = RoomFixture.Open(store);
        room.Host.Log.Clear();
        room.Continue();

        var move = Move.Instance!;
        Assert.Equal((expectedPanel, expectedView, expectedDepth, expectedMin, expectedMax),
            (move.currentPanel.Name, move.seenNum, move.zoomNum, move.seenNumMin, move.seenNumMax));
        Assert.True(room.Shows(expectedPanel));
        Assert.Contains(room.Host.Log.Lines, l => l.Level is LogLevel.Warning or LogLevel.Error);
        // Back out to the wall, then once round the room: every view is there, and nothing fails.
        for (var i = 0; i < expectedDepth; i++) room.Click("BackButton");
        Assert.Same(room["Panel" + expectedView], move.currentPanel);
        for (var i = expectedMin; i <= expectedMax; i++) room.Click("RightButton");
        Assert.Same(room["Panel" + expectedView], move.currentPanel);
        Assert.DoesNotContain(room.Host.Log.Errors, e => !e.Contains("saved current panel"));
    }

    [Fact]
    public void A_saved_place_that_agrees_with_its_panel_continues_without_a_word()
    {
        var room = RoomFixture.NewGame();
        room.Click("MoveDeskPanelButton");
        room.Click("MoveDrawerPanelButton");
        room.Host.Frame();

        var again = RoomFixture.Open(room.Store.AfterRestart());
        again.Host.Log.Clear();
        again.Continue();

        Assert.Equal(("DrawerPanel", 1, 2), (Move.Instance!.currentPanel.Name, Move.Instance.seenNum, Move.Instance.zoomNum));
        Assert.Equal(Array.Empty<string>(), again.Host.Log.Lines.Where(l => l.Level is LogLevel.Warning or LogLevel.Error).Select(l => l.Message));
    }

    [Theory]
    [InlineData("HAMMER,BANANA,KEY2", "BANANA")]
    [InlineData("hammer,KEY2", "hammer")]
    [InlineData("HAMMER,,None,KEY2", null)]
    public void An_item_the_game_does_not_have_is_left_out_of_the_bar_and_said(string saved, string? unknown)
    {
        var first = RoomFixture.NewGame();
        first.Store.SetString("saveItemList", saved);
        first.Store.Flush();

        var room = RoomFixture.Open(first.Store.AfterRestart());
        room.Host.Log.Clear();
        room.Continue();

        Assert.True(Game.Inventory.Item.Instance!.IsItem(Game.Core.ItemType.KEY2));
        var warnings = room.Host.Log.Messages(LogLevel.Warning).ToList();
        if (unknown == null) Assert.Empty(warnings);
        else Assert.Contains(warnings, w => w.Contains($"\"{unknown}\""));
    }

    // A game saved before the room gained an object has no shown state for it; a picture saved for it
    // since (a drawer opened after the update) still comes back.
    [Fact]
    public void A_saved_picture_comes_back_for_an_object_without_a_saved_shown_state()
    {
        var first = RoomFixture.NewGame();
        var store = first.Store;
        var key = first.Key("VaseButton");
        var active = System.Text.Json.Nodes.JsonNode.Parse(store.GetString("activeData"))!.AsObject();
        active.Remove(key);
        store.SetString("activeData", active.ToJsonString());
        var pictures = System.Text.Json.Nodes.JsonNode.Parse(store.GetString("setImageData"))!.AsObject();
        pictures[key] = "3-vase-turned";
        store.SetString("setImageData", pictures.ToJsonString());
        store.Flush();

        var again = first.Restarted();

        Assert.Equal("3-vase-turned", again.Picture("VaseButton"));
    }
}
