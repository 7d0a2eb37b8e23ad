using System.Numerics;
using Engine.Animation;
using Engine.Content;
using Engine.Hosting;
using Engine.Scene;
using Engine.Settings;
using Engine.UI;
using Game.Core;
using Game.Inventory;
using Game.MainScene;
using Game.Navigation;
using Game.Persistence;
using Game.Screens;
using Game.Tests.Room;
using Game.Tests.Support;
using static Game.Tests.Support.FixtureNodes;

namespace Game.Tests.Items;

/// <summary>
/// The tiny room of <see cref="RoomScene"/> with the item hotspots put into its view 4 (one turn left
/// of the start), the camera control over the room and the rules on the zoom picture:
/// <list type="bullet">
/// <item>"UseKEYButton": KEY changes view 4's picture, shows "DoorLight", hides "DoorSign", sets "doorOpened".</item>
/// <item>"OpenPassButton_Maki": WOOD and ONO on "Block", opening shows "GetKEY2Button".</item>
/// <item>"Move4-underDeskPanelButton": the dark close-up whose <see cref="Photo"/> offers the camera for PEN.</item>
/// <item>"Move4-coverPanelButton": a close-up holding "UseDRIVERButton", which switches to its inner "4-fusePanel".</item>
/// <item>"PendulumButton" (an animation), "GetLIGHTButton" (a test button), "UseLIGHTButton" (a door to views 5 to 8).</item>
/// </list>
/// Objects are named by their own (unique) names; times are measured from <see cref="Mark"/>.
/// </summary>
public sealed class ItemRoom : RoomFixture
{
    private ItemRoom(HeadlessHost host, Dictionary<string, Sprite> sprites) : base(host, sprites) { }

    /// <summary>The room as the app starts it: loaded, nothing of a saved game applied yet.</summary>
    public static new ItemRoom Open(MemorySettingsStore? store = null)
    {
        var (host, sprites) = Load(store, (scene, sprites) => new Furnishing(scene, sprites).Apply());
        return new ItemRoom(host, sprites);
    }

    /// <summary>A new game past the opening, looking at view 4.</summary>
    public static new ItemRoom NewGame()
    {
        var room = Open();
        room.StartNewGame();
        room.Click("AsobikataCloseButton");
        room.Host.Step(1.6f);
        room.Click("LeftButton");
        return room;
    }

    /// <summary>The same room after the app was closed and opened again, continued.</summary>
    public new ItemRoom Restarted()
    {
        var room = Open(Store.AfterRestart());
        room.Continue();
        return room;
    }

    /// <summary>What this fixture adds to the built room before it is loaded.</summary>
    private sealed class Furnishing(Scene scene, Dictionary<string, Sprite> sprites)
    {
        private SceneObject Named(string name) => scene.AllObjects().First(o => o.Name == name);

        public void Apply()
        {
            var view = Named("Panel4");
            FurnishView4(view);
            AddCamera();
            Named("ZoomItemPanel").AddComponent(new ZoomItemButton());
        }

