/*
 * Tests how a PassCode dial or letter slot reacts to clicks, with locks built by LockParts for
 * each kind. A click moves the position, updates the label, picture or blocks, and writes the
 * positions of the whole lock as one comma-separated entry, so the tests compare both the display
 * and StoredEntry. Clicks take effect at once, without stepping the host. Fill turns a block
 * column into text and is shared with ContinueTests.
 */
using Engine.Content;
using Engine.Scene;
using Engine.UI;
using Game.Core;
using Game.Locks;
using Game.MainScene;
using Game.Persistence;

namespace Game.Tests.Locks;

/// <summary>Number, letter, picture and block dials: how a click moves, shows and saves a position.</summary>
public class DialTests
{
    [Fact]
    public void A_number_dial_counts_up_and_wraps_from_9_to_0_saving_every_dial()
    {
        var room = LockRoom.NewGame(p => p.Number("9,9,9", 3)).Enter();
        var before = room.Room.Sounds;

        room.ClickElement(1);

        Assert.Equal("1", room.Label(room.Element(1)));
        Assert.Equal("0,1,0", room.StoredEntry());
        Assert.Equal(new[] { "se_mashine" }, room.Room.SoundsSince(before));

        // The dial already stands at 1, so nine more clicks make ten in all and bring it back to
        // 0.
        room.ClickElement(1, 9);
        Assert.Equal("0", room.Label(room.Element(1)));
        Assert.Equal(0, room.Element(1).GetComponent<PassCode>()!.passNum);
        Assert.Equal("0,0,0", room.StoredEntry());
    }

    [Fact]
    public void A_dial_takes_clicks_while_movement_is_locked()
    {
        var room = LockRoom.NewGame(p => p.Number("9", 1)).Enter();
        // Unlike the check button, which ignores a press while this flag is set, a dial still
        // turns.
        room.Move.moveLockFlg = true;

        room.ClickElement(0);

        Assert.Equal("1", room.Label(room.Element(0)));
    }

    [Fact]
    public void A_letter_slot_steps_back_from_A_to_Y_and_forward_from_Y_to_A()
    {
        var room = LockRoom.NewGame(p => p.Letters("Y,Y", 2)).Enter();
        var slot = room.Element(1);
        var before = room.Room.Sounds;

        // Only the second slot reaches Y, so the entry 0,9 does not match the answer 9,9 and the
        // lock stays closed for the step forward.
        room.Click(slot.Find("prev")!);

        Assert.Equal("Y", room.Label(slot));
        Assert.Equal("0,9", room.StoredEntry());
        Assert.Equal(2, room.Played(before, "se_mashine")); // the button's own and the slot's

        before = room.Room.Sounds;
        room.Click(slot.Find("next")!);

        Assert.Equal("A", room.Label(slot));
        Assert.Equal("0,0", room.StoredEntry());
        Assert.Equal(2, room.Played(before, "se_mashine")); // the click's and the slot's
    }

    [Fact]
    public void A_picture_dial_cycles_through_the_set_pictures_only()
    {
        Sprite?[] images = null!;
        var room = LockRoom.NewGame(p =>
        {
            // The last slot is empty, so the dial must wrap after three pictures and not after the
            // four slots of the array.
            images = new Sprite?[] { p.Sp("red"), p.Sp("teal"), p.Sp("yellow"), null };
            return p.Pictures(images, new[] { images[0] }, ImageType.main);
        }).Enter();
        var dial = room.Element(0);

        var shown = new List<string?>();
        for (var i = 0; i < 4; i++)
        {
            // The third click lands on red, which is the answer, and the fourth moves on with no
            // step of the host between them.
            room.ClickElement(0);
            shown.Add(room.PictureOf(dial));
        }

        Assert.Equal(new[] { "teal", "yellow", "red", "teal" }, shown);
        // The shown picture is also recorded by name under the dial's original instance ID; four
        // clicks over three pictures leave position 1, teal.
        Assert.Equal("teal", Main.Instance!.objectSetImageList[dial.GetOriginalInstanceID()]);
        Assert.Equal("1", room.StoredEntry());
    }

