/*
 * Drives Move, which holds the current view number, panel, zoom depth and lock, by clicking the
 * room's buttons or calling it directly. Depth 0 is a view (Panel1 to Panel8), 1 a close-up such
 * as DeskPanel, and 2 a panel inside that, such as DrawerPanel. After a move the tests compare
 * three things that must agree: Move's fields, the panels shown and the values in the store. For
 * refused moves they compare sounds and a store snapshot taken beforehand, so a partial move would
 * also be caught.
 */
using Engine.Scene;
using Engine.UI;
using Game.MainScene;
using Game.Navigation;

namespace Game.Tests.Room;

/// <summary>Turning between the views of a room, stepping back out of close-ups, and the movement lock.</summary>
public class TurningTests
{
    /// <summary>
    /// Arguments are the room's first and last view, the starting view, the button and the view
    /// reached. In room 1 to 4, left from 1 gives 4 and right from 4 gives 1; a room with a single
    /// view (3 to 3) turns back onto itself.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 1, "LeftButton", 4)]
    [InlineData(1, 4, 4, "RightButton", 1)]
    [InlineData(1, 4, 2, "RightButton", 3)]
    [InlineData(1, 4, 3, "LeftButton", 2)]
    [InlineData(3, 3, 3, "LeftButton", 3)]
    [InlineData(3, 3, 3, "RightButton", 3)]
    [InlineData(5, 8, 5, "LeftButton", 8)]
    [InlineData(5, 8, 8, "RightButton", 5)]
    public void Turning_wraps_around_the_room_and_saves(int min, int max, int from, string button, int expected)
    {
        var room = RoomFixture.NewGame();
        // Puts the player in the room under test, which sets the range that turning wraps within.
        // The flush count is read afterwards so that this change's own saves are not counted.
        Main.Instance!.RoomChange(min, max, from, false, 0, null);
        var flushes = room.Store.FlushCount;

        room.Click(button);

        var move = Move.Instance!;
        Assert.Equal(expected, move.seenNum);
        Assert.Same(room["Panel" + expected], move.currentPanel);
        // All eight views are checked, since a turn that left the old panel active would show two
        // at once.
        for (var n = 1; n <= 8; n++) Assert.Equal(n == expected, room.Shows("Panel" + n));
        Assert.Equal("se_footstep", room.Sounds.Last());
        Assert.True(room.Store.FlushCount > flushes);
        Assert.Equal("Panel" + expected, room.Store.GetString("currentPanel"));
        Assert.Equal(expected, room.Store.GetInt("seenNum"));
        Assert.Equal(min, room.Store.GetInt("MinSeenNum"));
        Assert.Equal(max, room.Store.GetInt("maxSeenNum"));
        Assert.True(room.SavedActive("Panel" + expected));
    }

    [Fact]
    public void Back_from_depth_two_climbs_to_the_close_up_then_to_the_view()
    {
        var room = RoomFixture.NewGame();
        // The drawer button lies on the desk close-up, so the desk must be opened first; the two
        // clicks bring the depth to 2.
        room.Click("MoveDeskPanelButton");
        room.Click("MoveDrawerPanelButton");
        room.Host.Frame();
        var move = Move.Instance!;
        Assert.Equal(2, move.zoomNum);

        room.Click("BackButton");
        Assert.Same(room["DeskPanel"], move.currentPanel);
        Assert.Equal(1, move.zoomNum);
        Assert.False(room.Shows("DrawerPanel"));
        Assert.True(room.Shows("DeskPanel"));
        Assert.True(room.Shows("BackButton"));
        // Still in a close-up at depth 1, so turning stays hidden; the arrows return at depth 0,
        // when the back button goes.
        Assert.False(room.Shows("LeftButton") || room.Shows("RightButton"));
        // Panel and depth are compared as a pair because a restored game needs both to match: a
        // close-up saved with depth 0 would have no way back.
        Assert.Equal(("DeskPanel", 1), (room.Store.GetString("currentPanel"), room.Store.GetInt("zoomNum")));
        Assert.False(room.SavedActive("DrawerPanel"));

        room.Click("BackButton");
        Assert.Same(room["Panel1"], move.currentPanel);
        Assert.Equal(0, move.zoomNum);
        Assert.False(room.Shows("DeskPanel"));
        Assert.True(room.Shows("Panel1"));
        Assert.False(room.Shows("BackButton"));
        Assert.True(room.Shows("LeftButton") && room.Shows("RightButton"));
        Assert.Equal(("Panel1", 0), (room.Store.GetString("currentPanel"), room.Store.GetInt("zoomNum")));
    }

    [Theory]
    [InlineData("LeftButton")]
    [InlineData("RightButton")]
    [InlineData("MoveDeskPanelButton")]
    [InlineData("GetHAMMERButton")]
    public void While_movement_is_locked_clicks_do_nothing_and_play_nothing(string target)
    {
        var room = RoomFixture.NewGame();
        // A running half-second animation holds the lock here, and the single frame stepped below
        // is too short to end it.
        Move.Instance!.Animation(0.5f, room["Panel1"], new[] { room.Sprite("1-a") }, false);
        var sounds = room.Sounds;
        var saved = room.Store.Snapshot();

        room.Click(target);
        room.Host.Frame();

        Assert.Empty(room.SoundsSince(sounds));
        Assert.Equal(1, Move.Instance.seenNum);
        Assert.Equal(0, Move.Instance.zoomNum);
        // The hammer's button is still there, so the locked click did not pick the item up.
        Assert.True(room.Shows("GetHAMMERButton"));
        Assert.Equal(saved, room.Store.Snapshot());
    }

