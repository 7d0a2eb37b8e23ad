/*
 * Plays the room's timed sequences through the real scene and checks what is on screen, what is
 * saved and which sounds were played. Each test opens a RoomFixture, notes the sound position,
 * calls Mark where timing matters, then acts through a click or Main.Instance and steps the clock.
 * StepTo times count from Mark, so Mark has to come before the action being timed. Move, Main and
 * Bgm are reached through their static Instance, which belongs to the room opened last.
 */
using Engine.UI;
using Game.MainScene;
using Game.Navigation;
using Game.Screens;

namespace Game.Tests.Room;

/// <summary>The opening and ending fog, the ending itself, and the lamp switch.</summary>
public class SequenceTests
{
    /// <summary>
    /// The opening and both ending sequences share StartAnimationPanel, so its image's alpha is the
    /// fog: 1 hides the room, 0 is clear.
    /// </summary>
    private static float FogOpacity(RoomFixture room) => room["StartAnimationPanel"].GetComponent<Image>()!.color.A;

    [Fact]
    public void Closing_the_how_to_play_panel_starts_the_game_at_once_and_clears_the_fog_in_twenty_steps()
    {
        var room = RoomFixture.Open().StartNewGame();
        var sounds = room.Sounds;
        room.Mark();

        room.Click("AsobikataCloseButton");

        Assert.Equal(new[] { "se_gamestart" }, room.SoundsSince(sounds));
        Assert.False(room.Shows("AsobikataPanel"));
        Assert.False(Move.Instance!.moveLockFlg);
        Assert.Contains("\"gameStart\":true", room.Store.AfterRestart().GetString("saveFlg"));
        Assert.True(room.Shows("StartAnimationPanel"));
        Assert.Equal(1f, FogOpacity(room));

        // Alpha falls by 0.05 every 0.075 s. At 0.75 s ten steps are done, giving 0.5; just before
        // 1.5 s nineteen are done, giving 0.05; the twentieth reaches 0 and hides the panel.
        room.StepToJustBefore(0.075);
        Assert.Equal(1f, FogOpacity(room));
        room.StepTo(0.075);
        Assert.Equal(0.95f, FogOpacity(room), 4);
        room.StepTo(0.75);
        Assert.Equal(0.5f, FogOpacity(room), 4);
        room.StepToJustBefore(1.5);
        Assert.Equal(0.05f, FogOpacity(room), 4);
        Assert.True(room.Shows("StartAnimationPanel"));
        room.StepTo(1.5);
        Assert.Equal(0f, FogOpacity(room));
        Assert.False(room.Shows("StartAnimationPanel"));
    }

    [Fact]
    public void The_how_to_play_panel_starts_the_game_only_the_first_time_it_is_closed()
    {
        var room = RoomFixture.NewGame();
        var sounds = room.Sounds;

        // NewGame is already past the opening, so reopening the panel from the menu must give a
        // plain close: the select sound instead of the start sound, and no fog.
        room["Managers"].GetComponent<Menu>()!.AsobikataPanelForMenu();
        Assert.True(room.Shows("AsobikataPanel"));
        room.Click("AsobikataCloseButton");
        room.Host.Step(0.2f);

        Assert.Equal(new[] { "se_select" }, room.SoundsSince(sounds));
        Assert.False(room.Shows("AsobikataPanel"));
        Assert.False(room.Shows("StartAnimationPanel"));
        Assert.False(Main.Instance!.objectActiveList[room.Key("AsobikataPanel")]);
    }

