/*
 * Tests what a click on the zoomed item's picture does under the four rule lists of
 * ZoomItemButton: List1 joins two items in either role, List2 joins them in one role only, List3
 * changes the zoomed item and List4 gives it a second view. Each test adds its rules to the room's
 * component, brings the bar into the wanted state with Zoom and clicks "ZoomItemPanel". The
 * outcome is read from the bar, the flags, the sounds and the picture.
 */
using Game.Core;
using Game.Inventory;
using Game.Persistence;
using Game.Screens;
using Game.Tests.Screens;
using static Game.Inventory.ZoomItemButton;

namespace Game.Tests.Items;

/// <summary>
/// The click on the zoomed item's picture: combining it with the selected item, changing it, turning it.
/// The item bar lies under this fixture's zoom window, so slots are picked through their bound method.
/// The picture name the window remembers lives as long as the app, so these run alone, each from a fresh app.
/// </summary>
[Collection(AppRunCollection.Name)]
public class ZoomItemRuleTests
{
    /// <summary>
    /// xUnit creates the class anew for each test and each theory row, so the reset runs before
    /// every one of them.
    /// </summary>
    public ZoomItemRuleTests() => RunState.Reset();

    private static ZoomItemButton Rules(ItemRoom room) => room.Get<ZoomItemButton>("ZoomItemPanel");

    /// <summary>
    /// Looks the bar up at each use, so it follows the room opened last and must be used only after
    /// NewGame.
    /// </summary>
    private static Item Bar => Item.Instance!;

    /// <summary>Holds the items, zooms <paramref name="zoomed"/> (two clicks on its slot) and then selects <paramref name="selected"/>.</summary>
    private static void Zoom(ItemRoom room, ItemType zoomed, ItemType selected, params ItemType[] held)
    {
        foreach (var item in held) Bar.ItemGet(item, false);
        var slot = Array.IndexOf(Bar.itemList, zoomed);
        // The first call selects the slot and the second, on the slot now selected, zooms it.
        Bar.ItemSelect(slot);
        Bar.ItemSelect(slot);
        // Another slot changes the selection but leaves the zoomed item alone. For None the last
        // slot is picked, which is empty because the tests hold three items at most.
        if (selected != zoomed) Bar.ItemSelect(selected == ItemType.None ? Item.ITEM_MAX_SIZE - 1 : Array.IndexOf(Bar.itemList, selected));
        // Guards the setup, so that a wrong start fails here and not as a puzzling result of the
        // rule under test.
        Assert.Equal((zoomed, selected), (Bar.zoomItem, Bar.selectItem));
    }

    [Theory]
    [InlineData(ItemType.KEY, ItemType.HAMMER)]
    [InlineData(ItemType.HAMMER, ItemType.KEY)]
    public void Two_items_combine_whichever_is_zoomed(ItemType first, ItemType second)
    {
        var room = ItemRoom.NewGame();
        // The rows swap the order inside the rule while HAMMER stays zoomed and KEY selected, so
        // both orders must match the same situation.
        Rules(room).List1.Add(new UnionItem(first, second, ItemType.SOUGAN));
        Zoom(room, ItemType.HAMMER, ItemType.KEY, ItemType.PEN, ItemType.HAMMER, ItemType.KEY);
        // An open hint window is put in place so that the check at the end can show that combining
        // closes it.
        room["HintBkPanel"].SetActive(true);
        var sounds = room.Sounds;

        room.Click("ZoomItemPanel");

        Assert.Equal(new[] { ItemType.PEN, ItemType.SOUGAN, ItemType.None }, Bar.itemList[..3]);
        Assert.Equal((ItemType.SOUGAN, ItemType.SOUGAN), (Bar.zoomItem, Bar.selectItem));
        Assert.Equal("SOUGAN", room.Picture("ZoomItemPanel"));
        // SOUGAN lands in slot 1 behind PEN, and that slot's first child must be on, in step with
        // the new selection.
        Assert.True(room["ItemBox1"].GetChild(0).ActiveSelf);
        var flg = Flg.Instance!;
        Assert.True(flg.IsFlg("use_HAMMER") && flg.IsFlg("use_KEY") && flg.IsFlg("get_SOUGAN"));
        Assert.Equal(new[] { "se_itemget", "se_select" }, room.SoundsSince(sounds));
        Assert.False(room.Shows("HintBkPanel"));
    }

    [Theory]
    [InlineData(ItemType.KEY, ItemType.HAMMER, true)]
    [InlineData(ItemType.HAMMER, ItemType.KEY, false)]
    public void A_one_way_rule_needs_its_first_item_used_on_the_zoomed_second(ItemType selected, ItemType zoomed, bool combines)
    {
        var room = ItemRoom.NewGame();
        // The order matters in this list: KEY must be the selected item and HAMMER the zoomed one.
        // The second row turns the roles round and must leave bar, zoom and sounds untouched.
        Rules(room).List2.Add(new OneUnion(ItemType.KEY, ItemType.HAMMER, ItemType.ONO));
        Zoom(room, zoomed, selected, ItemType.HAMMER, ItemType.KEY);
        var sounds = room.Sounds;

        room.Click("ZoomItemPanel");

        var expected = combines ? new[] { ItemType.ONO, ItemType.None } : new[] { ItemType.HAMMER, ItemType.KEY };
        Assert.Equal(expected, Bar.itemList[..2]);
        Assert.Equal(combines ? ItemType.ONO : zoomed, Bar.zoomItem);
        Assert.Equal(combines ? new[] { "se_itemget" } : Array.Empty<string>(), room.SoundsSince(sounds));
    }

