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
        var views = move.View(move.seenNumMin).Parent!;
        // A view, or a close-up (what lies in a "PanelList"): a hotspot is no place to stand.
        if (target == null || (target.Parent?.Name != Core.Const.PL && target.Parent != views)
            || ViewPlace.Of(target, views, (move.seenNumMin, move.seenNumMax)) is not { } place)
        {
            runtime.Log.Error($"{Variable}: {Panel} is no view or close-up of the scene; the game starts in view 1.");
            return;
        }
        var view = place.View;
        // At the view first, every view of the other room hidden too; then each close-up on the way to
        // the target opens as a click would, the outermost first (a drawer inside the desk's close-up).
        move.TakePlace(place with { Depth = 0 });
        move.ShowViewAlone(view);
        move.currentPanel = view;
        foreach (var closeUp in CloseUpsDownTo(target, view)) move.CurrentChangeForZoomNum(closeUp, 1);
        move.moveButtonChange();
        move.Save();
        runtime.Log.Info($"{Variable}: the new game starts in {ScenePath.Of(target)}");
    }

    // The close-ups (what lies in a "PanelList") from just inside the view down to the target.
    private static IEnumerable<SceneObject> CloseUpsDownTo(SceneObject target, SceneObject view)
    {
        var closeUps = new List<SceneObject>();
        for (var o = target; o != view; o = o.Parent!)
            if (o.Parent?.Name == Core.Const.PL) closeUps.Add(o);
        closeUps.Reverse();
        return closeUps;
    }
}
