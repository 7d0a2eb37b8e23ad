/*
 * Exercises the item bar through Item's methods and through clicks on its slots. ItemGet fills a
 * slot, UseItem empties one and closes the gap, and Save and LoadItem carry the list through the
 * store by item name. The list, the count, the slot pictures, the selection and the get_ and use_
 * flags have to change together, so most checks compare several of them. Tests start from a new
 * game, read the singletons only after that, and note the sounds so far to tell which ones an
 * action added.
 */
using Game.Core;
using Game.Inventory;
using Game.MainScene;
using Game.Navigation;
using Game.Persistence;

namespace Game.Tests.Room;

/// <summary>The item bar: getting, using, saving and loading items, selecting them and the zoom window.</summary>
public class InventoryTests
{
    /// <summary>
    /// Reads what the player sees in the slots, from left to right, independently of itemList, so a
    /// list and a bar that drift apart are caught.
    /// </summary>
    private static string[] SlotPictures(RoomFixture room) =>
        Enumerable.Range(0, Item.ITEM_MAX_SIZE).Select(i => room.Picture("ItemBox" + i)!).ToArray();

    /// <summary>
    /// Builds the expected pictures of a bar whose free slots were never used: Slots("PEN", "KEY")
    /// is PEN, KEY and then eight times "slot". More names than ITEM_MAX_SIZE would give Repeat a
    /// negative count, which throws.
    /// </summary>
    private static string[] Slots(params string[] held) =>
        held.Concat(Enumerable.Repeat("slot", Item.ITEM_MAX_SIZE - held.Length)).ToArray();

    [Fact]
    public void Getting_an_item_with_sound_fills_the_first_free_slot_and_zooms_it()
    {
        var room = RoomFixture.NewGame();
        var item = Item.Instance!;
        // With false the item enters the bar quietly; the return value is the index of its slot,
        // so the next item gets 1.
        Assert.Equal(0, item.ItemGet(ItemType.PEN, false));
        var sounds = room.Sounds;

        var slot = item.ItemGet(ItemType.KEY, true);

        Assert.Equal(1, slot);
        Assert.Equal(Slots("PEN", "KEY"), SlotPictures(room));
        Assert.Equal(2, item.itemCount);
        Assert.True(Flg.Instance!.IsFlg("get_KEY"));
        Assert.Equal(new[] { "se_itemget" }, room.SoundsSince(sounds));
        Assert.True(room.Shows("ZoomItemBkPanel"));
        Assert.Equal("KEY", room.Picture("ZoomItemPanel"));
        Assert.Equal((ItemType.KEY, ItemType.KEY), (item.zoomItem, item.selectItem));
        Assert.True(Move.Instance!.moveLockFlg);
        // The first child of a slot is its selection frame.
        Assert.True(room["ItemBox1"].GetChild(0).ActiveSelf);
    }

    [Theory]
    [InlineData(ItemType.HAMMER, 0)]
    [InlineData(ItemType.None, 1)]
    public void Getting_a_held_item_or_nothing_returns_its_slot_and_changes_nothing(ItemType itemType, int expectedSlot)
    {
        // The expected slot is where the list already has the requested value: HAMMER sits in slot
        // 0, and with only that held the first None is in slot 1. Asking for None must therefore
        // not count as filling that slot.
        var room = RoomFixture.NewGame();
        var item = Item.Instance!;
        item.ItemGet(ItemType.HAMMER, false);
        var flags = new Dictionary<string, bool>(Flg.Instance!.flgData);
        var sounds = room.Sounds;

        // Passes true on purpose, so that a sound, a zoom window or a lock would show up if the
        // call went on past the lookup.
        Assert.Equal(expectedSlot, item.ItemGet(itemType, true));

        Assert.Equal(1, item.itemCount);
        Assert.Equal(flags, Flg.Instance.flgData);
        Assert.Empty(room.SoundsSince(sounds));
        Assert.False(room.Shows("ZoomItemBkPanel"));
        Assert.False(Move.Instance!.moveLockFlg);
        Assert.Equal(Slots("HAMMER"), SlotPictures(room));
    }