    [Fact]
    public void A_sub_dial_draws_from_the_sub_list_within_the_main_lists_count()
    {
        var room = LockRoom.NewGame(p =>
        {
            // The main list has three pictures and the sub list four. The count comes from the
            // main list, so the sub dial wraps after plum and fig is never reached.
            var main = new Sprite?[] { p.Sp("apple"), p.Sp("grape"), p.Sp("pear"), null };
            var lockComponent = p.Pictures(main, new[] { main[0], main[0] }, ImageType.main, ImageType.sub);
            lockComponent.multiImageList = true;
            lockComponent.SubImageList = new Sprite?[] { p.Sp("lemon"), p.Sp("banana"), p.Sp("plum"), p.Sp("fig") };
            return lockComponent;
        }).Enter();
        var sub = room.Element(1);

        var shown = new List<string?>();
        for (var i = 0; i < 4; i++)
        {
            room.ClickElement(1);
            shown.Add(room.PictureOf(sub));
        }

        Assert.Equal(new[] { "banana", "plum", "lemon", "banana" }, shown);
    }

    [Fact]
    public void A_picture_dial_with_ChangeImg_shows_its_picture_there()
    {
        var room = LockRoom.NewGame(p =>
        {
            var images = new Sprite?[] { p.Sp("red"), p.Sp("teal"), null, null };
            var lockComponent = p.Pictures(images, new[] { images[1] }, ImageType.main);
            // The target must be set before the room is entered and clicked; the picture then goes
            // to Panel1, and the dial itself keeps showing red.
            lockComponent.SceneObject.Find("TriggerPassButtonList")!.GetChild(0).GetComponent<PassCode>()!.ChangeImg = p.Room["Panel1"];
            return lockComponent;
        }).Enter();

        room.ClickElement(0);

        Assert.Equal("teal", room.Room.Picture("Panel1"));
        Assert.Equal("red", room.PictureOf(room.Element(0)));
    }

    [Fact]
    public void A_block_column_fills_from_its_last_block_up_and_empties_after_the_last()
    {
        var room = LockRoom.NewGame(p => p.Blocks("4", 1, 4)).Enter();
        var column = room.Element(0);
        var dial = column.GetComponent<PassCode>()!;

        var filled = new List<string>();
        // The fourth click reaches the answer 4, but no time is stepped before the fifth, so the
        // column can still be emptied.
        for (var click = 1; click <= 4; click++)
        {
            room.ClickElement(0);
            filled.Add(Fill(column));
        }
        Assert.Equal(new[] { "...#", "..##", ".###", "####" }, filled);
        Assert.Equal("4", room.StoredEntry());

        // A column of four blocks has five positions, 0 to 4: the click after the full one returns
        // to 0 instead of starting again with one block.
        room.ClickElement(0);
        Assert.Equal("....", Fill(column));
        Assert.Equal(0, dial.passNum);
        Assert.Equal("0", room.StoredEntry());
    }

    [Fact]
    public void A_dial_under_a_lock_of_another_kind_logs_and_shows_nothing()
    {
        var room = LockRoom.NewGame(p =>
        {
            var lockComponent = p.Number("5", 1);
            // The element is still a number dial with a PassCode, but its lock now claims a kind
            // that PassCode has no display for.
            lockComponent.passType = PassType.Tap;
            return lockComponent;
        }).Enter();

        room.ClickElement(0);

        // Moving and saving do not depend on showing: the error is logged and the label stays at
        // 0, yet the entry becomes 1.
        Assert.Contains("存在しないパスタイプ", room.Room.Host.Log.Errors);
        Assert.Equal("0", room.Label(room.Element(0)));
        Assert.Equal("1", room.StoredEntry()); // the position still moved and was saved
    }

    /// <summary>The column top to bottom: "#" for a filled block, "." for an empty one.</summary>
    internal static string Fill(SceneObject column) =>
        string.Concat(column.Children.Select(b => b.GetComponent<Image>()!.color == Color.Black ? '#' : '.'));
}
