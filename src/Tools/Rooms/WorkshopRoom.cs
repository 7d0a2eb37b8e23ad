using Engine.Scene;
using Game.Core;
using Game.Inventory;
using Game.Navigation;
using Game.Screens;
using Tools.Painting;

namespace Tools.Rooms;

/// <summary>Room 2, the workshop: views 5 to 8 and their close-ups.</summary>
public static class WorkshopRoom
{
    public static void Build(SceneBuilder b, PanelBuilder p, SceneObject mainPanel)
    {
        DoorWall(b, p, p.View(mainPanel, 5, "5", active: false));
        WindowWall(b, p, p.View(mainPanel, 6, "6", active: false));
        var pantry = PantryWall(b, p, p.View(mainPanel, 7, "7", active: false));
        BenchWall(b, p, p.View(mainPanel, 8, "8", active: false), pantry);
    }

    private static void DoorWall(SceneBuilder b, PanelBuilder p, RoomPanel view)
    {
        var bust = p.CloseUp(view, "5-bust");
        var crate = p.CloseUp(view, "5-crate");
        p.ZoomTo(view, Layout.View5.Bust, bust);
        p.ZoomTo(view, Layout.View5.Crate, crate);

        // The slip from the bust: 4 1 7. The crate opens on the axe.
        var axe = ItemHotspots.TakeOut(b, p, crate, ItemType.ONO, Layout.CrateCloseUp.Axe, "5-crate-empty");
        new LockBuilder(b).Numbers(crate, "wood", "4,1,7", Layout.CrateCloseUp.LockPlate,
            new[] { Layout.CrateCloseUp.Dial1, Layout.CrateCloseUp.Dial2, Layout.CrateCloseUp.Dial3 }, l =>
            {
                l.ImagePanelList = new() { new ImageChange(crate.Obj, b.Sprite("5-crate-open")) };
                l.ActiveList = new[] { axe, null, null };
                l.UnlockDisplay = true;
            });

        // The hammer breaks the plaster open: the slip inside holds the crate's digits.
        ItemHotspots.Use(b, p, bust, ItemType.HAMMER, Layout.BustCloseUp.Bust, u =>
        {
            u.AnimationPanel = bust.Obj;
            u.AnimationImages = new[] { b.Sprite("5-bust-1"), b.Sprite("5-bust-2"), b.Sprite("5-bust-broken"), null, null };
            u.AnimationSecond = 0.35f;
            u.ImagePanelList = new() { new ImageChange(view.Obj, b.Sprite("5-broken")) };
        });

        // Back through the door into the study, facing the workshop door again.
        var door = p.Hotspot(view, "StudyDoorButton", Layout.View5.StudyDoor);
        b.Add<RoomChange>(door, r => { r.SetSeenNumMin = 1; r.SetSeenNumMax = 4; r.SetSeenNum = 4; });
    }