    [Fact]
    public void Using_an_item_shifts_the_later_ones_left_and_empties_the_last_slot()
    {
        var room = RoomFixture.NewGame();
        var item = Item.Instance!;
        foreach (var held in new[] { ItemType.HAMMER, ItemType.KEY, ItemType.LIGHT }) item.ItemGet(held, false);
        // Selects the hammer first, so that using it also has a selection to clear.
        room.Click("ItemBox0");
        var sounds = room.Sounds;

        item.UseItem(ItemType.HAMMER, true);

        Assert.Equal(new[] { ItemType.KEY, ItemType.LIGHT }.Concat(Enumerable.Repeat(ItemType.None, 8)), item.itemList);
        var pictures = SlotPictures(room);
        Assert.Equal(new[] { "KEY", "LIGHT", "slot" }, pictures[..3]); // "None" has no picture: the slot shows its own
        // Slot 9 has no right neighbour to take a picture from and gets "empty", while slot 2
        // keeps "slot". Slots pads with "slot" throughout, so it cannot be used for the expected
        // pictures here.
        Assert.Equal("empty", pictures[9]);
        Assert.Equal(new[] { "se_itemuse" }, room.SoundsSince(sounds));
        Assert.Equal(ItemType.None, item.selectItem);
        Assert.Equal(2, item.itemCount);
        // KEY has moved into slot 0, but the selection does not pass on to it: the frame goes out
        // with the used item.
        Assert.False(room["ItemBox0"].GetChild(0).ActiveSelf);
        Assert.True(Flg.Instance!.IsFlg("use_HAMMER"));
        Assert.True(item.IsItem(ItemType.KEY));
        Assert.False(item.IsItem(ItemType.HAMMER));
    }

    [Fact]
    public void Using_an_item_not_held_changes_nothing()
    {
        var room = RoomFixture.NewGame();
        var item = Item.Instance!;
        item.ItemGet(ItemType.KEY, false);
        room.Click("ItemBox0");
        var sounds = room.Sounds;

        item.UseItem(ItemType.HAMMER, true);

        Assert.Equal(ItemType.KEY, item.itemList[0]);
        Assert.Equal((ItemType.KEY, 1), (item.selectItem, item.itemCount));
        Assert.Equal(Slots("KEY"), SlotPictures(room));
        Assert.Empty(room.SoundsSince(sounds));
        Assert.False(Flg.Instance!.IsFlg("use_HAMMER"));
    }

    [Fact]
    public void Saving_writes_the_ten_slots_by_name_and_the_count()
    {
        var room = RoomFixture.NewGame();
        var item = Item.Instance!;
        item.ItemGet(ItemType.HAMMER, false);
        item.ItemGet(ItemType.KEY2, false);

        item.Save();

        // Reads the store as it would be after a restart, so values that Save set without flushing
        // would not be found.
        var flushed = room.Store.AfterRestart();
        Assert.Equal("HAMMER,KEY2,None,None,None,None,None,None,None,None", flushed.GetString("saveItemList"));
        Assert.Equal(2, flushed.GetInt("itemCount"));
    }

    /// <summary>
    /// In the second row six entries leave two items: "1", "hammer" and "Bogus" add nothing
    /// further, and KEY enters the bar once though it is listed twice.
    /// </summary>
    [Theory]
    [InlineData("KEY,HAMMER,None,None,None,None,None,None,None,None", new[] { ItemType.KEY, ItemType.HAMMER })]
    [InlineData("HAMMER,1,hammer, KEY,Bogus,KEY", new[] { ItemType.HAMMER, ItemType.KEY })]
    // A list with gaps (the game never writes one: items fill from the left and close up when used)
    // loses nothing, duplicates nothing and closes up: the items come first, in their order.
    [InlineData("None,None,None,None,None,None,None,None,None,PEN", new[] { ItemType.PEN })]
    [InlineData("None,HAMMER,None,None,KEY,None,None,None,None,PEN", new[] { ItemType.HAMMER, ItemType.KEY, ItemType.PEN })]
    [InlineData("", new ItemType[0])]
    public void Loading_rebuilds_the_bar_quietly_and_ignores_the_stored_count(string saved, ItemType[] expected)
    {
        var room = RoomFixture.NewGame();
        room.Store.SetString("saveItemList", saved);
        // A count that matches no row; itemCount must come from the items actually loaded.
        room.Store.SetInt("itemCount", 7);
        var sounds = room.Sounds;

        Item.Instance!.LoadItem();

        var item = Item.Instance;
        Assert.Equal(expected, item.itemList.Take(expected.Length));
        Assert.All(item.itemList.Skip(expected.Length), slot => Assert.Equal(ItemType.None, slot));
        Assert.Equal(expected.Length, item.itemCount);
        Assert.Equal(Slots(expected.Select(i => i.ToString()).ToArray()), SlotPictures(room));
        // Loading sets the get_ flags again from the list, so they hold even though the flags were
        // not stored here.
        Assert.All(expected, held => Assert.True(Flg.Instance!.IsFlg("get_" + held)));
        Assert.Empty(room.SoundsSince(sounds));
        Assert.False(room.Shows("ZoomItemBkPanel"));
        Assert.True(item.loadItemFlg);
    }

