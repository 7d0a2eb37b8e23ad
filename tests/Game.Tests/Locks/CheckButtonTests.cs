/*
 * Drives an arrow lock that is checked by a button: each test builds it through Arrows, enters the
 * room, clicks objects by name and steps the host's clock. Outcomes are read from the sounds
 * played since a recorded count, the movement lock, the cover panel and the item list. Timing
 * matters, because a press starts a 0.2 s flash that holds movement, and an accepted entry opens
 * the lock only some time after that.
 */
using System.Reflection;
using Engine.Content;
using Game.Core;
using Game.Inventory;
using Game.Locks;

namespace Game.Tests.Locks;

/// <summary>The check button of the arrow lock: its flash, its check, and pressing it more than once.</summary>
public class CheckButtonTests
{
    /// <summary>The cabinet's lock: ← and → with a check button, answer ← → → ← →, giving the binoculars.</summary>
    private static OpenPass Arrows(LockParts p)
    {
        var arrows = p.WithCheckButton(p.Taps(PassType.Button, "L,R,R,L,R", 2, cronFlg: false));
        var keys = arrows.SceneObject.Find("TriggerPassButtonList")!.Children;
        // Taps gives its keys the values "1" and "2"; they are overwritten here because the answer
        // is spelled in L and R.
        keys[0].GetComponent<TapAnimation>()!.saveVal = "L";
        keys[1].GetComponent<TapAnimation>()!.saveVal = "R";
        arrows.GetItem = ItemType.SOUGAN;
        return arrows;
    }

    private static void EnterArrows(LockRoom room)
    {
        // Tap takes element indexes, not values: 0 is L and 1 is R, so this enters L,R,R,L,R. The
        // step afterwards lasts as long as a key's two flash pictures of 0.1 s each.
        room.Tap(0, 1, 1, 0, 1);
        room.Room.Host.Step(0.2f);
    }

    [Fact]
    public void The_button_flashes_off_then_on_with_movement_locked_meanwhile()
    {
        var room = LockRoom.NewGame(Arrows).Enter();
        var (on, off) = GivePictures(room);
        var face = room.Room["CheckFace"];
        var before = room.Room.Sounds;
        room.Room.Mark();

        room.Room.Click("CheckButton");

        Assert.Equal("se_buttontap", room.Room.SoundsSince(before).First());
        Assert.True(room.Move.moveLockFlg);
        room.Room.Host.Frame();
        Assert.Same(off, face.GetComponent<Engine.UI.Image>()!.overrideSprite);
        // Checking just before and at 0.2 s pins the end of the flash from both sides, for the
        // picture as well as the movement lock.
        room.Room.StepToJustBefore(0.2);
        Assert.True(room.Move.moveLockFlg);
        room.Room.StepTo(0.2);
        Assert.Same(on, face.GetComponent<Engine.UI.Image>()!.overrideSprite);
        Assert.False(room.Move.moveLockFlg);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wrong_entry_is_refused_with_the_locked_sound_and_the_right_one_is_not(bool right)
    {
        var room = LockRoom.NewGame(Arrows).Enter();
        if (right) EnterArrows(room);
        else room.Tap(1, 1, 1, 1, 1);
        room.Room.Host.Step(0.2f);
        var before = room.Room.Sounds;

        room.Room.Click("CheckButton");

        Assert.Equal(!right, room.Room.SoundsSince(before).Contains("se_locked"));
    }

    [Fact]
    public void A_press_while_movement_is_locked_is_ignored()
    {
        var room = LockRoom.NewGame(Arrows).Enter();
        // The entry is the right one, so the silence after the press can come only from the
        // movement lock set next.
        EnterArrows(room);
        room.Move.moveLockFlg = true;
        var before = room.Room.Sounds;

        room.Room.Click("CheckButton");

        Assert.Empty(room.Room.SoundsSince(before));
        Assert.False(room.Shows("emptyPanel"));
    }

    [Fact]
    public void The_right_arrows_open_the_cabinet_once_however_often_the_button_is_pressed()
    {
        var room = LockRoom.NewGame(p =>
        {
            var arrows = Arrows(p);
            arrows.UnlockDisplay = true;
            return arrows;
        }).Enter();
        EnterArrows(room);
        room.Room.Click("CheckButton");
        room.Room.Host.Step(1f);
        Assert.True(room.Lock.IsOpen);
        room.Room.Click("ZoomCloseButton");
        // Spending the item and saving that makes a second award visible: if the later check gave
        // it again, IsItem would be true at the end.
        Item.Instance!.UseItem(ItemType.SOUGAN, false);
        Item.Instance.Save();

        // After a restart the cover still lies over the open lock; checked anyway, nothing happens.
        var again = room.Restarted();
        again.Room.Host.Frame();
        Assert.True(again.Shows("emptyPanel"));
        var before = again.Room.Sounds;
        // CheckPass is called directly because the cover lies over the check button and would take
        // a click.
        again.Lock.CheckPass();
        again.Room.Host.Step(1f);

        Assert.Equal(0, again.Played(before, "se_passopen"));
        Assert.False(Item.Instance!.IsItem(ItemType.SOUGAN));
        Assert.Equal("L,R,R,L,R", again.StoredEntry());
    }

    [Fact]
    public void Stepping_out_between_the_accepted_check_and_the_unlock_leaves_the_lock_to_be_opened_again()
    {
        var room = LockRoom.NewGame(Arrows).Enter();
        EnterArrows(room);
        room.Room.Click("CheckButton");
        room.Room.Mark();
        room.Room.StepTo(0.3); // the button's flash has freed movement

        // At 0.3 s the 0.2 s flash is over but the lock is not yet open, so leaving falls between
        // the two. The following 1 s would be enough for the unlock, as the second press shows.
        room.Room.Click("BackButton");
        room.Room.Host.Step(1f);

        Assert.False(room.Lock.IsOpen);
        Assert.False(room.Move.moveLockFlg);
        room.Enter();
        Assert.False(room.Shows("emptyPanel"));
        // The arrows are not entered again: the press alone opens the lock, so the entry has
        // outlived leaving the room.
        room.Room.Click("CheckButton");
        room.Room.Host.Step(1f);
        Assert.True(room.Lock.IsOpen);
        Assert.True(Item.Instance!.IsItem(ItemType.SOUGAN));
    }

    // The fixture content has no "Images/default" pictures; the button loaded nothing when created.
    private static (Sprite On, Sprite Off) GivePictures(LockRoom room)
    {
        var button = room.Room["CheckButton"].GetComponent<OpenPassButton>()!;
        var on = room.Room.Sprite("on");
        var off = room.Room.Sprite("off");
        // The fields are private and found by name, so renaming onImg or offImg in OpenPassButton
        // breaks this at run time, not at compile time.
        typeof(OpenPassButton).GetField("onImg", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(button, on);
        typeof(OpenPassButton).GetField("offImg", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(button, off);
        return (on, off);
    }
}
