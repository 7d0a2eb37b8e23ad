/*
 * Checks how DebugManager's modes act on the shared test switch, on the look of the hotspots and
 * on the list of test items. Tests start a game in the tiny room, add the manager through
 * DevToolsRig and either call SwitchMode or run a frame to let the test items be handed out. The
 * switch is static and is also read by the advert settings, so the run state is reset before and
 * after each test case.
 */
using Engine.UI;
using Game.Core;
using Game.DevTools;
using Game.Hints;
using Game.Inventory;
using Game.Screens;
using Game.Tests.Screens;
using Game.Tests.Locks;
using Game.Tests.Room;

namespace Game.Tests.DevTools;

/// <summary>Test and release mode: the one test switch, the hotspots' transparency and the test item list.</summary>
[Collection(AppRunCollection.Name)]
public class ModeTests : IDisposable
{
    public ModeTests() => RunState.Reset();

    public void Dispose() => RunState.Reset();

    private static readonly string[] Hotspots = { "MoveDeskPanelButton", "MoveDrawerPanelButton", "GetHAMMERButton", "DoorButton", "VaseButton" };

    [Theory]
    [InlineData(ModeType.Test, 0.5f, true)]
    [InlineData(ModeType.Release, 0f, false)]
    public void A_mode_sets_the_test_switch_and_draws_every_hotspot_white_at_its_opacity(ModeType mode, float alpha, bool test)
    {
        var room = RoomFixture.NewGame();
        var debug = DevToolsRig.AddDebugManager(room.Host);
        // Visibility is recorded per hotspot before the switch, because some may lie in closed
        // panels; the mode must change the colour and leave each one's visibility as it was.
        var shown = Hotspots.ToDictionary(h => h, room.Shows);
        var viewColour = room["Panel1"].GetComponent<Image>()!.color;

        debug.SwitchMode(mode);

        Assert.Equal(test, DebugManager.testFlg);
        Assert.Equal(test, AdUnits.TestMode);
        foreach (var h in Hotspots)
        {
            Assert.Equal(new Engine.Scene.Color(1, 1, 1, alpha), room[h].GetComponent<Image>()!.color);
            Assert.Equal(shown[h], room.Shows(h)); // still there, still taking clicks
        }
        // The view's own picture is an image too, but no hotspot, and must keep its colour.
        Assert.Equal(viewColour, room["Panel1"].GetComponent<Image>()!.color);
    }

    [Fact]
    public void Tap_elements_keep_their_colour()
    {
        // A tap lock's keys are pressed like hotspots but have pictures to show, so fading the
        // hotspots must pass them over.
        var room = LockRoom.NewGame(p => p.Taps(PassType.Tap, "1", 1)).Enter();
        var debug = DevToolsRig.AddDebugManager(room.Room.Host);
        var key = room.Element(0).GetComponent<Image>()!;
        var before = key.color;

        debug.ButtonInvisible(0.5f);

        Assert.Equal(before, key.color);
    }

    [Fact]
    public void Release_then_test_gives_the_test_item_list_back()
    {
        var room = RoomFixture.NewGame();
        var debug = DevToolsRig.AddDebugManager(room.Host, ItemType.HAMMER, ItemType.KEY);
        var testItem = DevToolsRig.TestItemOf(debug);

        // Release empties the list on the component but keeps the items aside, and a later switch
        // to test puts them back.
        debug.SwitchMode(ModeType.Release);
        Assert.Empty(testItem.GetItems);
        debug.SwitchMode(ModeType.Test);

        Assert.Equal(new[] { ItemType.HAMMER, ItemType.KEY }, testItem.GetItems);
    }

    [Fact]
    public void Repeating_a_mode_loses_no_test_items()
    {
        var room = RoomFixture.NewGame();
        var debug = DevToolsRig.AddDebugManager(room.Host, ItemType.HAMMER);
        var testItem = DevToolsRig.TestItemOf(debug);

        debug.SwitchMode(ModeType.Test); // nothing put aside yet: the authored list stays
        Assert.Equal(new[] { ItemType.HAMMER }, testItem.GetItems);
        debug.SwitchMode(ModeType.Release);
        // The second release finds the list already empty. If it put that empty list aside over
        // the first one, HAMMER would be lost when test mode returns.
        debug.SwitchMode(ModeType.Release);
        debug.SwitchMode(ModeType.Test);

        Assert.Equal(new[] { ItemType.HAMMER }, testItem.GetItems);
    }

    [Fact]
    public void The_advert_switch_and_the_test_switch_are_one()
    {
        AdUnits.testFlg = true;
        Assert.True(DebugManager.testFlg);
        DebugManager.testFlg = false;
        Assert.False(AdUnits.testFlg);
        // The rewarded advert id is worked out from the switch when it is read, so it changes with
        // the flag and needs no refresh.
        Assert.Equal(Const.ADMOB_REWARDS_ANDROID, AdUnits.Rewarded);
        DebugManager.testFlg = true;
        Assert.Equal(Const.TEST_ADMOB_REWARDS_ANDROID, AdUnits.Rewarded);

        RunState.Reset();
        Assert.False(DebugManager.testFlg);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Test_items_are_handed_out_quietly_before_the_first_frame_only_in_test_mode(bool testMode, bool handedOut)
    {
        var room = RoomFixture.NewGame();
        // Set before the manager is added, so the hand-out sees the chosen mode in its first
        // frame.
        DebugManager.testFlg = testMode;
        var before = room.Sounds;

        DevToolsRig.AddDebugManager(room.Host, ItemType.HAMMER, ItemType.None, ItemType.KEY);
        room.Host.Frame();

        // Empty inventory slots hold None, so they are filtered out before comparing.
        Assert.Equal(handedOut ? new[] { ItemType.HAMMER, ItemType.KEY } : Array.Empty<ItemType>(),
            Item.Instance!.itemList.Where(i => i != ItemType.None));
        // Unlike an item taken from the debug menu, these arrive without a sound or the zoom
        // window.
        Assert.Empty(room.SoundsSince(before));
        Assert.False(room.Shows("ZoomItemBkPanel"));
    }

    [Fact]
    public void Test_items_wait_for_nothing_when_the_inventory_is_not_set_up()
    {
        var room = RoomFixture.Open(); // loaded, no game entered yet
        DebugManager.testFlg = true;

        DevToolsRig.AddDebugManager(room.Host, ItemType.HAMMER);
        // The first frame passes while there is no inventory, and the hand-out is skipped, not
        // postponed: starting a game and running another frame afterwards still brings no HAMMER.
        room.Host.Frame();
        room.StartNewGame();
        room.Host.Frame();

        Assert.False(Item.Instance!.IsItem(ItemType.HAMMER));
    }
}
