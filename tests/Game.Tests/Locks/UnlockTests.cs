/*
 * Drives a lock from its entry to its opening and pins down what happens at which moment. Enter047
 * sets the right answer on the three dials of Crate; the next frame lets the lock accept it, and
 * Mark then starts the clock that StepTo and StepToJustBefore count from. The opening sound
 * follows at 0.2 s, and the flag and the item at 0.7 s, or with the last picture of an unlock
 * animation where one is set. Tests vary the lock's fields inside the lambda given to NewGame,
 * because the lock has to be in the room before the game starts.
 */
using Engine.Content;
using Game.Core;
using Game.Inventory;
using Game.Locks;
using Game.MainScene;
using Game.Navigation;
using Game.Persistence;

namespace Game.Tests.Locks;

/// <summary>The check of a lock and what an accepted answer sets off, in order and in time.</summary>
public class UnlockTests
{
    /// <summary>A crate-like lock: three dials, answer 0,4,7.</summary>
    private static OpenPass Crate(LockParts p) => p.Number("0,4,7", 3);

    /// <summary>
    /// Dials start at 0 and go up by one per click, so the first dial needs none. No frame passes
    /// here, so the lock has not judged the entry when this returns; the caller must pass one.
    /// </summary>
    private static void Enter047(LockRoom room)
    {
        room.ClickElement(1, 4);
        room.ClickElement(2, 7);
    }

    [Fact]
    public void The_right_entry_is_accepted_on_the_next_frame_and_opens_the_lock_after_the_fixed_pauses()
    {
        var room = LockRoom.NewGame(p =>
        {
            var crate = Crate(p);
            crate.GetItem = ItemType.ONO;
            return crate;
        }).Enter();
        Enter047(room);
        Assert.False(room.Shows("emptyPanel"));

        // Taken after the dial clicks, so their sounds are not counted.
        var before = room.Room.Sounds;
        room.Room.Host.Frame();
        // The times below run from this accepting frame, not from the last click.
        room.Room.Mark();

        // Acceptance shows emptyPanel and locks movement at once, but IsOpen stays false until the
        // lock really opens at 0.7 s.
        Assert.True(room.Shows("emptyPanel"));
        Assert.True(room.Move.moveLockFlg);
        Assert.False(room.Lock.IsOpen);

        room.Room.StepToJustBefore(0.2);
        Assert.Equal(0, room.Played(before, "se_passopen"));
        room.Room.StepTo(0.2);
        Assert.Equal(1, room.Played(before, "se_passopen"));

        room.Room.StepToJustBefore(0.7);
        Assert.False(room.OpenFlagSaved());
        room.Room.StepTo(0.7);

        Assert.True(room.OpenFlagSaved());
        Assert.True(room.Shows("Unlock"));
        Assert.False(room.Shows("Lock"));
        foreach (var name in new[] { "TriggerPassButtonList", "emptyPanel" }) Assert.False(room.Shows(name));
        Assert.Equal(ItemType.ONO, Item.Instance!.itemList[0]);
        // The saved list is comma-separated in slot order: ONO takes the first slot and the second
        // is still None.
        Assert.StartsWith("ONO,None", room.Room.Store.GetString("saveItemList"));
        Assert.True(room.Room.Shows("ZoomItemBkPanel"));
        Assert.Equal(1, room.Played(before, "se_itemget"));
        Assert.True(room.Move.moveLockFlg); // the item window holds movement until it is closed
        Assert.False(room.Room.SavedActive("TriggerPassButtonList"));
        Assert.True(room.Room.SavedActive("Unlock"));

        room.Room.Click("ZoomCloseButton");
        Assert.False(room.Move.moveLockFlg);
        // A further second shows that the lock, now open, does not play its opening a second time.
        room.Room.Host.Step(1f);
        Assert.Equal(1, room.Played(before, "se_passopen"));
    }