    [Fact]
    public void Clicking_the_selected_item_again_zooms_it_and_closing_the_window_unlocks_movement()
    {
        var room = RoomFixture.NewGame();
        Item.Instance!.ItemGet(ItemType.KEY, false);
        // Opened beforehand to show when it closes: selecting an item leaves the hint panel open,
        // and only the zoom on the second click hides it.
        room["HintBkPanel"].SetActive(true);
        var sounds = room.Sounds;

        room.Click("ItemBox0");
        Assert.Equal(ItemType.KEY, Item.Instance.selectItem);
        Assert.True(room["ItemBox0"].GetChild(0).ActiveSelf);
        Assert.False(room.Shows("ZoomItemBkPanel"));
        Assert.True(room.Shows("HintBkPanel"));

        room.Click("ItemBox0");
        Assert.True(room.Shows("ZoomItemBkPanel"));
        Assert.Equal("KEY", room.Picture("ZoomItemPanel"));
        Assert.Equal(ItemType.KEY, Item.Instance.zoomItem);
        Assert.True(Move.Instance!.moveLockFlg);
        Assert.False(room.Shows("HintBkPanel"));

        // ZoomImageName is static and would outlive the window and this room, so closing has to
        // clear it.
        ZoomItemButton.ZoomImageName = "KEY-back";
        room.Click("ZoomCloseButton");
        Assert.False(room.Shows("ZoomItemBkPanel"));
        Assert.Equal(ItemType.None, Item.Instance.zoomItem);
        Assert.False(Move.Instance.moveLockFlg);
        Assert.Equal("", ZoomItemButton.ZoomImageName);
        Assert.Equal(ItemType.KEY, Item.Instance.selectItem);
        Assert.Equal(new[] { "se_select", "se_select", "se_close" }, room.SoundsSince(sounds));
        // A hotspot in the room reacts again, which confirms in play that the window and its lock
        // are gone.
        room.Click("GetHAMMERButton");
        Assert.True(Item.Instance.IsItem(ItemType.HAMMER));
    }

    [Theory]
    [InlineData(3)] // an empty slot
    [InlineData(1)] // another item
    public void Clicking_another_slot_moves_or_clears_the_selection(int other)
    {
        var room = RoomFixture.NewGame();
        Item.Instance!.ItemGet(ItemType.KEY, false);
        Item.Instance.ItemGet(ItemType.PEN, false);
        room.Click("ItemBox0");

        room.Click("ItemBox" + other);

        var item = Item.Instance;
        // Slot 3 holds None, so the selection is cleared; slot 1 holds PEN, so it moves there.
        Assert.Equal(item.itemList[other], item.selectItem);
        // For the empty slot the expected value is false in all ten places, since a frame needs a
        // selected item as well as the right slot.
        for (var i = 0; i < Item.ITEM_MAX_SIZE; i++)
            Assert.Equal(i == other && item.selectItem != ItemType.None, room["ItemBox" + i].GetChild(0).ActiveSelf);
        Assert.False(room.Shows("ZoomItemBkPanel"));
        Assert.Equal("se_select", room.Sounds.Last());
    }

    [Fact]
    public void The_selection_frame_turns_a_little_every_frame_and_keeps_its_turn()
    {
        var room = RoomFixture.NewGame();
        Item.Instance!.ItemGet(ItemType.KEY, false);
        Item.Instance.ItemGet(ItemType.PEN, false);
        var first = room["ItemBox0"].GetChild(0).Rect;
        var second = room["ItemBox1"].GetChild(0).Rect;

        room.Click("ItemBox0");
        for (var i = 0; i < 10; i++) room.Host.Frame();
        // The frame turns by -0.08 each host frame: ten frames give -0.8, five give -0.4. Only the
        // selected slot's frame turns, and it resumes where it stopped, so the last check expects
        // -0.8 - 0.4 = -1.2.
        Assert.Equal(-0.8f, first.RotationZ, 3);
        room.Click("ItemBox1");
        for (var i = 0; i < 5; i++) room.Host.Frame();
        Assert.Equal(-0.8f, first.RotationZ, 3);
        Assert.Equal(-0.4f, second.RotationZ, 3);
        room.Click("ItemBox0");
        for (var i = 0; i < 5; i++) room.Host.Frame();
        Assert.Equal(-1.2f, first.RotationZ, 3);
    }

    // The bar (1000 wide) starts against the left edge of its 700-wide view: 300 units lie beyond the right.
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(-50, false, true)]
    [InlineData(-51, true, true)]
    [InlineData(-249, true, true)]
    [InlineData(-250, true, false)]
    [InlineData(-300, true, false)]
    public void The_scroll_indicators_show_once_more_than_fifty_units_lie_beyond_an_edge(float scrolled, bool left, bool right)
    {
        var room = RoomFixture.NewGame();
        var scroll = room["ItemScrollView"].GetComponent<Engine.UI.ScrollRect>()!;

        // A negative x moves the bar left. At -50 there are 50 units beyond the left edge, not
        // more than fifty, so no left indicator; at -51 it shows. At -249 the right still has 51,
        // at -250 only 50.
        scroll.ScrollBy(new(scrolled, 0));
        // The indicators are brought up to date in the host's frame, not by the scrolling itself.
        room.Host.Frame();

        Assert.Equal((left, right), (room.Shows("LeftScrollBack"), room.Shows("RightScrollBack")));
    }
}
