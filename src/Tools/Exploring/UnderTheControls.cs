using System.Numerics;
using Engine.Input;
using Engine.Scene;
using Engine.UI;
using Game.DevTools.Audits;
using Game.Locks;
using SkiaSharp;
using Tools.Painting;

namespace Tools.Exploring;

/// <summary>
/// What the controls drawn over the room (the turning arrows, the back button, the camera, a lock's
/// badge) hide at the place shown: every hotspot a click could reach there, and every clue of a picture
/// shown (<see cref="Layout.Clues"/>), is looked at on a grid of points, and a point where the topmost
/// thing drawn, or the topmost thing a click lands on, is one of those controls is hidden. A hotspot
/// that is all the player can use to read or work a lock (a dial, a key, a tile, a display) or to take
/// something may lose none of itself; a larger one (a door, a drawer, a whole poster) at most
/// <see cref="LargeHotspotShare"/> of itself and only at its edges, as its picture still shows where to
/// click (its middle, half its width and half its height, stays clear).
/// </summary>
public static class UnderTheControls
{
    /// <summary>The share of a large hotspot a control may lie over.</summary>
    public const float LargeHotspotShare = 0.1f;

    /// <summary>Above this side (canvas units) in both directions a hotspot counts as large.</summary>
    public const float LargeSide = 200f;

    private const string Room = "/Canvas/MainPanel";
    private static readonly string[] Controls = { "/Canvas/MoveButtons", "/Canvas/Camera" };
    private const int Grid = 12;

    /// <summary>One line for each hotspot or clue of the place shown that a control hides more of than it may.</summary>
    public static List<string> Hidden(Scene scene)
    {
        var faults = new List<string>();
        if (scene.Find(Room) is not { ActiveInHierarchy: true } room) return faults;
        var area = ControlCoverAudit.Bounds(room);
        // Only where a control is can something be under it.
        var controls = scene.AllObjects().Where(o => o.ActiveInHierarchy && ControlOf(o) == o).Select(ControlCoverAudit.Bounds).ToList();
        if (controls.Count == 0) return faults;
        foreach (var hotspot in room.Descendants().Where(o => o.ActiveInHierarchy && HitTest.Handlers(o).Any()))
        {
            var bounds = ControlCoverAudit.Bounds(hotspot);
            var (hidden, looked, middle, by) = Look(scene, bounds, area, controls, p => Owner(RoomHitAt(scene, p)) == hotspot);
            if (hidden == 0) continue;
            // Its size as drawn on the canvas, a scaled parent's scale included.
            var size = bounds.Max - bounds.Min;
            var large = size.X > LargeSide && size.Y > LargeSide && !IsLockElement(hotspot);
            if (!large || middle > 0 || hidden > LargeHotspotShare * looked)
                faults.Add($"{Where(hotspot)} lies {Percent(hidden, looked)} under {Name(by!)}");
        }
        foreach (var (shows, clue) in ShownClues(room))
        {
            var (hidden, looked, _, by) = Look(scene, clue, area, controls, p => Shows(shows, RoomDrawnAt(scene, p)));
            if (hidden > 0) faults.Add($"the clue of \"{shows.GetComponent<Image>()!.ActiveSprite!.Name}\" on {Where(shows)} lies {Percent(hidden, looked)} under {Name(by!)}");
        }
        return faults;
    }

    // The points of a grid over the rectangle (inside the room's view), of them those where the room
    // offers what is looked at and a control hides it, and those of them in the rectangle's middle, with
    // the first such control.
    private static (int Hidden, int Looked, int InTheMiddle, SceneObject? By) Look(Scene scene, (Vector2 Min, Vector2 Max) r, (Vector2 Min, Vector2 Max) view,
        List<(Vector2 Min, Vector2 Max)> controls, Func<Vector2, bool> offered)
    {
        var (hidden, looked, middle) = (0, 0, 0);
        SceneObject? by = null;
        var min = Vector2.Max(r.Min, view.Min);
        var max = Vector2.Min(r.Max, view.Max);
        if (min.X >= max.X || min.Y >= max.Y || !controls.Any(c => ControlCoverAudit.Overlap(c, (min, max)))) return (0, 0, 0, null);
        for (var i = 0; i < Grid; i++)
            for (var j = 0; j < Grid; j++)
            {
                var p = min + (max - min) * new Vector2((i + 0.5f) / Grid, (j + 0.5f) / Grid);
                looked++;
                if (!controls.Any(c => Inside(c, p)) || !offered(p)) continue;
                var control = ControlOf(TopAt(scene, p, drawn: true)) ?? ControlOf(TopAt(scene, p, drawn: false));
                if (control == null) continue;
                hidden++;
                if (InTheMiddle(i) && InTheMiddle(j)) middle++;
                by ??= control;
            }
        return (hidden, looked, middle, by);
        static bool InTheMiddle(int k) => k >= Grid / 4 && k < Grid - Grid / 4;
    }

