using Game.Effects;
using System.Numerics;
using Engine.Audio;
using Engine.Content;
using Engine.Scene;
using Engine.UI;
using Game.Core;
using Game.Hints;
using Game.Inventory;
using Game.MainScene;
using Game.Navigation;
using Game.Persistence;
using Game.Screens;

namespace Tools.Rooms;

/// <summary>
/// The game's one scene in the phone layout: a bar at the top, the 800 x 930 view, the item bar and the
/// advert strip below it, the windows that open over the room, and the title over everything.
/// </summary>
public sealed class MainSceneBuilder(ContentLibrary content)
{
    public const float CanvasWidth = 800f;
    public const float CanvasHeight = 1280f;
    public const float ViewY = 75f;       // the view sits below a 100-unit top bar
    public const float ItemBarY = -475f;  // then the 170-unit item bar
    public const float ItemBarHeight = 170f;
    public const float BannerY = -595f;   // and the 90-unit advert strip at the bottom

    private readonly SceneBuilder b = new(content);

    /// <summary>The main scene; without <paramref name="room"/>, only the game around an empty main panel (what "scene new" starts from).</summary>
    public Scene Build(bool room = true)
    {
        var scene = new Scene("Main", new Vector2(CanvasWidth, CanvasHeight)) { Source = "content/scenes/Main.json" };
        var canvas = b.Obj(null, "Canvas", 0, 0, CanvasWidth, CanvasHeight);
        b.Picture(canvas, null, "#2b211b", raycast: false);
        scene.AddRoot(canvas);

        var managers = b.Obj(canvas, "Managers");
        var main = b.Add<Main>(managers);
        var move = b.Add<Move>(managers);
        b.Add<Flg>(managers);
        b.Add<Save>(managers);
        b.Add<DelayManager>(managers);
        var preload = b.Add<PreloadSceneObject>(managers);
        var menu = b.Add<Menu>(managers);
        var review = b.Add<ReviewManager>(managers);
        var item = b.Add<Item>(managers, i =>
        {
            i.empty = b.Sprite("empty");
            i.slotPictures = Enum.GetValues<ItemType>().Where(t => t != ItemType.None)
                .Select(t => (Sprite?)b.Content!.FindSprite(Item.SLOT_PICTURE_PREFIX + t)).Where(s => s != null).ToArray();
        });
        b.Add<GoogleAds>(managers);
        b.Add<AdmobInterstitial>(managers);
        var bgm = SoundPlayer(canvas);

        var overlays = new OverlayBuilder(b);
        var menus = new MenuBuilder(b, overlays);
        var titles = new TitleBuilder(b, overlays);
        var (title, logo) = titles.Build();

        var topBar = TopBar(canvas);
        menus.MenuButton(topBar, menu);
        var mainPanel = b.Obj(canvas, "MainPanel", 0, ViewY, SceneBuilder.ViewWidth, SceneBuilder.ViewHeight);
        b.Add<RectMask>(mainPanel);
        var panels = new PanelBuilder(b);
        if (room)
        {
            StudyRoom.Build(b, panels, mainPanel);
            WorkshopRoom.Build(b, panels, mainPanel);
            WallPictures.Build(b, mainPanel);
        }
        MoveButtons(canvas, move);
        var slots = new ItemBarBuilder(b).Build(canvas, item, ItemBarY);
        Banner(canvas);
        // Under the windows the debug menu opens (zoom, hints), so they draw over it; hidden from players.
        new DevToolsBuilder(b).Build(canvas);

        var zoom = overlays.ZoomWindow(canvas, item, ViewY, ItemBarY + ItemBarHeight / 2);
        // After the zoom window, so a word said while it is open draws over its dim.
        NoticeStrip(canvas, managers, zoom.Window);
        var camera = Camera(canvas);
        var escape = overlays.EscapePanel(canvas, ViewY);
        titles.ReturnButton(escape, 0, -470, title);
        var (reviewPanel, confirmPanel) = overlays.ReviewPanels(canvas, review);
        var menuPanel = menus.Panel(canvas, ViewY, menu, bgm, title, titles);
        new HintBuilder(b, overlays).Build(canvas, managers, topBar, menuPanel, preload, ViewY);
        var howToPlay = overlays.HowToPlay(canvas, menu);
        var fog = overlays.Fog(canvas);
        // The bursts of sparkles when a lock opens or an item is found; they draw on the "Effect" layer, over the rest.
        b.Add<Sparkles>(b.Obj(canvas, "Sparkles", 0, 0, CanvasWidth, CanvasHeight), s => s.sparkle = b.Sprite("sparkle"));
        // Over everything the scene draws; only the host's interstitial advert comes over the title.
        canvas.AddChild(title.SceneObject);

        title.menu = menuPanel;
        title.audioSource = bgm.audioSource;
        title.clearMusic = bgm.clearMusic;
        preload.title = logo;

        preload.mainPanel = mainPanel;
        preload.itemBoxParent = slots;
        preload.zoomItemBkPanel = zoom.Window;
        preload.zoomItemPanel = zoom.Picture;
        preload.escapePanel = escape;
        preload.gameReviewPanel = reviewPanel;
        preload.reviewConfirmPanel = confirmPanel;
        preload.asobikataPanel = howToPlay;
        preload.startAnimationPanel = fog;
        preload.Camera = camera;
        menu.hintObject = canvas.Find("HintConfirmPanel");
        _ = main;
        return scene;
    }

