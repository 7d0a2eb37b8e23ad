/*
 * Builds the debug menu as scene nodes, wires its buttons to a DebugOnclickManager and hangs it
 * into a running room, so tests can click it as a player would. Over is the way in, as the
 * constructor is private: it assembles the whole tree detached, fills the manager's references,
 * binds the buttons by method name, and attaches the tree and then the manager. The returned
 * object keeps the room and the manager, and tests drive the menu through the path constants with
 * Click and Shows, or call the manager's handlers directly.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.DevTools;
using Game.Tests.Room;
using static Game.Tests.Support.FixtureNodes;

namespace Game.Tests.DevTools;

/// <summary>
/// The debug menu laid over the tiny room, the way the room's builder lays it out (under the windows): the opening
/// button, the menu with the item drop-down, the content panels and their buttons.
/// </summary>
public sealed class DebugMenu
{
    /// <summary>
    /// These paths repeat the node names given in Over, so a node renamed or moved there needs the
    /// same change here or lookups by path will miss it.
    /// </summary>
    public const string Root = "/Canvas/DevTools";
    public const string Opener = Root + "/DebugMenuButton";
    public const string Menu = Root + "/DebugMenu";
    public const string DropDown = Menu + "/ItemDropDown";
    public const string GetButton = Menu + "/ItemGetButton";
    public const string Contents2 = Menu + "/Contents2";
    public const string Contents2Logo = Menu + "/Contents2Logo";
    public const string Contents3 = Menu + "/Contents3";
    public const string Contents3Button = Menu + "/Contents3Button";

    private DebugMenu(RoomFixture room, DebugOnclickManager manager)
    {
        Room = room;
        Manager = manager;
    }

    public RoomFixture Room { get; }
    public DebugOnclickManager Manager { get; }

    /// <summary>The menu added to a running game (its creation step runs at once), offering <paramref name="options"/>.</summary>
    public static DebugMenu Over(RoomFixture room, params string[] options)
    {
        var root = Node("DevTools", 0, 0, 0, 0);
        var opener = root.AddChild(Node("DebugMenuButton", -230, 590, 120, 64));
        var menu = root.AddChild(Node("DebugMenu", 0, 75, 800, 930));
        menu.AddComponent(new Image { color = new Color(0, 0, 0, 0.9f) });
        // The menu starts closed while its opener, a sibling and not a child, stays clickable.
        menu.SetActive(false);
        var dropdown = menu.AddChild(Node("ItemDropDown", -130, 330, 380, 70));
        dropdown.AddComponent(new Image());
        var caption = dropdown.AddChild(Node("Label", 0, 0, 360, 60)).AddComponent<Text>();
        dropdown.AddComponent(new Dropdown { options = options.ToList(), captionText = caption });
        var get = menu.AddChild(Node("ItemGetButton", 210, 330, 340, 70));
        var contents1 = menu.AddChild(Node("Contents1", 0, 200, 760, 160));
        var contents3 = menu.AddChild(Node("Contents3", 190, 60, 340, 60));
        var contents3Button = menu.AddChild(Node("Contents3Button", -190, 60, 340, 70));
        var logo = menu.AddChild(Node("Contents2Logo", 0, -40, 84, 84));
        // The logo gets its image here, before Bind, so that it carries its own sprite; Bind then
        // finds an image and adds no blank one.
        logo.AddComponent(new Image { sprite = room.Sprite("menu-logo") });
        var contents2 = menu.AddChild(Node("Contents2", 0, -260, 760, 340));
        contents2.SetActive(false);

        // The references are filled before the manager joins the scene, because its creation step
        // runs as soon as it is added and may not find them later.
        var manager = new DebugOnclickManager
        {
            itemDropDown = dropdown,
            contents1 = contents1,
            contents2 = contents2,
            contents3 = contents3,
            debugMenu = menu,
            closeImg = room.Sprite("menu-close"),
            contents2Logo = logo,
            debugMenuButton = opener,
        };
        // Contents1 gets no button, so a test of that panel's action calls OnclickContents1 on the
        // manager.
        Bind(opener, manager, nameof(DebugOnclickManager.OnclickDebugMenu));
        Bind(get, manager, nameof(DebugOnclickManager.OnclickTestItemGet));
        Bind(logo, manager, nameof(DebugOnclickManager.OnclickContents2));
        Bind(contents3Button, manager, nameof(DebugOnclickManager.OnclickContents3));
        // Under the windows, so what the menu opens (the zoom window, the hint) draws over it.
        var canvas = room.Host.Find("/Canvas");
        canvas.AddChild(root);
        // The index can only be set once the root is a child of the canvas. Taking the index of
        // Windows puts the menu just before it in drawing order.
        root.SetSiblingIndex(canvas.Find("Windows")!.SiblingIndex);
        // Added last, when the tree is attached and the bindings exist, since this call triggers
        // the creation step.
        root.AddComponent(manager);
        return new DebugMenu(room, manager);
    }

    public void Click(string path) => Room.Host.Click(path);

    /// <summary>
    /// True only if the object and all its parents are active, so a panel inside the closed menu
    /// counts as not shown even when its own flag is on.
    /// </summary>
    public bool Shows(string path) => Room.Host.Find(path).ActiveInHierarchy;

    /// <summary>
    /// The button calls its target by the method's name as text; passing nameof keeps that text in
    /// step when a handler is renamed.
    /// </summary>
    private static void Bind(SceneObject obj, Component target, string method)
    {
        if (obj.GetComponent<Image>() == null) obj.AddComponent(new Image());
        obj.AddComponent(new Button { onClick = { new ButtonBinding { target = target, method = method } } });
    }
}
