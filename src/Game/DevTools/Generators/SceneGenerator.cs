using System.Numerics;
using Engine.Building;
using Engine.Scene;
using Engine.SceneFiles;
using Engine.UI;
using Game.Core;
using Game.Locks;

namespace Game.DevTools.Generators;

/// <summary>
/// Makes the room's structures the way the game reads them: view panels, a panel's two containers,
/// close-ups, hotspots, locks of every kind with their input elements, the flip grid, mirrored pairs.
/// The "scene" commands of the authoring tool and the room builders both make them here, so each
/// structure is made one way. Sizes are the defaults a generated scene starts from; a room builder
/// places and sizes what it gets over its painted pictures.
/// </summary>
public sealed class SceneGenerator(SceneBuilder b, SceneTemplates templates, TypeRegistry types)
{
    public const float InputRowWidth = 600, InputRowHeight = 100, ElementSize = 100, BlockColumnHeight = 300;
    public const float GridWidth = 530, GridHeight = 680, GridRowHeight = 130, TileWidth = 100;
    public const string PasswordList = "PasswordList";
    public const string EmptyPanel = "emptyPanel";
    public const string ArrowUp = "Images/icons/pass-top";
    public const string ArrowDown = "Images/icons/pass-bottom";

    /// <summary>The kinds of lock "scene lock" makes; compared exactly (the lock's passType is read ignoring case).</summary>
    public static readonly string[] LockKinds = ["Button", "Tap", "Number", "Alphabet", "Image", "Block"];

    public SceneBuilder Builder => b;

    /// <summary>View panels "Panel1" to "Panel" + <paramref name="count"/> at the front of <paramref name="main"/>; only the first is shown.</summary>
    public IReadOnlyList<SceneObject> Views(SceneObject main, int count)
    {
        var views = new List<SceneObject>();
        for (var i = 1; i <= count; i++)
        {
            var panel = View(main, i);
            Containers(panel);
            if (i != 1) panel.SetActive(false);
            views.Add(panel);
        }
        return views;
    }

    /// <summary>View panel "Panel" + <paramref name="i"/>, the size of <paramref name="main"/>, at sibling index i − 1; its name is fixed.</summary>
    public SceneObject View(SceneObject main, int i)
    {
        var panel = templates.Copy(SceneTemplates.Panel, main);
        panel.Name = "Panel" + i;
        panel.SetSiblingIndex(Math.Min(i - 1, main.ChildCount - 1));
        panel.GetComponent<PanelAddChild>()!.nameLock = true;
        panel.Rect.Size = main.Rect.Size;
        return panel;
    }

    /// <summary>
    /// A panel's hotspot container ("TriggerButtonList") and close-up container ("PanelList"), in that
    /// order, so an open close-up lies over its view's hotspots and blocks them.
    /// </summary>
    public (SceneObject Hotspots, SceneObject CloseUps) Containers(SceneObject panel)
    {
        var size = panel.Rect.Size;
        var hotspots = b.Obj(panel, Const.TBL, 0, 0, size.X, size.Y);
        b.Add<AddTriggerButton>(hotspots);
        var closeUps = b.Obj(panel, Const.PL, 0, 0, size.X, size.Y);
        b.Add<AddPanel>(closeUps);
        if (panel.GetComponent<PanelAddChild>() is { } marker) marker.createFlg = true;
        return (hotspots, closeUps);
    }

