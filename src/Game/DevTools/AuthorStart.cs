using Engine;
using Engine.Scene;
using Game.Navigation;

namespace Game.DevTools;

/// <summary>
/// Where a new game starts for a room author: SUNFLOWER_START=&lt;path of a view or close-up&gt;
/// ("/Canvas/MainPanel/Panel6/PanelList/6-cabinetPanel") opens that view, or that close-up inside its
/// view, as the new game is set up. One setting for the run, like the test switch.
/// </summary>
public static class AuthorStart
{
    public const string Variable = "SUNFLOWER_START";

    public static string? Panel;

    /// <summary>Moves a freshly set-up game to <see cref="Panel"/>; a path that leads nowhere is logged and the game starts as usual.</summary>
    public static void Apply()
    {
        if (string.IsNullOrEmpty(Panel)) return;
        var runtime = Runtime.Current;
        var move = Move.Instance!;
        var target = runtime.ActiveScene?.Find(Panel);
        var view = target;
        while (view != null && !IsView(view, move)) view = view.Parent;
        if (target == null || view == null)
        {
            runtime.Log.Error($"{Variable}: {Panel} is no view or close-up of the scene; the game starts in view 1.");
            return;
        }
        var n = int.Parse(view.Name["Panel".Length..]);
        // The room the view belongs to: the range a room change sets, or the one in force.
        if (n < move.seenNumMin || n > move.seenNumMax)
            foreach (var change in runtime.ActiveScene!.AllObjects().Select(o => o.GetComponent<RoomChange>()).OfType<RoomChange>())
                if (change.SetSeenNumMin <= n && n <= change.SetSeenNumMax) (move.seenNumMin, move.seenNumMax) = (change.SetSeenNumMin, change.SetSeenNumMax);
        // Every view of the other room hidden too: the one shown is the start's.
        foreach (var other in view.Parent!.Children.Where(v => v != view && IsViewName(v.Name))) move.ActiveChange(other, false);
        move.seenNum = n;
        move.zoomNum = 0;
        move.MoveSeen(n);
        if (target != view)
        {
            var depth = 0;
            for (var o = target; o != view; o = o.Parent!) if (o.Parent?.Name == Core.Const.PL) depth++;
            move.CurrentChangeForZoomNum(target, depth);
        }
        move.moveButtonChange();
        move.Save();
        runtime.Log.Info($"{Variable}: the new game starts in {ScenePath.Of(target)}");
    }

    private static bool IsView(SceneObject obj, Move move) => IsViewName(obj.Name) && obj.Parent == move.View(move.seenNumMin).Parent;

    private static bool IsViewName(string name) =>
        name.StartsWith("Panel", StringComparison.Ordinal) && int.TryParse(name["Panel".Length..], out _);
}
