using Engine.Content;
using Engine.Scene;
using Engine.UI;
using Game.Locks;
using Game.Navigation;
using SkiaSharp;
using Tools.Painting;
using Tools.Painting.Pictures;

namespace Tools.Rooms;

/// <summary>
/// The pictures laid over each wall view that show what its close-ups show (<see cref="WallState"/>):
/// the things that open, empty or light up, and the painting's tiles (<see cref="WallTile"/>). They lie under the view's
/// hotspots, in "WallStates", and take no clicks.
/// </summary>
public static class WallPictures
{
    public const string FolderName = "WallStates";

    public static void Build(SceneBuilder b, SceneObject mainPanel)
    {
        foreach (var thing in WallThings.All)
        {
            var view = View(mainPanel, thing.View);
            var source = CloseUp(view, thing);
            var later = thing.States.Skip(1).Select(s => s.Name).ToArray();
            Follow(b, view, thing.Shut.Name + "-wall", thing.Area, source, w =>
            {
                w.SourceImages = Sprites(b, later);
                w.WallImages = Sprites(b, later.Select(n => WallThing.PieceName(n)));
                if (thing.Lit) InTheLampsLight(b, view, w, later.Select(n => WallThing.PieceName(n, lit: true)));
            });
        }
        foreach (var part in WallThings.Parts) Part(b, mainPanel, part);
        Lettering(b, mainPanel);
        DeskBlocks(b, View(mainPanel, WallThings.Drawer2.View));
        PaintingTiles(b, View(mainPanel, "1"));
    }

    /// <summary>A part a lock paints over a close-up (a lever thrown), laid over its thing on the wall.</summary>
    private static void Part(SceneBuilder b, SceneObject mainPanel, WallPart part)
    {
        var view = View(mainPanel, part.Thing.View);
        var closeUp = CloseUp(view, part.Thing);
        var source = Find(closeUp, o => IsAt(o, part.Source))
            ?? throw new InvalidOperationException($"The close-up \"{part.Thing.Shut.Name}\" has no \"{part.Source}\" for the wall's {part.Name}.");
        Follow(b, view, part.Name + "-wall", part.Area, source, w =>
        {
            w.ShownWithin = closeUp;
            w.SourceImages = Sprites(b, part.States.Select(s => s.Name));
            w.WallImages = Sprites(b, part.States.Select(s => WallPart.PieceName(part.Name, s.Name)));
            if (part.Thing.Lit) InTheLampsLight(b, view, w, part.States.Select(s => WallPart.PieceName(part.Name, s.Name, lit: true)));
        });
    }

    // On a wall the lamp lights: its lit pictures, shown while the wall shows its lamp-lit picture.
    private static void InTheLampsLight(SceneBuilder b, SceneObject view, WallState w, IEnumerable<string> litPieces)
    {
        w.LitWallImages = Sprites(b, litPieces);
        w.LightPanel = view;
        w.LitImage = b.Sprite(view.Name.Replace("Panel", "") + "-on");
    }

    /// <summary>
    /// The wheels of the letter, crate and clock locks show lettering, not pictures: the wall letters each
    /// window itself, with what its wheel shows as it is turned (<see cref="WallLabel"/>), at the wall's size.
    /// </summary>
    private static void Lettering(SceneBuilder b, SceneObject mainPanel)
    {
        var letters = WallThings.LetterCabinet;
        Wheels(b, View(mainPanel, letters.View), "c", "6-cabinet-letter", Layout.LetterCabinetCloseUp.Slots.Select(letters.At.Map).ToArray(), size => size * letters.At.Scale);
        var crate = WallThings.Crate;
        Wheels(b, View(mainPanel, crate.View), "wood", "5-crate-digit", Layout.CrateCloseUp.Dials.Select(crate.At.Map).ToArray(), size => size * crate.At.Scale);
        // The clock's base on the wall is painted apart from its close-up, with four small windows of its own.
        var windows = ClockParts.BaseWindows(Layout.View4.ClockBase);
        Wheels(b, View(mainPanel, "4"), "clock", "4-clock-digit", windows, _ => ClockParts.BaseDigitSize(windows[0]));
    }

    /// <summary>One label per wheel of the lock <paramref name="saveKey"/>, over <paramref name="windows"/> of the wall, its letters sized from the close-up's by <paramref name="wallSize"/>.</summary>
    private static void Wheels(SceneBuilder b, SceneObject view, string saveKey, string name, SKRect[] windows, Func<float, float> wallSize) =>
        CopyWheels<WallLabel>(b, view, saveKey, name, windows, (_, wheel, letter) =>
        {
            var label = wheel.GetChild(0).GetComponent<Text>()
                ?? throw new InvalidOperationException($"The wheel {wheel.Name} of the lock \"{saveKey}\" has no label on its first child.");
            b.Label(letter, label.text, wallSize(label.fontSize), LockBuilder.Ink);
            return label.SceneObject;
        });

    /// <summary>
    /// The desk's block lock fills its columns with coloured blocks, not pictures: the wall's drawer 2 has a
    /// column of small blocks over each painted one, coloured as the close-up's are (<see cref="WallBlocks"/>).
    /// </summary>
    private static void DeskBlocks(SceneBuilder b, SceneObject view)
    {
        var painted = new[] { Layout.DeskCloseUp.BlockColumn1, Layout.DeskCloseUp.BlockColumn2, Layout.DeskCloseUp.BlockColumn3 };
        var at = WallThings.Drawer2.At;
        CopyWheels<WallBlocks>(b, view, "block", "2-desk-blocks", painted.Select(at.Map).ToArray(), (i, column, wallColumn) =>
        {
            var onWall = at.Map(painted[i]);
            var k = 0;
            foreach (var block in LockParts.BlockRects(painted[i], column.ChildCount).Select(at.Map))
                b.Picture(b.Obj(wallColumn, $"Block{k++}", block.MidX - onWall.MidX, onWall.MidY - block.MidY, block.Width, block.Height), null, DeskCloseUp.BlockEmpty, raycast: false);
            return column;
        });
    }

