/*
 * Opens the in-game menu over a running game and follows each entry to its effect: a web page, the
 * how-to-play panel, or a quit request. Tests begin with InNewGame, so the opening has already
 * run, and go on by clicking paths under the menu card. Effects are read from the host's device,
 * runtime and store, while a SoundMark taken beforehand limits the sound checks to what the clicks
 * under test played.
 */
using Game.Core;
using Game.MainScene;
using Game.Navigation;
using Game.Tests.Content;
using static Game.Tests.Screens.TitleApp;

namespace Game.Tests.Screens;

/// <summary>The in-game menu over the real room: its button, its entries, and how to play read again.</summary>
[Collection(AppRunCollection.Name)]
public class MenuTests
{
    [Fact]
    public void The_menu_button_does_nothing_while_a_drawer_slides_open_and_opens_the_menu_once_it_has()
    {
        var app = InNewGame();
        app.Click("/Canvas/MoveButtons/RightButton");
        app.Click(app.ZoomInto("2-deskPanel"));
        app.Click(app.PathOf("2-deskPanel") + "/TriggerButtonList/OpenDrawer1Button");
        Assert.True(Move.Instance!.moveLockFlg);
        // Taken after the drawer click, so that the drawer's own sounds at the click do not count.
        var sounds = app.SoundMark;

        app.Click(MenuButton);

        Assert.Empty(app.SoundsSince(sounds));
        Assert.False(app.Shows(MenuPanel));
        // The menu button is held back by moveLockFlg, which the slide sets; 1.5 s is long enough
        // for the slide to end and release it.
        app.Host.Step(1.5f);
        Assert.False(Move.Instance.moveLockFlg);
        app.Click(MenuButton);
        Assert.True(app.Shows(MenuPanel));
        // Exactly one select sound for two clicks on the menu button shows that the first was
        // refused silently rather than queued.
        Assert.Equal(new[] { "se_select" }, app.SoundsSince(sounds));
    }

    [Theory]
    [InlineData("RulesButton", Const.URL_PLAY_RULE)]
    [InlineData("ContactButton", Const.URL_CONTACT)]
    public void A_web_entry_opens_its_page_and_leaves_the_menu_open(string entry, string address)
    {
        var app = InNewGame();
        app.Click(MenuButton);
        var sounds = app.SoundMark;

        app.Click(MenuCard + "/" + entry);

        Assert.Equal(new[] { address }, app.Host.Device.OpenedUrls);
        Assert.Equal(new[] { "se_select" }, app.SoundsSince(sounds));
        Assert.True(app.Shows(MenuPanel));
        app.Click(MenuCard + "/CloseButton");
        Assert.False(app.Shows(MenuPanel));
        // The list runs from the same mark, so it holds the entry's sound followed by the close
        // button's, in order.
        Assert.Equal(new[] { "se_select", "se_close" }, app.SoundsSince(sounds));
    }

    [Fact]
    public void How_to_play_read_again_from_the_menu_closes_without_running_the_opening_again()
    {
        var app = InNewGame();
        app.Click(MenuButton);
        var sounds = app.SoundMark;

        app.Click(MenuCard + "/HowToPlayButton");
        Assert.False(app.Shows(MenuPanel));
        Assert.True(app.Shows(HowToPlay));
        // RunOpening clicks this same close button in a new game, where the opening follows; here
        // the game is already under way, so the close must only hide the panel.
        app.Click(RealRoom.HowToPlayClose);
        app.Host.Step(0.2f);

        Assert.Equal(new[] { "se_select" }, app.SoundsSince(sounds));
        Assert.False(app.Shows(HowToPlay));
        Assert.False(app.Shows("/Canvas/StartAnimationPanel"));
        Assert.False(Move.Instance!.moveLockFlg);
        // The room also keeps a record of active objects by original instance ID; it must agree
        // that the panel is closed, not just the scene.
        Assert.False(Main.Instance!.objectActiveList[app.Host.Find(HowToPlay).GetOriginalInstanceID()]);
    }

    [Fact]
    public void Quit_asks_the_host_to_close_with_everything_saved()
    {
        var app = InNewGame();
        app.Click(MenuButton);
        var flushes = app.Store.FlushCount;

        app.Click(MenuCard + "/QuitButton");

        Assert.True(app.Host.Runtime.QuitRequested);
        Assert.True(app.Store.FlushCount > flushes);
        // The live store and the store as a restart would find it hold the same data, so no write
        // was left unflushed.
        Assert.Equal(app.Store.Snapshot(), app.Store.AfterRestart().Snapshot());
    }
}
