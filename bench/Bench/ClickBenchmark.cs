using Engine.Hosting;
using Game.MainScene;

namespace Bench;

/// <summary>What one click that saves costs with the real room: a turn (view state written) and a pick-up (view, items and flags written).</summary>
public static class ClickBenchmark
{
    public static void Run(TextWriter output, string contentRoot)
    {
        var host = new HeadlessHost(contentRoot, gameAssemblies: typeof(Main).Assembly);
        host.Load("Main");
        host.Frame();
        host.Click("/Canvas/AsobikataPanel/Card/CloseButton");
        host.Step(2f);

        var (turnMedian, turnP99) = Measure.Repeat(400, () => host.Click("/Canvas/MoveButtons/RightButton"));
        output.WriteLine($"Click that turns and saves: median {turnMedian:0.000} ms, p99 {turnP99:0.000} ms  target < 2 ms: {Measure.Verdict(turnP99, 2)}");

        var (pickMedian, pickP99) = Measure.Repeat(200, PickUp(host), Reset(host));
        output.WriteLine($"Click that picks up an item and saves: median {pickMedian:0.000} ms, p99 {pickP99:0.000} ms  target < 2 ms: {Measure.Verdict(pickP99, 2)}");
    }

    private const string Box = "/Canvas/MainPanel/Panel3/PanelList/3-boxPanel";

    private static Action PickUp(HeadlessHost host) => () => host.Click(Box + "/TriggerButtonList/GetHAMMERButton");

    // Puts the hammer back where it lay, with the box open and nothing locked.
    private static Action Reset(HeadlessHost host) => () =>
    {
        var item = Game.Inventory.Item.Instance!;
        item.UseItem(Game.Core.ItemType.HAMMER, false);
        item.OnClickZoomItemRelease();
        host.Find(Box).SetActive(true);
        host.Find(Box + "/TriggerButtonList/GetHAMMERButton").SetActive(true);
    };
}
