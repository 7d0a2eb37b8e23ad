/*
 * Follows the title overlay into the game and back, timing each step on the host's clock. New Game
 * and Continue enter by reloading the scene, which the tests detect by the Scene object being
 * replaced, and the static RunState.TitleFlags tell the reloaded scene how it was entered.
 * Returning to the title keeps the same scene and only covers it. Tests that need a saved game run
 * one first and start a second app on the store from AfterRestart, so only flushed data carries
 * over.
 */
using Game.Inventory;
using Game.MainScene;
using Game.Navigation;
using Game.Screens;
using Game.Tests.Content;
using static Game.Tests.Screens.TitleApp;

namespace Game.Tests.Screens;

/// <summary>The title overlay: new game and continue across the scene reload, with and without a started game, and the way back.</summary>
[Collection(AppRunCollection.Name)]
public class TitleTests
{
    [Fact]
    public void On_a_first_start_continue_shows_the_notice_and_reloads_nothing()
    {
        var app = Start();
        var scene = app.Host.Scene;
        var sounds = app.SoundMark;

        app.Click(Continue);
        app.Host.Step(1f);

        // The same Scene object a second later shows that no reload happened, not even a delayed
        // one.
        Assert.Same(scene, app.Host.Scene);
        Assert.True(app.Shows(Notice));
        Assert.False(RunState.TitleFlags.mainScene || RunState.TitleFlags.isLoadGame);
        app.Click(NoticeClose);
        Assert.False(app.Shows(Notice));
        Assert.True(app.Shows(Overlay));
        Assert.Equal(new[] { "se_select", "se_close" }, app.SoundsSince(sounds));
    }

    [Fact]
    public void On_a_first_start_new_game_reloads_about_0_9_s_later_without_asking()
    {
        var app = Start();
        var scene = app.Host.Scene;
        var clicked = app.Host.Runtime.Time;

        app.Click(NewGame);
        // Stepping one frame at a time lets the loop check on every frame that the question never
        // flashes up, and stop at the frame that swaps the scene.
        while (ReferenceEquals(app.Host.Scene, scene))
        {
            Assert.False(app.Shows(Confirm));
            // Without this limit, a reload that never came would keep the loop running forever.
            Assert.True(app.Host.Runtime.Time - clicked < 0.95, "no reload by 0.95 s");
            app.Host.Frame();
        }

        Assert.InRange(app.Host.Runtime.Time - clicked, 0.88, 0.95);
        app.Host.Frame();
        Assert.False(app.Shows(Overlay));
        Assert.True(app.Shows(HowToPlay));
        // The room stays locked while the how-to-play panel is open, and isNewGame has already
        // been used up and cleared.
        Assert.True(Move.Instance!.moveLockFlg);
        Assert.False(RunState.TitleFlags.isNewGame);
    }

    [Fact]
    public void With_a_started_game_new_game_asks_after_0_6_s_and_no_keeps_the_saved_game()
    {
        var app = StartWithStartedGame();
        var saved = app.Store.Snapshot();
        var scene = app.Host.Scene;
        var clicked = app.Host.Runtime.Time;

        app.Click(NewGame);
        // StepToJustBefore stops on the last frame before 0.6 s and StepTo on the first at or
        // after it, so the pair pins the question to a single frame.
        app.StepToJustBefore(clicked + 0.6);
        Assert.False(app.Shows(Confirm));
        app.StepTo(clicked + 0.6);
        Assert.True(app.Shows(Confirm));

        var sounds = app.SoundMark;
        app.Click(ConfirmNo);
        // Yes would reload 0.3 s after its click, so a full second rules out a no that reloads
        // late.
        app.Host.Step(1f);

        Assert.False(app.Shows(Confirm));
        Assert.Equal(new[] { "se_close" }, app.SoundsSince(sounds));
        Assert.Same(scene, app.Host.Scene);
        Assert.Equal(saved, app.Store.Snapshot());
    }

    [Fact]
    public void Yes_reloads_0_3_s_later_and_only_the_new_game_set_up_wipes_the_saved_game()
    {
        var app = StartWithStartedGame();
        // A marker whose disappearance tells when the store is wiped, separately from the game's
        // own keys.
        app.Store.SetString("leftover", "from the old game");
        app.Click(NewGame);
        app.Host.Step(0.65f);
        var sounds = app.SoundMark;

        app.Click(ConfirmYes);
        app.Host.Step(0.25f);
        Assert.True(app.Store.HasKey("leftover")); // the old game stays until the reloaded scene sets the new one up
        // The 0.25 s already run is added back, so the accepted 0.28 to 0.35 s from the click
        // means a reload 0.03 to 0.10 s into this call.
        var seconds = 0.25 + RealRoom.StepUntilReloaded(app.Host, maxSeconds: 1);

        Assert.InRange(seconds, 0.28, 0.35);
        Assert.Empty(app.SoundsSince(sounds));
        Assert.False(app.Store.HasKey("leftover"));
        Assert.False(app.GameStarted);
        // GameStarted reads the flags in memory; the stored text must have lost the flag too, or a
        // later Continue would bring the old game back.
        Assert.DoesNotContain("gameStart", app.Store.GetString("saveFlg"));
        Assert.True(app.Shows(HowToPlay));
        Assert.False(app.Shows(Overlay));
    }

