/*
 * Plays the room in a headless host and feeds it keys through the runtime's PressKey, checking
 * what each key does in the state the room is in. Each test first brings the room to that state by
 * clicking scene paths, then presses keys and reads back which panels show, Move's zoomNum, Item's
 * selectItem or the runtime's focus. Move.Instance and Item.Instance are static, so they speak for
 * the room started last, and sharing one xUnit collection keeps these classes from running side by
 * side. The order of presses matters, because each one acts on what the one before left open.
 */
using Engine.Input;
using Engine.UI;
using Game.Core;
using Game.Inventory;
using Game.Navigation;
using Game.Tests.Content;
using static Game.Tests.Screens.TitleApp;

namespace Game.Tests.Screens;

/// <summary>
/// The keyboard over the real room: Escape closes the topmost window first and then steps back, Enter
/// presses a dialog's default, Tab and Shift+Tab walk a focus ring that Enter clicks, the number keys
/// pick item slots, and a screen that does not take a key ignores it.
/// </summary>
[Collection(AppRunCollection.Name)]
public class KeyboardTests
{
    private const string ZoomWindow = "/Canvas/ZoomItemBkPanel";
    private const string HintConfirm = "/Canvas/HintConfirmPanel";
    private const string MovieMissing = "/Canvas/MovieMissingPanel";

    [Fact]
    public void Keys_on_the_title_do_nothing_and_fail_nothing()
    {
        var app = Start();
        var sounds = app.SoundMark;

        foreach (var key in new[] { GameKey.Left, GameKey.Right, GameKey.Back, GameKey.Confirm, GameKey.Digit1 })
            Press(app, key);
        // Running on for a second gives anything a key might have started with a delay time to
        // show up as an error, a sound or an open notice.
        app.Host.Step(1f);

        Assert.Empty(app.Host.Errors);
        Assert.Empty(app.SoundsSince(sounds));
        Assert.True(app.Shows(Overlay));
        Assert.False(app.Shows(Notice));
    }

    [Fact]
    public void Escape_closes_the_item_zoom_then_the_menu_over_a_close_up_then_steps_back()
    {
        var app = InNewGame();
        app.Click("/Canvas/MoveButtons/RightButton");
        app.Click(app.ZoomInto("2-deskPanel"));
        Item.Instance!.ItemGet(ItemType.HAMMER, sound: false);
        // The first press selects the hammer in slot one, and the second, on the slot already
        // selected, opens its zoom window.
        Press(app, GameKey.Digit1);
        Press(app, GameKey.Digit1);
        Assert.True(app.Shows(ZoomWindow));

        Press(app, GameKey.Back);
        Assert.False(app.Shows(ZoomWindow));
        // zoomNum still being 1 shows that one press closed just the window and did not also leave
        // the close-up beneath it.
        Assert.Equal(1, Move.Instance!.zoomNum);

        app.Click(MenuButton);
        Press(app, GameKey.Back);
        Assert.False(app.Shows(MenuPanel));
        Assert.Equal(1, Move.Instance.zoomNum);

        // With no window left open, the same key now steps out of the close-up, taking zoomNum
        // from 1 to 0.
        Press(app, GameKey.Back);
        Assert.Equal(0, Move.Instance.zoomNum);
    }

    [Fact]
    public void Escape_closes_the_testers_debug_menu_before_it_steps_back()
    {
        var app = InNewGame();
        app.Click("/Canvas/MoveButtons/RightButton");
        app.Click(app.ZoomInto("2-deskPanel"));
        Game.DevTools.DebugOnclickManager.Instance!.OnclickDebugMenu();
        Assert.True(app.Shows("/Canvas/DevTools/DebugMenu"));

        Press(app, GameKey.Back);
        Assert.False(app.Shows("/Canvas/DevTools/DebugMenu"));
        // One press must be used up by the debug menu: if it also reached the room, zoomNum would
        // already be 0 here.
        Assert.Equal(1, Move.Instance!.zoomNum);
        Assert.Empty(app.Host.Errors);
    }

    [Fact]
    public void Enter_presses_a_dialogs_default_and_Escape_its_no()
    {
        var app = InNewGame();
        app.Click("/Canvas/TopBar/HintButton");
        Assert.True(app.Shows(HintConfirm));
        Press(app, GameKey.Back);
        Assert.False(app.Shows(HintConfirm));
        // The missing-movie notice is what "watch" leads to here, so its absence shows that Escape
        // answered no and did not merely close the dialog after a yes.
        Assert.False(app.Shows(MovieMissing));

        app.Click("/Canvas/TopBar/HintButton");
        Press(app, GameKey.Confirm); // "watch": no video has loaded here, so the notice says so
        Assert.False(app.Shows(HintConfirm));
        Assert.True(app.Shows(MovieMissing));
        Press(app, GameKey.Confirm);
        Assert.False(app.Shows(MovieMissing));
    }

