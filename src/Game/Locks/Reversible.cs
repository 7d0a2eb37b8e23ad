using System.Globalization;
using Engine.Content;
using Engine.Scene;
using Engine.UI;
using Game.Core;

namespace Game.Locks;

/// <summary>
/// The flip-tile picture grid. Its child "TriggerPassButtonList" holds the rows in order, each row its
/// tiles (<see cref="ReversibleChild"/>) in order. A tile shows its front picture (<see cref="imagePrefix"/>
/// + its number, counted 1, 2, 3, ... in reading order) or, flipped, its back picture. Every row is
/// saved under "reversibleSave" + its index whenever one of its tiles flips; the grid checks no answer.
/// </summary>
public class Reversible : Base
{
    /// <summary>Where the tile pictures live; they are looked up by their own names.</summary>
    public const string IMAGE_FOLDER = "Images/reversible/";

    /// <summary>Rows and columns of the grid; flips stop at its edges.</summary>
    [CustomLabel("マス数")]
    public int reversibleNum = 5;

    /// <summary>Row text → column text → flipped (back picture shown).</summary>
    public Dictionary<string, Dictionary<string, bool>> reversibleList = new(StringComparer.Ordinal);

    /// <summary>Row text → column text → the tile's object.</summary>
    public Dictionary<string, Dictionary<string, SceneObject>> reversibleSceneObjectList = new(StringComparer.Ordinal);

    /// <summary>The front pictures' name before the tile's number ("sunflower" → "sunflower1", ...).</summary>
    [CustomLabel("表の画像名")]
    public string imagePrefix = "sunflower";
    /// <summary>The back pictures' name before the tile's number.</summary>
    [CustomLabel("裏の画像名")]
    public string imageBackPrefix = "sunflower_mono";

    private SceneObject? tbl;

    // Built before the first frame, so a continue has already put the saved game back (the title starts first).
    protected override void Start()
    {
        tbl = SceneObject.Find(Const.TPBL)
            ?? throw new InvalidOperationException($"The flip grid {ScenePath.Of(SceneObject)} has no child \"{Const.TPBL}\".");
        var pictures = LoadPictures();
        CheckLayout(tbl);

        var number = 1;
        for (var r = 0; r < tbl.ChildCount; r++)
        {
            var row = Text(r);
            var key = Const.REVERSIBLE_ROW + row;
            var loaded = Runtime.Store.HasKey(key);
            if (loaded) reversibleList[row] = GetStoredMap(key, Const.TYPE_BOOL);

            var rowStates = new Dictionary<string, bool>(StringComparer.Ordinal);
            var rowObjects = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
            var tiles = tbl.GetChild(r);
            for (var c = 0; c < tiles.ChildCount; c++, number++)
            {
                var column = Text(c);
                var tileObject = tiles.GetChild(c);
                var tile = tileObject.GetComponent<ReversibleChild>()
                    ?? throw new InvalidOperationException($"The flip tile {ScenePath.Of(tileObject)} has no ReversibleChild.");
                tile.reversibleOn = Picture(pictures, imageBackPrefix + number, tileObject);
                tile.reversibleOff = Picture(pictures, imagePrefix + number, tileObject);
                if (loaded)
                {
                    // A damaged or hand-edited row must not leave the grid half-built: the tile it lacks
                    // lies as authored, and the row is whole again when next saved.
                    if (!reversibleList[row].TryGetValue(column, out var flipped))
                    {
                        flipped = tile.isReverse;
                        reversibleList[row][column] = flipped;
                        Runtime.Log.Warning($"The row saved under '{key}' has no column {column}; that tile lies as the room has it.");
                    }
                    tile.SwitchImg(flipped, true);
                }
                else
                {
                    rowStates[column] = tile.isReverse;
                    tile.SwitchImg(tile.isReverse, true);
                }
                rowObjects[column] = tileObject;
            }
            if (!loaded) reversibleList[row] = rowStates;
            reversibleSceneObjectList[row] = rowObjects;
        }
    }

