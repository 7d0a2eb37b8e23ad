using Engine.Scene;
using Engine.UI;
using Game.Hints;
using Game.Inventory;
using Game.Screens;

namespace Tools.Rooms;

/// <summary>The windows that open over the room: the item zoom, the ending, the review request, how to play, the fog.</summary>
public sealed class OverlayBuilder(SceneBuilder b)
{
    private const float W = MainSceneBuilder.CanvasWidth;
    private const float H = MainSceneBuilder.CanvasHeight;

    private const float ZoomCardHeight = 760;

    /// <summary>The middle of the gap between the zoom's card and the item bar, on the canvas.</summary>
    public static float ZoomGapY(float viewY, float itemBarTop) => (viewY - ZoomCardHeight / 2 + itemBarTop) / 2;

    /// <summary>
    /// The item zoom over everything above the item bar: the bar stays in reach, so a second item can be
    /// selected and tried on the zoomed one.
    /// </summary>
    public (SceneObject Window, SceneObject Picture) ZoomWindow(SceneObject canvas, Item item, float viewY, float itemBarTop)
    {
        var window = b.Obj(canvas, "ZoomItemBkPanel", 0, (H / 2 + itemBarTop) / 2, W, H / 2 - itemBarTop, active: false);
        b.Picture(window, null, "#1b141099");
        var card = b.Obj(window, "Card", 0, viewY - window.Rect.LocalPosition.Y, 700, ZoomCardHeight);
        b.Picture(card, "zoom_window");
        var picture = b.Obj(card, "ZoomItemPanel", 0, 10, 460, 460);
        b.Picture(picture, "empty");
        // The brass key's tag has a back: clicking the zoomed key turns it over and back.
        b.Add<ZoomItemButton>(picture, z => z.List4.Add(new ZoomItemButton.AnotherAngle { item = Game.Core.ItemType.KEY, img = b.Sprite("KEY-back") }));
        // Any item's name will do here: the zoomed item's replaces it before the window is drawn.
        var name = b.TextObj(card, "ItemName", ZoomItemName.TEXT_PREFIX + Game.Core.ItemType.PEN, 32, 0, -280, 560, 50);
        b.Add<ZoomItemName>(name);
        var close = b.Obj(card, "CloseButton", 290, 320, 90, 90);
        b.Picture(close, "close");
        b.OnClick(close, item, nameof(Item.OnClickZoomItemRelease));
        b.Keys(window, close);
        return (window, picture);
    }

    /// <summary>The ending: the escape picture, and the way back to the title (bound by <see cref="TitleBuilder"/>).</summary>
    public SceneObject EscapePanel(SceneObject canvas, float viewY)
    {
        var panel = Backdrop(canvas, "EscapePanel", "#1b1410");
        var picture = b.Obj(panel, "Ending", 0, viewY, 800, 930);
        b.Picture(picture, "ending");
        // In the dark strip above the picture, where the morning sky cannot wash the words out.
        b.TextObj(panel, "Escaped", "EscapeMsg", 38, 0, 585, 740, 90, "#fbf1dc");
        return panel;
    }

    public (SceneObject Request, SceneObject Confirm) ReviewPanels(SceneObject canvas, ReviewManager review)
    {
        var request = Dialog(canvas, "GameReviewPanel", "ReviewMsg");
        var write = DialogButton(request.Card, "YesButton", -1, "ReviewYes", review, nameof(ReviewManager.ClickReviewYes));
        var later = DialogButton(request.Card, "NoButton", 1, "ReviewLater", review, nameof(ReviewManager.ClickReviewNo));
        b.Keys(request.Panel, later, write);
        var confirm = Dialog(canvas, "ReviewConfirmPanel", "FeedbackMsg");
        var send = DialogButton(confirm.Card, "YesButton", -1, "FeedbackSend", review, nameof(ReviewManager.ClickReviewYes2));
        var close = DialogButton(confirm.Card, "NoButton", 1, "Close", review, nameof(ReviewManager.ClickReviewNo2));
        b.Keys(confirm.Panel, close, send);
        return (request.Panel, confirm.Panel);
    }

    public SceneObject HowToPlay(SceneObject canvas, Menu menu)
    {
        var panel = Backdrop(canvas, "AsobikataPanel", "#1b1410cc");
        var card = b.Obj(panel, "Card", 0, 60, 700, 760);
        b.Picture(card, "zoom_window");
        b.TextObj(card, "Heading", "HowToPlay", 38, 0, 300, 600, 50);
        b.TextObj(card, "Message", "HowToPlayMsg", 24, 0, 20, 610, 440);
        // "Start" at a new game; the menu makes it "Close".
        var close = b.WoodButton(card, "CloseButton", 0, -290, "Start", menu, nameof(Menu.CloseAsobikataPanel));
        menu.howToPlayButtonText = close.GetChild(0).GetComponent<LocalizeText>();
        b.Keys(panel, close, close);
        return panel;
    }

    /// <summary>The white veil of the opening and the ending; it takes clicks while it shows.</summary>
    public SceneObject Fog(SceneObject canvas)
    {
        var fog = b.Obj(canvas, "StartAnimationPanel", 0, 0, W, H, active: false);
        b.Picture(fog, null, "#ffffff");
        return fog;
    }

    /// <summary>A hidden card with the master table's message <paramref name="textId"/> over a tinted backdrop; its buttons go on the card.</summary>
    public (SceneObject Panel, SceneObject Card) Dialog(SceneObject parent, string name, string textId)
    {
        var panel = Backdrop(parent, name, "#1b141099");
        var card = b.Obj(panel, "Card", 0, 60, 640, 360);
        b.Picture(card, "dialog");
        b.TextObj(card, "Message", textId, 26, 0, 50, 560, 150);
        return (panel, card);
    }

    /// <summary>
    /// A button at the foot of a dialog card: <paramref name="side"/> -1 left, 1 right, 0 alone in the
    /// middle; narrow enough and high enough to stay clear of the card's corner flowers.
    /// </summary>
    public SceneObject DialogButton(SceneObject card, string name, int side, string textId, Component target, string method) =>
        b.WoodButton(card, name, side * 140, -100, textId, target, method, width: 260);

    /// <summary>A hidden full-screen panel whose tinted backdrop blocks clicks on what lies below.</summary>
    public SceneObject Backdrop(SceneObject parent, string name, string colour)
    {
        var panel = b.Obj(parent, name, 0, 0, W, H, active: false);
        b.Picture(panel, null, colour);
        return panel;
    }
}
