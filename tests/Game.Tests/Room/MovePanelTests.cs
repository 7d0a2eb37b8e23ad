/*
 * Clicks MovePanel hotspots in view 1 of the fixture room and checks both the live scene and the
 * saved store. A click changes the scene at once, while saving and named methods follow on later
 * frames, so the tests alternate clicks with Host.Frame, Host.Step or the StepTo pair. Sounds are
 * compared against a list taken before the click.
 */
using Game.MainScene;
using Game.Navigation;

namespace Game.Tests.Room;

/// <summary>Opening close-ups, with and without frames, and the one-time picture change.</summary>
public class MovePanelTests
{
    [Fact]
    public void A_close_up_without_frames_opens_at_once_and_is_saved_on_the_next_frame()
    {
        var room = RoomFixture.NewGame();
        var sounds = room.Sounds;

        room.Click("MoveDeskPanelButton");

        var move = Move.Instance!;
        Assert.True(room.Shows("DeskPanel"));
        Assert.Same(room["DeskPanel"], move.currentPanel);
        Assert.Equal(1, move.zoomNum);
        Assert.True(room.Shows("BackButton"));
        Assert.False(room.Shows("LeftButton") || room.Shows("RightButton"));
        Assert.False(move.moveLockFlg);
        Assert.Equal(new[] { "se_footstep" }, room.SoundsSince(sounds));
        // The store still holds what the new game saved; the click has moved only the live state
        // so far.
        Assert.Equal("Panel1", room.Store.GetString("currentPanel"));

        room.Host.Frame();

        Assert.Equal("DeskPanel", room.Store.GetString("currentPanel"));
        Assert.Equal(1, room.Store.GetInt("zoomNum"));
        Assert.True(room.SavedActive("DeskPanel"));
    }

    [Fact]
    public void A_close_up_with_three_frames_plays_them_saves_with_the_last_and_calls_its_method_a_step_later()
    {
        var room = RoomFixture.NewGame();
        var sounds = room.Sounds;
        // Sets the clock's zero at the click, so the times below count from the first picture:
        // pictures at 0, 0.5 and 1.0, unlocking at 1.5, the method at 2.0.
        room.Mark();

        room.Click("MoveBoxPanelButton");

        var move = Move.Instance!;
        Assert.Equal("1-box-0", room.Picture("BoxPanel"));
        Assert.True(room.Shows("BoxPanel"));
        Assert.Equal(1, move.zoomNum);
        Assert.True(move.moveLockFlg);

        room.StepToJustBefore(0.5);
        Assert.Equal("1-box-0", room.Picture("BoxPanel"));
        room.StepTo(0.5);
        Assert.Equal("1-box-1", room.Picture("BoxPanel"));

        room.StepToJustBefore(1.0);
        // Move.zoomNum has been 1 since the click, but the store keeps depth 0 until the last
        // picture is up, so a save never holds a half-played opening.
        Assert.Equal(0, room.Store.GetInt("zoomNum"));
        room.StepTo(1.0);
        Assert.Equal("1-box-2", room.Picture("BoxPanel"));
        Assert.Equal(("BoxPanel", 1), (room.Store.GetString("currentPanel"), room.Store.GetInt("zoomNum")));
        Assert.Equal("1-box-2", room.SavedPicture("BoxPanel"));

        room.StepToJustBefore(1.5);
        Assert.True(move.moveLockFlg);
        room.StepTo(1.5);
        Assert.False(move.moveLockFlg);

        // The named method (the lamp switch) follows one frame step after the last frame was saved.
        room.StepToJustBefore(2.0);
        Assert.DoesNotContain("se_buttontap", room.SoundsSince(sounds));
        room.StepTo(2.0);
        Assert.Equal(new[] { "se_footstep", "se_buttontap" }, room.SoundsSince(sounds));
    }

    [Fact]
    public void The_one_time_picture_change_applies_its_lists_hides_itself_saves_and_calls_its_method()
    {
        var room = RoomFixture.NewGame();
        var sounds = room.Sounds;

        room.Click("PaintingButton");

        Assert.Equal("1-painting-open", room.Picture("Panel1"));
        Assert.True(room.Shows("Safe"));
        Assert.False(room.Shows("Poster"));
        Assert.False(room.Shows("PaintingButton"));
        // No close-up opens here, so the depth stays 0 and no footstep is played; the named
        // method's tap sound comes only with a later frame.
        Assert.Equal(0, Move.Instance!.zoomNum);
        Assert.Empty(room.SoundsSince(sounds));

        room.Host.Step(0.1f);

        Assert.Equal("1-painting-open", room.SavedPicture("Panel1"));
        Assert.True(room.SavedActive("Safe"));
        Assert.False(room.SavedActive("Poster"));
        Assert.False(room.SavedActive("PaintingButton"));
        Assert.Equal(new[] { "se_buttontap" }, room.SoundsSince(sounds));

        // Restarting builds a fresh scene in which the painting hotspot is shown again, so its
        // absence here has to come from the saved states.
        var again = room.Restarted();
        Assert.False(again.Shows("PaintingButton"));
        Assert.Equal("1-painting-open", again.Picture("Panel1"));
    }

    [Fact]
    public void A_picture_change_entry_without_a_panel_is_reported_with_the_hotspot_path()
    {
        var room = RoomFixture.NewGame();
        room.Host.AllowErrors = true;
        // The added entry has no panel and follows a valid one, so the list holds both kinds when
        // the click walks it.
        room["PaintingButton"].GetComponent<MovePanel>()!.ImagePanelList.Add(new ImageChange());

        room.Click("PaintingButton");

        Assert.Contains(room.Host.Log.Errors, e => e.Contains(room.PathOf("PaintingButton") + ": a picture change has no panel"));
    }

    [Fact]
    public void A_hotspot_without_its_close_up_is_named_and_starts_nothing()
    {
        var room = RoomFixture.NewGame();
        room.Host.AllowErrors = true;
        room.Get<MovePanel>("MoveDeskPanelButton").Panel = null!;
        var sounds = room.Sounds;

        room.Click("MoveDeskPanelButton");
        // Gives work deferred to a later frame the time to run, so the checks below also cover a
        // late sound, lock or depth change.
        room.Host.Step(0.1f);

        Assert.Contains(room.Host.Log.Errors, e => e.Contains($"The hotspot {room.PathOf("MoveDeskPanelButton")} has no close-up in Panel to open"));
        // The missing close-up has to be noticed before it is used, not reported through an
        // exception that the click ran into.
        Assert.DoesNotContain(room.Host.Log.Errors, e => e.Contains(nameof(NullReferenceException)));
        Assert.Equal(0, Move.Instance!.zoomNum);
        Assert.False(Move.Instance.moveLockFlg);
        Assert.Empty(room.SoundsSince(sounds));
    }
}