    [Fact]
    public void With_a_started_game_continue_reloads_at_once_and_puts_the_saved_game_back()
    {
        var first = InNewGame();
        first.PickUpHammer();
        var app = Start(first.Store.AfterRestart());

        app.Click(Continue);
        var seconds = RealRoom.StepUntilReloaded(app.Host, maxSeconds: 1);
        app.Host.Frame();

        Assert.True(seconds < 0.05, $"reloaded after {seconds} s");
        Assert.False(app.Shows(Overlay));
        Assert.True(Main.Instance!.isLoad);
        // A new game starts with seenNum 1, so 3 can only have come from the saved game.
        Assert.Equal(3, Move.Instance!.seenNum);
        Assert.True(Item.Instance!.IsItem(Core.ItemType.HAMMER));
        Assert.False(app.Shows(HowToPlay));
        Assert.False(Move.Instance.moveLockFlg);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_reloaded_title_hides_itself_before_it_is_drawn_and_the_music_follows_half_a_second_later(bool continueGame)
    {
        var app = continueGame ? StartWithStartedGame() : Start();

        app.Click(continueGame ? Continue : NewGame);
        // The limit of 2 s has to cover New Game's wait of about 0.9 s; Continue reloads almost at
        // once.
        RealRoom.StepUntilReloaded(app.Host, maxSeconds: 2);
        var entered = app.Host.Runtime.Time;

        // The reloaded scene starts before it is ever drawn, so the overlay never shows over the game.
        Assert.False(app.Shows(Overlay));
        Assert.True(RunState.TitleFlags.mainScene);
        // The half second counts from the reload, not from the click, so both rows share the same
        // timing despite their different waits.
        app.StepToJustBefore(entered + 0.5);
        Assert.False(app.MusicPlaying);
        app.StepTo(entered + 0.5);
        Assert.True(app.MusicPlaying);
    }

    [Fact]
    public void Back_to_the_title_covers_the_game_at_once_and_settles_0_3_s_later_without_saving()
    {
        var app = InNewGame();
        app.PickUpHammer();
        Assert.Equal(Core.ItemType.HAMMER, Item.Instance!.selectItem);
        app.Host.Step(1f); // the pick-up's own saves are done
        app.Click(MenuButton);
        // These baselines are taken after the pick-up has settled, so any flush or changed value
        // found later belongs to the return to the title.
        var flushes = app.Store.FlushCount;
        var saved = app.Store.Snapshot();
        var scene = app.Host.Scene;
        var sounds = app.SoundMark;
        var clicked = app.Host.Runtime.Time;

        app.Click(MenuCard + "/ReturnTitleButton");

        Assert.True(app.Shows(Overlay));
        Assert.Equal(new[] { "se_select" }, app.SoundsSince(sounds));
        app.StepToJustBefore(clicked + 0.3);
        // The overlay shows at once, but the flag, the menu, the music and the selection are reset
        // together only when the 0.3 s are up.
        Assert.True(RunState.TitleFlags.mainScene);
        Assert.True(app.MusicPlaying); // it plays on under the overlay for that moment
        app.StepTo(clicked + 0.3);
        Assert.False(RunState.TitleFlags.mainScene);
        Assert.False(app.Host.Find(MenuPanel).ActiveSelf);
        Assert.False(app.MusicPlaying);
        // The selected item is dropped in memory only; the unchanged snapshot below shows that
        // this is not saved.
        Assert.Equal(Core.ItemType.None, Item.Instance.selectItem);
        Assert.Same(scene, app.Host.Scene);
        Assert.Equal(flushes, app.Store.FlushCount);
        Assert.Equal(saved, app.Store.Snapshot());
    }

    [Fact]
    public void A_new_game_after_a_continue_in_the_same_run_is_a_fresh_game()
    {
        var first = InNewGame();
        first.PickUpHammer();
        var app = Start(first.Store.AfterRestart());
        app.Enter(Continue);
        app.Click(MenuButton);
        app.Click(MenuCard + "/ReturnTitleButton");
        // Waits out the 0.3 s return to the title, so that New Game is clicked on a settled title.
        app.Host.Step(0.35f);

        app.Click(NewGame);
        app.Host.Step(0.65f);
        app.Enter(ConfirmYes);

        Assert.True(RunState.TitleFlags.isLoadGame); // still set: the continue step ran too, and found no started game
        Assert.False(Main.Instance!.isLoad);
        Assert.False(app.GameStarted);
        Assert.False(Item.Instance!.IsItem(Core.ItemType.HAMMER));
        // The old run had reached seenNum 3 and held the hammer, so the values here show that
        // nothing of it leaked into the new game, in memory or in the store.
        Assert.Equal(1, Move.Instance!.seenNum);
        Assert.Equal("Panel1", app.Store.GetString("currentPanel"));
        Assert.True(app.Shows(HowToPlay));
        Assert.True(Move.Instance.moveLockFlg);
        Assert.False(app.Shows(Overlay));
    }
}