    [Theory]
    [InlineData(ItemType.HAMMER)]
    [InlineData(ItemType.None)]
    public void A_change_rule_turns_the_zoomed_item_into_another_at_the_end_of_the_bar(ItemType selected)
    {
        var room = ItemRoom.NewGame();
        Rules(room).List3.Add(new ChangeItem(ItemType.KEY, ItemType.KEY2));
        // KEY starts in slot 0. It leaves, HAMMER moves up to 0 and KEY2 enters at 1, whether
        // HAMMER or nothing was selected.
        Zoom(room, ItemType.KEY, selected, ItemType.KEY, ItemType.HAMMER);

        room.Click("ZoomItemPanel");

        Assert.Equal(new[] { ItemType.HAMMER, ItemType.KEY2, ItemType.None }, Bar.itemList[..3]);
        Assert.Equal((ItemType.KEY2, ItemType.KEY2), (Bar.zoomItem, Bar.selectItem));
        Assert.Equal("KEY2", room.Picture("ZoomItemPanel"));
        Assert.True(Flg.Instance!.IsFlg("use_KEY") && Flg.Instance.IsFlg("get_KEY2"));
    }

    [Fact]
    public void A_combination_whose_result_has_a_change_rule_yields_the_changed_item_in_one_click()
    {
        var room = ItemRoom.NewGame();
        var rules = Rules(room);
        // This rule fits neither WOOD nor ONO and must be passed over, so that the search goes on
        // to the next one; "get_LIGHT" stays unset as proof.
        rules.List1.Add(new UnionItem(ItemType.None, ItemType.HAMMER, ItemType.LIGHT));
        rules.List1.Add(new UnionItem(ItemType.WOOD, ItemType.ONO, ItemType.DRIVER));
        rules.List3.Add(new ChangeItem(ItemType.DRIVER, ItemType.KEY2));
        Zoom(room, ItemType.ONO, ItemType.WOOD, ItemType.WOOD, ItemType.ONO);

        // One click runs two rules: WOOD and ONO become DRIVER, which at once becomes KEY2. DRIVER
        // is never seen on the bar afterwards, but both its "get_" and "use_" flags remain.
        room.Click("ZoomItemPanel");

        Assert.Equal(new[] { ItemType.KEY2, ItemType.None }, Bar.itemList[..2]);
        Assert.Equal(ItemType.KEY2, Bar.zoomItem);
        Assert.True(Flg.Instance!.IsFlg("get_DRIVER") && Flg.Instance.IsFlg("use_DRIVER"));
        Assert.False(Flg.Instance.IsFlg("get_LIGHT"));
    }

    [Fact]
    public void Each_click_turns_the_item_between_its_own_picture_and_its_second_view_and_closing_starts_over()
    {
        var room = ItemRoom.NewGame();
        var rules = Rules(room);
        rules.List4.Add(new AnotherAngle { item = ItemType.KEY }); // no picture: passed over
        // The remembered name is the picture's name up to the space, so "KEY-back tag" is expected
        // as "KEY-back" below.
        rules.List4.Add(new AnotherAngle(ItemType.KEY, room.Sprite("KEY-back tag")));
        rules.List4.Add(new AnotherAngle(ItemType.HAMMER, room.Sprite("HAMMER-side")));
        Zoom(room, ItemType.KEY, ItemType.KEY, ItemType.KEY);
        var shown = new List<(string? Picture, string Name)>();

        for (var i = 0; i < 3; i++)
        {
            room.Click("ZoomItemPanel");
            shown.Add((room.Picture("ZoomItemPanel"), ZoomImageName));
        }
        room.Click("ZoomCloseButton");
        // KEY is still selected after closing, so a single call zooms it again. The next click
        // must show the back: had the window kept "KEY-back" from the third click, it would turn
        // to the front instead.
        Bar.ItemSelect(0);
        room.Click("ZoomItemPanel");
        shown.Add((room.Picture("ZoomItemPanel"), ZoomImageName));

        Assert.Equal(new (string?, string)[] { ("KEY-back tag", "KEY-back"), ("KEY", "KEY"), ("KEY-back tag", "KEY-back"), ("KEY-back tag", "KEY-back") }, shown);
        Assert.Equal(new[] { ItemType.KEY, ItemType.None }, Bar.itemList[..2]);
    }

    [Fact]
    public void Without_a_rule_or_a_second_view_a_click_changes_nothing()
    {
        var room = ItemRoom.NewGame();
        var rules = Rules(room);
        // Both rules are near misses: the union needs KEY and LIGHT, and the second view belongs
        // to KEY, while HAMMER is zoomed with PEN selected.
        rules.List1.Add(new UnionItem(ItemType.KEY, ItemType.LIGHT, ItemType.ONO));
        rules.List4.Add(new AnotherAngle(ItemType.KEY, room.Sprite("KEY-back")));
        Zoom(room, ItemType.HAMMER, ItemType.PEN, ItemType.HAMMER, ItemType.PEN);
        var sounds = room.Sounds;
        // A copy is needed, because the live dictionary would be compared with itself and hide any
        // change.
        var flags = new Dictionary<string, bool>(Flg.Instance!.flgData);

        room.Click("ZoomItemPanel");

        Assert.Equal(new[] { ItemType.HAMMER, ItemType.PEN, ItemType.None }, Bar.itemList[..3]);
        Assert.Equal((ItemType.HAMMER, ItemType.PEN), (Bar.zoomItem, Bar.selectItem));
        Assert.Equal("HAMMER", room.Picture("ZoomItemPanel"));
        Assert.Empty(room.SoundsSince(sounds));
        Assert.Equal(flags, Flg.Instance.flgData);
    }
}
