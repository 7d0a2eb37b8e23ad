/*
 * Assembles the scene in code for RoomFixture to load into a headless host. The static Build
 * creates one instance around the caller's sprite table, and the private Build adds the sections
 * to a canvas one after another. The manager components are fields shared by those sections:
 * Managers attaches them, and the other sections fill in their object references or bind buttons
 * to their methods. Views are made before they are furnished, and each close-up before the hotspot
 * that opens it. Pictures go through Sp, so the table ends up holding them all for the fixture to
 * hand to Main.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Content;
using Engine.Scene;
using Engine.UI;
using Game.Core;
using Game.Inventory;
using Game.MainScene;
using Game.Navigation;
using Game.Persistence;
using Game.Screens;
using Game.Tests.Support;
using static Game.Tests.Support.FixtureNodes;

namespace Game.Tests.Room;

/// <summary>
/// A tiny room laid out like the real one: eight views (the first shown), close-ups in their
/// "PanelList"s (the desk holds a drawer, two levels deep), hotspots in their "TriggerButtonList"s,
/// the three move buttons, the ten-slot item bar and the windows, all hidden but the room.
/// </summary>
internal sealed class RoomScene
{
    public const float PanelWidth = 800, PanelHeight = 930;

    // Pictures the lamp switch sets, which no object shows when the room is authored.
    private static readonly string[] ScriptPictures =
        { "2-desk-3-open-on", "4-clock-on", "3-light-on", "3-on", "4-on", "2-desk-3" };

    private readonly Dictionary<string, Sprite> _sprites;
    /// <summary>
    /// Created before any section runs, because the move buttons, slots and windows bind to these
    /// same instances or fill in their fields.
    /// </summary>
    private readonly Main _main = new();
    private readonly Move _move = new();
    private readonly Item _item = new();
    private readonly Menu _menu = new();
    private readonly PreloadSceneObject _preload = new();
    private readonly Bgm _bgm = new();

    private RoomScene(Dictionary<string, Sprite> sprites) => _sprites = sprites;

    /// <summary>Builds the scene; every sprite it uses (and the lamp's) ends up in <paramref name="sprites"/>.</summary>
    public static Scene Build(Dictionary<string, Sprite> sprites) => new RoomScene(sprites).Build();

    private Scene Build()
    {
        var canvas = Node("Canvas", 0, 0, 800, 1280);
        canvas.AddChild(Managers());
        canvas.AddChild(SoundPlayer());
        canvas.AddChild(MainPanel());
        canvas.AddChild(MoveButtons());
        canvas.AddChild(ItemBar());
        canvas.AddChild(Windows());
        // These have to be in the table by name even if no object shows them yet. Skip(1) leaves
        // out the lowest ItemType member; the others get a picture under their own name, such as
        // HAMMER, which slot 0 shows once the hammer is taken.
        foreach (var name in ScriptPictures.Concat(Enum.GetNames<ItemType>().Skip(1))) Sp(name);
        var scene = new Scene("Main", new Vector2(800, 1280));
        scene.AddRoot(canvas);
        return scene;
    }

    private SceneObject Managers()
    {
        var managers = new SceneObject("Managers");
        foreach (var c in new Component[] { _main, _move, new Flg(), new Save(), _preload, _item, _menu, new ReviewManager() })
            managers.AddComponent(c);
        _item.empty = Sp("empty");
        return managers;
    }

    private SceneObject SoundPlayer()
    {
        var player = new SceneObject("SoundPlayer");
        player.AddComponent(new AudioSource { clip = Clip("bgm_main"), loop = true });
        var ending = player.AddChild(new SceneObject("ClearMusic"));
        // Sits on a child object, so the player itself carries a single AudioSource, the looping
        // one.
        _bgm.clearMusic = (AudioSource)ending.AddComponent(new AudioSource { clip = Clip("bgm_clear") });
        // The tests compare these clip names with the list of played sounds, so renaming one
        // breaks their expectations.
        _bgm.ItemGet = Clip("se_itemget");
        _bgm.ItemUse = Clip("se_itemuse");
        _bgm.Mashine = Clip("se_mashine");
        _bgm.ButtonTap = Clip("se_buttontap");
        _bgm.PassOpen = Clip("se_passopen");
        _bgm.GameStart = Clip("se_gamestart");
        _bgm.Close = Clip("se_close");
        _bgm.Select = Clip("se_select");
        _bgm.Camera = Clip("se_camera");
        _bgm.Footstep = Clip("se_footstep");
        _bgm.Locked = Clip("se_locked");
        player.AddComponent(_bgm);
        return player;
    }

    private SceneObject MainPanel()
    {
        var main = Node("MainPanel", 0, 75, PanelWidth, PanelHeight);
        _preload.mainPanel = main;
        // ToArray builds the views right away and just once; views[0] is Panel1. Views 5 to 8 stay
        // unfurnished and serve as the second room.
        var views = Enumerable.Range(1, 8).Select(n => main.AddChild(View(n))).ToArray();
        FurnishView1(views[0]);
        FurnishView2(views[1]);
        FurnishView3(views[2]);
        CloseUp(views[3], "4-clockPanel", "4-clock");
        return main;
    }

    // The desk (with its drawer), a box that opens with three frames, a painting that changes once, the hammer.
    private void FurnishView1(SceneObject view)
    {
        var desk = CloseUp(view, "DeskPanel", "1-desk");
        // Goes into the desk's own list rather than the view's, which makes the drawer the second
        // level and lets Back pass through the desk.
        var drawer = CloseUp(desk, "DrawerPanel", "1-drawer");
        Hotspot(desk, "MoveDrawerPanelButton", 0, 0, new MovePanel { Panel = drawer });
        var box = CloseUp(view, "BoxPanel", "1-box");
        Hotspot(view, "MoveDeskPanelButton", -250, 250, new MovePanel { Panel = desk });
        Hotspot(view, "MoveBoxPanelButton", 0, 250, new MovePanel
        {
            Panel = box,
            AnimationFlg = true,
            AnimationImages = new[] { Sp("1-box-0"), Sp("1-box-1"), Sp("1-box-2"), null, null },
            AddMethodName = "updateDesk3",
        });
        var poster = Hotspots(view).AddChild(Picture("Poster", "1-poster", 250, -150, 150, 150));
        // Safe starts hidden and Poster shown, the reverse of what the painting leaves behind, so
        // both changes can be seen.
        var safe = Hotspots(view).AddChild(Hidden(Picture("Safe", "1-safe", 0, -150, 150, 150)));
        // The empty entries stand before and after the real ones, so the lists are walked past
        // gaps at either end.
        Hotspot(view, "PaintingButton", 250, 250, new MovePanel
        {
            imagechangeFlg = true,
            ImagePanelList = { new ImageChange(view, Sp("1-painting-open")) },
            ActiveList = new[] { safe, null, null },
            DeactiveList = new[] { null, poster, null },
            AddMethodName = "updateDesk3",
        });
        Hotspot(view, "GetHAMMERButton", -250, -150, new ItemGet
        {
            itemType = ItemType.HAMMER,
            UpdateFlagName = "hammerFound",
            ImagePanelList = { new ImageChange(view, Sp("1-nohammer")) },
        });
        // Has a sprite and an active state like any cached object, so its absence from the saved
        // maps comes down to its name.
        var glow = Node("NotCacheGlow", 0, 100, 100, 100);
        glow.AddComponent(new Image { sprite = Sp("glow"), raycastTarget = false });
        Hotspots(view).AddChild(glow);
    }

    // A door to the second room (views 5 to 8) and the drawer with the lamp switch.
    private void FurnishView2(SceneObject view)
    {
        var door = CloseUp(view, "DoorPanel", "2-door");
        // The range becomes 5 to 8 and the view 5. The button lies inside the close-up, so the
        // change starts from depth 1 and has to close it.
        Hotspot(door, "DoorButton", 0, 0, new RoomChange { SetSeenNumMin = 5, SetSeenNumMax = 8, SetSeenNum = 5 });
        var drawer = CloseUp(view, "2-desk-bottomPanel1", "2-desk-3-open-off");
        Hotspot(drawer, "LampSwitchButton", 0, 0, new CallMethod { AddMethodName = "updateDesk3" });
        Hotspot(view, "MoveDoorPanelButton", -250, 250, new MovePanel { Panel = door });
        Hotspot(view, "Move2-desk-bottomPanel1Button", 250, 250, new MovePanel { Panel = drawer });
    }

    // The lamp, a vase that turns, and a shelf whose three boards are one group.
    private void FurnishView3(SceneObject view)
    {
        CloseUp(view, "3-lightPanel", "3-light");
        var shelfPanel = CloseUp(view, "ShelfPanel", "3-shelf");
        var shelf = shelfPanel.AddChild(new SceneObject("Shelf"));
        shelf.AddComponent(new Group());
        // ToArray matters here: the boards are used several times below, and a lazy query would
        // add new ones on each pass.
        var boards = new[] { "ShelfA", "ShelfB", "ShelfC" }.Select(name => shelf.AddChild(Picture(name, "3-" + name))).ToArray();
        foreach (var board in boards.Skip(1)) board.SetActive(false);
        // Leads from the first board straight to the third, passing over ShelfB. A board has no
        // hotspot list of its own, so Hotspot makes one.
        Hotspot(boards[0], "MoveShelfCButton", 0, 0, new GroupMove { Panel = boards[2] });
        Hotspot(view, "MoveShelfPanelButton", -250, 250, new MovePanel { Panel = shelfPanel });
        var vase = Hotspot(view, "VaseButton", 250, 250, new SimpleGroup { DefaultSp = Sp("3-vase"), ChangeSp = Sp("3-vase-turned") });
        // Set afterwards because the vase is its own panel and does not exist until Hotspot
        // returns it.
        vase.GetComponent<SimpleGroup>()!.Panel = vase;
        vase.GetComponent<Image>()!.sprite = Sp("3-vase");
    }

    private SceneObject MoveButtons()
    {
        var buttons = new SceneObject("MoveButtons");
        // Spans -390 to -330, while the view hotspots at -250 begin at -325, so the arrow and the
        // hotspots never compete for a click.
        _move.left = buttons.AddChild(ButtonNode("LeftButton", -360, 75, 60, 120, _move, nameof(Move.OnClickLeftTrigger)));
        _move.right = buttons.AddChild(ButtonNode("RightButton", 360, 75, 60, 120, _move, nameof(Move.OnClickRightTrigger)));
        _move.back = buttons.AddChild(ButtonNode("BackButton", 0, -350, 200, 60, _move, nameof(Move.OnClickBackTrigger)));
        return buttons;
    }

    // Ten slots of 100 in a 700-wide view: the bar starts against its left edge, 300 units hidden on the right.
    private SceneObject ItemBar()
    {
        var bar = Node("ItemBar", 0, -500, 800, 120);
        var left = bar.AddChild(Picture("LeftScrollBack", "arrow-left", -380, 0, 40, 100));
        var viewport = bar.AddChild(Node("ItemScrollView", 0, 0, 700, 100));
        var right = bar.AddChild(Picture("RightScrollBack", "arrow-right", 380, 0, 40, 100));
        var boxes = viewport.AddChild(Node("ItemBoxParent", 150, 0, 1000, 100));
        _preload.itemBoxParent = boxes;
        boxes.AddChild(new SceneObject("NoCacheDummy")); // a spacer of the bar, not a slot
        for (var i = 0; i < Item.ITEM_MAX_SIZE; i++)
        {
            // Slot centres run from -450 for slot 0 to 450 for slot 9 across the 1000-wide row.
            // The index travels as text, the argument handed to ItemSelect when the slot is
            // clicked.
            var box = boxes.AddChild(ButtonNode("ItemBox" + i, -450 + 100 * i, 0, 90, 90, _item, nameof(Item.ItemSelect), i.ToString()));
            box.GetComponent<Image>()!.sprite = Sp("slot");
            // Five units wider than the slot on each side, and hidden until shown.
            box.AddChild(Picture("Frame", "frame", 0, 0, 100, 100)).SetActive(false);
        }
        viewport.AddComponent(new ScrollRect { content = boxes });
        viewport.AddComponent(new ItemScroll { LeftScrollBackPanel = left, RightScrollBackPanel = right });
        return bar;
    }

    // The hint window covers the room only, so the item bar stays clickable under it.
    private SceneObject Windows()
    {
        var windows = new SceneObject("Windows");
        // Reaches from -390 to 540, while the item bar ends at -440, so the two do not overlap.
        _preload.hintBkPanel = windows.AddChild(Hidden(Picture("HintBkPanel", "hint", 0, 75, PanelWidth, PanelHeight)));
        var zoom = windows.AddChild(Hidden(Picture("ZoomItemBkPanel", "zoom-bk", 0, 0, 800, 1280)));
        _preload.zoomItemBkPanel = zoom;
        _preload.zoomItemPanel = zoom.AddChild(Picture("ZoomItemPanel", "zoom", 0, 100, 600, 600));
        // A child of the full-canvas window, so it appears and disappears with it. At 450 to 550
        // it lies above the zoomed picture, which ends at 400.
        zoom.AddChild(ButtonNode("ZoomCloseButton", 300, 500, 100, 100, _item, nameof(Item.OnClickZoomItemRelease)));
        _preload.escapePanel = windows.AddChild(Hidden(Picture("EscapePanel", "escape", 0, 0, 800, 1280)));
        _preload.gameReviewPanel = windows.AddChild(Hidden(Picture("GameReviewPanel", "review", 0, 0, 600, 400)));
        _preload.reviewConfirmPanel = windows.AddChild(Hidden(Picture("ReviewConfirmPanel", "review-confirm", 0, 0, 600, 400)));
        _preload.movieMissingPanel = windows.AddChild(Hidden(Picture("MovieMissingPanel", "movie-missing", 0, 0, 600, 400)));
        var howToPlay = windows.AddChild(Hidden(Picture("AsobikataPanel", "asobikata", 0, 0, 800, 1280)));
        // Bound to the Menu instance attached in Managers; NewGame clicks it to get past the
        // opening.
        howToPlay.AddChild(ButtonNode("AsobikataCloseButton", 0, -500, 200, 80, _menu, nameof(Menu.CloseAsobikataPanel)));
        _preload.asobikataPanel = howToPlay;
        _preload.startAnimationPanel = windows.AddChild(Hidden(Picture("StartAnimationPanel", "fog", 0, 0, 800, 1280)));
        return windows;
    }

    /// <summary>View n: the picture "n", with an empty hotspot list and close-up list; only view 1 is shown.</summary>
    private SceneObject View(int n)
    {
        var view = Picture("Panel" + n, n.ToString());
        // Both lists have to exist before the view is furnished, since CloseUp expects to find the
        // second one and fails without it.
        view.AddChild(new SceneObject(Const.TBL));
        view.AddChild(new SceneObject(Const.PL));
        view.SetActive(n == 1);
        return view;
    }

    /// <summary>A hidden close-up in <paramref name="owner"/>'s "PanelList", with its own two lists.</summary>
    private SceneObject CloseUp(SceneObject owner, string name, string sprite)
    {
        var closeUp = Hidden(Picture(name, sprite));
        closeUp.AddChild(new SceneObject(Const.TBL));
        closeUp.AddChild(new SceneObject(Const.PL));
        // Returns the close-up, not its owner, so a caller can nest another one in it or point a
        // hotspot at it.
        return owner.Find(Const.PL)!.AddChild(closeUp);
    }

    /// <summary>A transparent 150-square hotspot in <paramref name="owner"/>'s "TriggerButtonList" (made when missing).</summary>
    private SceneObject Hotspot(SceneObject owner, string name, float x, float y, Component handler)
    {
        var spot = Node(name, x, y, 150, 150);
        // The image gives the spot something to click but has no sprite, which is why nothing is
        // saved as its picture.
        spot.AddComponent(new Image { color = Color.Clear });
        spot.AddComponent(handler);
        return Hotspots(owner).AddChild(spot);
    }

    /// <summary>
    /// Reuses the list that is there, so hotspots of one owner stay together; a second list of the
    /// same name would be missed by Find.
    /// </summary>
    private static SceneObject Hotspots(SceneObject owner) => owner.Find(Const.TBL) ?? owner.AddChild(new SceneObject(Const.TBL));

    /// <summary>
    /// Without a position and size the picture fills the whole panel, as views and close-ups do.
    /// </summary>
    private SceneObject Picture(string name, string sprite, float x = 0, float y = 0, float w = PanelWidth, float h = PanelHeight)
    {
        return FixtureNodes.Picture(name, Sp(sprite), x, y, w, h);
    }

    private SceneObject ButtonNode(string name, float x, float y, float w, float h, Component target, string method, string? argument = null)
    {
        // The method is bound by name, so callers pass nameof and a rename in the target class
        // stays in step. A null argument is for methods that take none.
        return Bound(Picture(name, "button", x, y, w, h), target, method, argument);
    }

    private Sprite Sp(string name) => StandIn(_sprites, name);
}
