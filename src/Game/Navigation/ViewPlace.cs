using Engine.Scene;
using Game.Core;

namespace Game.Navigation;

/// <summary>
/// Where a panel lies in the room: the view it belongs to (the "Panel" n among the views), how many
/// close-ups deep it is, and the room's range of views. What the move buttons need follows from the
/// panel alone, so a start somewhere chosen and a continue from a saved panel both set it from here.
/// </summary>
public readonly record struct ViewPlace(SceneObject View, int Number, int Depth, int Min, int Max)
{
    /// <summary>
    /// The place of <paramref name="panel"/>, or nothing when it lies in no view. The room is the
    /// first of <paramref name="rooms"/> that holds the view and whose views are all there, else the
    /// range a door of the scene leads to, else the view alone.
    /// </summary>
    public static ViewPlace? Of(SceneObject panel, SceneObject views, params (int Min, int Max)[] rooms)
    {
        var view = panel;
        while (view != null && !(view.Parent == views && ViewNumber(view.Name) != null)) view = view.Parent;
        if (view == null) return null;
        var n = ViewNumber(view.Name)!.Value;
        var depth = 0;
        for (var o = panel; o != view; o = o.Parent!) if (o.Parent?.Name == Const.PL) depth++;
        var doors = views.Scene!.AllObjects().Select(o => o.GetComponent<RoomChange>()).OfType<RoomChange>()
            .Select(door => (Min: door.SetSeenNumMin, Max: door.SetSeenNumMax));
        var (min, max) = rooms.Concat(doors).Where(room => room.Min <= n && n <= room.Max && AllViews(views, room.Min, room.Max))
            .DefaultIfEmpty((n, n)).First();
        return new ViewPlace(view, n, depth, min, max);
    }

    /// <summary>The number n of a view named "Panel" n, or nothing.</summary>
    public static int? ViewNumber(string name) =>
        name.StartsWith("Panel", StringComparison.Ordinal) && int.TryParse(name["Panel".Length..], out var n) ? n : null;

    private static bool AllViews(SceneObject views, int min, int max)
    {
        if (max - min > views.Children.Count) return false;
        for (var n = min; n <= max; n++)
            if (!views.Children.Any(v => v.Name == "Panel" + n)) return false;
        return true;
    }
}