    [Fact]
    public void A_wrong_entry_changes_nothing()
    {
        // The last dial goes one click too far, to 8. Unlike a complete wrong entry on a tap lock,
        // 0,4,8 stays stored and no sound is played.
        var room = LockRoom.NewGame(Crate).Enter();
        room.ClickElement(1, 4);
        room.ClickElement(2, 8);
        var before = room.Room.Sounds;

        room.Room.Host.Step(1f);

        Assert.False(room.Shows("emptyPanel"));
        Assert.False(room.Lock.IsOpen);
        Assert.False(room.Move.moveLockFlg);
        Assert.Empty(room.Room.SoundsSince(before));
        Assert.Equal("0,4,8", room.StoredEntry());
    }

    [Fact]
    public void Only_the_last_dials_count_when_there_are_more_dials_than_answer_items()
    {
        // The dials read 5,4,7 and the answer has two items, so 4,7 is compared and the first
        // dial's 5 is ignored.
        var room = LockRoom.NewGame(p => p.Number("4,7", 3)).Enter();
        room.ClickElement(0, 5);
        room.ClickElement(1, 4);
        room.ClickElement(2, 7);

        room.Room.Host.Frame();

        Assert.True(room.Shows("emptyPanel"));
    }

    [Fact]
    public void An_empty_answer_is_one_item_long()
    {
        var room = LockRoom.NewGame(p => p.Number("", 2)).Enter();

        // The length comes from the answer, not from the dials: two dials stand here and the count
        // is still 1.
        Assert.Equal(1, room.Lock.AnserNum);
    }

    [Fact]
    public void A_lock_waits_for_every_flag_of_its_list()
    {
        var room = LockRoom.NewGame(p =>
        {
            var crate = Crate(p);
            crate.flgList = new List<HintKeyList> { HintKeyList.get_HAMMER, HintKeyList.PassCodeOpenClock };
            return crate;
        }).Enter();
        Enter047(room);
        // One of the two flags is set, so a full second with the right entry on the dials must
        // change nothing.
        Flg.Instance!.SetFlg("get_HAMMER", true);

        room.Room.Host.Step(1f);
        Assert.False(room.Shows("emptyPanel"));

        // No dial is touched again: the lock goes on checking the standing entry, so the frame
        // after the last flag accepts it.
        Flg.Instance.SetFlg("PassCodeOpenClock", true);
        room.Room.Host.Frame();
        Assert.True(room.Shows("emptyPanel"));
    }

    [Fact]
    public void The_authored_changes_apply_in_order_and_are_saved_with_the_view()
    {
        // The same panel gets two pictures, so 1-opened at the end proves that the list runs in
        // order. The null entries must be passed over without stopping the lists: Safe stands
        // behind one and is still shown.
        var room = LockRoom.NewGame(p =>
        {
            var crate = Crate(p);
            crate.ImagePanelList = new() { new ImageChange(p.Room["Panel1"], p.Sp("1-open")), new ImageChange(p.Room["Panel1"], p.Sp("1-opened")) };
            crate.ActiveList = new[] { null, p.Room["Safe"], null };
            crate.DeactiveList = new[] { p.Room["Poster"], null, null };
            crate.UnlockDisplay = true;
            crate.AddMethodName = nameof(Main.updateDesk3);
            return crate;
        }).Enter();
        Enter047(room);
        room.Room.Host.Frame();
        room.Room.Mark();
        room.Room.StepTo(0.7);

        Assert.Equal("1-opened", room.Room.SavedPicture("Panel1"));
        Assert.True(room.Room.SavedActive("Safe"));
        Assert.False(room.Room.SavedActive("Poster"));
        // With the lock's children left on show, "Unlock" replaces "Lock" and the blocker stays.
        Assert.True(room.Shows("TriggerPassButtonList"));
        Assert.True(room.Shows("emptyPanel"));
        Assert.True(room.Shows("Unlock"));
        Assert.False(room.Shows("Lock"));
        // The named call runs on a later frame.
        Assert.Equal("2-desk-3-open-off", room.Room.Picture("2-desk-bottomPanel1"));
        room.Room.Host.Frame();
        Assert.Equal("2-desk-3-open-on", room.Room.Picture("2-desk-bottomPanel1"));
    }

