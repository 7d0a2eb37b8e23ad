/*
 * Checks two kinds of picture switching in the room that must not survive leaving a view. Group
 * members switched by a hotspot go back to the first member, in the scene and in the save; the
 * vase toggle goes back to its first picture and its turned picture never reaches the record. Each
 * test clicks through the real scene, then reads both the shown and the stored state.
 */
using Engine.Scene;
using Engine.UI;
using Game.MainScene;
using Game.Navigation;

namespace Game.Tests.Room;

/// <summary>Groups of alternatives (reset when hidden, and saved so) and the unsaved picture toggle.</summary>
public class GroupTests
{
    private static RoomFixture AtView3()
    {
        // The room's views run from 1 to 4 and wrap round, so two steps left from view 1 go to 4
        // and then 3.
        var room = RoomFixture.NewGame();
        room.Click("LeftButton");
        room.Click("LeftButton");
        return room;
    }

    [Fact]
    public void A_group_member_shown_by_its_hotspot_is_reset_to_the_first_when_the_close_up_is_left_and_saved_so()
    {
        var room = AtView3();
        room.Click("MoveShelfPanelButton");
        var sounds = room.Sounds;

        room.Click("MoveShelfCButton");

        Assert.Equal(new[] { "se_footstep" }, room.SoundsSince(sounds));
        Assert.Equal((false, false, true), (room.Shows("ShelfA"), room.Shows("ShelfB"), room.Shows("ShelfC")));
        Assert.True(Main.Instance!.objectActiveList[room.Key("ShelfC")]);

        room.Click("BackButton");

        // The close-up is no longer open here, so each member's own ActiveSelf is read instead of
        // whether it is on screen.
        Assert.Equal((true, false, false), (room["ShelfA"].ActiveSelf, room["ShelfB"].ActiveSelf, room["ShelfC"].ActiveSelf));
        Assert.Equal((true, false, false), (room.SavedActive("ShelfA"), room.SavedActive("ShelfB"), room.SavedActive("ShelfC")));
        room.Click("MoveShelfPanelButton");
        Assert.True(room.Shows("ShelfA"));
    }

    [Fact]
    public void A_group_hotspot_outside_any_group_is_reported_with_its_path()
    {
        var room = RoomFixture.NewGame();
        // Set before the click, which is meant to log an error.
        room.Host.AllowErrors = true;
        var stray = new SceneObject("StrayGroupButton");
        stray.Rect.LocalPosition = new(0, 250);
        stray.Rect.Size = new(100, 100);
        stray.AddComponent(new Image());
        stray.AddComponent(new GroupMove { Panel = room["Poster"] });
        room["MoveBoxPanelButton"].Parent!.AddChild(stray);

        room.Host.Click(ScenePath.Of(stray));

        Assert.Contains(room.Host.Log.Errors, e => e.Contains(ScenePath.Of(stray) + " switches group members but lies in no object with a Group"));
        Assert.True(room.Shows("Poster"));
    }

    [Fact]
    public void The_toggle_flips_between_its_two_pictures_and_is_never_recorded()
    {
        var room = AtView3();
        var sounds = room.Sounds;

        room.Click("VaseButton");
        Assert.Equal("3-vase-turned", room.Picture("VaseButton"));
        room.Click("VaseButton");
        Assert.Equal("3-vase", room.Picture("VaseButton"));

        Assert.Equal(new[] { "se_footstep", "se_footstep" }, room.SoundsSince(sounds));
        // An odd number of clicks leaves the vase turned, so the picture on screen differs from
        // the recorded one at the moment the view is left.
        room.Click("VaseButton");
        room.Click("RightButton");
        Assert.Equal("3-vase", Main.Instance!.objectSetImageList[room.Key("VaseButton")]);
        Assert.Equal("3-vase", room.SavedPicture("VaseButton"));
    }

    [Fact]
    public void The_toggle_shows_its_first_picture_again_after_its_view_was_left()
    {
        var room = AtView3();
        room.Click("VaseButton");

        room.Click("RightButton");
        room.Click("LeftButton");

        Assert.Equal("3-vase", room.Picture("VaseButton"));
        // The toggle's own state must have been reset along with the picture; otherwise this first
        // click would show "3-vase" again.
        room.Click("VaseButton");
        Assert.Equal("3-vase-turned", room.Picture("VaseButton"));
    }
}
