/*
 * Clicks the hammer's hotspot and follows everything one pick-up sets off: the item enters the
 * bar, may combine with a held partner, the hotspot disappears, Panel1 changes its picture, a flag
 * is set and the result is saved. The tests change the hotspot's settings in the scene before the
 * click, then compare the room, the flags, the order of sounds and the flushed store.
 */
using Engine.Platform;
using Game.Core;
using Game.Inventory;
using Game.MainScene;
using Game.Navigation;
using Game.Persistence;
using Union = Game.Inventory.ItemGet.AutoUnion;

namespace Game.Tests.Room;

/// <summary>The hotspot of an item lying in the room.</summary>
public class ItemGetHotspotTests
{
    private static ItemGet Hammer(RoomFixture room) => room["GetHAMMERButton"].GetComponent<ItemGet>()!;

    [Fact]
    public void Picking_up_zooms_the_item_hides_the_hotspot_sets_its_flag_and_saves_it_all()
    {
        var room = RoomFixture.NewGame();
        // This method's sound, se_buttontap, comes one host frame after the click, which is why
        // the first sound check sees only se_itemget.
        Hammer(room).AddMethodName = "updateDesk3";
        var sounds = room.Sounds;

        room.Click("GetHAMMERButton");

        Assert.Equal(new[] { "se_itemget" }, room.SoundsSince(sounds));
        Assert.Contains("Item picked up: HAMMER", room.Host.Log.Messages(LogLevel.Info));
        Assert.True(room.Shows("ZoomItemBkPanel"));
        Assert.Equal("HAMMER", room.Picture("ZoomItemPanel"));
        Assert.True(Move.Instance!.moveLockFlg);
        Assert.False(room.Shows("GetHAMMERButton"));
        Assert.Equal("1-nohammer", room.Picture("Panel1"));

        // Read before the test steps the host, so the click itself must have saved the bar, the
        // flags and the scene.
        var flushed = room.Store.AfterRestart();
        Assert.Equal("HAMMER,None,None,None,None,None,None,None,None,None", flushed.GetString("saveItemList"));
        Assert.Equal(1, flushed.GetInt("itemCount"));
        var flags = StoredMaps.Get<bool>(flushed, room.Host.Log, Const.SAVE_FLG);
        Assert.True(flags["hammerFound"] && flags["get_HAMMER"] && flags["gameStart"]);
        Assert.False(room.SavedActive("GetHAMMERButton"));
        Assert.Equal("1-nohammer", room.SavedPicture("Panel1"));

        room.Host.Frame();
        Assert.Equal(new[] { "se_itemget", "se_buttontap" }, room.SoundsSince(sounds));
    }

    [Fact]
    public void Picking_up_combines_with_the_first_held_partner_only()
    {
        var room = RoomFixture.NewGame();
        var item = Item.Instance!;
        item.ItemGet(ItemType.PEN, false);
        item.ItemGet(ItemType.KEY, false);
        // The entries are tried in list order, not in bar order. None is passed over although free
        // slots hold it, LIGHT is not held, and KEY matches; PEN would match too, and sits further
        // left in the bar, but its entry comes after the first match.
        Hammer(room).AutoUnionList.AddRange(new[]
        {
            new Union(ItemType.None, ItemType.KEY2),
            new Union(ItemType.LIGHT, ItemType.SOUGAN),
            new Union(ItemType.KEY, ItemType.ONO),
            new Union(ItemType.PEN, ItemType.DRIVER),
        });
        var sounds = room.Sounds;

        room.Click("GetHAMMERButton");

        // The bar goes from PEN, KEY, HAMMER to PEN once both partners are used, and ONO then
        // takes slot 1. The sounds follow the same steps: one get, two uses, one get.
        Assert.Equal(new[] { ItemType.PEN, ItemType.ONO, ItemType.None }, item.itemList[..3]);
        Assert.Equal(new[] { "se_itemget", "se_itemuse", "se_itemuse", "se_itemget" }, room.SoundsSince(sounds));
        var flg = Flg.Instance!;
        Assert.True(flg.IsFlg("use_KEY") && flg.IsFlg("use_HAMMER") && flg.IsFlg("get_ONO"));
        Assert.False(flg.IsFlg("get_DRIVER") || flg.IsFlg("get_SOUGAN") || flg.IsFlg("get_KEY2"));
        Assert.Equal((ItemType.ONO, ItemType.ONO), (item.zoomItem, item.selectItem));
        Assert.Equal("ONO", room.Picture("ZoomItemPanel"));
        Assert.Equal("PEN,ONO,None,None,None,None,None,None,None,None", room.Store.AfterRestart().GetString("saveItemList"));
        Assert.Equal(2, room.Store.AfterRestart().GetInt("itemCount"));
    }

    [Fact]
    public void Picking_up_an_item_already_held_still_does_the_rest()
    {
        var room = RoomFixture.NewGame();
        Item.Instance!.ItemGet(ItemType.HAMMER, false);
        var sounds = room.Sounds;

        room.Click("GetHAMMERButton");

        // ItemGet finds the hammer in its slot and stays silent, without a zoom; the hotspot's own
        // effects do not depend on that result.
        Assert.Empty(room.SoundsSince(sounds));
        Assert.False(room.Shows("ZoomItemBkPanel"));
        Assert.False(room.Shows("GetHAMMERButton"));
        Assert.Equal("1-nohammer", room.Picture("Panel1"));
        Assert.True(Flg.Instance!.IsFlg("hammerFound"));
        Assert.Equal(1, Item.Instance.itemCount);
    }

    [Fact]
    public void A_hotspot_with_no_item_does_nothing()
    {
        var room = RoomFixture.NewGame();
        Hammer(room).itemType = ItemType.None;
        var sounds = room.Sounds;
        // Taken after the new game has done its own writing, so any difference later comes from
        // the click.
        var saved = room.Store.Snapshot();

        room.Click("GetHAMMERButton");
        // Gives effects that are put off to the next frame a chance to appear before the checks.
        room.Host.Frame();

        Assert.True(room.Shows("GetHAMMERButton"));
        Assert.Equal("1", room.Picture("Panel1"));
        Assert.Empty(room.SoundsSince(sounds));
        Assert.Equal(saved, room.Store.Snapshot());
    }
}
