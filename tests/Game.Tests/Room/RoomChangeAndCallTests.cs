/*
 * Exercises hotspots in view 2 whose effect is deferred: RoomChange on the door and CallMethod on
 * the lamp switch. Each test first reaches the close-up holding the hotspot, clicks it, checks
 * that nothing has moved yet, and then runs frames until the effect arrives.
 */
using Game.Navigation;

namespace Game.Tests.Room;

/// <summary>The door to the second room and the hotspot that runs a method of the main controller by name.</summary>
public class RoomChangeAndCallTests
{
    [Fact]
    public void The_door_leaves_the_close_up_and_moves_into_the_other_room_on_the_next_frame()
    {
        var room = RoomFixture.NewGame();
        room.Click("RightButton");
        room.Click("MoveDoorPanelButton");
        room.Host.Frame();
        var move = Move.Instance!;

        room.Click("DoorButton");
        // The click has only scheduled the move, so view 2 and its close-up are still current.
        Assert.Equal((2, 1), (move.seenNum, move.zoomNum));
        room.Host.Frame();

        Assert.Equal((5, 0, 5, 8), (move.seenNum, move.zoomNum, move.seenNumMin, move.seenNumMax));
        Assert.Same(room["Panel5"], move.currentPanel);
        // Read from the object's own flag, because its view is hidden as well and Shows would be
        // false even if the close-up had been left open.
        Assert.False(room["DoorPanel"].ActiveSelf);
        for (var n = 1; n <= 4; n++) Assert.False(room["Panel" + n].ActiveSelf);
        Assert.True(room.Shows("Panel5"));
        Assert.True(room.Shows("LeftButton") && room.Shows("RightButton"));
        Assert.False(room.Shows("BackButton"));
        Assert.Equal(("Panel5", 5, 5, 8), (room.Store.GetString("currentPanel"), room.Store.GetInt("seenNum"), room.Store.GetInt("MinSeenNum"), room.Store.GetInt("maxSeenNum")));
        Assert.False(room.SavedActive("Panel2"));
        Assert.True(room.SavedActive("Panel5"));

        // Left from 5 wraps to 8 and Right from 8 wraps to 5, so turning stays within the new
        // range.
        room.Click("LeftButton");
        Assert.Equal(8, move.seenNum);
        room.Click("RightButton");
        Assert.Equal(5, move.seenNum);
    }

    [Fact]
    public void A_door_with_frames_starts_from_the_view_plays_them_and_moves_one_step_after_the_last()
    {
        var room = RoomFixture.NewGame();
        room.Click("RightButton");
        room.Click("MoveDoorPanelButton");
        room.Host.Frame();
        var door = room["DoorButton"].GetComponent<RoomChange>()!;
        door.AnimationPanel = room["Panel2"];
        // The empty entry takes up no time: the second picture is due at 0.5, not 1.0, and the
        // move follows at 1.0.
        door.AnimationImages.AddRange(new[] { room.Sprite("2-door-0"), null, room.Sprite("2-door-1") });
        var move = Move.Instance!;
        room.Mark();

        room.Click("DoorButton");

        Assert.Equal("2-door", room.Picture("Panel2")); // the close-up's picture, until the first frame
        Assert.True(move.moveLockFlg);
        room.Host.Frame();
        Assert.Equal("2-door-0", room.Picture("Panel2"));
        room.StepTo(0.5);
        Assert.Equal("2-door-1", room.Picture("Panel2"));
        room.StepToJustBefore(1.0);
        Assert.Equal(2, move.seenNum);
        room.StepTo(1.0);
        Assert.Equal((5, 0), (move.seenNum, move.zoomNum));
        Assert.False(move.moveLockFlg);
        Assert.Equal("Panel5", room.Store.GetString("currentPanel"));
    }

    [Fact]
    public void A_named_call_runs_from_the_frame_loop_not_inside_the_click()
    {
        var room = RoomFixture.NewGame();
        room.Click("RightButton");
        room.Click("Move2-desk-bottomPanel1Button");
        // Taken after the walk to the drawer, so its footsteps are not counted as sounds of the
        // switch.
        var sounds = room.Sounds;

        room.Click("LampSwitchButton");

        Assert.Empty(room.SoundsSince(sounds));
        Assert.Equal("2-desk-3-open-off", room.Picture("2-desk-bottomPanel1"));
        room.Host.Frame();
        Assert.Equal(new[] { "se_buttontap" }, room.SoundsSince(sounds));
        Assert.Equal("2-desk-3-open-on", room.Picture("2-desk-bottomPanel1"));
    }
}
