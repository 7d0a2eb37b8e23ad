using Engine.Scene;
using Game.Core;
using Game.Inventory;
using Game.Navigation;
using Game.Screens;
using SkiaSharp;
using Tools.Painting;
using Tools.Painting.Pictures;

namespace Tools.Rooms;

/// <summary>Room 1, the painter's study: views 1 to 4 and their close-ups.</summary>
public static class StudyRoom
{
    public static void Build(SceneBuilder b, PanelBuilder p, SceneObject mainPanel)
    {
        DoorWall(b, p, p.View(mainPanel, 1, "1", active: true));
        DeskWall(b, p, p.View(mainPanel, 2, "2", active: false));
        LampWall(b, p, p.View(mainPanel, 3, "3", active: false));
        ClockWall(b, p, p.View(mainPanel, 4, "4", active: false));
    }

    private static void DoorWall(SceneBuilder b, PanelBuilder p, RoomPanel view)
    {
        var cabinet = p.CloseUp(view, "1-cabinet");
        var painting = p.CloseUp(view, "1-painting");
        var door = p.CloseUp(view, "1-door");
        p.ZoomTo(view, Layout.View1.Cabinet, cabinet);
        p.ZoomTo(view, Layout.View1.Painting, painting);
        p.ZoomTo(view, Layout.View1.Door, door);
        FlipTileBuilder.Build(b, painting, Layout.PaintingCloseUp.Canvas);

        // The arrows on the painting's vase, entered with ← and → and tried with the check button.
        new LockBuilder(b).Taps(cabinet, "allow", "L,R,R,L,R", Layout.CabinetCloseUp.LockPanel,
            new (SKRect, string, string?)[] { (Layout.CabinetCloseUp.LeftButton, "L", null), (Layout.CabinetCloseUp.RightButton, "R", null) },
            new[] { Layout.CabinetCloseUp.Arrow1, Layout.CabinetCloseUp.Arrow2, Layout.CabinetCloseUp.Arrow3, Layout.CabinetCloseUp.Arrow4, Layout.CabinetCloseUp.Arrow5 },
            new Dictionary<string, string> { ["L"] = "display_arrow_left", ["R"] = "display_arrow_right" },
            checkButton: Layout.CabinetCloseUp.CheckButton,
            configure: l =>
            {
                l.ImagePanelList = new() { new ImageChange(cabinet.Obj, b.Sprite("1-cabinet-open")) };
                l.ActiveList = new[] { ItemHotspots.TakeOut(b, p, cabinet, ItemType.SOUGAN, Layout.CabinetCloseUp.Binoculars, "1-cabinet-empty"), null, null };
                l.UnlockDisplay = true;
            });

        // The way out: the iron key from the log. Saved like any use, and the ending saves itself: a
        // continue after the escape shows the ending. Without the key the door says it is locked.
        ItemHotspots.Use(b, p, door, ItemType.KEY2, Layout.DoorCloseUp.LockPlate, u =>
        {
            u.LockedTextId = PlayerNotice.LOCKED;
            u.AddMethodName = "ClearAction";
        });
    }