    /// <summary>A hidden close-up panel named "Panel" in a "PanelList", with its own two containers.</summary>
    public SceneObject Panel(SceneObject panelList, string name = "Panel")
    {
        var panel = templates.Copy(SceneTemplates.Panel, panelList);
        panel.Name = name;
        panel.Rect.Size = new Vector2(SceneBuilder.ViewWidth, SceneBuilder.ViewHeight);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A small hidden display cell, 100 x 100.</summary>
    public SceneObject Display(SceneObject container)
    {
        var cell = templates.Copy(SceneTemplates.Panel, container);
        cell.Name = "Panel";
        cell.Rect.Size = new Vector2(ElementSize, ElementSize);
        cell.SetActive(false);
        return cell;
    }

    /// <summary>A hotspot carrying the component type named <paramref name="typeName"/> (ItemGet gives "ItemGetButton").</summary>
    public SceneObject Hotspot(SceneObject container, string typeName)
    {
        var type = types.Find(typeName);
        if (type == null || !typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"'{typeName}' is no component type of the game");
        var spot = templates.Copy(SceneTemplates.TriggerButton, container);
        if (spot.GetComponent(type) == null)
        {
            spot.Name = typeName + "Button";
            spot.AddComponent((Component)Activator.CreateInstance(type)!);
        }
        return spot;
    }

    /// <summary>
    /// A lock's frame: "PasswordList" carrying <paramref name="lockComponent"/>, its element list
    /// "TriggerPassButtonList" (600 x 100), the badges "Lock" (shown) and "Unlock" (hidden) at the
    /// close-up's corner, and last the hidden "emptyPanel" that covers the elements once the lock opens.
    /// </summary>
    public LockFrame Frame(SceneObject container, OpenPassBase lockComponent)
    {
        var root = b.Obj(container, PasswordList);
        root.AddComponent(lockComponent);
        var elements = b.Obj(root, Const.TPBL, 0, 0, InputRowWidth, InputRowHeight);
        var closed = templates.Copy(SceneTemplates.Lock, root);
        closed.Rect.LocalPosition = new Vector2(Const.ICON_POSIION_X, Const.ICON_POSIION_Y);
        var open = templates.Copy(SceneTemplates.Unlock, root);
        open.Rect.LocalPosition = new Vector2(Const.ICON_POSIION_X, Const.ICON_POSIION_Y);
        open.SetActive(false);
        var blocker = templates.Copy(SceneTemplates.TriggerButton, root);
        blocker.Name = EmptyPanel;
        blocker.Rect.Size = new Vector2(SceneBuilder.ViewWidth, SceneBuilder.ViewHeight);
        blocker.GetComponent<Image>()!.color = new Color(0, 0, 0, 0);
        blocker.SetActive(false);
        return new LockFrame(root, elements, closed, open, blocker);
    }

    /// <summary>A lock of the given kind with its input elements, or nothing for a kind it does not know.</summary>
    public LockFrame? Lock(SceneObject container, string kind)
    {
        if (!LockKinds.Contains(kind)) return null;
        OpenPassBase component = kind == "Alphabet" ? new OpenPassAlphabet() : new OpenPass();
        component.passType = Enum.Parse<PassType>(kind, ignoreCase: true);
        var frame = Frame(container, component);
        var count = kind == "Tap" ? 2 : 4;
        for (var j = 0; j < count; j++)
        {
            var element = kind switch
            {
                "Button" or "Tap" => TapKey(frame.Elements, j),
                "Number" => NumberDial(frame.Elements, j),
                "Alphabet" => LetterWheel(frame.Elements, j),
                "Image" => PictureDial(frame.Elements, j),
                _ => BlockColumn(frame.Elements, j),
            };
            if (kind == "Tap") element.Rect.LocalPosition = new Vector2(j == 0 ? 100 : -100, 0);
        }
        if (kind != "Tap")
        {
            b.Add<HorizontalLayout>(frame.Elements).Arrange();
            foreach (var column in frame.Elements.Children) column.GetComponent<VerticalLayout>()?.Arrange();
        }
        return frame;
    }

    /// <summary>A key of a tap or button lock: "TapAnimation" + j.</summary>
    public SceneObject TapKey(SceneObject elements, int j)
    {
        var key = Element(elements, "TapAnimation", j, new Color(1, 1, 1, 1));
        b.Add<TapAnimation>(key);
        return key;
    }

    /// <summary>A number dial "PassCode" + j showing "0".</summary>
    public SceneObject NumberDial(SceneObject elements, int j)
    {
        var dial = Element(elements, "PassCode", j, Color.White);
        b.Add<PassCode>(dial);
        b.LabelObj(dial, "Text", "0", 60, 0, 0, ElementSize, ElementSize, "#000000");
        return dial;
    }

    /// <summary>A picture dial "PassCode" + j.</summary>
    public SceneObject PictureDial(SceneObject elements, int j)
    {
        var dial = Element(elements, "PassCode", j, Color.White);
        b.Add<PassCode>(dial);
        return dial;
    }

    /// <summary>A letter wheel "PassCode" + j showing "A", with "prev" above (back a letter) and "next" below (on a letter).</summary>
    public SceneObject LetterWheel(SceneObject elements, int j)
    {
        var wheel = Element(elements, "PassCode", j, Color.White);
        var prev = b.Obj(wheel, "prev", 0, 120, ElementSize, ElementSize);
        b.Picture(prev, b.Content?.LoadSprite(ArrowUp) ?? throw Missing(ArrowUp));
        var next = b.Obj(wheel, "next", 0, -120, ElementSize, ElementSize);
        b.Picture(next, b.Content?.LoadSprite(ArrowDown) ?? throw Missing(ArrowDown));
        b.Add<PassCodeAlphabetNext>(next);
        b.Add<PassCodeAlphabetPrev>(prev, p => p.nextObj = next);
        b.LabelObj(wheel, "Text", "A", 60, 0, 0, ElementSize, ElementSize, "#000000").SetSiblingIndex(0);
        return wheel;
    }

    /// <summary>A block column "PassCode" + j, 100 x 300, of <paramref name="blocks"/> blocks "Block0" (top) down, in a centred column.</summary>
    public SceneObject BlockColumn(SceneObject elements, int j, int blocks = 3, float spacing = 0)
    {
        var column = Element(elements, "PassCode", j, new Color(1, 1, 1, 0));
        column.Rect.Size = new Vector2(ElementSize, BlockColumnHeight);
        b.Add<VerticalLayout>(column, l => l.spacing = spacing);
        b.Add<PassCode>(column);
        for (var k = 0; k < blocks; k++)
            b.Picture(b.Obj(column, "Block" + k, 0, 0, ElementSize, ElementSize), (Engine.Content.Sprite?)null);
        column.GetComponent<VerticalLayout>()!.Arrange();
        return column;
    }

    /// <summary>
    /// A flip grid: "PasswordList" with a <see cref="Reversible"/>, its "TriggerPassButtonList" of rows
    /// "ReversibleRow" + j (centred column), each of tiles "ReversibleChild" + i (centred rows).
    /// </summary>
    public FlipGridParts FlipGrid(SceneObject container, Reversible? reversible = null, float width = GridWidth, float rowHeight = GridRowHeight, float tileWidth = TileWidth)
    {
        reversible ??= new Reversible();
        var size = reversible.reversibleNum;
        var root = b.Obj(container, PasswordList);
        root.AddComponent(reversible);
        var rows = b.Obj(root, Const.TPBL, 0, 0, width, width == GridWidth ? GridHeight : rowHeight * size);
        var tiles = new SceneObject[size, size];
        for (var j = 0; j < size; j++)
        {
            var row = b.Obj(rows, "ReversibleRow" + j, 0, 0, width, rowHeight);
            for (var i = 0; i < size; i++)
            {
                var tile = templates.Copy(SceneTemplates.TriggerButton, row);
                tile.Rect.Size = new Vector2(tileWidth, rowHeight);
                tile.Name = "ReversibleChild" + i;
                tile.GetComponent<Image>()!.color = Color.White;
                var (row1, column1) = (j, i);
                b.Add<ReversibleChild>(tile, t => { t.reverseRow = row1; t.reverseColumn = column1; });
                tiles[j, i] = tile;
            }
            b.Add<HorizontalLayout>(row).Arrange();
        }
        b.Add<VerticalLayout>(rows).Arrange();
        return new FlipGridParts(root, rows, tiles);
    }

    /// <summary>Renames a panel after its picture: "4-clock" gives "4-clockPanel". Returns the new name.</summary>
    public static string NameAfterPicture(SceneObject panel)
    {
        var sprite = panel.GetComponent<Image>()?.sprite
                     ?? throw new ArgumentException($"'{ScenePath.Of(panel)}' has no picture to be named after");
        panel.Name = sprite.Name.ToTopUpper() + "Panel";
        return panel.Name;
    }

    // An input element: a picture of the template under the element list, 100 x 100, named after its kind and place.
    private SceneObject Element(SceneObject elements, string kind, int j, Color color)
    {
        var element = templates.Copy(SceneTemplates.TriggerButton, elements);
        element.Name = kind + j;
        element.Rect.Size = new Vector2(ElementSize, ElementSize);
        element.GetComponent<Image>()!.color = color;
        return element;
    }

    private static InvalidOperationException Missing(string path) => new($"The picture {path} is missing (run: sunflower-tools paint).");
}