    /// <summary>
    /// The wall's copy of each wheel of the lock <paramref name="saveKey"/> in the view, "<paramref name="name"/>N-wall"
    /// over the wheel's window of the wall: <paramref name="fill"/> (given the wheel's place, the wheel and the copy)
    /// fills the copy and says what it follows, and <typeparamref name="T"/> makes it follow that.
    /// </summary>
    private static void CopyWheels<T>(SceneBuilder b, SceneObject view, string saveKey, string name, SKRect[] windows, Func<int, SceneObject, SceneObject, SceneObject> fill)
        where T : WallWheel, new()
    {
        var found = Find(view, o => o.GetComponent<OpenPassBase>()?.SaveKey == saveKey)
            ?? throw new InvalidOperationException($"View {view.Name} has no lock \"{saveKey}\" for the wall's copy of its wheels.");
        var lockOfWheels = found.GetComponent<OpenPassBase>()!;
        // The lock lies in its close-up's hotspots: the close-up is two levels up.
        var closeUp = found.Parent!.Parent!;
        var wheels = found.Find(Game.Core.Const.TPBL)!;
        if (wheels.ChildCount != windows.Length)
            throw new InvalidOperationException($"The lock \"{saveKey}\" has {wheels.ChildCount} wheels, its picture on the wall {windows.Length}.");
        for (var i = 0; i < windows.Length; i++)
        {
            var copy = b.OnPicture(Folder(b, view), $"{name}{i + 1}-wall", windows[i]);
            var (source, wheel) = (fill(i, wheels.GetChild(i), copy), i);
            b.Add<T>(copy, w => { w.Source = source; w.ShownWithin = closeUp; w.Lock = lockOfWheels; w.Wheel = wheel; });
        }
    }

    private static SceneObject CloseUp(SceneObject view, WallThing thing) =>
        Find(view, o => o.GetComponent<Image>()?.sprite?.Name == thing.Shut.Name)
        ?? throw new InvalidOperationException($"View {thing.View} has no close-up showing \"{thing.Shut.Name}\".");

    // Whether the object and the parents above it have the names of the path ("Lever1Up/Lever").
    private static bool IsAt(SceneObject o, string path)
    {
        SceneObject? at = o;
        foreach (var name in path.Split('/').Reverse())
        {
            if (at?.Name != name) return false;
            at = at.Parent;
        }
        return true;
    }

    /// <summary>The painting on the wall shows the flip grid's tiles as they lie, each tile small.</summary>
    private static void PaintingTiles(SceneBuilder b, SceneObject view)
    {
        var grid = Find(view, o => o.GetComponent<Reversible>() != null) ?? throw new InvalidOperationException("View 1 has no flip grid.");
        var rows = grid.Find(Game.Core.Const.TPBL)!;
        var canvas = Layout.View1.PaintingCanvas;
        var size = canvas.Width / FlipTileBuilder.Size;
        for (var r = 0; r < rows.ChildCount; r++)
            for (var c = 0; c < rows.GetChild(r).ChildCount; c++)
            {
                var tile = rows.GetChild(r).GetChild(c);
                var at = SKRect.Create(canvas.Left + c * size, canvas.Top + r * size, size, size);
                var picture = b.OnPicture(Folder(b, view), $"PaintingTile{r * FlipTileBuilder.Size + c + 1}", at);
                b.Picture(picture, tile.GetComponent<Image>()!.sprite!.Name, raycast: false);
                var (row, column) = (r, c);
                b.Add<WallTile>(picture, t => { t.Grid = grid.GetComponent<Reversible>(); t.reverseRow = row; t.reverseColumn = column; });
            }
    }

    private static void Follow(SceneBuilder b, SceneObject view, string name, SKRect at, SceneObject source, Action<WallState>? configure)
    {
        var picture = b.OnPicture(Folder(b, view), name, at);
        b.Picture(picture, "blank", raycast: false);
        b.Add<WallState>(picture, w =>
        {
            w.Source = source;
            configure?.Invoke(w);
        });
    }

    // First among the view's children: the wall's pictures lie under its hotspots and close-ups.
    private static SceneObject Folder(SceneBuilder b, SceneObject view)
    {
        if (view.Find(FolderName) is { } folder) return folder;
        folder = b.Obj(view, FolderName, 0, 0, SceneBuilder.ViewWidth, SceneBuilder.ViewHeight);
        folder.SetSiblingIndex(0);
        return folder;
    }

    private static SceneObject View(SceneObject mainPanel, string n) =>
        mainPanel.Find("Panel" + n) ?? throw new InvalidOperationException($"No view Panel{n}.");

    private static Sprite?[] Sprites(SceneBuilder b, IEnumerable<string> names) => names.Select(n => (Sprite?)b.Sprite(n)).ToArray();

    private static SceneObject? Find(SceneObject root, Func<SceneObject, bool> match)
    {
        foreach (var child in root.Children)
        {
            if (match(child)) return child;
            if (Find(child, match) is { } found) return found;
        }
        return null;
    }
}
