using Engine;
using Engine.Input;
using Engine.Platform;
using Engine.Settings;
using Game.Inventory;
using Tools.Exploring;

namespace Bench;

/// <summary>
/// What one click that saves costs with the real room and the real settings file: a turn (view state
/// written) and a pick-up (view, items and flags written).
/// </summary>
public static class ClickBenchmark
{
    private const string Box = "/Canvas/MainPanel/Panel3/PanelList/3-boxPanel";
    private const string Right = "/Canvas/MoveButtons/RightButton";

    public static void Run(TextWriter output, string contentRoot)
    {
        var folder = Directory.CreateTempSubdirectory("sunflower-click-");
        try
        {
            var store = new FileSettingsStore(Path.Combine(folder.FullName, "settings.json"), new RecordingLog());
            var game = RoomSession.Started(contentRoot, store);
            if (!game.EnterNewGame()) throw new InvalidOperationException("the new game did not start");
            var runtime = game.Runtime;

            var (turnMedian, turnP99) = Measure.Repeat(400, () => Click(runtime, Right));
            output.WriteLine($"Click that turns and saves: median {turnMedian:0.000} ms, p99 {turnP99:0.000} ms  target < 2 ms: {Measure.Verdict(turnP99, 2)}");

            // 400 turns of a four-wall room end where they began; two more face the shelf with the colour box.
            Click(runtime, Right);
            Click(runtime, Right);
            var before = store.Snapshot();
            var (pickMedian, pickP99) = Measure.Repeat(200, () => Click(runtime, Box + "/TriggerButtonList/GetHAMMERButton"), () => PutBack(runtime, store, before));
            output.WriteLine($"Click that picks up an item and saves: median {pickMedian:0.000} ms, p99 {pickP99:0.000} ms  target < 2 ms: {Measure.Verdict(pickP99, 2)}");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Click(Runtime runtime, string path)
    {
        var target = runtime.ActiveScene!.Find(path) ?? throw new InvalidOperationException($"no {path}");
        if (runtime.Click(Transforms.WorldCentre(target)) != target) throw new InvalidOperationException($"{path} did not take the click");
    }

    // Puts the hammer back where it lay, with the box open, nothing locked, and the store as it was
    // before the pick-up, so that every pick-up really writes what it changes.
    private static void PutBack(Runtime runtime, FileSettingsStore store, IReadOnlyDictionary<string, object> before)
    {
        store.SetAll(before);
        store.Flush();
        var item = Item.Instance!;
        item.UseItem(Game.Core.ItemType.HAMMER, false);
        item.OnClickZoomItemRelease();
        runtime.ActiveScene!.Find(Box)!.SetActive(true);
        runtime.ActiveScene!.Find(Box + "/TriggerButtonList/GetHAMMERButton")!.SetActive(true);
    }
}
