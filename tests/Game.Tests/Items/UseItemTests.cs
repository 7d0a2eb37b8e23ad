/*
 * Exercises the hotspot that consumes the selected item, in its main forms: a lock that changes
 * pictures and objects, a door to other views, and a screw that switches close-ups. Tests adjust
 * the room's ready-made UseItem components after NewGame, fill the bar with Hold and click. The
 * changes to the view and the bar come during the click, whereas hiding the hotspot, saving and
 * calling a named method may wait for the next frame or for the last animation picture. Much of
 * the checking is therefore about what is already visible or stored at a given moment.
 */
using Game.Core;
using Game.Inventory;
using Game.Navigation;
using Game.Persistence;

namespace Game.Tests.Items;

/// <summary>The hotspot on which the selected item is used: a lock, a screw, a door.</summary>
public class UseItemTests
{
    private static UseItem Door(ItemRoom room) => room.Get<UseItem>("UseKEYButton");

    /// <summary>
    /// Gives the hotspot an animation on "Block" with the given number of pictures plus a closing
    /// null, which must not count as one. At half a second each the last picture shows at (frames -
    /// 1) * 0.5 s: 4 pictures end at 1.5 s, 2 at 0.5 s.
    /// </summary>
    private static void Animate(ItemRoom room, UseItem hotspot, int frames)
    {
        hotspot.AnimationPanel = room["Block"];
        hotspot.AnimationImages = Enumerable.Range(0, frames).Select(i => room.Sprite("door-" + i)).Append(null).ToArray();
    }

    /// <summary>
    /// Reads the flags through AfterRestart, so only what a reopened app would find is seen, not
    /// what is merely set in memory.
    /// </summary>
    private static Dictionary<string, bool> SavedFlags(ItemRoom room) =>
        StoredMaps.Get<bool>(room.Store.AfterRestart(), room.Host.Log, Const.SAVE_FLG);

    [Theory]
    [InlineData(ItemType.HAMMER)]
    [InlineData(ItemType.None)]
    public void Without_its_item_selected_a_click_does_nothing(ItemType selected)
    {
        var room = ItemRoom.NewGame();
        room.Hold(ItemType.KEY, ItemType.HAMMER);
        // Only slots 0 and 1 are filled, so picking slot 5 drops the selection of HAMMER that Hold
        // made.
        if (selected == ItemType.None) Item.Instance!.ItemSelect(5);
        var sounds = room.Sounds;
        var saved = room.Store.Snapshot();

        room.Click("UseKEYButton");
        // A full second would bring out any effect that was put off to a later frame.
        room.Host.Step(1f);

        Assert.Empty(room.SoundsSince(sounds));
        Assert.Equal(saved, room.Store.Snapshot());
        Assert.True(room.Shows("UseKEYButton") && room.Shows("DoorSign"));
        Assert.Equal("4", room.Picture("Panel4"));
        Assert.True(Item.Instance!.IsItem(ItemType.KEY));
    }

    // With no method to call the hotspot saves during the click; with one, in the next frame, with what
    // the method did: a game killed between them keeps the game from before the click, whole.
    [Theory]
    [InlineData("TestMsg")]
    [InlineData("updateDesk3")]
    public void Without_an_animation_the_item_is_used_at_once_and_saved_with_what_its_method_does(string method)
    {
        var room = ItemRoom.NewGame();
        Door(room).AddMethodName = method;
        room.Hold(ItemType.HAMMER, ItemType.KEY);
        var sounds = room.Sounds;
        // "TestMsg" counts as having no method to call, so that row expects the hotspot to be
        // hidden and saved within the click.
        var calls = method != "TestMsg";
        // The stored state from before the click; when a method is to be called, the store must
        // still equal it right after the click.
        var kept = room.Store.AfterRestart().Snapshot();

        room.Click("UseKEYButton");

        Assert.Equal(new[] { "se_itemuse" }, room.SoundsSince(sounds));
        Assert.Equal("4-door-open", room.Picture("Panel4"));
        Assert.True(room.Shows("DoorLight"));
        Assert.False(room.Shows("DoorSign"));
        // When a method is due, the hotspot stays in view until the next frame, together with the
        // delayed save.
        Assert.Equal(calls, room.Shows("UseKEYButton"));
        var item = Item.Instance!;
        // Hold had selected KEY, its last item; using it empties slot 1 and leaves no selection,
        // and HAMMER keeps its place.
        Assert.Equal((ItemType.HAMMER, ItemType.None, ItemType.None), (item.itemList[0], item.itemList[1], item.selectItem));
        if (calls) Assert.Equal(kept, room.Store.AfterRestart().Snapshot());
        else Assert.Equal("HAMMER,None,None,None,None,None,None,None,None,None", room.Store.AfterRestart().GetString("saveItemList"));

        room.Host.Frame();
        Assert.Equal(calls ? new[] { "se_itemuse", "se_buttontap" } : new[] { "se_itemuse" }, room.SoundsSince(sounds));
        Assert.False(room.Shows("UseKEYButton"));
        Assert.Equal("HAMMER,None,None,None,None,None,None,None,None,None", room.Store.AfterRestart().GetString("saveItemList"));
        var flags = SavedFlags(room);
        Assert.True(flags["use_KEY"] && flags["doorOpened"]);
        Assert.False(room.SavedActive("UseKEYButton"));
        Assert.False(room.SavedActive("DoorSign"));
        Assert.True(room.SavedActive("DoorLight"));
    }

