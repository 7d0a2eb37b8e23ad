/*
 * Plays the real room up to clicks that achieve nothing and checks the notice the player then
 * sees, along with what must stay unchanged: the view, the picture and the items held. Each test
 * starts its own new game, and Walkthrough brings it to the point where the items it needs are
 * held. AssertSays compares the notice with the message table, and ZoomName reads the item name in
 * the zoom window.
 */
using Engine.UI;
using Game.Core;
using Game.Hints;
using Game.Inventory;
using Game.Screens;

namespace Game.Tests.Content;

/// <summary>A click that does nothing says so: a locked door, the hatch's dark without a light, an item tried where it does nothing; and the bar and the zoom window name what they hold.</summary>
[Collection(Screens.AppRunCollection.Name)]
public class NothingHappensTests
{
    private const string NoticePath = "/Canvas/NoticePanel";
    private const string ZoomPicture = "/Canvas/ZoomItemBkPanel/Card/ZoomItemPanel";

    [Fact]
    public void A_locked_door_says_it_is_locked_with_the_key_or_without_and_the_word_goes_again()
    {
        var p = new Player(RealRoom.NewGame());

        p.Face(1).Open("1-doorPanel");
        // Counted before the click, so that Skip leaves only the sounds played since and an
        // earlier one cannot satisfy the check.
        var sounds = p.Host.Audio.PlayedNames.Count();
        p.Tap("UseKEY2Button");

        AssertSays(p, PlayerNotice.LOCKED);
        Assert.Contains("se_locked", p.Host.Audio.PlayedNames.Skip(sounds));
        // The extra tenth of a second carries the clock past the end of the showing time, so the
        // check does not fall on the boundary.
        p.Wait(PlayerNotice.SHOW_SECONDS + 0.1f);
        Assert.False(p.Host.Find(NoticePath).ActiveSelf);

        // The workshop door, with an item that is not its key.
        p.Back().Face(2).Open("2-deskPanel").Dial(2, 4, 1).Tap("PasswordList/CheckButton").Receive(ItemType.DRIVER);
        p.Face(4).Select(ItemType.DRIVER).Tap("UseKEYButton");
        AssertSays(p, PlayerNotice.LOCKED);
        // Still on view 4: the refused door has not led to the next room, whose views start at 5.
        Assert.Equal(4, Game.Navigation.Move.Instance!.seenNum);
    }

    [Fact]
    public void The_wrong_item_says_nothing_happens_and_no_item_says_nothing()
    {
        var p = new Player(RealRoom.NewGame());
        Walkthrough.PlayStudy(p);

        p.Face(5).Open("5-bustPanel").Tap("UseHAMMERButton");
        // No item is selected at this point, and that alone separates this silent click from the
        // next one.
        Assert.False(p.Host.Find(NoticePath).ActiveSelf);
        p.Select(ItemType.DRIVER).Tap("UseHAMMERButton");
        AssertSays(p, PlayerNotice.NOTHING_HAPPENS);
        // The refused try must not use up the hammer, the item this hotspot does take.
        Assert.True(Item.Instance!.IsItem(ItemType.HAMMER));
    }

    [Fact]
    public void The_hatchs_dark_inside_clicked_without_the_light_says_it_is_too_dark_and_the_light_still_works()
    {
        var p = new Player(RealRoom.NewGame());
        Walkthrough.PlayStudy(p);

        p.Face(6).Open("6-hatchPanel").Tap("OpenHatchButton", wait: 0.5f).Tap("UseLIGHTButton");
        AssertSays(p, PlayerNotice.TOO_DARK);
        // The first notice has to be gone, or the next check could pass on it without a new one
        // being shown.
        p.Wait(PlayerNotice.SHOW_SECONDS + 0.1f);
        // A wrong item gets the same answer as no item here, unlike at the bust, where no item
        // gives silence and a wrong one NOTHING_HAPPENS.
        p.Select(ItemType.HAMMER).Tap("UseLIGHTButton");
        AssertSays(p, PlayerNotice.TOO_DARK);
        Assert.Equal("6-hatch-open", p.Here.GetComponent<Image>()!.ActiveSprite!.Name);

        Walkthrough.PlayWorkshopToTheToolbox(p);
        // The light is only held after the further walkthrough, and Select throws for an item that
        // is not held. The lit picture shows that the two refusals did not block the hotspot.
        p.Face(6).Open("6-hatchPanel").Select(ItemType.LIGHT).Tap("UseLIGHTButton");
        Assert.Equal("6-hatch-lit", p.Here.GetComponent<Image>()!.ActiveSprite!.Name);
    }