    [Fact]
    public void Enter_on_the_new_game_question_keeps_the_saved_game()
    {
        var app = StartWithStartedGame();
        app.Click(NewGame);
        // The question opens 0.6 s after the click, so 0.7 s is enough to have it on screen before
        // Enter is pressed.
        app.Host.Step(0.7f);
        Assert.True(app.Shows(Confirm));

        Press(app, GameKey.Confirm);
        // A yes would reload the scene about 0.3 s later; waiting a full second makes the checks
        // below catch a late reload as well as an immediate one.
        app.Host.Step(1f);

        Assert.False(app.Shows(Confirm));
        Assert.True(app.GameStarted);
        Assert.True(app.Shows(Overlay));
    }

    [Fact]
    public void Tab_walks_the_clickable_objects_in_reading_order_and_Enter_clicks_the_focused_one()
    {
        var app = Start();
        var focus = app.Host.Runtime.Focus;

        Press(app, GameKey.FocusNext);
        Assert.Equal(app.Host.Find(NewGame), focus.Current);
        Press(app, GameKey.FocusNext);
        Assert.Equal(app.Host.Find(Continue), focus.Current);
        // With two buttons in the ring, the third step forward wraps from Continue to New Game,
        // and the step back then wraps the other way.
        Press(app, GameKey.FocusNext);
        Assert.Equal(app.Host.Find(NewGame), focus.Current);
        Press(app, GameKey.FocusPrevious);
        Assert.Equal(app.Host.Find(Continue), focus.Current);

        Press(app, GameKey.Confirm); // no saved game: the notice opens over the focused button
        Assert.True(app.Shows(Notice));
        // The notice covers the button that had the focus, so it is no longer offered, and the
        // next Tab starts among what the notice leaves reachable.
        Assert.Null(focus.Offered(app.Host.Scene));
        Press(app, GameKey.FocusNext);
        Assert.Equal(app.Host.Find(NoticeClose), focus.Current);
    }

    [Fact]
    public void The_focus_ring_offers_only_what_a_click_could_reach()
    {
        var app = InNewGame();
        app.Click(MenuButton);

        var reachable = Clickables.Reachable(app.Host.Scene);

        Assert.NotEmpty(reachable);
        // Any path outside the menu card would mean that Tab could focus, and Enter click,
        // something the open menu covers.
        Assert.All(reachable, o => Assert.StartsWith(MenuCard, Engine.Scene.ScenePath.Of(o)));
        Assert.Equal(MenuCard + "/CloseButton", Engine.Scene.ScenePath.Of(reachable[0]));
    }

    [Fact]
    public void Number_keys_pick_slots_under_the_zoom_and_nothing_under_the_menu()
    {
        var app = InNewGame();
        var item = Item.Instance!;
        // Picking up each real item in enum order puts items[i] in slot i, which the index checks
        // below depend on.
        var items = Enum.GetValues<ItemType>().Where(i => i != ItemType.None).ToArray();
        foreach (var held in items) item.ItemGet(held, sound: false);
        var last = items.Length - 1;
        // The last slot starts out of reach of a click, so this precondition makes the
        // reachability check after the key press meaningful.
        Assert.False(Clickables.CanClick(app.Host.Scene, item.itemImgs[last].SceneObject));

        // Adding an index to Digit1 needs the digit keys to have consecutive enum values, and a
        // digit key for the last item.
        Press(app, GameKey.Digit1 + last); // scrolled into view
        Assert.Equal(items[last], item.selectItem);
        Assert.True(Clickables.CanClick(app.Host.Scene, item.itemImgs[last].SceneObject));

        Press(app, GameKey.Digit1 + last);
        Assert.True(app.Shows(ZoomWindow));
        // The zoom is still open here, and a number key changes the selection all the same; the
        // open menu further down blocks it.
        Press(app, GameKey.Digit2);
        Assert.Equal(items[1], item.selectItem);

        Press(app, GameKey.Back);
        app.Click(MenuButton);
        Press(app, GameKey.Digit3);
        Assert.Equal(items[1], item.selectItem);
    }

    private static void Press(TitleApp app, GameKey key) => app.Host.Runtime.PressKey(key);
}