    private static void DeskWall(SceneBuilder b, PanelBuilder p, RoomPanel view)
    {
        var desk = p.CloseUp(view, "2-desk");
        var under = p.CloseUp(view, "2-under");
        // The dark space lies within the desk's outline, so its hotspot comes later and lies on top.
        p.ZoomTo(view, Layout.View2.Desk, desk);
        p.ZoomTo(view, Layout.View2.UnderDesk, under);

        // Each drawer that opens is a picture of its own over the shut desk, drawer 1 over drawer 2
        // (it comes out above it), both under the desk's hotspots and lock.
        var drawer2Out = Layer(b, desk, "Drawer2", Layout.DeskCloseUp.Drawer2Layer, 0);
        var drawer1Out = Layer(b, desk, "Drawer1", Layout.DeskCloseUp.Drawer1Layer, 1);

        // Drawer 1 slides open once, with movement locked while it moves.
        var drawer1 = p.Hotspot(desk, "OpenDrawer1Button", Layout.DeskCloseUp.Drawer1);
        b.Add<MovePanel>(drawer1, m =>
        {
            m.Panel = drawer1Out;
            m.AnimationFlg = true;
            m.AnimationImages = new[] { b.Sprite("2-desk-1-0"), b.Sprite("2-desk-1-1"), b.Sprite("2-desk-1-2"), null, null };
            m.AnimationSecond = 0.3f;
            m.imagechangeFlg = true;
        });

        // Drawer 3 holds the lamp switch: a close-up two levels deep.
        // Drawer 2's block lock: the bar chart in the second book, 2-4-1. Tried with its check button:
        // checked after every click, any reading that starts 2-4 would pass through the answer.
        // Once open the drawer comes out, its front painted with the lock showing that answer, so the
        // lock's own blocks and button, which stay where the shut front was, go.
        var blockLock = new LockBuilder(b).Blocks(desk, "block", string.Join(",", DeskDrawer2.Answer), Layout.DeskCloseUp.BlockLock,
            new[] { Layout.DeskCloseUp.BlockColumn1, Layout.DeskCloseUp.BlockColumn2, Layout.DeskCloseUp.BlockColumn3 }, blocks: DeskCloseUp.BlockCount,
            filled: DeskCloseUp.BlockFilled, empty: DeskCloseUp.BlockEmpty, checkButton: Layout.DeskCloseUp.BlockCheckButton, configure: l =>
            {
                l.GetItem = ItemType.DRIVER;
                l.UnlockDisplay = true;
                l.ImagePanelList = new() { new ImageChange(drawer2Out, b.Sprite("2-desk-2-open")) };
            });
        blockLock.DeactiveList = new[] { blockLock.SceneObject.Find(Const.TPBL), blockLock.SceneObject.Find("CheckButton"), null };

        var drawer3 = p.CloseUp(desk, "2-desk-3-open-off", "2-desk-bottomPanel1");
        p.ZoomTo(desk, Layout.DeskCloseUp.Drawer3Hotspot, drawer3);
        var lampSwitch = p.Hotspot(drawer3, "LampSwitchButton", Layout.Drawer3CloseUp.Switch);
        b.Add<CallMethod>(lampSwitch, c => c.AddMethodName = "updateDesk3");

        var notebook = p.CloseUp(desk, "2-notebook-closed", "2-notebookPanel");
        p.ZoomTo(desk, Layout.DeskCloseUp.Notebook, notebook);
        var page = p.Hotspot(notebook, "Toggle", Layout.NotebookCloseUp.Notebook);
        var toggle = b.Add<SimpleGroup>(page, s =>
        {
            s.Panel = notebook.Obj;
            s.DefaultSp = b.Sprite("2-notebook-closed");
            s.ChangeSp = b.Sprite("2-notebook-open");
        });
        toggle.SceneObjectNameChange();

        // Too dark to see: the camera is offered here, and its flash finds the pen.
        b.Add<Photo>(under.Obj, ph => ph.getItem = ItemType.PEN);
    }

    /// <summary>A picture over <paramref name="r"/> of a close-up's own, blank until something shows on it; <paramref name="index"/>-th among the close-up's children.</summary>
    private static SceneObject Layer(SceneBuilder b, RoomPanel closeUp, string name, SKRect r, int index)
    {
        var layer = b.OnPicture(closeUp.Obj, name, r);
        b.Picture(layer, "blank", raycast: false);
        layer.SetSiblingIndex(index);
        return layer;
    }

