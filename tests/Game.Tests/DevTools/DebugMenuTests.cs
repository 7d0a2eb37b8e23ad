/*
 * Drives the debug menu over the tiny room and checks what its buttons do to the test switch, the
 * panels, the inventory and the current lock. Open starts a game, sets the test switch and lays
 * the menu over the room, in that order; most tests then open the menu with its button and click
 * on. Some call the manager's handler directly, which also works while the menu is closed. The
 * test switch is static, so the run state is reset both before and after each test case.
 */
using Engine.UI;
using Game.Core;
using Game.DevTools;
using Game.Hints;
using Game.Inventory;
using Game.Screens;
using Game.Tests.Locks;
using Game.Tests.Room;
using Game.Tests.Screens;

namespace Game.Tests.DevTools;

/// <summary>The debug menu: hidden from players, handing out items, switching its panels and test mode, running the lock test.</summary>
[Collection(AppRunCollection.Name)]
public class DebugMenuTests : IDisposable
{
    public DebugMenuTests() => RunState.Reset();

    public void Dispose() => RunState.Reset();

    /// <summary>
    /// The switch is set before Over because the manager's creation step runs inside it, and
    /// callers check the opener's visibility straight afterwards without running a frame.
    /// </summary>
    private static DebugMenu Open(bool testMode, params string[] options)
    {
        var room = RoomFixture.NewGame();
        DebugManager.testFlg = testMode;
        return DebugMenu.Over(room, options);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_menu_button_and_the_test_mode_mark_show_only_in_test_mode(bool testMode)
    {
        var menu = Open(testMode);

        Assert.Equal(testMode, menu.Shows(DebugMenu.Opener));
        // Reads the mark's own flag, since the menu around it is still closed and Shows would give
        // false in both modes.
        Assert.Equal(testMode, menu.Room.Host.Find(DebugMenu.Contents3).ActiveSelf);
        Assert.False(menu.Shows(DebugMenu.Menu));
    }

    [Fact]
    public void The_menu_button_opens_and_closes_the_menu()
    {
        var menu = Open(testMode: true);

        menu.Click(DebugMenu.Opener);
        Assert.True(menu.Shows(DebugMenu.Menu));
        menu.Click(DebugMenu.Opener);
        Assert.False(menu.Shows(DebugMenu.Menu));
    }

    [Fact]
    public void The_test_mode_button_switches_test_mode_to_what_its_mark_then_shows()
    {
        var menu = Open(testMode: true);
        menu.Click(DebugMenu.Opener);

        // Test mode is on at the start, so the first click turns it off and the second turns it on
        // again. The menu itself stays open in between, or the second click could not land.
        menu.Click(DebugMenu.Contents3Button);
        Assert.False(menu.Shows(DebugMenu.Contents3));
        Assert.False(DebugManager.testFlg);
        Assert.False(AdUnits.TestMode);

        menu.Click(DebugMenu.Contents3Button);
        Assert.True(menu.Shows(DebugMenu.Contents3));
        Assert.True(DebugManager.testFlg);
    }

    [Fact]
    public void The_second_panel_button_shows_the_close_picture_while_its_panel_shows()
    {
        var menu = Open(testMode: true);
        menu.Click(DebugMenu.Opener);
        // The same image component is read after both clicks, so the test sees the picture swapped
        // and then put back.
        var logo = menu.Room.Host.Find(DebugMenu.Contents2Logo).GetComponent<Image>()!;

        menu.Click(DebugMenu.Contents2Logo);
        Assert.True(menu.Shows(DebugMenu.Contents2));
        Assert.Equal("menu-close", logo.ActiveSprite!.Name);

        menu.Click(DebugMenu.Contents2Logo);
        Assert.False(menu.Shows(DebugMenu.Contents2));
        Assert.Equal("menu-logo", logo.ActiveSprite!.Name);
    }

    [Fact]
    public void The_drop_down_steps_through_its_options_and_the_item_chosen_is_handed_out_with_its_window_and_sound()
    {
        var menu = Open(true, "None", "HAMMER");
        menu.Click(DebugMenu.Opener);
        var caption = menu.Room.Host.Find(DebugMenu.DropDown + "/Label").GetComponent<Text>()!;
        Assert.Equal("None", caption.text);

        menu.Click(DebugMenu.DropDown);
        Assert.Equal("HAMMER", caption.text);
        // Taken after the option was chosen, so only sounds made by the hand-out are compared.
        var before = menu.Room.Sounds;
        menu.Click(DebugMenu.GetButton);

        Assert.True(Item.Instance!.IsItem(ItemType.HAMMER));
        Assert.True(menu.Room.Shows("ZoomItemBkPanel"));
        Assert.Equal(new[] { "se_itemget" }, menu.Room.SoundsSince(before));

        // Held already: nothing more.
        menu.Room.Click("ZoomCloseButton");
        // Marked anew after the window is closed, so the sound of closing it cannot count against
        // the second hand-out.
        before = menu.Room.Sounds;
        menu.Manager.OnclickTestItemGet();
        Assert.Empty(menu.Room.SoundsSince(before));
        Assert.False(menu.Room.Shows("ZoomItemBkPanel"));

        // With two options the choice goes from index 1 back to 0.
        menu.Click(DebugMenu.DropDown);
        Assert.Equal("None", caption.text); // round to the first again
    }

    /// <summary>
    /// Names must match in case, so "hammer" fails although HAMMER exists. "3" is here because enum
    /// parsing in .NET accepts numbers as well as names; the menu must refuse it all the same.
    /// </summary>
    [Theory]
    [InlineData("hammer")]
    [InlineData("3")]
    public void An_option_that_is_not_an_item_name_hands_out_nothing(string option)
    {
        var menu = Open(true, option);

        menu.Manager.OnclickTestItemGet();

        Assert.Equal(new[] { option + " is not an ItemType." }, menu.Room.Host.Log.Errors);
        Assert.All(Item.Instance!.itemList, i => Assert.Equal(ItemType.None, i));
    }

    [Fact]
    public void The_lock_button_runs_the_lock_test_of_the_current_view()
    {
        // The answer 0,2 on two dials is reached by counting: dial 0 goes round twice, carrying
        // dial 1 to 2, and stands at 0 again. The lock's view is entered first, as the lock test
        // works on the current view.
        var room = LockRoom.NewGame(p => p.Number("0,2", 2)).Enter();
        DebugManager.testFlg = true;
        DevToolsRig.AddDebugManager(room.Room.Host);
        var menu = DebugMenu.Over(room.Room);

        menu.Manager.OnclickContents1();

        Assert.Equal("0,2", room.StoredEntry());
        Assert.Contains("<color=red>woodパスワード解除成功</color>", DevToolsRig.Info(room.Room.Host));
    }
}
