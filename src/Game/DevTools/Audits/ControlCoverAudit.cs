using System.Numerics;
using Engine.Input;
using Engine.Scene;
using Engine.UI;
using Game.Core;
using Game.Navigation;

namespace Game.DevTools.Audits;

/// <summary>
/// The rule that nothing a player must click lies under the controls that always stay on top: the
/// turning arrows, the back button, the top bar, the item bar and the advert strip. It looks at the
/// scene as it is now (what is shown, where), so it can be run on any state of the room.
/// </summary>
public static class ControlCoverAudit
{
    /// <summary>The controls drawn over the room, by path.</summary>
    public static readonly string[] FixedControls =
    {
        "/Canvas/MoveButtons/LeftButton", "/Canvas/MoveButtons/RightButton", "/Canvas/MoveButtons/BackButton",
        "/Canvas/TopBar", "/Canvas/ItemBar", "/Canvas/BannerArea",
    };

    /// <summary>
    /// Every shown object of the view or close-up in front (<see cref="Move.currentPanel"/>, not the
    /// close-ups it holds) that takes clicks, or letters a wall with what a lock's wheels show, and
    /// overlaps a shown fixed control, as "object path lies under control name"; empty when the rule holds.
    /// </summary>
    public static IReadOnlyList<string> Covered(Scene scene)
    {
        var controls = FixedControls.Select(p => Find(scene, p)).OfType<SceneObject>().Where(c => c.ActiveInHierarchy)
            .Select(c => (c.Name, Bounds: Bounds(c))).ToList();
        if (Move.Instance?.currentPanel is not { ActiveInHierarchy: true } panel) return Array.Empty<string>();
        var found = new List<string>();
        foreach (var obj in Shown(panel).Where(o => TakesClicks(o) || LettersAWall(o)))
        {
            var bounds = Bounds(obj);
            foreach (var control in controls.Where(c => Overlap(bounds, c.Bounds)))
                found.Add($"{ScenePath.Of(obj)} lies under {control.Name}");
        }
        return found;
    }

    /// <summary>The axis-aligned rectangle an object covers on the canvas (canvas space: centre origin, y up).</summary>
    public static (Vector2 Min, Vector2 Max) Bounds(SceneObject obj)
    {
        var world = Transforms.WorldMatrix(obj);
        var half = obj.Rect.Size / 2f;
        var corners = new[] { new Vector2(-half.X, -half.Y), new Vector2(half.X, -half.Y), new Vector2(half.X, half.Y), new Vector2(-half.X, half.Y) }
            .Select(c => Vector2.Transform(c, world)).ToArray();
        return (new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y)), new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y)));
    }

    /// <summary>Whether two such rectangles overlap; rectangles that only touch along an edge do not.</summary>
    public static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    // A wall's copy of a lock's digits, letters or blocks is a clue the player reads there.
    private static bool LettersAWall(SceneObject obj) => obj.GetComponent<WallWheel>() != null;

    private static bool TakesClicks(SceneObject obj) =>
        obj.GetComponent<Image>() is { Enabled: true, raycastTarget: true } && HitTest.Handlers(obj).Any();

    private static IEnumerable<SceneObject> Shown(SceneObject root)
    {
        foreach (var child in root.Children.Where(c => c.ActiveSelf && c.Name != Const.PL))
        {
            yield return child;
            foreach (var below in Shown(child)) yield return below;
        }
    }

    private static SceneObject? Find(Scene scene, string path) =>
        scene.AllObjects().FirstOrDefault(o => ScenePath.Of(o) == path);
}
