/*
 * Checks how the stored "musicFlg" choice, the switch in the menu and the game's progress together
 * decide what is heard. Each test seeds a settings store or reuses one from an earlier run, starts
 * the app on it, and then compares the store, the switch picture and the audio sources.
 * Bgm.Instance is static and stands for the app started last, so it is read only after the Start
 * it is meant to describe. Music begins half a second after a game is entered, and several tests
 * act inside that gap.
 */
using Engine.Settings;
using Game.Core;
using Game.MainScene;
using Game.Screens;
using static Game.Tests.Screens.TitleApp;

namespace Game.Tests.Screens;

/// <summary>The music choice as stored, the music switch in every state, and the effects, over the real room.</summary>
[Collection(AppRunCollection.Name)]
public class MusicTests
{
    private const string On = "music_on";
    private const string Off = "music_off";

    /// <summary>
    /// Null leaves the key out altogether, which is the first-start case; any other text is stored
    /// as it is, so that malformed values can be tried too. The flush makes the value part of what
    /// is saved before the app opens.
    /// </summary>
    private static MemorySettingsStore StoreWithChoice(string? stored)
    {
        var store = new MemorySettingsStore();
        if (stored != null) store.SetString("musicFlg", stored);
        store.Flush();
        return store;
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("True", true)]
    [InlineData("False", false)]
    [InlineData("true", true)]
    [InlineData("fALSE", false)]
    public void The_stored_choice_is_read_ignoring_case_and_means_on_when_absent(string? stored, bool on)
    {
        var app = Start(StoreWithChoice(stored));

        Assert.Equal(on, Bgm.Instance!.musicFlg);
        Assert.Empty(app.Host.Log.Errors);
    }

    [Fact]
    public void A_stored_choice_that_is_no_boolean_is_reported_and_the_game_still_starts_with_music_on()
    {
        var app = Start(StoreWithChoice("loud"));

        Assert.True(Bgm.Instance!.musicFlg);
        // The message has to name both the key and the rejected text, so that a bad setting can be
        // traced from the log alone.
        Assert.Contains(app.Host.Log.Errors, e => e.Contains("\"musicFlg\"") && e.Contains("loud"));
        app.Enter(NewGame);
        Assert.True(app.Shows(HowToPlay));
    }

    // Each press flips the music at once and rewrites the choice; the switch goes by what it shows,
    // which only entering a game brings in line with a stored "off".
    [Theory]
    [InlineData(null, true, "False", Off, false, "True", On, true)]
    [InlineData("False", true, "True", On, true, "False", Off, false)]
    [InlineData("False", false, "False", Off, false, "True", On, true)]
    [InlineData(null, false, "False", Off, false, "True", On, true)]
    public void The_music_switch(string? stored, bool gameEntered,
        string firstStored, string firstShown, bool firstPlaying, string secondStored, string secondShown, bool secondPlaying)
    {
        var app = Start(StoreWithChoice(stored));
        if (gameEntered)
        {
            app.Enter(NewGame);
            app.RunOpening();
            // Only a stored "False" keeps the music off, so the null rows expect it to be playing
            // once the opening has run.
            Assert.Equal(stored != "False", app.MusicPlaying);
            Assert.Equal(stored != "False" ? On : Off, app.SwitchPicture);
            app.Click(MenuButton);
        }

        // Take the row with "False" stored and no game entered: the switch still shows on, so the
        // first press turns it off and writes "False" again, and only the second writes "True" and
        // starts the music.
        Press(app, gameEntered);
        // Reading through AfterRestart means that the press itself must have flushed the choice; a
        // value held only in memory would fail.
        Assert.Equal((firstStored, firstShown, firstPlaying), (app.Store.AfterRestart().GetString("musicFlg"), app.SwitchPicture, app.MusicPlaying));
        Press(app, gameEntered);
        Assert.Equal((secondStored, secondShown, secondPlaying), (app.Store.AfterRestart().GetString("musicFlg"), app.SwitchPicture, app.MusicPlaying));
    }

    [Fact]
    public void Music_switched_off_stays_off_after_a_new_game_over_the_saved_game_and_a_restart()
    {
        var first = InNewGame();
        first.Click(MenuButton);
        first.Click(MusicSwitch);
        var app = Start(first.Store.AfterRestart());
        app.Click(NewGame);
        // The saved game makes New Game ask first, and the question appears after 0.6 s, so the
        // yes button cannot be clicked earlier.
        app.Host.Step(0.65f);
        app.Enter(ConfirmYes);
        app.RunOpening();

        Assert.False(app.MusicPlaying);
        // Setting up the new game wipes the old game's saved data, and the music choice has to
        // survive that.
        Assert.Equal("False", app.Store.AfterRestart().GetString("musicFlg"));
        // This start matters for its effect on Bgm.Instance, which the next line reads.
        var again = Start(app.Store.AfterRestart());
        Assert.False(Bgm.Instance!.musicFlg);
    }