    private static void LampWall(SceneBuilder b, PanelBuilder p, RoomPanel view)
    {
        var lamp = p.CloseUp(view, "3-light", "3-lightPanel");
        var shelf = p.CloseUp(view, "3-shelf");
        var box = p.CloseUp(view, "3-box");
        p.ZoomTo(view, Layout.View3.Lamp, lamp);
        p.ZoomTo(view, Layout.View3.Books, shelf);
        p.ZoomTo(view, Layout.View3.ColourBox, box);
        BookGroup(b, p, shelf);
        // The lamp's stained glass, read with the lamp on: red, teal, yellow, violet.
        var dials = new[] { Layout.BoxCloseUp.Dial1, Layout.BoxCloseUp.Dial2, Layout.BoxCloseUp.Dial3, Layout.BoxCloseUp.Dial4 };
        new LockBuilder(b).Pictures(box, "color", LockBuilder.Around(dials), dials,
            new[] { "color_green", "color_red", "color_orange", "color_teal", "color_violet", "color_yellow" },
            new[] { "color_red", "color_teal", "color_yellow", "color_violet" },
            configure: l =>
            {
                l.ImagePanelList = new() { new ImageChange(box.Obj, b.Sprite("3-box-open")) };
                l.ActiveList = new[] { ItemHotspots.TakeOut(b, p, box, ItemType.HAMMER, Layout.BoxCloseUp.Hammer, "3-box-empty"), null, null };
                l.UnlockDisplay = true;
            });
    }

    /// <summary>The three tall books: pull one out at a time to read it, click it to put it back.</summary>
    private static void BookGroup(SceneBuilder b, PanelBuilder p, RoomPanel shelf)
    {
        var books = b.Obj(shelf.Hotspots, "Books", 0, 0, SceneBuilder.ViewWidth, SceneBuilder.ViewHeight);
        b.Add<Group>(books);
        var standing = b.Obj(books, "BooksStanding", 0, 0, SceneBuilder.ViewWidth, SceneBuilder.ViewHeight);
        var spines = new[] { Layout.ShelfCloseUp.Book1, Layout.ShelfCloseUp.Book2, Layout.ShelfCloseUp.Book3 };
        for (var i = 1; i <= 3; i++)
        {
            var open = b.Obj(books, $"Book{i}Open", 0, 0, SceneBuilder.ViewWidth, SceneBuilder.ViewHeight, active: false);
            b.Picture(open, $"3-shelf-{i}");
            var putBack = b.OnPicture(open, "PutBack", Layout.ShelfCloseUp.OpenBook);
            b.ClickArea(putBack);
            b.Add<GroupMove>(putBack, g => g.Panel = standing).SceneObjectNameChange();

            var spine = b.OnPicture(standing, $"Book{i}", spines[i - 1]);
            b.ClickArea(spine);
            b.Add<GroupMove>(spine, g => g.Panel = open).SceneObjectNameChange();
        }
    }

    private static void ClockWall(SceneBuilder b, PanelBuilder p, RoomPanel view)
    {
        var clock = p.CloseUp(view, "4-clock", "4-clockPanel");
        p.ZoomTo(view, Layout.View4.Clock, clock);
        // The time the clock stopped at, readable with the lamp on: 10:25.
        new LockBuilder(b).Numbers(clock, "clock", "1,0,2,5", Layout.ClockCloseUp.Base,
            new[] { Layout.ClockCloseUp.Dial1, Layout.ClockCloseUp.Dial2, Layout.ClockCloseUp.Dial3, Layout.ClockCloseUp.Dial4 },
            l => { l.GetItem = ItemType.KEY; l.UnlockDisplay = true; });

        // The workshop door takes the brass key once; from then on it is a door both ways.
        var door = p.Hotspot(view, "WorkshopDoorButton", Layout.View4.WorkshopDoor);
        door.SetActive(false);
        b.Add<RoomChange>(door, r => { r.SetSeenNumMin = 5; r.SetSeenNumMax = 8; r.SetSeenNum = 5; });
        ItemHotspots.Use(b, p, view, ItemType.KEY, Layout.View4.WorkshopDoor, u =>
        {
            u.LockedTextId = PlayerNotice.LOCKED;
            u.roomChangeFlg = true;
            u.SetSeenNumMin = 5;
            u.SetSeenNumMax = 8;
            u.SetSeenNum = 5;
            u.BackFlg = false;
            u.ActiveList = new[] { door, null, null };
        });
    }
}