    private static void WindowWall(SceneBuilder b, PanelBuilder p, RoomPanel view)
    {
        var window = p.CloseUp(view, "6-window");
        var hatch = p.CloseUp(view, "6-hatch");
        var cabinet = p.CloseUp(view, "6-cabinet");
        p.ZoomTo(view, Layout.View6.Window, window);
        p.ZoomTo(view, Layout.View6.Hatch, hatch);
        p.ZoomTo(view, Layout.View6.Cabinet, cabinet);

        // Through the binoculars the far sign comes close; once seen, the window shows it again.
        var sign = p.CloseUp(window, "6-sign");
        var lookAgain = p.ZoomTo(window, Layout.WindowCloseUp.Window, sign).SceneObject;
        lookAgain.SetActive(false);
        ItemHotspots.Use(b, p, window, ItemType.SOUGAN, Layout.WindowCloseUp.Window, u =>
        {
            u.CurrentChangePanel = sign.Obj;
            u.ActiveList = new[] { lookAgain, null, null };
        });

        // The far sign's word, RANCH, on five letter wheels; the cabinet holds the fruit photograph.
        var photo = p.CloseUp(cabinet, "6-photo");
        b.TextObj(photo.Obj, "Caption", "PhotoCaption", 30, 0, 0, 0, 0, "#5a4536").PlaceOnPicture(Layout.FruitPhoto.Caption);
        var seePhoto = p.ZoomTo(cabinet, Layout.LetterCabinetCloseUp.Photo, photo).SceneObject;
        seePhoto.SetActive(false);
        new LockBuilder(b).Letters(cabinet, "c", "R,A,N,C,H", Layout.LetterCabinetCloseUp.LetterLock,
            new[] { Layout.LetterCabinetCloseUp.Slot1, Layout.LetterCabinetCloseUp.Slot2, Layout.LetterCabinetCloseUp.Slot3, Layout.LetterCabinetCloseUp.Slot4, Layout.LetterCabinetCloseUp.Slot5 },
            l =>
            {
                l.ImagePanelList = new() { new ImageChange(cabinet.Obj, b.Sprite("6-cabinet-open")) };
                l.ActiveList = new[] { seePhoto, null, null };
            });

        // The hatch's ring lifts the lid; what lies below wants a light, and then shows the scratches
        // that set the fuse box's levers.
        // Clicked with no light, the dark says why nothing shows.
        var lightUp = ItemHotspots.Use(b, p, hatch, ItemType.LIGHT, Layout.HatchCloseUp.Opening, u =>
        {
            u.ImagePanelList = new() { new ImageChange(hatch.Obj, b.Sprite("6-hatch-lit")) };
            u.LockedTextId = PlayerNotice.TOO_DARK;
        }).SceneObject;
        lightUp.SetActive(false);
        var ring = p.Hotspot(hatch, "OpenHatchButton", Layout.HatchCloseUp.Ring);
        b.Add<MovePanel>(ring, m =>
        {
            m.Panel = hatch.Obj;
            m.AnimationFlg = true;
            m.AnimationImages = new[] { b.Sprite("6-hatch-open"), null, null, null, null };
            m.AnimationSecond = 0.2f;
            m.imagechangeFlg = true;
            m.ActiveList = new[] { lightUp, null, null };
        });
    }

    /// <summary>The poster and the pantry; returns the pantry, whose lock the bench wall's levers power.</summary>
    private static RoomPanel PantryWall(SceneBuilder b, PanelBuilder p, RoomPanel view)
    {
        var poster = p.CloseUp(view, "7-poster");
        var pantry = p.CloseUp(view, "7-pantry");
        p.ZoomTo(view, Layout.View7.Poster, poster);
        p.ZoomTo(view, Layout.View7.PantryDoor, pantry);

        // The photograph's fruits, grape then banana; the pantry's lock runs on the workshop's power,
        // so it opens only once the fuse box's levers are set.
        var log = ItemHotspots.TakeOut(b, p, pantry, ItemType.WOOD, Layout.PantryCloseUp.Log, "7-pantry-empty");
        var fruits = new[] { "fruit_apple", "fruit_grape", "fruit_cherry", "fruit_pear", "fruit_lemon", "fruit_banana" };
        new LockBuilder(b).Pictures(pantry, "fluits", Layout.PantryCloseUp.FruitLock,
            new[] { Layout.PantryCloseUp.Dial1, Layout.PantryCloseUp.Dial2 }, fruits, new[] { "fruit_grape", "fruit_banana_shadow" },
            lists: new[] { ImageType.main, ImageType.sub }, subPictures: fruits.Select(f => f + "_shadow").ToArray(),
            configure: l =>
            {
                l.ImagePanelList = new() { new ImageChange(pantry.Obj, b.Sprite("7-pantry-open")) };
                l.ActiveList = new[] { log, null, null };
                l.flgList = new() { HintKeyList.PassCodeOpenLight };
            });

        // The ultraviolet pen makes the poster's hidden marks glow.
        ItemHotspots.Use(b, p, poster, ItemType.PEN, Layout.PosterCloseUp.Poster, u =>
            u.ImagePanelList = new() { new ImageChange(poster.Obj, b.Sprite("7-poster-uv")) });
        return pantry;
    }