    [Fact]
    public void The_escape_fog_fades_in_and_stays_opaque()
    {
        var room = RoomFixture.NewGame();
        room.Mark();

        Main.Instance!.EscapeFogAnimation();

        Assert.True(room.Shows("StartAnimationPanel"));
        Assert.Equal(0f, FogOpacity(room));
        // The fog rises by 0.05 per 0.05 s, so it is full after 1 s. The extra 2 s below show
        // that, unlike the opening fog, it does not hide its panel at the end.
        room.StepTo(0.05);
        Assert.Equal(0.05f, FogOpacity(room), 4);
        room.StepTo(0.5);
        Assert.Equal(0.5f, FogOpacity(room), 4);
        room.StepTo(1.0);
        Assert.Equal(1f, FogOpacity(room), 4);
        room.Host.Step(2f);
        Assert.True(room.Shows("StartAnimationPanel"));
        Assert.Equal(1f, FogOpacity(room), 4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ending_shows_after_the_fog_with_its_music_and_the_review_request(bool musicOn)
    {
        var room = RoomFixture.NewGame();
        // A new game starts with music on, so one press of the switch turns it off.
        if (!musicOn) Bgm.Instance!.OnClickBgmSwitch();
        // Counted after the switch is pressed, so that sounds from the set-up are skipped and
        // newSounds holds those of the ending alone.
        var played = room.Host.Audio.Played.Count;
        room.Mark();

        Main.Instance!.ClearAction();

        room.StepToJustBefore(1.0);
        Assert.True(room.Shows("StartAnimationPanel"));
        Assert.False(room.Shows("EscapePanel") || room.Shows("GameReviewPanel"));
        room.StepTo(1.0);
        Assert.False(room.Shows("StartAnimationPanel"));
        Assert.True(room.Shows("EscapePanel"));
        Assert.True(Main.Instance.objectActiveList[room.Key("EscapePanel")]);
        Assert.True(room.Shows("GameReviewPanel"));
        var mainMusic = room["SoundPlayer"].GetComponent<Engine.Audio.AudioSource>()!;
        var newSounds = room.Host.Audio.Played.Skip(played).Select(p => p.Clip.Name);
        if (musicOn)
        {
            // The ending tune replaces the room's music: one new clip is played and the main
            // source has stopped.
            Assert.Equal(new[] { "bgm_clear" }, newSounds);
            Assert.False(mainMusic.IsPlaying);
        }
        else
        {
            Assert.Empty(newSounds);
        }
    }

    [Theory]
    [InlineData("2-desk-3-open-off", true)]
    [InlineData("2-desk-3", true)]
    [InlineData("2-desk-3-open-on", false)]
    public void The_lamp_switch_lights_unless_the_drawer_shows_it_lit(string drawerPicture, bool lights)
    {
        var room = RoomFixture.NewGame();
        // updateDesk3 decides by the picture the drawer shows, so the case is set up by changing
        // that picture.
        Move.Instance!.ImageChange(room["2-desk-bottomPanel1"], room.Sprite(drawerPicture));
        var sounds = room.Sounds;

        Main.Instance!.updateDesk3();

        // Entry n is the picture expected on entry n of objects below, so both lists must keep the
        // same order. A closed drawer (2-desk-3) also ends up open and lit.
        var expected = lights
            ? new[] { "2-desk-3-open-on", "4-clock-on", "3-light-on", "3-on", "4-on" }
            : new[] { "2-desk-3-open-off", "4-clock", "3-light", "3", "4" };
        var objects = new[] { "2-desk-bottomPanel1", "4-clockPanel", "3-lightPanel", "Panel3", "Panel4" };
        Assert.Equal(expected, objects.Select(room.Picture));
        Assert.Equal(expected, objects.Select(room.SavedPicture));
        Assert.Equal(new[] { "se_buttontap" }, room.SoundsSince(sounds));
    }

    [Fact]
    public void The_lamp_switch_alternates_and_saves_each_time()
    {
        var room = RoomFixture.NewGame();
        var main = Main.Instance!;

        // Each press reads the picture left by the one before, so four presses give on, off, on,
        // off, and the save must follow at every step.
        foreach (var expected in new[] { "3-on", "3", "3-on", "3" })
        {
            main.updateDesk3();
            Assert.Equal(expected, room.Picture("Panel3"));
            Assert.Equal(expected, room.SavedPicture("Panel3"));
        }
        Assert.Equal(4, room.Sounds.Count(s => s == "se_buttontap"));
    }
}
