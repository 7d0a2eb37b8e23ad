using Engine.Scene;
using Game.Core;
using Game.Navigation;
using Tools.Painting;

namespace Tools.Rooms;

/// <summary>Room 2, the workshop: views 5 to 8 and their close-ups.</summary>
public static class WorkshopRoom
{
    public static void Build(SceneBuilder b, PanelBuilder p, SceneObject mainPanel)
    {
        DoorWall(b, p, p.View(mainPanel, 5, "5", active: false));
        WindowWall(b, p, p.View(mainPanel, 6, "6", active: false));
        PantryWall(b, p, p.View(mainPanel, 7, "7", active: false));
        BenchWall(p, p.View(mainPanel, 8, "8", active: false));
    }

    private static void DoorWall(SceneBuilder b, PanelBuilder p, RoomPanel view)
    {
        var bust = p.CloseUp(view, "5-bust");
        var crate = p.CloseUp(view, "5-crate");
        p.ZoomTo(view, Layout.View5.Bust, bust);
        p.ZoomTo(view, Layout.View5.Crate, crate);

        // The hammer breaks the plaster open: the slip inside holds the crate's digits.
        ItemHotspots.Use(b, p, bust, ItemType.HAMMER, Layout.BustCloseUp.Bust, u =>
        {
            u.AnimationPanel = bust.Obj;
            u.AnimationImages = new[] { b.Sprite("5-bust-1"), b.Sprite("5-bust-2"), b.Sprite("5-bust-broken"), null, null };
            u.AnimationSecond = 0.35f;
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

        // The hatch's ring lifts the lid; what lies below wants a light.
        var ring = p.Hotspot(hatch, "OpenHatchButton", Layout.HatchCloseUp.Ring);
        b.Add<MovePanel>(ring, m =>
        {
            m.Panel = hatch.Obj;
            m.AnimationFlg = true;
            m.AnimationImages = new[] { b.Sprite("6-hatch-open"), null, null, null, null };
            m.AnimationSecond = 0.2f;
            m.imagechangeFlg = true;
        });
    }

    private static void PantryWall(SceneBuilder b, PanelBuilder p, RoomPanel view)
    {
        var poster = p.CloseUp(view, "7-poster");
        var pantry = p.CloseUp(view, "7-pantry");
        p.ZoomTo(view, Layout.View7.Poster, poster);
        p.ZoomTo(view, Layout.View7.PantryDoor, pantry);

        // The ultraviolet pen makes the poster's hidden marks glow.
        ItemHotspots.Use(b, p, poster, ItemType.PEN, Layout.PosterCloseUp.Poster, u =>
            u.ImagePanelList = new() { new ImageChange(poster.Obj, b.Sprite("7-poster-uv")) });
    }

    private static void BenchWall(PanelBuilder p, RoomPanel view)
    {
        var fuseBox = p.CloseUp(view, "8-fusebox");
        var toolbox = p.CloseUp(view, "8-toolbox");
        var block = p.CloseUp(view, "8-block");
        p.ZoomTo(view, Layout.View8.FuseBox, fuseBox);
        p.ZoomTo(view, Layout.View8.Toolbox, toolbox);
        p.ZoomTo(view, Layout.View8.ChoppingBlock, block);
    }
}