    [Fact]
    public void With_four_pictures_at_half_a_second_it_hides_saves_and_calls_when_the_last_one_shows()
    {
        var room = ItemRoom.NewGame();
        var door = Door(room);
        Animate(room, door, 4);
        door.AddMethodName = "updateDesk3";
        room.Hold(ItemType.KEY);
        var sounds = room.Sounds;
        room.Mark();

        room.Click("UseKEYButton");

        // The move lock is held while the pictures run, which keeps the player at this view until
        // the hotspot is finished.
        Assert.True(Move.Instance!.moveLockFlg);
        Assert.Equal("4-door-open", room.Picture("Panel4")); // the changes happen at the click
        Assert.False(room.Shows("DoorSign"));
        Assert.False(Item.Instance!.IsItem(ItemType.KEY));
        // Pictures start at 0, 0.5, 1.0 and 1.5 s, so just before 1.5 s "door-2" is still up.
        // Hiding, saving and the method call must all be outstanding here, although the item has
        // already left the bar.
        room.StepToJustBefore(1.5);
        Assert.Equal("door-2", room.Picture("Block"));
        Assert.True(room.Shows("UseKEYButton"));
        Assert.False(room.Store.AfterRestart().HasKey("saveItemList"));
        Assert.Equal(new[] { "se_itemuse" }, room.SoundsSince(sounds));

        room.StepTo(1.5);

        Assert.Equal("door-3", room.Picture("Block"));
        Assert.False(room.Shows("UseKEYButton"));
        Assert.False(room.SavedActive("UseKEYButton"));
        Assert.True(SavedFlags(room)["use_KEY"]);
        Assert.Equal("None,None,None,None,None,None,None,None,None,None", room.Store.AfterRestart().GetString("saveItemList"));
        Assert.Equal(new[] { "se_itemuse", "se_buttontap" }, room.SoundsSince(sounds));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_hotspot_that_must_not_save_writes_nothing(int frames)
    {
        var room = ItemRoom.NewGame();
        var door = Door(room);
        // Only writing is switched off: the hotspot still hides and "use_KEY" is still set in
        // memory, with or without an animation.
        door.IsSave = false;
        if (frames > 0) Animate(room, door, frames);
        room.Hold(ItemType.KEY);
        var saved = room.Store.Snapshot();

        room.Click("UseKEYButton");
        // Two seconds outlast the 1.5 s that four pictures need, so a save at the end of the
        // animation would be caught as well.
        room.Host.Step(2f);

        Assert.False(room.Shows("UseKEYButton"));
        Assert.True(Flg.Instance!.IsFlg("use_KEY"));
        Assert.Equal(saved, room.Store.Snapshot());
    }

    [Fact]
    public void The_item_given_enters_quietly_before_the_used_one_leaves()
    {
        var room = ItemRoom.NewGame();
        Door(room).GetItem = ItemType.SOUGAN;
        room.Hold(ItemType.HAMMER, ItemType.KEY, ItemType.PEN);
        // Hold leaves PEN selected, so KEY is picked by its slot. SOUGAN joins in slot 3, and once
        // KEY leaves slot 1 the items behind it move up: HAMMER, PEN, SOUGAN.
        Item.Instance!.ItemSelect(1);
        var sounds = room.Sounds;

        room.Click("UseKEYButton");

        var item = Item.Instance;
        Assert.Equal(new[] { ItemType.HAMMER, ItemType.PEN, ItemType.SOUGAN, ItemType.None }, item.itemList[..4]);
        Assert.Equal(new[] { "se_itemuse" }, room.SoundsSince(sounds));
        // Quiet means that neither the "se_itemget" sound nor the zoom window comes with the new
        // item, though its "get_" flag is set and the bar saved as usual.
        Assert.False(room.Shows("ZoomItemBkPanel"));
        Assert.True(Flg.Instance!.IsFlg("get_SOUGAN"));
        Assert.Equal("HAMMER,PEN,SOUGAN,None,None,None,None,None,None,None", room.Store.AfterRestart().GetString("saveItemList"));
    }

    [Fact]
    public void A_door_used_while_its_animation_runs_moves_at_once_and_stays_a_door_without_the_item()
    {
        var room = ItemRoom.NewGame();
        var door = room.Get<UseItem>("UseLIGHTButton");
        // Three pictures would end at 1.0 s, but the door changes the view during the click
        // without waiting for them.
        Animate(room, door, 3);
        room.Hold(ItemType.LIGHT);
        var move = Move.Instance!;

        room.Click("UseLIGHTButton");

        Assert.Equal((6, 5, 8), (move.seenNum, move.seenNumMin, move.seenNumMax));
        Assert.True(room.Shows("Panel6"));
        Assert.False(room["Panel4"].ActiveSelf);
        Assert.True(Flg.Instance!.IsFlg("use_LIGHT"));
        // Well past the end of the animation, so a hiding that was merely late would have happened
        // by now.
        room.Host.Step(2f);
        Assert.True(room["UseLIGHTButton"].ActiveSelf); // its hiding was hosted by the view just left

        // Returns to view 4 in the range 1 to 4, where the door stands. LIGHT is gone by now, so
        // the next click has to work with no item selected.
        door.RoomChange(1, 4, 4, false, 0, null);
        Assert.Equal(ItemType.None, Item.Instance!.selectItem);
        var sounds = room.Sounds;
        // Taken after the way back, so the comparison below covers the second passage alone: it
        // changes the view but makes no sound and leaves the store as it was.
        var saved = room.Store.Snapshot();

        room.Click("UseLIGHTButton");

        Assert.Equal((6, 5, 8), (move.seenNum, move.seenNumMin, move.seenNumMax));
        Assert.True(room.Shows("Panel6"));
        Assert.Empty(room.SoundsSince(sounds));
        Assert.Equal(saved, room.Store.Snapshot());
    }

    [Fact]
    public void A_door_without_an_animation_hides_itself_and_saves_the_new_room()
    {
        var room = ItemRoom.NewGame();
        room.Hold(ItemType.LIGHT);

        room.Click("UseLIGHTButton");

        // ActiveSelf is asked instead of Shows because the door's view has been left, and Shows
        // would be false there whatever the door's own state.
        Assert.False(room["UseLIGHTButton"].ActiveSelf);
        Assert.False(room.SavedActive("UseLIGHTButton"));
        var flushed = room.Store.AfterRestart();
        Assert.Equal(("Panel6", 6, 5, 8), (flushed.GetString("currentPanel"), flushed.GetInt("seenNum"), flushed.GetInt("MinSeenNum"), flushed.GetInt("maxSeenNum")));
        Assert.True(room.SavedActive("Panel6"));
        Assert.False(room.SavedActive("Panel4"));
    }

    /// <summary>
    /// Each row starts in "4-coverPanel" at zoom 1. A step of 1 enters the inner "4-fusePanel" at
    /// zoom 2; a step of -1 goes back to "Panel4" at zoom 0, unless an animation runs, in which
    /// case panel and zoom stay as they were.
    /// </summary>
    [Theory]
    [InlineData(1, false, "4-fusePanel", 2)]
    [InlineData(-1, false, "Panel4", 0)]
    [InlineData(-1, true, "4-coverPanel", 1)] // the back step is dropped: the animation holds the lock
    public void Using_the_item_can_switch_the_view(int plusZoom, bool animated, string current, int zoom)
    {
        var room = ItemRoom.NewGame();
        room.Click("Move4-coverPanelButton");
        room.Host.Frame();
        var screw = room.Get<UseItem>("UseDRIVERButton");
        screw.CurrentPlusZoomNum = plusZoom;
        if (animated) Animate(room, screw, 2);
        room.Hold(ItemType.DRIVER);
        var sounds = room.Sounds;

        room.Click("UseDRIVERButton");

        var move = Move.Instance!;
        Assert.Equal((current, zoom), (move.currentPanel.Name, move.zoomNum));
        Assert.True(room.Shows(current));
        Assert.Equal(zoom > 0, room.Shows("BackButton"));
        // The footstep belongs to a back step that is really taken, so it is expected once in the
        // second row and in no other.
        var footsteps = plusZoom < 0 && !animated ? 1 : 0;
        Assert.Equal(new[] { "se_itemuse" }.Concat(Enumerable.Repeat("se_footstep", footsteps)), room.SoundsSince(sounds));
        // Two pictures end at 0.5 s, so one second is enough for the animated row to hide its
        // hotspot too.
        room.Host.Step(1f);
        Assert.False(room["UseDRIVERButton"].ActiveSelf);
    }
}