    /// <summary>The clues of the pictures the room shows, each on the object showing it, in canvas space.</summary>
    private static IEnumerable<(SceneObject Shows, (Vector2 Min, Vector2 Max) Clue)> ShownClues(SceneObject room)
    {
        foreach (var obj in room.Descendants().Where(o => o.ActiveInHierarchy))
        {
            if (obj.GetComponent<Image>() is not { Enabled: true, ActiveSprite: { } sprite }) continue;
            foreach (var (picture, clue) in Layout.Clues.Where(c => c.Picture == sprite.Name))
                yield return (obj, OnObject(obj, sprite, clue));
        }
    }

    // A rectangle in the picture's pixels (y down) to canvas space, the picture stretched over the object.
    private static (Vector2, Vector2) OnObject(SceneObject obj, Engine.Content.Sprite sprite, SKRect r)
    {
        var scale = obj.Rect.Size / new Vector2(sprite.Width, sprite.Height);
        var world = Transforms.WorldMatrix(obj);
        var a = Vector2.Transform(new Vector2(r.Left - sprite.Width / 2f, sprite.Height / 2f - r.Top) * scale, world);
        var b = Vector2.Transform(new Vector2(r.Right - sprite.Width / 2f, sprite.Height / 2f - r.Bottom) * scale, world);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static bool Inside((Vector2 Min, Vector2 Max) r, Vector2 p) => p.X >= r.Min.X && p.X <= r.Max.X && p.Y >= r.Min.Y && p.Y <= r.Max.Y;

    // The topmost object at the point that is drawn (an image with some colour, or a label), or that takes clicks.
    private static SceneObject? TopAt(Scene scene, Vector2 p, bool drawn, Func<SceneObject, bool>? leaveOut = null) =>
        HitTest.TopmostAt(scene, p, o => Marks(o, drawn), leaveOut);

    private static bool Marks(SceneObject obj, bool drawn) => drawn
        ? obj.GetComponent<Image>() is { Enabled: true } image && image.color.A > 0
          || obj.GetComponent<Text>() is { Enabled: true } label && label.text.Length > 0
        : obj.GetComponent<Image>() is { Enabled: true, raycastTarget: true };

    // What a click at the point would reach, and what is drawn there, were the controls not there.
    private static SceneObject? RoomHitAt(Scene scene, Vector2 p) => TopAt(scene, p, drawn: false, leaveOut: o => ControlOf(o) == o);
    private static SceneObject? RoomDrawnAt(Scene scene, Vector2 p) => TopAt(scene, p, drawn: true, leaveOut: o => ControlOf(o) == o);

    // Whether what is drawn at a point is the picture or something laid over it as part of it (the wall's
    // copies of its close-ups), not a close-up opened over it.
    private static bool Shows(SceneObject picture, SceneObject? drawn)
    {
        for (var o = drawn; o != null; o = o.Parent)
        {
            if (o == picture) return true;
            if (o.Name == Game.Core.Const.PL) return false;
        }
        return false;
    }

    private static SceneObject? Owner(SceneObject? hit) => hit == null ? null : HitTest.HandlerOwner(hit);

    /// <summary>The control the object is part of: one of the buttons laid over the room, or a lock's badge.</summary>
    private static SceneObject? ControlOf(SceneObject? obj)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            if (o.Parent is { } parent && Controls.Contains(ScenePath.Of(parent))) return o;
            if (IsBadge(o)) return o;
        }
        return null;
    }

    private static bool IsBadge(SceneObject o) =>
        o.Name is "Lock" or "Unlock" && o.Parent?.GetComponent<OpenPassBase>() != null;

    private static bool IsLockElement(SceneObject o) => o.Parent?.Name == Game.Core.Const.TPBL;

    private static string Where(SceneObject o) => ScenePath.Of(o)[(Room.Length + 1)..];

    private static string Name(SceneObject control) => ScenePath.Of(control);

    private static string Percent(int part, int whole) => FormattableString.Invariant($"{100f * part / whole:0}%");
}
