/*
 * Plays the camera step in a new game: opening the view under the desk offers the camera, a tap
 * starts a white flash, and the pen is given when the flash ends. The tests go through ItemRoom,
 * which clicks objects by name and moves time. Mark sets the moment from which StepTo and
 * StepToJustBefore count, so it has to come right before the tap whose timing is measured.
 */
using Engine.Input;
using Engine.UI;
using Game.Core;
using Game.Inventory;
using Game.Navigation;
using Game.Persistence;

namespace Game.Tests.Items;

/// <summary>The camera offered over the dark space under the desk: its flash reveals the pen.</summary>
public class CameraTests
{
    /// <summary>
    /// Steps one frame after the click; the tests look at the camera only after that frame.
    /// </summary>
    private static void OpenUnderDesk(ItemRoom room)
    {
        room.Click("Move4-underDeskPanelButton");
        room.Host.Frame();
    }

    private static float FlashOpacity(ItemRoom room) => room["StartAnimationPanel"].GetComponent<Image>()!.color.A;

    [Fact]
    public void Showing_the_view_offers_the_camera_for_its_item_and_leaving_it_takes_the_camera_away()
    {
        var room = ItemRoom.NewGame();
        Assert.False(room.Shows("Camera"));

        OpenUnderDesk(room);
        Assert.True(room.Shows("Camera"));
        // The camera carries the item it will give only while it is offered, and goes back to None
        // when the view is left.
        Assert.Equal(ItemType.PEN, room.Get<TapCamera>("CameraFlame").getItem);

        room.Click("BackButton");
        Assert.False(room.Shows("Camera"));
        Assert.Equal(ItemType.None, room.Get<TapCamera>("CameraFlame").getItem);
    }

    /// <summary>
    /// Either flag alone is enough to hold the camera back, and then it is not given an item
    /// either.
    /// </summary>
    [Theory]
    [InlineData("get_PEN")]
    [InlineData("PassCodeOpenBlock")]
    public void The_camera_is_not_offered_once_the_item_was_found_or_the_views_flag_is_set(string flag)
    {
        var room = ItemRoom.NewGame();
        Flg.Instance!.SetFlg(flag, true);

        OpenUnderDesk(room);

        Assert.False(room.Shows("Camera"));
        Assert.Equal(ItemType.None, room.Get<TapCamera>("CameraFlame").getItem);
    }

    [Fact]
    public void A_tap_flashes_white_and_gives_the_item_with_its_zoom_when_the_flash_is_full()
    {
        var room = ItemRoom.NewGame();
        OpenUnderDesk(room);
        // Counted after the view was opened, so the list holds only the sounds from the tap on.
        var sounds = room.Sounds;
        room.Mark();

        room.Click("CameraFlame");

        Assert.Equal(new[] { "se_camera" }, room.SoundsSince(sounds));
        Assert.True(room.Shows("StartAnimationPanel"));
        Assert.Equal(0f, FlashOpacity(room));
        // Just short of 0.15 seconds the flash stands at 0.8 and nothing has been given: the item
        // comes with the end of the flash, not with the tap.
        room.StepToJustBefore(0.15);
        Assert.Equal(0.8f, FlashOpacity(room), 3);
        Assert.False(Item.Instance!.IsItem(ItemType.PEN));
        Assert.True(room.Shows("Camera"));

        room.StepTo(0.15);

        Assert.False(room.Shows("StartAnimationPanel"));
        Assert.False(room.Shows("Camera"));
        // The bag was empty, so the pen takes the first place; it is also selected and shown in
        // the zoom.
        Assert.Equal(ItemType.PEN, Item.Instance.itemList[0]);
        Assert.Equal((ItemType.PEN, ItemType.PEN), (Item.Instance.zoomItem, Item.Instance.selectItem));
        Assert.Equal("PEN", room.Picture("ZoomItemPanel"));
        Assert.Equal(new[] { "se_camera", "se_itemget" }, room.SoundsSince(sounds));

        // The zoom and the view are closed to open the view afresh. The pen now counts as found,
        // so the camera is not offered a second time.
        room.Click("ZoomCloseButton");
        room.Click("BackButton");
        OpenUnderDesk(room);
        Assert.False(room.Shows("Camera"));
    }

    // Left to the camera, the end of the flash went with the view and the screen stayed white.
    [Fact]
    public void Leaving_the_view_during_the_flash_still_ends_it_and_gives_the_item()
    {
        var room = ItemRoom.NewGame();
        OpenUnderDesk(room);
        room.Mark();

        room.Click("CameraFlame");
        // A third of the way through the flash, so its end is still to come when the view is left.
        room.StepTo(0.05);
        Move.Instance!.OnClickBackTrigger(); // the flash covers the back button: the view is left in code
        Assert.False(room.Shows("4-underDeskPanel"));
        Assert.False(room.Shows("Camera"));
        // The time still counts from the mark before the tap. With the view already gone, the
        // flash must end on schedule and hand over the pen.
        room.StepTo(0.15);

        Assert.False(room.Shows("StartAnimationPanel"));
        Assert.True(Item.Instance!.IsItem(ItemType.PEN));
        Assert.False(room.Shows("Camera"));
    }
}