    private Bgm SoundPlayer(SceneObject canvas)
    {
        var player = b.Obj(canvas, "SoundPlayer");
        var music = b.Add<AudioSource>(player, a => { a.clip = b.Clip("bgm"); a.loop = true; a.volume = 0.6f; });
        var ending = b.Obj(player, "ClearMusic");
        var clearMusic = b.Add<AudioSource>(ending, a => { a.clip = b.Clip("clear"); a.loop = true; a.volume = 0.7f; });
        return b.Add<Bgm>(player, bgm =>
        {
            bgm.audioSource = music;
            bgm.clearMusic = clearMusic;
            bgm.ItemGet = b.Clip("se_itemget");
            bgm.ItemUse = b.Clip("se_itemuse");
            bgm.Mashine = b.Clip("se_machine");
            bgm.ButtonTap = b.Clip("se_buttontap");
            bgm.PassOpen = b.Clip("se_passopen");
            bgm.GameStart = b.Clip("se_gamestart");
            bgm.Close = b.Clip("se_close");
            bgm.Select = b.Clip("se_select");
            bgm.Camera = b.Clip("se_camera");
            bgm.Footstep = b.Clip("se_footstep");
            bgm.Locked = b.Clip("se_locked");
        });
    }

    /// <summary>
    /// The camera offered over a dark corner, at the view's lower right: its tap flashes the fog veil
    /// (drawn later, so the flash covers it) and gives what the photo finds.
    /// </summary>
    private SceneObject Camera(SceneObject canvas)
    {
        var camera = b.Obj(canvas, "Camera", 290, ViewY - 350, 140, 140, active: false);
        var button = b.Obj(camera, "CameraFlame", 0, 0, 140, 140);
        b.Picture(button, "camera");
        b.Add<TapCamera>(button);
        return camera;
    }

    private SceneObject TopBar(SceneObject canvas)
    {
        var bar = b.Obj(canvas, "TopBar", 0, 590, CanvasWidth, 100);
        b.Picture(bar, null, "#1f5755");
        b.TextObj(bar, "Title", "GameTitle", 34, 0, 0, 560, 50, "#fbf1dc");
        return bar;
    }

    private void MoveButtons(SceneObject canvas, Move move)
    {
        var buttons = b.Obj(canvas, "MoveButtons", 0, ViewY, SceneBuilder.ViewWidth, SceneBuilder.ViewHeight);
        var left = b.OnPicture(buttons, "LeftButton", Tools.Painting.Layout.Controls.LeftArrow);
        b.Picture(left, "arrow_left");
        b.OnClick(left, move, nameof(Move.OnClickLeftTrigger));
        var right = b.OnPicture(buttons, "RightButton", Tools.Painting.Layout.Controls.RightArrow);
        b.Picture(right, "arrow_right");
        b.OnClick(right, move, nameof(Move.OnClickRightTrigger));
        var back = b.OnPicture(buttons, "BackButton", Tools.Painting.Layout.Controls.BackButton, active: false);
        b.Picture(back, "back");
        b.OnClick(back, move, nameof(Move.OnClickBackTrigger));
        move.left = left;
        move.right = right;
        move.back = back;
    }

    /// <summary>
    /// The line that says when a click does nothing, over the foot of the view and clear of the back
    /// button; with the item zoom open, in the gap between its card and the item bar.
    /// </summary>
    private void NoticeStrip(SceneObject canvas, SceneObject managers, SceneObject zoomWindow)
    {
        var strip = b.Obj(canvas, "NoticePanel", 0, ViewY + SceneBuilder.ViewHeight / 2 - 770, 560, 56, active: false);
        b.Picture(strip, null, "#2b211bd9", raycast: false);
        var text = b.TextObj(strip, "Text", PlayerNotice.NOTHING_HAPPENS, 26, 0, 0, 540, 50, "#fbf1dc");
        b.Add<PlayerNotice>(managers, n =>
        {
            n.panel = strip;
            n.text = text.GetComponent<LocalizeText>();
            n.zoomWindow = zoomWindow;
            n.zoomWindowY = OverlayBuilder.ZoomGapY(ViewY, ItemBarY + ItemBarHeight / 2);
        });
    }

    private void Banner(SceneObject canvas)
    {
        var strip = b.Obj(canvas, "BannerArea", 0, BannerY, CanvasWidth, 90);
        b.Picture(strip, null, "#1b1410", raycast: false);
    }
}