    [Fact]
    public void The_back_button_is_ignored_while_locked()
    {
        var room = RoomFixture.NewGame();
        room.Click("MoveDeskPanelButton");
        room.Host.Frame();
        // Locked only after the close-up is open, since the lock would have refused that click as
        // well.
        Move.Instance!.moveLockFlg = true;
        var sounds = room.Sounds;

        room.Click("BackButton");

        Assert.Empty(room.SoundsSince(sounds));
        Assert.Equal(1, Move.Instance.zoomNum);
        Assert.True(room.Shows("DeskPanel"));
    }

    [Fact]
    public void The_forced_back_ignores_the_lock_and_saves_once()
    {
        var room = RoomFixture.NewGame();
        room.Click("MoveDeskPanelButton");
        room.Host.Frame();
        Move.Instance!.moveLockFlg = true;
        var sounds = room.Sounds;
        var flushes = room.Store.FlushCount;

        // Takes the same step back as the button, from depth 1 to 0, but without asking the lock.
        Move.Instance.OnClickBackTriggerForce();

        Assert.Equal(new[] { "se_footstep" }, room.SoundsSince(sounds));
        Assert.Equal(0, Move.Instance.zoomNum);
        Assert.False(room.Shows("DeskPanel"));
        Assert.Equal(("Panel1", 0), (room.Store.GetString("currentPanel"), room.Store.GetInt("zoomNum")));
        Assert.Equal(3, room.Store.FlushCount - flushes); // the two maps, then the position
    }

    [Fact]
    public void A_relative_jump_back_while_locked_does_nothing()
    {
        var room = RoomFixture.NewGame();
        room.Click("MoveDeskPanelButton");
        room.Host.Frame();
        var move = Move.Instance!;
        move.moveLockFlg = true;
        var sounds = room.Sounds;
        var saved = room.Store.Snapshot();

        // The second argument is added to the current depth: 1 - 1 would give 0, the view. The
        // lock must stop it before depth, panel, sound or store change.
        move.CurrentChangeForZoomNum(room["Panel1"], -1);

        Assert.Equal(1, move.zoomNum);
        Assert.Same(room["DeskPanel"], move.currentPanel);
        Assert.True(room.Shows("DeskPanel") && room.Shows("BackButton"));
        Assert.Empty(room.SoundsSince(sounds));
        Assert.Equal(saved, room.Store.Snapshot());
    }

    [Fact]
    public void A_relative_jump_forward_shows_the_panel_and_its_ancestors_up_to_the_view()
    {
        var room = RoomFixture.NewGame();
        var move = Move.Instance!;

        // Jumps from depth 0 straight to 2 without passing through the desk, so the desk, as the
        // drawer's ancestor, has to be activated too or the drawer would stay invisible.
        move.CurrentChangeForZoomNum(room["DrawerPanel"], 2);

        Assert.Equal(2, move.zoomNum);
        Assert.Same(room["DrawerPanel"], move.currentPanel);
        Assert.True(room.Shows("DrawerPanel"));
        Assert.True(Main.Instance!.objectActiveList[room.Key("DeskPanel")]);
        Assert.True(room.Shows("BackButton"));
    }

    [Fact]
    public void A_view_number_without_its_panel_is_reported()
    {
        var room = RoomFixture.NewGame();
        // The logged error is the result wanted here, so the host is told to accept it.
        room.Host.AllowErrors = true;
        // Left from view 1 wraps to the maximum, now 9, while the scene's views end at Panel8.
        Move.Instance!.seenNumMax = 9;

        room.Click("LeftButton");

        Assert.Contains(room.Host.Log.Errors, e => e.Contains("View 9 has no object named \"Panel9\""));
    }

    [Fact]
    public void A_close_up_without_two_ancestors_is_reported_with_its_path()
    {
        var room = RoomFixture.NewGame();
        room.Host.AllowErrors = true;
        var loose = new SceneObject("LoosePanel"); // a close-up hung straight under the scene
        loose.Rect.LocalPosition = new(-350, 600);
        loose.Rect.Size = new(80, 60);
        loose.AddComponent(new Image());
        loose.SetActive(false);
        room.Host.Scene.AddRoot(loose);
        // Points an existing button at the loose panel, so it is opened by the ordinary route and
        // becomes the current close-up.
        room["MoveDeskPanelButton"].GetComponent<MovePanel>()!.Panel = loose;
        room.Click("MoveDeskPanelButton");
        room.Host.Frame();

        // Stepping back looks for the view two levels above the close-up. This panel is a root and
        // has no parent, so the path in the message is just /LoosePanel.
        room.Click("BackButton");

        Assert.Contains(room.Host.Log.Errors, e => e.Contains("/LoosePanel must lie two levels below its panel"));
    }
}
