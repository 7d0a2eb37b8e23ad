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
        ClockDials(b, View(mainPanel, "4"));
        LetterWheels(b, View(mainPanel, WallThings.LetterCabinet.View));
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
    /// The clock lock's digits are lettering, not pictures, so there is no close-up picture to follow: the lock
    /// records the opened dials' wall picture on a hidden object when it opens (recorded and restored with every
    /// picture change), and the wall follows that record, in the lamp's light when it is on.
    /// </summary>
    private static void ClockDials(SceneBuilder b, SceneObject view)
    {
        var clock = Find(view, o => o.GetComponent<OpenPass>()?.SaveKey == "clock")?.GetComponent<OpenPass>()
            ?? throw new InvalidOperationException("View 4 has no clock lock for the wall's dials.");
        var opened = WallThing.PieceName(ClockDialsWall.State);
        var record = b.OnPicture(Folder(b, view), ClockDialsWall.Part, ClockDialsWall.Area, active: false);
        b.Picture(record, "blank", raycast: false);
        clock.ImagePanelList.Add(new ImageChange(record, b.Sprite(opened)));
        Follow(b, view, ClockDialsWall.Part + "-wall", ClockDialsWall.Area, record, w =>
        {
            w.SourceImages = Sprites(b, new[] { opened });
            w.WallImages = Sprites(b, new[] { opened });
            InTheLampsLight(b, view, w, new[] { WallThing.PieceName(ClockDialsWall.State, lit: true) });
        });
    }

    /// <summary>
    /// The letter cabinet's wheels show their letters as lettering, not pictures: the wall letters each window
    /// with what its wheel's label says, as it is turned, and nothing once the opened lock hides its wheels.
    /// </summary>
    private static void LetterWheels(SceneBuilder b, SceneObject view)
    {
        var cabinet = CloseUp(view, WallThings.LetterCabinet);
        var letters = Find(cabinet, o => o.GetComponent<OpenPassAlphabet>() != null)?.Find(Game.Core.Const.TPBL)
            ?? throw new InvalidOperationException($"The close-up \"{WallThings.LetterCabinet.Shut.Name}\" has no letter lock for the wall's letters.");
        var slots = Layout.LetterCabinetCloseUp.Slots;
        if (letters.ChildCount != slots.Length)
            throw new InvalidOperationException($"The letter lock has {letters.ChildCount} wheels, the cabinet's picture {slots.Length}.");
        var at = WallThings.LetterCabinet.At;
        for (var i = 0; i < slots.Length; i++)
        {
            var label = letters.GetChild(i).GetChild(0).GetComponent<Text>()
                ?? throw new InvalidOperationException($"The letter wheel {letters.GetChild(i).Name} has no label on its first child.");
            var letter = b.OnPicture(Folder(b, view), $"6-cabinet-letter{i + 1}-wall", at.Map(slots[i]));
            b.Label(letter, label.text, label.fontSize * at.Scale, LockBuilder.Ink);
            var (source, within) = (label.SceneObject, cabinet);
            b.Add<WallLabel>(letter, w => { w.Source = source; w.ShownWithin = within; });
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
