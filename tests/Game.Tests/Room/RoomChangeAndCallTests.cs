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
        Assert.Equal((2, 1), (move.seenNum, move.zoomNum));
        room.Host.Frame();

        Assert.Equal((5, 0, 5, 8), (move.seenNum, move.zoomNum, move.seenNumMin, move.seenNumMax));
        Assert.Same(room["Panel5"], move.currentPanel);
        Assert.False(room["DoorPanel"].ActiveSelf);
        for (var n = 1; n <= 4; n++) Assert.False(room["Panel" + n].ActiveSelf);
        Assert.True(room.Shows("Panel5"));
        Assert.True(room.Shows("LeftButton") && room.Shows("RightButton"));
        Assert.False(room.Shows("BackButton"));
        Assert.Equal(("Panel5", 5, 5, 8), (room.Store.GetString("currentPanel"), room.Store.GetInt("seenNum"), room.Store.GetInt("MinSeenNum"), room.Store.GetInt("maxSeenNum")));
        Assert.False(room.SavedActive("Panel2"));
        Assert.True(room.SavedActive("Panel5"));

        room.Click("LeftButton");
        Assert.Equal(8, move.seenNum);
        room.Click("RightButton");
        Assert.Equal(5, move.seenNum);
    }

    [Fact]
    public void A_named_call_runs_from_the_frame_loop_not_inside_the_click()
    {
        var room = RoomFixture.NewGame();
        room.Click("RightButton");
        room.Click("Move2-desk-bottomPanel1Button");
        var sounds = room.Sounds;

        room.Click("LampSwitchButton");

        Assert.Empty(room.SoundsSince(sounds));
        Assert.Equal("2-desk-3-open-off", room.Picture("2-desk-bottomPanel1"));
        room.Host.Frame();
        Assert.Equal(new[] { "se_buttontap" }, room.SoundsSince(sounds));
        Assert.Equal("2-desk-3-open-on", room.Picture("2-desk-bottomPanel1"));
    }
}