    /// <summary>Writes each of the given rows under "reversibleSave" + the row (each write flushes).</summary>
    public void SaveByTargetRowList(List<string> saveTargetRowList)
    {
        foreach (var row in saveTargetRowList)
            SetStoredMap(Const.REVERSIBLE_ROW + row, reversibleList[row]);
    }

    /// <summary>
    /// Whether the tile at <paramref name="row"/>, <paramref name="column"/> shows its back: as the grid
    /// has it once built, else as saved, else as authored. The grid builds when its close-up first
    /// shows; the wall's copy of the painting needs the tiles before that.
    /// </summary>
    public bool IsFlipped(int row, int column)
    {
        var r = Text(row);
        var c = Text(column);
        if (reversibleList.TryGetValue(r, out var built) && built.TryGetValue(c, out var flipped)) return flipped;
        var key = Const.REVERSIBLE_ROW + r;
        if (Runtime.Store.HasKey(key) && GetStoredMap(key, Const.TYPE_BOOL).TryGetValue(c, out var saved)) return saved;
        if (SceneObject.Find(Const.TPBL) is not { } rows) return false;
        if (row < 0 || column < 0 || row >= rows.ChildCount || column >= rows.GetChild(row).ChildCount)
            throw new InvalidOperationException($"The flip grid {ScenePath.Of(SceneObject)} has no tile at row {row}, column {column}.");
        return rows.GetChild(row).GetChild(column).GetComponent<ReversibleChild>()?.isReverse ?? false;
    }

    /// <summary>Whether the grid has built its rows (its close-up has shown once).</summary>
    public bool IsBuilt => reversibleList.Count > 0;

    /// <summary>The picture the tile at <paramref name="row"/>, <paramref name="column"/> shows, by name.</summary>
    public string PictureName(int row, int column) =>
        (IsFlipped(row, column) ? imageBackPrefix : imagePrefix) + (row * reversibleNum + column + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary><paramref name="num"/> clipped to the grid's indexes, 0 to <see cref="reversibleNum"/> − 1.</summary>
    public int LimitRange(int num) => num < 0 ? 0 : Math.Min(num, reversibleNum - 1);

    private Dictionary<string, Sprite>? _pictures;

    private Dictionary<string, Sprite> LoadPictures()
    {
        if (_pictures != null) return _pictures;
        var pictures = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var sprite in Runtime.Content.LoadAllSprites(IMAGE_FOLDER)) pictures[sprite.Name] = sprite;
        return _pictures = pictures;
    }

    /// <summary>The tile picture of that name, from <see cref="IMAGE_FOLDER"/>; nothing when there is none.</summary>
    public Sprite? TilePicture(string name) => LoadPictures().GetValueOrDefault(name);

    private static Sprite Picture(Dictionary<string, Sprite> pictures, string name, SceneObject tile) =>
        pictures.GetValueOrDefault(name)
        ?? throw new InvalidOperationException($"No picture \"{name}\" under {IMAGE_FOLDER} for the flip tile {ScenePath.Of(tile)}.");

    // A tile whose indexes do not match its place flips the wrong neighbours; say so, and build anyway.
    private void CheckLayout(SceneObject rows)
    {
        if (rows.ChildCount != reversibleNum)
            Runtime.Log.Error($"The flip grid {ScenePath.Of(SceneObject)} has {rows.ChildCount} rows, not {reversibleNum}.");
        for (var r = 0; r < rows.ChildCount; r++)
        {
            var row = rows.GetChild(r);
            if (row.ChildCount != reversibleNum)
                Runtime.Log.Error($"The flip row {ScenePath.Of(row)} has {row.ChildCount} tiles, not {reversibleNum}.");
            for (var c = 0; c < row.ChildCount; c++)
                if (row.GetChild(c).GetComponent<ReversibleChild>() is { } tile && (tile.reverseRow != r || tile.reverseColumn != c))
                    Runtime.Log.Error($"The flip tile {ScenePath.Of(tile.SceneObject)} says row {tile.reverseRow}, column {tile.reverseColumn} but sits at row {r}, column {c}.");
        }
    }

    private static string Text(int index) => index.ToString(CultureInfo.InvariantCulture);
}
