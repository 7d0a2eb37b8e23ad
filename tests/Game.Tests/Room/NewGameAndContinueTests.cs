/*
 * Checks what reaches the settings store and what comes back from it. Each test opens the room,
 * then enters it through StartNewGame or Continue, or through NewGame, which also gets past the
 * opening. Restarted carries the store into a newly built room, after which Main, Move, Item and
 * Flg's static Instance refer to that new room, so they are read again after each restart. Opening
 * a close-up and going through the door take effect in the store only on a following frame, which
 * is why a Host.Frame call comes before those restarts.
 */
using Engine.Settings;
using Game.Core;
using Game.Inventory;
using Game.MainScene;
using Game.Navigation;
using Game.Persistence;

namespace Game.Tests.Room;

/// <summary>What a new game captures as the saved state, and what a continue after a restart puts back.</summary>
public class NewGameAndContinueTests
{
    [Fact]
    public void Opening_the_room_neither_writes_nor_deletes_anything()
    {
        // Filled before the room opens, so a key that loading adds or removes shows up in the
        // comparison, and a flush shows up in the count.
        var store = new MemorySettingsStore();
        store.SetString("musicFlg", "False");
        store.SetString("seenNum", "kept");

        var room = RoomFixture.Open(store);

        Assert.Equal(new[] { "musicFlg", "seenNum" }, room.Store.Keys.OrderBy(k => k, StringComparer.Ordinal));
        Assert.Equal(0, room.Store.FlushCount);
    }

    [Fact]
    public void A_new_game_captures_the_authored_room_except_the_uncached_names()
    {
        var room = RoomFixture.Open();
        // A leftover from an earlier game, planted so that the missing key further down proves the
        // new game deletes it.
        room.Store.SetString("saveItemList", "HAMMER");

        room.StartNewGame();

        var active = StoredMaps.Get<bool>(room.Store, room.Host.Log, Const.ACTIVE_DATA);
        var main = Main.Instance!;
        // The equal count rules out extra entries, and the loop then checks each expected one. Two
        // cached objects sharing an id would also make the count fall short.
        Assert.Equal(main.sceneObjects.Count(o => main.IsCache(o.Name)), active.Count);
        foreach (var obj in main.sceneObjects.Where(o => main.IsCache(o.Name)))
            Assert.Equal(obj.ActiveSelf, active[obj.GetOriginalInstanceID()]);
        Assert.DoesNotContain(room.Key("NotCacheGlow"), active.Keys);
        // Every view and close-up has lists under these same two names, so they are checked
        // through one view's own children.
        Assert.DoesNotContain(room["Panel1"].Find(Const.TBL)!.GetOriginalInstanceID(), active.Keys);
        Assert.DoesNotContain(room["Panel1"].Find(Const.PL)!.GetOriginalInstanceID(), active.Keys);
        Assert.True(room.SavedActive("GetHAMMERButton"));
        Assert.False(room.SavedActive("DeskPanel"));

        Assert.Equal("1", room.SavedPicture("Panel1"));
        Assert.Equal("3-vase", room.SavedPicture("VaseButton"));
        Assert.Null(room.SavedPicture("NotCacheGlow"));
        Assert.Null(room.SavedPicture("MoveDeskPanelButton")); // a transparent hotspot has no base sprite

        Assert.False(room.Store.HasKey("saveItemList"));
        Assert.Equal(("Panel1", 1, 0, 1, 4), (room.Store.GetString("currentPanel"), room.Store.GetInt("seenNum"),
            room.Store.GetInt("zoomNum"), room.Store.GetInt("MinSeenNum"), room.Store.GetInt("maxSeenNum")));
        Assert.False(main.isLoad);
        Assert.True(Item.Instance!.loadItemFlg);
        Assert.Null(main.ConvertToSceneObject(Const.TBL));
    }

    [Fact]
    public void A_new_game_opens_the_how_to_play_panel_with_movement_locked()
    {
        // Stops short of NewGame, which would close the panel and release the lock that this test
        // looks for.
        var room = RoomFixture.Open().StartNewGame();

        Assert.True(room.Shows("AsobikataPanel"));
        Assert.True(Move.Instance!.moveLockFlg);
        Assert.True(room.Shows("LeftButton") && room.Shows("RightButton"));
        Assert.False(room.Shows("BackButton"));
    }

