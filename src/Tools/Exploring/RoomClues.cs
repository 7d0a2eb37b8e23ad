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
    private static readonly Dictionary<string, Clue> Clues = new(StringComparer.Ordinal)
    {
        // The bar chart in the second tall book: always on the shelf.
        ["block"] = new(() => true),
        // The lamp's stained glass, and the time the clock stopped at: both read with the lamp on.
        ["color"] = Clue.Showing("3-lightPanel", "3-light-on"),
        ["clock"] = Clue.Showing("4-clockPanel", "4-clock-on"),
        // The arrows on the vase, once the painting's tiles are all turned back.
        ["allow"] = new(PaintingWhole),
        // The slip in the bust the hammer breaks.
        ["wood"] = Clue.Showing("5-bustPanel", "5-bust-broken"),
        // The far sign through the binoculars; the fruit photograph inside the letter cabinet.
        ["c"] = Clue.Flag("use_SOUGAN"),
        ["fluits"] = Clue.Flag("PassCodeOpenC"),
        // The poster's invisible marks under the ultraviolet pen; the scratches under the hatch, by flashlight.
        ["mark"] = Clue.Flag("use_PEN"),
        ["light"] = Clue.Flag("use_LIGHT"),
    };

    public static bool CanRead(string saveKey) => !Clues.TryGetValue(saveKey, out var clue) || clue.Readable();

    /// <summary>What the table names that the room does not have (for a room that has the locks it lists).</summary>
    public static IEnumerable<string> Missing()
    {
        var main = Main.Instance!;
        var locks = main.sceneObjects.Select(o => o.GetComponent<OpenPassBase>()?.SaveKey).OfType<string>().ToHashSet();
        if (!locks.Overlaps(Clues.Keys)) yield break;
        // A room re-authored without the object or picture a clue is read from would leave its lock
        // unanswerable, and the explorer would report dead ends rather than the stale table.
        foreach (var clue in Clues.Values)
        {
            if (clue.Object is not { } obj || clue.Picture is not { } picture) continue;
            if (main.ConvertToSceneObject(obj) == null) yield return $"the clue table names an object \"{obj}\" the room does not have";
            if (!main.resourcesImage.ContainsKey(picture)) yield return $"the clue table names a picture \"{picture}\" the room does not have";
        }
    }

    /// <summary>When a lock's clue can be read; for a clue read off a picture, the object that shows it and the picture.</summary>
    private sealed record Clue(Func<bool> Readable, string? Object = null, string? Picture = null)
    {
        public static Clue Showing(string obj, string picture) => new(() => Shows(obj, picture), obj, picture);

        public static Clue Flag(string name) => new(() => Flg.Instance!.IsFlg(name));
    }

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