    [Fact]
    public void An_unlock_animation_delays_the_flag_the_item_the_back_step_and_the_call_to_its_last_frame()
    {
        // Null entries take no time of their own. The three pictures come 0.5 s apart, at 0.7, 1.2
        // and 1.7 s, so crate-2 is due at 1.7 s although a null stands before it.
        var room = LockRoom.NewGame(p =>
        {
            var crate = Crate(p);
            crate.AnimationPanel = p.Room["LockPanel"];
            crate.AnimationImages = new Sprite?[] { p.Sp("crate-0"), p.Sp("crate-1"), null, p.Sp("crate-2"), null };
            crate.GetItem = ItemType.ONO;
            crate.BackNum = 1;
            crate.AddMethodName = nameof(Main.updateDesk3);
            return crate;
        }).Enter();
        Enter047(room);
        room.Room.Host.Frame();
        room.Room.Mark();

        room.Room.StepTo(0.7);
        Assert.False(room.Shows("Lock"));
        Assert.False(room.Shows("Unlock"));
        Assert.False(room.Move.moveLockFlg); // freed although the animation still plays
        room.Room.Host.Frame(); // a first frame shows on the frame after its start
        Assert.Equal("crate-0", room.Room.Picture("LockPanel"));

        room.Room.StepTo(1.2);
        Assert.Equal("crate-1", room.Room.Picture("LockPanel"));
        room.Room.StepToJustBefore(1.7);
        // Just before the last picture nothing has been given yet: the lock is closed, the item is
        // missing and the player is still one close-up deep.
        Assert.False(room.Lock.IsOpen);
        Assert.False(Item.Instance!.IsItem(ItemType.ONO));
        Assert.Equal(1, room.Move.zoomNum);

        room.Room.StepTo(1.7);
        Assert.Equal("crate-2", room.Room.Picture("LockPanel"));
        Assert.True(room.OpenFlagSaved());
        Assert.True(Item.Instance.IsItem(ItemType.ONO));
        Assert.StartsWith("ONO,", room.Room.Store.GetString("saveItemList"));
        // The back step comes together with the last picture. A lock without an animation takes it
        // one frame after its opening instead.
        Assert.Equal(0, room.Move.zoomNum);
        Assert.Same(room.Room["Panel1"], room.Move.currentPanel);
        Assert.True(room.Room.Shows("ZoomItemBkPanel"));
        Assert.Equal("2-desk-3-open-on", room.Room.Picture("2-desk-bottomPanel1"));
    }

    [Fact]
    public void Stepping_out_while_the_unlock_animation_plays_still_opens_the_lock_and_gives_the_item()
    {
        // The animation plays on Panel1, which is on show after the player steps out, so its last
        // picture can still be checked there. BackNum asks for one step back, but the player
        // leaves by hand first.
        var room = LockRoom.NewGame(p =>
        {
            var crate = Crate(p);
            crate.AnimationPanel = p.Room["Panel1"];
            crate.AnimationImages = new Sprite?[] { p.Sp("crate-0"), p.Sp("crate-1"), p.Sp("crate-2"), null, null };
            crate.GetItem = ItemType.ONO;
            crate.BackNum = 1;
            return crate;
        }).Enter();
        Enter047(room);
        room.Room.Host.Frame();
        room.Room.Mark();
        room.Room.StepTo(0.8);

        room.Room.Click("BackButton"); // movement is free while the animation plays
        room.Room.StepTo(1.7);

        // The flag and the item must not depend on the player still standing at the lock when the
        // animation ends.
        Assert.True(room.OpenFlagSaved());
        Assert.True(Item.Instance!.IsItem(ItemType.ONO));
        Assert.StartsWith("ONO,", room.Room.Store.GetString("saveItemList"));
        // The back step is dropped: the player has already stepped out.
        room.Room.Host.Step(0.5f);
        Assert.Equal(0, room.Move.zoomNum);
        Assert.True(room.Room.Shows("Panel1"));
        Assert.Equal("crate-2", room.Room.Picture("Panel1"));
    }