        private void FurnishView4(SceneObject view)
        {
            var sign = Decoration(view, "DoorSign", "4-sign", -350, 400);
            var light = Decoration(view, "DoorLight", "4-light", -300, 400);
            light.SetActive(false);
            var block = Decoration(view, "Block", "block", 350, 400);
            Hotspot(view, "UseKEYButton", -250, 250, new UseItem
            {
                itemType = ItemType.KEY,
                ImagePanelList = { new ImageChange(view, Sp("4-door-open")) },
                ActiveList = new[] { null, light, null },
                DeactiveList = new[] { sign, null, null },
                UpdateFlagName = "doorOpened",
            });
            var key2 = Hotspot(view, "GetKEY2Button", 0, 0, new ItemGet { itemType = ItemType.KEY2 });
            key2.SetActive(false);
            Hotspot(view, "OpenPassButton_Maki", 0, 250, new TwoSetItem
            {
                itemType = ItemType.WOOD,
                itemType2 = ItemType.ONO,
                ImagePanelListOnly1 = { new ImageChange(block, Sp("block-wood")) },
                ImagePanelListOnly2 = { new ImageChange(block, Sp("block-ono")) },
                ImagePanelList = { new ImageChange(block, Sp("block-split")) },
                SaveKey = "maki",
                ActiveList = new[] { key2, null, null },
            });
            var underDesk = CloseUp(view, "4-underDeskPanel", "4-dark");
            underDesk.AddComponent(new Photo { getItem = ItemType.PEN, photoFlgName = HintKeyList.PassCodeOpenBlock });
            Hotspot(view, "Move4-underDeskPanelButton", 250, 250, new MovePanel { Panel = underDesk });
            var cover = CloseUp(view, "4-coverPanel", "4-cover");
            var fuse = CloseUp(cover, "4-fusePanel", "4-fuse");
            Hotspot(cover, "UseDRIVERButton", 0, 0, new UseItem { itemType = ItemType.DRIVER, CurrentChangePanel = fuse });
            Hotspot(view, "Move4-coverPanelButton", -250, 0, new MovePanel { Panel = cover });
            var pendulum = Hotspot(view, "PendulumButton", 250, 0, new PlayAnimation());
            pendulum.AddComponent(new SpriteAnimation { frames = new() { Sp("pendulum-0"), Sp("pendulum-1"), Sp("pendulum-2") }, secondsPerFrame = 0.25f });
            pendulum.GetComponent<Image>()!.sprite = Sp("pendulum");
            Hotspot(view, "GetLIGHTButton", -250, -250, new TestButton { itemType = ItemType.LIGHT });
            Hotspot(view, "UseLIGHTButton", 0, -250, new UseItem
            {
                itemType = ItemType.LIGHT,
                roomChangeFlg = true,
                SetSeenNumMin = 5,
                SetSeenNumMax = 8,
                SetSeenNum = 6,
                BackFlg = false,
            });
        }

        // Over the room, under the windows: the flash (in the windows) covers it.
        private void AddCamera()
        {
            var canvas = Named("Canvas");
            var camera = Node("Camera", 300, 480, 100, 100);
            camera.AddComponent(new Image { sprite = Sp("camera") });
            camera.SetActive(false);
            var flame = camera.AddChild(Node("CameraFlame", 0, 0, 100, 100));
            flame.AddComponent(new Image { sprite = Sp("camera-flame") });
            flame.AddComponent(new TapCamera());
            canvas.AddChild(camera);
            camera.SetSiblingIndex(Named("Windows").SiblingIndex);
            Named("Managers").GetComponent<PreloadSceneObject>()!.Camera = camera;
        }

        private SceneObject Decoration(SceneObject view, string name, string sprite, float x, float y)
        {
            var obj = Node(name, x, y, 40, 40);
            obj.AddComponent(new Image { sprite = Sp(sprite), raycastTarget = false });
            return view.Find(Const.TBL)!.AddChild(obj);
        }

        private SceneObject CloseUp(SceneObject owner, string name, string sprite)
        {
            var closeUp = Node(name, 0, 0, RoomScene.PanelWidth, RoomScene.PanelHeight);
            closeUp.AddComponent(new Image { sprite = Sp(sprite) });
            closeUp.SetActive(false);
            closeUp.AddChild(new SceneObject(Const.TBL));
            closeUp.AddChild(new SceneObject(Const.PL));
            return owner.Find(Const.PL)!.AddChild(closeUp);
        }

        private static SceneObject Hotspot(SceneObject owner, string name, float x, float y, Component handler)
        {
            var spot = Node(name, x, y, 150, 150);
            spot.AddComponent(new Image { color = Color.Clear });
            spot.AddComponent(handler);
            return owner.Find(Const.TBL)!.AddChild(spot);
        }

        private Sprite Sp(string name) => StandIn(sprites, name);
    }
}
