/*
 * Checks the animation hotspot, the button that hands out an item, and the names that click
 * handlers derive for their objects. Each test opens a fresh headless room with ItemRoom.NewGame,
 * which ends at view 4 where these hotspots stand, then clicks or calls the handler and compares
 * pictures, sounds, the item bar or the store.
 */
using Engine.Animation;
using Engine.Scene;
using Game.Core;
using Game.Inventory;
using Game.Navigation;

namespace Game.Tests.Items;

/// <summary>The hotspot that plays its object's animation, the tester's item button, and the authoring names.</summary>
public class SmallHotspotTests
{
    [Fact]
    public void The_animation_hotspot_plays_its_objects_frames_from_the_click()
    {
        var room = ItemRoom.NewGame();
        room.Mark();

        room.Click("PendulumButton");

        Assert.Equal("pendulum-0", room.Picture("PendulumButton"));
        room.StepTo(0.25);
        Assert.Equal("pendulum-1", room.Picture("PendulumButton"));
        // At 0.25 s a picture, the third comes at 0.5 s and must still stand at 1.0 s; a looping
        // animation would be back at "pendulum-1".
        room.StepTo(1.0);
        Assert.Equal("pendulum-2", room.Picture("PendulumButton"));
        Assert.Same(room.Get<SpriteAnimation>("PendulumButton"), room.Get<PlayAnimation>("PendulumButton").anim);
    }

    [Fact]
    public void An_animation_hotspot_without_an_animation_names_its_object()
    {
        var room = ItemRoom.NewGame();
        var bare = room["UseKEYButton"];
        // The object has no SpriteAnimation to play. The exception thrown inside the click reaches
        // the test wrapped, so the path is looked for in the inner one.
        bare.AddComponent(new PlayAnimation());

        var error = Assert.Throws<InvalidOperationException>(() => room.Click("UseKEYButton"));

        Assert.Contains(ScenePath.Of(bare), error.InnerException!.Message);
    }

    [Fact]
    public void The_test_button_gives_its_item_whenever_it_is_not_held_and_changes_nothing_else()
    {
        var room = ItemRoom.NewGame();
        var saved = room.Store.Snapshot();
        var sounds = room.Sounds;

        room.Click("GetLIGHTButton");
        Assert.Equal((ItemType.LIGHT, ItemType.LIGHT), (Item.Instance!.itemList[0], Item.Instance.zoomItem));
        room.Click("ZoomCloseButton");
        room.Click("GetLIGHTButton");
        Assert.Equal(1, Item.Instance.itemCount);
        // The click before this found LIGHT held and did nothing, hence no sound for it below.
        // Taking LIGHT off the bar lets the next click give it again.
        Item.Instance.UseItem(ItemType.LIGHT, false);
        room.Click("GetLIGHTButton");

        Assert.Equal(ItemType.LIGHT, Item.Instance.itemList[0]);
        Assert.True(room.Shows("GetLIGHTButton"));
        Assert.Equal(new[] { "se_itemget", "se_close", "se_itemget" }, room.SoundsSince(sounds));
        Assert.Equal(saved, room.Store.Snapshot());
    }

    [Theory]
    [InlineData("UseKEYButton", "UseKEYButton")]
    [InlineData("OpenPassButton_Maki", "OpenPassButton_Maki")]
    [InlineData("GetLIGHTButton", "GetLIGHTButton")]
    public void Authoring_names_the_hotspots_by_convention(string hotspot, string expected)
    {
        var room = ItemRoom.NewGame();
        var obj = room[hotspot];
        // Wiping the name forces the handler to rebuild it from its own settings, such as KEY in
        // "UseKEYButton".
        obj.Name = "Unnamed";

        switch (obj.Components.OfType<ClickHandlerBase>().Single())
        {
            case UseItem use: use.SceneObjectNameChange(); break;
            case TwoSetItem place: place.SceneObjectNameChange(); break;
            case TestButton test: test.SceneObjectNameChange(); break;
        }

        Assert.Equal(expected, obj.Name);
    }
}