    // Before a game is entered the title covers the menu: only the switch's own entry can be reached.
    private static void Press(TitleApp app, bool gameEntered)
    {
        if (gameEntered) app.Click(MusicSwitch);
        else Bgm.Instance!.OnClickBgmSwitch();
    }

    [Fact]
    public void Music_switched_off_in_the_half_second_before_it_starts_stays_off()
    {
        var first = InNewGame();
        var app = Start(first.Store.AfterRestart());
        app.Enter(Continue);

        // Enter returns at the reloaded scene's first frame, before the half-second wait for the
        // music is over, so the switch is pressed while the start is still pending.
        app.Click(MenuButton);
        app.Click(MusicSwitch);
        // One second carries the clock past the moment the pending start would have fired.
        app.Host.Step(1f);

        Assert.False(app.MusicPlaying);
        Assert.Equal(Off, app.SwitchPicture);
        Assert.False(Bgm.Instance!.musicFlg);
    }

    [Fact]
    public void Back_on_the_title_before_the_music_starts_it_stays_quiet()
    {
        var first = InNewGame();
        var app = Start(first.Store.AfterRestart());
        app.Enter(Continue);

        app.Click(MenuButton);
        app.Click(MenuCard + "/ReturnTitleButton");
        // Covers both the 0.3 s the title takes to settle and the 0.5 s after which the music
        // would have begun.
        app.Host.Step(1f);

        Assert.False(app.MusicPlaying);
        Assert.True(app.Shows(Overlay));
    }

    [Theory]
    [InlineData(SoundEffectType.Select, true, "se_select", null)]
    [InlineData(SoundEffectType.Select, false, null, null)]
    [InlineData(SoundEffectType.None, true, null, "None")]
    [InlineData(SoundEffectType.None, false, null, "None")]
    [InlineData((SoundEffectType)99, true, null, "99")]
    public void An_effect_is_heard_only_with_music_on_and_a_kind_without_a_clip_is_logged(SoundEffectType kind, bool musicOn, string? heard, string? missing)
    {
        var app = Start(StoreWithChoice(musicOn ? "True" : "False"));
        // Clearing the startup entries lets the error list be compared as a whole below.
        app.Host.Log.Clear();
        var sounds = app.SoundMark;

        Bgm.Instance!.EchoSoundEffect(kind);

        Assert.Equal(heard == null ? Array.Empty<string>() : new[] { heard }, app.SoundsSince(sounds));
        // A kind without a clip is reported even with music off, as the second None row shows. The
        // undefined value 99 has no enum name, so it appears in the message as its number.
        Assert.Equal(missing == null ? Array.Empty<string>() : new[] { "Sound effect Not found. seType=" + missing }, app.Host.Log.Errors);
    }

    [Fact]
    public void Two_effects_in_one_frame_are_both_heard_over_the_music()
    {
        var app = InNewGame();
        Assert.True(app.MusicPlaying);
        var sounds = app.SoundMark;

        Bgm.Instance!.EchoSoundEffect(SoundEffectType.ItemGet);
        Bgm.Instance.EchoSoundEffect(SoundEffectType.Select);
        // Both effects are requested before any frame runs, so the second would replace the first
        // if they shared the source's clip instead of playing as one-shots.
        app.Host.Frame();

        var played = app.Host.Audio.Played.Skip(sounds).ToList();
        Assert.Equal(new[] { "se_itemget", "se_select" }, played.Select(p => p.Clip.Name));
        Assert.All(played, p => Assert.True(p.OneShot));
        Assert.True(app.MusicPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ending_swaps_to_the_ending_music_only_with_music_on(bool musicOn)
    {
        var app = Start(StoreWithChoice(musicOn ? "True" : "False"));
        app.Enter(NewGame);
        app.RunOpening();
        var sounds = app.SoundMark;

        Main.Instance!.ClearAction();
        // The ending panel, the review request and the ending music are all due within 1.1 s of
        // ClearAction.
        app.Host.Step(1.1f);

        Assert.True(app.Shows(EscapePanel));
        Assert.True(app.Shows(ReviewPanel));
        Assert.Equal(musicOn, app.EndingMusicPlaying);
        // The room's music must be silent in both rows: swapped for the ending music, or never
        // started.
        Assert.False(app.MusicPlaying);
        Assert.Equal(musicOn ? new[] { "clear" } : Array.Empty<string>(), app.SoundsSince(sounds));
    }
}
