using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Engine.Settings;
using Engine.UI;
using Game.Core;
using Game.Locks;
using Game.Navigation;
using Game.Tests.Support;
using static Game.Tests.Support.FixtureNodes;

namespace Game.Tests.FlipTile;

/// <summary>
/// A painting close-up holding a flip grid, played headless over <see cref="TilePictures"/>: the grid
/// object "Painting" with its "TriggerPassButtonList" of rows "Row0", "Row1", ... and tiles "Tile00",
/// "Tile01", ... (120 square, laid out like the real close-up). Tiles are named by row and column and
/// numbered 1, 2, 3, ... in reading order. The grid is built on the first frame it is shown.
/// </summary>
public sealed class FlipGrid
{
    public const string Back = "sunflower_mono", Front = "sunflower";

    private readonly TilePictures _pictures;
    private readonly Options _options;

    private FlipGrid(TilePictures pictures, Options options, HeadlessHost host)
    {
        _pictures = pictures;
        _options = options;
        Host = host;
    }

    /// <summary>How the grid is authored.</summary>
    public sealed record Options
    {
        public int Size { get; init; } = 5;

        /// <summary>The grid's <see cref="Reversible.reversibleNum"/> when it differs from the tiles laid out.</summary>
        public int? ReversibleNum { get; init; }

        /// <summary>The numbers of the tiles authored as flipped (<see cref="ReversibleChild.isReverse"/>).</summary>
        public IReadOnlyCollection<int> Flipped { get; init; } = Array.Empty<int>();

        /// <summary>The close-up starts hidden, as it does in the room.</summary>
        public bool Hidden { get; init; }

        /// <summary>A last change to each tile before the scene loads.</summary>
        public Action<ReversibleChild>? Tile { get; init; }

        public bool AllowErrors { get; init; }
    }

    public HeadlessHost Host { get; }
    public MemorySettingsStore Store => Host.Store;
    public Reversible Grid => Host.Find("/Canvas/PaintingPanel/Painting").GetComponent<Reversible>()!;

    public static FlipGrid Open(TilePictures pictures, Options? options = null, MemorySettingsStore? store = null)
    {
        options ??= new Options();
        var host = new HeadlessHost(pictures.Root, store, gameAssemblies: new[] { typeof(Base).Assembly, typeof(Hosts).Assembly })
        {
            AllowErrors = options.AllowErrors,
        };
        host.Load(Build(options));
        host.Frame();
        return new FlipGrid(pictures, options, host);
    }

    /// <summary>The same grid after the app was closed and opened again: only what was flushed is kept.</summary>
    public FlipGrid Restarted() => Open(_pictures, _options, Store.AfterRestart());

    public int Size => _options.Size;

    public int Number(int row, int column) => row * Size + column + 1;

    public SceneObject Tile(int row, int column) => Host.Find(TilePath(row, column));

    public ReversibleChild Child(int row, int column) => Tile(row, column).GetComponent<ReversibleChild>()!;

    public void Click(int row, int column) => Host.Click(TilePath(row, column));

    /// <summary>Clicks the tile of that number, then lets every turn finish.</summary>
    public void ClickAndWait(int number)
    {
        Click((number - 1) / Size, (number - 1) % Size);
        WaitForTurns();
    }

    /// <summary>A turn takes 36 steps of at least a frame each; a second is ample.</summary>
    public void WaitForTurns() => Host.Step(1f);

    public string? Picture(int row, int column) => Tile(row, column).GetComponent<Image>()!.ActiveSprite?.Name;

    /// <summary>The numbers of the tiles that show their back picture.</summary>
    public SortedSet<int> ShowingBack() => new(AllTiles().Where(t => Picture(t.Row, t.Column) == Back + Number(t.Row, t.Column)).Select(t => Number(t.Row, t.Column)));

    /// <summary>The numbers of the tiles that the grid holds as flipped.</summary>
    public SortedSet<int> HeldFlipped() =>
        new(AllTiles().Where(t => Grid.reversibleList[t.Row.ToString()][t.Column.ToString()]).Select(t => Number(t.Row, t.Column)));

    /// <summary>The numbers of the tiles whose pictures are tilted, that is, turning.</summary>
    public SortedSet<int> Tilted() => new(AllTiles().Where(t => Tile(t.Row, t.Column).Rect.RotationX != 0).Select(t => Number(t.Row, t.Column)));

    /// <summary>The text saved for a row, or nothing when the store has no key for it.</summary>
    public string? Saved(int row) => Store.HasKey("reversibleSave" + row) ? Store.GetString("reversibleSave" + row) : null;

    public IEnumerable<(int Row, int Column)> AllTiles() =>
        from r in Enumerable.Range(0, Size) from c in Enumerable.Range(0, Size) select (r, c);

    public void ShowCloseUp(bool shown) => Host.Find("/Canvas/PaintingPanel").SetActive(shown);

    private static string TilePath(int row, int column) =>
        $"/Canvas/PaintingPanel/Painting/TriggerPassButtonList/Row{row}/Tile{row}{column}";

    private static Scene Build(Options options)
    {
        var canvas = Node("Canvas", 0, 0, 800, 1280);
        canvas.AddChild(new SceneObject("Managers")).AddComponent(new Move());
        var panel = canvas.AddChild(Node("PaintingPanel", 0, 75, 800, 930));
        var grid = panel.AddChild(Node("Painting", 0, 0, 120 * options.Size, 120 * options.Size));
        grid.AddComponent(new Reversible { reversibleNum = options.ReversibleNum ?? options.Size });
        var rows = grid.AddChild(new SceneObject("TriggerPassButtonList"));
        var top = 60f * (options.Size - 1);
        for (var r = 0; r < options.Size; r++)
        {
            var row = rows.AddChild(Node("Row" + r, 0, top - 120 * r, 120 * options.Size, 120));
            for (var c = 0; c < options.Size; c++)
            {
                var tile = row.AddChild(Node($"Tile{r}{c}", 120 * c - top, 0, 120, 120));
                tile.AddComponent(new Image());
                var child = new ReversibleChild
                {
                    reverseRow = r,
                    reverseColumn = c,
                    isReverse = options.Flipped.Contains(r * options.Size + c + 1),
                };
                options.Tile?.Invoke(child);
                tile.AddComponent(child);
            }
        }
        panel.SetActive(!options.Hidden);
        var scene = new Scene("Main", new Vector2(800, 1280));
        scene.AddRoot(canvas);
        return scene;
    }
}