    [Fact]
    public void Without_an_animation_the_back_steps_come_a_frame_later_and_zoom_the_given_item_again()
    {
        var room = LockRoom.NewGame(p =>
        {
            var crate = Crate(p);
            crate.GetItem = ItemType.ONO;
            crate.BackNum = 1;
            return crate;
        }).Enter();
        Enter047(room);
        room.Room.Host.Frame();
        room.Room.Mark();
        room.Room.StepTo(0.7);
        // The item is already given at this point, but the player is still in the close-up.
        Assert.Equal(1, room.Move.zoomNum);
        var before = room.Room.Sounds;

        room.Room.Host.Frame();

        Assert.Equal(0, room.Move.zoomNum);
        Assert.False(room.Room.Shows("LockPanel"));
        // The footstep is the one sound of this frame, so the item window comes back without a
        // second se_itemget.
        Assert.Equal(new[] { "se_footstep" }, room.Room.SoundsSince(before));
        Assert.True(room.Room.Shows("ZoomItemBkPanel"));
        Assert.Equal(ItemType.ONO, Item.Instance!.zoomItem);
    }

    [Fact]
    public void The_lock_can_move_the_player_into_another_panel()
    {
        var room = LockRoom.NewGame(p =>
        {
            var crate = Crate(p);
            crate.CurrentChangePanel = p.Room["LockInsidePanel"];
            return crate;
        }).Enter();
        Enter047(room);
        room.Room.Host.Frame();
        room.Room.Mark();
        room.Room.StepTo(0.7);

        Assert.Same(room.Room["LockInsidePanel"], room.Move.currentPanel);
        // The lock's close-up is depth 1 and LockInsidePanel lies inside it, so the depth becomes
        // 2.
        Assert.Equal(2, room.Move.zoomNum);
        Assert.True(room.Room.Shows("LockInsidePanel"));
        Assert.Equal("LockInsidePanel", room.Room.Store.GetString(Const.CURRENT_PANEL));
    }

    [Fact]
    public void Used_up_items_leave_the_bar_quietly_and_set_their_picked_up_flags()
    {
        // HAMMER is picked up below and KEY is not, so one run covers both a held and a missing
        // item.
        var room = LockRoom.NewGame(p =>
        {
            var crate = Crate(p);
            crate.useItemList = new[] { ItemType.HAMMER, ItemType.KEY };
            return crate;
        });
        // The hammer is taken on view 1, before the lock's close-up is entered, and its window is
        // closed first because an open item window holds movement.
        room.Room.Click("GetHAMMERButton");
        room.Room.Click("ZoomCloseButton");
        room.Enter();
        Enter047(room);
        room.Room.Host.Frame();
        room.Room.Mark();
        var before = room.Room.Sounds;

        room.Room.StepTo(0.7);

        Assert.False(Item.Instance!.IsItem(ItemType.HAMMER));
        Assert.Equal(0, room.Played(before, "se_itemuse"));
        var saved = StoredMaps.Get<bool>(room.Room.Store, room.Room.Host.Log, Const.SAVE_FLG);
        // A use flag is set only for the item that was held: HAMMER has one, while KEY has no such
        // entry at all, not even a false one.
        Assert.True(saved["use_HAMMER"]);
        Assert.True(saved["get_KEY"]); // never held, still marked
        Assert.False(saved.ContainsKey("use_KEY"));
    }

    [Fact]
    public void An_open_lock_comes_back_open_and_is_not_checked_again()
    {
        var room = LockRoom.NewGame(Crate).Enter();
        Enter047(room);
        room.Room.Host.Frame();
        // One second carries the lock past its opening at 0.7 s. The flag is not saved before
        // that, so an earlier restart would find the lock still closed.
        room.Room.Host.Step(1f);

        var again = room.Restarted();
        var before = again.Room.Sounds;
        again.Room.Host.Step(1f);

        Assert.True(again.Room.Shows("LockPanel")); // continued where the player stood

        Assert.True(again.Shows("Unlock"));
        Assert.False(again.Shows("Lock"));
        Assert.False(again.Shows("emptyPanel"));
        // Were the lock accepted again, its sound would come 0.2 s later, well inside the second
        // just stepped.
        Assert.Equal(0, again.Played(before, "se_passopen"));
    }
}