    [Fact]
    public void Two_items_that_make_nothing_say_so_and_the_zoom_window_names_its_item()
    {
        var p = new Player(RealRoom.NewGame());
        Walkthrough.PlayStudy(p);
        p.Wait(1f);
        var bar = "/Canvas/ItemBar/ItemScrollView/ItemBoxParent/ItemBox";
        Assert.Equal("slot_DRIVER", p.Host.Find(bar + "0").GetComponent<Image>()!.ActiveSprite!.Name);

        p.Select(ItemType.DRIVER);
        // Select has already clicked this slot once; the second click on the selected item opens
        // the zoom window.
        p.Host.Click(bar + "0");
        Assert.Equal(MasterData.Instance!.GetMessage("ItemDRIVER"), ZoomName(p));
        p.Host.Click(bar + "1"); // the pen, tried on the screwdriver
        p.Host.Click(ZoomPicture);

        AssertSays(p, PlayerNotice.NOTHING_HAPPENS);
        // A failed combination must leave both items in the bar.
        Assert.True(Item.Instance!.IsItem(ItemType.PEN) && Item.Instance.IsItem(ItemType.DRIVER));
        Assert.Equal(MasterData.Instance!.GetMessage("ItemDRIVER"), ZoomName(p));

        // In sight: drawn over the zoom's dim, clear of its card (and the item's name on it) and of the item bar.
        var notice = p.Host.Find(NoticePath);
        var window = p.Host.Find("/Canvas/ZoomItemBkPanel");
        var card = window.Find("Card")!;
        Assert.True(notice.SiblingIndex > window.SiblingIndex, "the word draws under the zoom window");
        var (noticeY, noticeHalf) = (notice.Rect.LocalPosition.Y, notice.Rect.Height / 2);
        // The card's position is relative to its window, so the window's own is added to compare
        // it with the notice. Y grows upwards, hence half the height is subtracted to reach the
        // lower edge.
        var cardBottom = window.Rect.LocalPosition.Y + card.Rect.LocalPosition.Y - card.Rect.Height / 2;
        var windowBottom = window.Rect.LocalPosition.Y - window.Rect.Height / 2;
        // Both limits are moved in by half the notice's height, so that its edges and not just its
        // centre fit the gap. With a card bottom at -200 and a half height of 30, the centre may
        // be no higher than -230.
        Assert.InRange(noticeY, windowBottom + noticeHalf, cardBottom - noticeHalf);

        // Back at the foot of the view once the zoom is closed.
        p.Host.Click("/Canvas/ZoomItemBkPanel/Card/CloseButton");
        p.Wait(PlayerNotice.SHOW_SECONDS + 0.1f);
        p.Face(5).Open("5-bustPanel").Select(ItemType.PEN).Tap("UseHAMMERButton");
        AssertSays(p, PlayerNotice.NOTHING_HAPPENS);
        // The usual place is higher than the zoom's, so a notice left in the gap below the card
        // would fail this.
        Assert.True(p.Host.Find(NoticePath).Rect.LocalPosition.Y > cardBottom, "the word stayed where the zoom had it");
    }

    private static string ZoomName(Player p) => p.Host.Find("/Canvas/ZoomItemBkPanel/Card/ItemName").GetComponent<Text>()!.text;

    private static void AssertSays(Player p, string textId)
    {
        // Must be called before SHOW_SECONDS have passed since the click, as the notice hides
        // itself again.
        var notice = p.Host.Find(NoticePath);
        Assert.True(notice.ActiveSelf, "no word was said");
        Assert.Equal(MasterData.Instance!.GetMessage(textId), notice.Find("Text")!.GetComponent<Text>()!.text);
    }
}
