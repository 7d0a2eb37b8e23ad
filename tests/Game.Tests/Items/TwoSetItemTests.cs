/*
 * Covers the chopping block, which takes WOOD and ONO one at a time and opens once both are
 * placed. A test puts items on the bar with Hold, selects one and clicks the hotspot; the block's
 * picture, the bar, the flags and the store then show how far it got. Placing the first item
 * leaves the hotspot in view, while the second hides it and reveals "GetKEY2Button". Progress
 * between the two lives in the saved "use_" flags, so one test restarts the room half way.
 */
using Game.Core;
using Game.Inventory;
using Game.Persistence;

namespace Game.Tests.Items;

/// <summary>The place that takes two items in either order and opens with the second (the chopping block).</summary>
public class TwoSetItemTests
{
    private static TwoSetItem Block(ItemRoom room) => room.Get<TwoSetItem>("OpenPassButton_Maki");

    [Theory]
    [InlineData(ItemType.WOOD, ItemType.ONO, "block-wood")]
    [InlineData(ItemType.ONO, ItemType.WOOD, "block-ono")]
    public void The_first_item_placed_shows_alone_and_the_second_opens_the_place(ItemType first, ItemType second, string firstPicture)
    {
        var room = ItemRoom.NewGame();
        room.Hold(ItemType.HAMMER, first, second);
        // Hold leaves its last item selected, here the second one, so the first must be picked by
        // its slot: HAMMER is in 0, the first item in 1.
        Item.Instance!.ItemSelect(1);
        var sounds = room.Sounds;

        room.Click("OpenPassButton_Maki");

        Assert.Equal(firstPicture, room.Picture("Block"));
        Assert.Equal(new[] { ItemType.HAMMER, second, ItemType.None }, Item.Instance.itemList[..3]);
        Assert.Equal(new[] { "se_itemuse" }, room.SoundsSince(sounds));
        Assert.True(room.Shows("OpenPassButton_Maki"));
        Assert.False(Flg.Instance!.IsFlg("PassCodeOpenMaki"));
        Assert.False(room.Shows("GetKEY2Button"));

        // The bar closed up when the first item left, so slot 1 now holds the second.
        Item.Instance.ItemSelect(1);
        room.Click("OpenPassButton_Maki");

        Assert.Equal("block-split", room.Picture("Block"));
        Assert.False(room.Shows("OpenPassButton_Maki"));
        Assert.True(room.Shows("GetKEY2Button"));
        // AfterRestart yields what a reopened app would find, so the checks below prove that
        // opening the place was really written out.
        var flushed = room.Store.AfterRestart();
        var flags = StoredMaps.Get<bool>(flushed, room.Host.Log, Const.SAVE_FLG);
        Assert.True(flags["PassCodeOpenMaki"] && flags["use_WOOD"] && flags["use_ONO"]);
        Assert.Equal("HAMMER,None,None,None,None,None,None,None,None,None", flushed.GetString("saveItemList"));
        Assert.False(room.SavedActive("OpenPassButton_Maki"));
        Assert.True(room.SavedActive("GetKEY2Button"));
    }

    [Theory]
    [InlineData(ItemType.HAMMER)]
    [InlineData(ItemType.None)]
    public void Any_other_item_or_none_does_nothing(ItemType selected)
    {
        var room = ItemRoom.NewGame();
        room.Hold(ItemType.WOOD, ItemType.HAMMER);
        // Hold has left HAMMER selected. Slot 5 is empty with two items held, and picking it
        // leaves nothing selected.
        if (selected == ItemType.None) Item.Instance!.ItemSelect(5);
        var sounds = room.Sounds;
        var saved = room.Store.Snapshot();

        room.Click("OpenPassButton_Maki");
        room.Host.Frame();

        Assert.Equal("block", room.Picture("Block"));
        Assert.Empty(room.SoundsSince(sounds));
        Assert.Equal(saved, room.Store.Snapshot());
        Assert.True(Item.Instance!.IsItem(ItemType.WOOD));
    }

    [Fact]
    public void The_opening_animation_plays_and_the_method_runs_when_its_last_picture_shows()
    {
        var room = ItemRoom.NewGame();
        var block = Block(room);
        block.AnimationPanel = room["Block"];
        // The null entry is passed over and takes no time. The four real pictures come at 0, 0.5,
        // 1.0 and 1.5 s, so "split-3" is due at 1.5 s.
        block.AnimationImages = new[] { room.Sprite("split-0"), null, room.Sprite("split-1"), room.Sprite("split-2"), room.Sprite("split-3") };
        block.AddMethodName = "updateDesk3";
        room.Hold(ItemType.WOOD);
        room.Click("OpenPassButton_Maki");
        // The named method is called in the frame after the click; its "se_buttontap" sound is how
        // the test sees that it ran.
        room.Host.Frame();
        Assert.Equal("se_buttontap", room.Sounds.Last()); // one item placed: the call comes at once
        room.Hold(ItemType.ONO);
        var sounds = room.Sounds;
        room.Mark();

        room.Click("OpenPassButton_Maki");

        room.StepToJustBefore(1.5);
        Assert.Equal("split-2", room.Picture("Block"));
        Assert.Equal(new[] { "se_itemuse" }, room.SoundsSince(sounds));
        room.StepTo(1.5);
        Assert.Equal("split-3", room.Picture("Block"));
        Assert.Equal(new[] { "se_itemuse", "se_buttontap" }, room.SoundsSince(sounds));
    }

    // The "use_" flag is all that remembers the first item, which the saved bar no longer holds.
    [Fact]
    public void A_place_half_filled_before_a_restart_still_opens_with_the_other_item()
    {
        var room = ItemRoom.NewGame();
        room.Hold(ItemType.WOOD, ItemType.ONO);
        Item.Instance!.ItemSelect(0);
        room.Click("OpenPassButton_Maki");

        // The restart replaces the running room, so from here on the pictures come from "again"
        // and Item.Instance and Flg.Instance are read anew.
        var again = room.Restarted();
        Assert.Equal("block-wood", again.Picture("Block"));
        Assert.Equal(new[] { ItemType.ONO, ItemType.None }, Item.Instance!.itemList[..2]);
        // WOOD was used before the restart, which moved ONO from slot 1 to slot 0.
        Item.Instance.ItemSelect(0);
        again.Click("OpenPassButton_Maki");

        Assert.True(Flg.Instance!.IsFlg("PassCodeOpenMaki"));
        Assert.Equal("block-split", again.Picture("Block"));
        Assert.True(again.Shows("GetKEY2Button"));
    }
}