    private static void BenchWall(SceneBuilder b, PanelBuilder p, RoomPanel view, RoomPanel pantry)
    {
        var fuseBox = p.CloseUp(view, "8-fusebox");
        var toolbox = p.CloseUp(view, "8-toolbox");
        var block = p.CloseUp(view, "8-block");
        p.ZoomTo(view, Layout.View8.FuseBox, fuseBox);
        p.ZoomTo(view, Layout.View8.Toolbox, toolbox);
        p.ZoomTo(view, Layout.View8.ChoppingBlock, block);

        // The poster's glowing marks in their order, ☆ ○ □ △, on the keypad ○ △ □ ☆.
        var keys = new[] { Layout.ToolboxCloseUp.Key1, Layout.ToolboxCloseUp.Key2, Layout.ToolboxCloseUp.Key3, Layout.ToolboxCloseUp.Key4 };
        var marks = new[] { "circle", "triangle", "square", "star" };
        var flashlight = ItemHotspots.TakeOut(b, p, toolbox, ItemType.LIGHT, Layout.ToolboxCloseUp.Flashlight, "8-toolbox-empty");
        new LockBuilder(b).Taps(toolbox, "mark", "4,1,3,2", Layout.ToolboxCloseUp.MarkLock,
            keys.Select((k, i) => (k, (i + 1).ToString(), (string?)("mark_key_" + marks[i]))).ToArray(),
            new[] { Layout.ToolboxCloseUp.Mark1, Layout.ToolboxCloseUp.Mark2, Layout.ToolboxCloseUp.Mark3, Layout.ToolboxCloseUp.Mark4 },
            marks.Select((m, i) => (Key: (i + 1).ToString(), Sprite: "mark_" + m)).ToDictionary(m => m.Key, m => m.Sprite),
            configure: l =>
            {
                // The keypad stays on the open box: its display keeps the marks that opened it, as the other locks keep their answers.
                l.UnlockDisplay = true;
                l.ImagePanelList = new() { new ImageChange(toolbox.Obj, b.Sprite("8-toolbox-open")) };
                l.ActiveList = new[] { flashlight, null, null };
            });

        // Behind the screwed cover, three levers: up, down, up, as the hatch's scratches say. They power the pantry's lock.
        var levers = new LockBuilder(b).Levers(fuseBox, "light", "1U,2D,3U",
            LockBuilder.Around(new[] { Layout.FuseBoxCloseUp.Switch1, Layout.FuseBoxCloseUp.Switch3 }, margin: 0),
            new[] { Layout.FuseBoxCloseUp.Switch1, Layout.FuseBoxCloseUp.Switch2, Layout.FuseBoxCloseUp.Switch3 }, "switch_up", "switch_down",
            l =>
            {
                l.UnlockDisplay = true;
                // The pantry lock's lamp lights up.
                l.ImagePanelList = new() { new ImageChange(pantry.Obj, b.Sprite("7-pantry-powered")) };
            }).SceneObject;
        levers.SetActive(false);
        ItemHotspots.Use(b, p, fuseBox, ItemType.DRIVER, Layout.FuseBoxCloseUp.Cover, u =>
        {
            u.ImagePanelList = new() { new ImageChange(fuseBox.Obj, b.Sprite("8-fusebox-open")) };
            u.ActiveList = new[] { levers, null, null };
        });

        // The log and the axe, in either order: the split log gives up the iron key.
        var key = ItemHotspots.TakeOut(b, p, block, ItemType.KEY2, Layout.ChoppingBlockCloseUp.Key, "8-block-split-empty");
        var chop = b.Add<TwoSetItem>(p.Hotspot(block, "OpenPassButton", Layout.ChoppingBlockCloseUp.Block), t =>
        {
            t.itemType = ItemType.WOOD;
            t.itemType2 = ItemType.ONO;
            t.SaveKey = "maki";
            t.ImagePanelListOnly1 = new() { new ImageChange(block.Obj, b.Sprite("8-block-log")) };
            // The axe first: without a picture of its own it would vanish from the bar and from sight.
            t.ImagePanelListOnly2 = new() { new ImageChange(block.Obj, b.Sprite("8-block-axe")) };
            t.ImagePanelList = new() { new ImageChange(block.Obj, b.Sprite("8-block-split")) };
            t.ActiveList = new[] { key, null, null };
        });
        chop.SceneObjectNameChange();
    }
}
