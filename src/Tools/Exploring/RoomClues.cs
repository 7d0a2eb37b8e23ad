using Game.Locks;
using Game.MainScene;
using Game.Persistence;

namespace Tools.Exploring;

/// <summary>
/// Where each lock of the room has its answer from, as what the game must show for the clue to be
/// read. The explorer enters a lock's answer only once its clue can be read, as a player would: a
/// clue that can never be uncovered is a lock that can never be opened. A lock not listed here is
/// taken to have its clue in plain sight.
/// </summary>
public static class RoomClues
{
    private static readonly Dictionary<string, Func<bool>> Clues = new(StringComparer.Ordinal)
    {
        // The bar chart in the second tall book: always on the shelf.
        ["block"] = () => true,
        // The lamp's stained glass, and the time the clock stopped at: both read with the lamp on.
        ["color"] = () => Shows("3-lightPanel", "3-light-on"),
        ["clock"] = () => Shows("4-clockPanel", "4-clock-on"),
        // The arrows on the vase, once the painting's tiles are all turned back.
        ["allow"] = PaintingWhole,
        // The slip in the bust the hammer breaks.
        ["wood"] = () => Shows("5-bustPanel", "5-bust-broken"),
        // The far sign through the binoculars; the fruit photograph inside the letter cabinet.
        ["c"] = () => Flag("use_SOUGAN"),
        ["fluits"] = () => Flag("PassCodeOpenC"),
        // The poster's invisible marks under the ultraviolet pen; the scratches under the hatch, by flashlight.
        ["mark"] = () => Flag("use_PEN"),
        ["light"] = () => Flag("use_LIGHT"),
    };

    public static bool CanRead(string saveKey) => !Clues.TryGetValue(saveKey, out var clue) || clue();

    // The pictures the clues above are read from: a room re-authored without one would leave its lock
    // unanswerable, and the explorer would report dead ends rather than the stale table.
    private static readonly (string Object, string Picture)[] Pictures =
    {
        ("3-lightPanel", "3-light-on"), ("4-clockPanel", "4-clock-on"), ("5-bustPanel", "5-bust-broken"),
    };

    /// <summary>What the table names that the room does not have (for a room that has the locks it lists).</summary>
    public static IEnumerable<string> Missing()
    {
        var main = Main.Instance!;
        var locks = main.sceneObjects.Select(o => o.GetComponent<OpenPassBase>()?.SaveKey).OfType<string>().ToHashSet();
        if (!locks.Overlaps(Clues.Keys)) yield break;
        foreach (var (obj, picture) in Pictures)
        {
            if (main.ConvertToSceneObject(obj) == null) yield return $"the clue table names an object \"{obj}\" the room does not have";
            if (!main.resourcesImage.ContainsKey(picture)) yield return $"the clue table names a picture \"{picture}\" the room does not have";
        }
    }

    private static bool Flag(string name) => Flg.Instance!.IsFlg(name);

    private static bool Shows(string objectName, string picture) =>
        Main.Instance!.ConvertToSceneObject(objectName)?.GetComponent<Engine.UI.Image>()?.ActiveSprite?.Name == picture;

    // Read from the saved rows (a tile of a row never saved shows as authored): the grid itself
    // knows its tiles only once its close-up has been shown in this run.
    private static bool PaintingWhole()
    {
        var runtime = Engine.Runtime.Current;
        foreach (var tile in Main.Instance!.sceneObjects.Select(o => o.GetComponent<ReversibleChild>()).OfType<ReversibleChild>())
        {
            var rowKey = Game.Core.Const.REVERSIBLE_ROW + tile.reverseRow;
            var flipped = runtime.Store.HasKey(rowKey)
                ? StoredMaps.Get<bool>(runtime.Store, runtime.Log, rowKey).GetValueOrDefault(tile.reverseColumn.ToString(System.Globalization.CultureInfo.InvariantCulture))
                : tile.isReverse;
            if (flipped) return false;
        }
        return true;
    }
}