    [Fact]
    public void A_continue_after_a_restart_puts_back_view_depth_pictures_shown_states_and_items()
    {
        var room = RoomFixture.NewGame();
        room.Click("GetHAMMERButton");
        // Taking the hammer opens the zoom window over the whole canvas, so it has to be closed
        // before the desk hotspot can be clicked.
        room.Click("ZoomCloseButton");
        // Switches the lamp on directly, changing pictures in views 2 and 3 while view 1 is
        // showing, so the restart also has to restore views that were not on screen.
        Main.Instance!.updateDesk3();
        room.Click("MoveDeskPanelButton");
        room.Click("MoveDrawerPanelButton");
        // Lets the drawer's deferred save run; without it the store would not yet hold the second
        // level.
        room.Host.Frame();

        var again = room.Restarted();

        var move = Move.Instance!;
        Assert.True(Main.Instance!.isLoad);
        Assert.Equal((1, 2, 1, 4), (move.seenNum, move.zoomNum, move.seenNumMin, move.seenNumMax));
        Assert.Same(again["DrawerPanel"], move.currentPanel);
        Assert.True(again.Shows("DrawerPanel") && again.Shows("DeskPanel"));
        Assert.True(again.Shows("BackButton"));
        Assert.False(again.Shows("LeftButton"));
        // Reads the object's own flag, so a hidden parent could not make this pass by accident.
        Assert.False(again["GetHAMMERButton"].ActiveSelf);
        Assert.Equal("1-nohammer", again.Picture("Panel1"));
        Assert.Equal("3-on", again.Picture("Panel3"));
        Assert.Equal("2-desk-3-open-on", again.Picture("2-desk-bottomPanel1"));
        Assert.Equal(ItemType.HAMMER, Item.Instance!.itemList[0]);
        Assert.Equal("HAMMER", again.Picture("ItemBox0"));
        Assert.True(Flg.Instance!.IsFlg("get_HAMMER") && Flg.Instance.IsFlg("hammerFound"));
        Assert.False(again.Shows("AsobikataPanel"));
        Assert.False(move.moveLockFlg);

        // Two steps back, from drawer to desk and from desk to view, show that the restored depth
        // of 2 matches the close-ups that are open.
        again.Click("BackButton");
        again.Click("BackButton");
        Assert.True(again.Shows("Panel1") && !again.Shows("DeskPanel"));
    }

    [Fact]
    public void A_continue_in_the_second_room_keeps_its_range()
    {
        var room = RoomFixture.NewGame();
        room.Click("RightButton");
        room.Click("MoveDoorPanelButton");
        room.Click("DoorButton");
        room.Host.Frame();
        // Wraps from 5, the lowest view of the second room, to 8. No frame follows before the
        // restart, so the turn itself has to save the view.
        room.Click("LeftButton");

        var again = room.Restarted();

        var move = Move.Instance!;
        Assert.Equal((8, 5, 8), (move.seenNum, move.seenNumMin, move.seenNumMax));
        Assert.True(again.Shows("Panel8"));
        Assert.False(again.Shows("Panel1") || again.Shows("Panel2"));
        again.Click("RightButton");
        Assert.Equal(5, move.seenNum);
    }

    [Fact]
    public void A_continue_without_a_started_game_is_a_new_game()
    {
        var first = RoomFixture.Open().StartNewGame(); // the how-to-play panel is never closed
        // Ten entries, one for each slot of the bar, with the hammer in the first; a real continue
        // would hand it back.
        first.Store.SetString("saveItemList", "HAMMER,None,None,None,None,None,None,None,None,None");
        first.Store.Flush();

        var again = RoomFixture.Open(first.Store.AfterRestart()).Continue();

        Assert.False(Main.Instance!.isLoad);
        Assert.False(again.Store.HasKey("saveItemList"));
        Assert.False(Item.Instance!.IsItem(ItemType.HAMMER));
        Assert.True(again.Shows("AsobikataPanel"));
        Assert.True(Move.Instance!.moveLockFlg);
        Assert.Null(Main.Instance.ConvertToSceneObject(Const.TBL));
    }

    [Fact]
    public void After_a_continue_the_registry_holds_every_name_the_last_of_a_name_winning()
    {
        var room = RoomFixture.NewGame();

        var again = room.Restarted();

        // Views are added in order and each has a list of this name, so the last one registered
        // belongs to Panel8, which has no close-ups with lists of their own.
        Assert.Same(again["Panel8"].Find(Const.TBL), Main.Instance!.ConvertToSceneObject(Const.TBL));
        Assert.Same(again["NotCacheGlow"], Main.Instance.ConvertToSceneObject("NotCacheGlow"));
    }

    [Fact]
    public void A_saved_current_panel_the_room_no_longer_has_falls_back_to_the_saved_view()
    {
        var room = RoomFixture.NewGame();
        room.Click("MoveDeskPanelButton");
        room.Click("MoveDrawerPanelButton");
        room.Host.Frame();
        var store = room.Store.AfterRestart();
        store.SetString("currentPanel", "OldDrawerPanel"); // the drawer has been renamed since

        var again = RoomFixture.Open(store);
        // Drops what opening the room logged, so the error found below comes from the continue.
        again.Host.Log.Clear();
        again.Continue();

        var move = Move.Instance!;
        Assert.Contains(again.Host.Log.Errors, e => e.Contains("\"OldDrawerPanel\""));
        // The store still says depth 2, but with its panel gone only the view number can be used,
        // and the depth starts again at 0.
        Assert.Equal((1, 0), (move.seenNum, move.zoomNum));
        Assert.Same(again["Panel1"], move.currentPanel);
        Assert.True(again.Shows("LeftButton") && again.Shows("RightButton"));
        Assert.False(again.Shows("BackButton"));
        // At the view itself: none of its close-ups is left open over it, so its hotspots take clicks.
        Assert.False(again.Shows("DeskPanel") || again.Shows("DrawerPanel"));
        again.Click("GetHAMMERButton");
        Assert.True(Item.Instance!.IsItem(ItemType.HAMMER));
    }
}
