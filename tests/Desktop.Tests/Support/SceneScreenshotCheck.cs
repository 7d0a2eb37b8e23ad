using System.Numerics;
using Engine.Input;
using Engine.Scene;
using Engine.UI;

namespace Desktop.Tests.Support;

/// <summary>
/// Looks at a screenshot for what a scene should show: each named picture's colours where the scene
/// puts it (through the object's own turn and size), and text-coloured strokes on a different
/// background inside each named label's rect. Parts of a picture that something drawn after it
/// covers (an image, a label) are left out, but at least half of each picture must be checked.
/// Returns what is wrong, in words; nothing when all is there.
/// </summary>
public static class SceneScreenshotCheck
{
    private const int Grid = 4;
    private const int ColourTolerance = 28;
    private const double TextColourDistance = 70;

    public static List<string> Problems(Scene scene, Picture screenshot, WindowPlacement window, IEnumerable<string> pictures, IEnumerable<string> labels)
    {
        var problems = new List<string>();
        foreach (var path in pictures) CheckPicture(scene, screenshot, window, path, problems);
        foreach (var path in labels) CheckLabel(scene, screenshot, window, path, problems);
        return problems;
    }

    private static void CheckPicture(Scene scene, Picture screenshot, WindowPlacement window, string path, List<string> problems)
    {
        var obj = Find(scene, path);
        var sprite = obj.GetComponent<Image>()?.ActiveSprite ?? throw new ArgumentException($"{path} shows no picture.");
        var file = Picture.Read(sprite.Path);
        var toCanvas = Transforms.WorldMatrix(obj);
        var size = obj.Rect.Size;
        var cellOnScreen = window.Scale(scene.CanvasSize) * MathF.Min(size.X, size.Y) / Grid;
        var radius = Math.Max(1, (int)(cellOnScreen / 4));
        var drawnAfter = DrawnAfter(scene, obj);
        var checkedCells = 0;
        for (var row = 0; row < Grid; row++)
            for (var column = 0; column < Grid; column++)
            {
                float u = (column + 0.5f) / Grid, v = (row + 0.5f) / Grid;
                var local = new Vector2((u - 0.5f) * size.X, (0.5f - v) * size.Y);
                var canvasPoint = Vector2.Transform(local, toCanvas);
                if (drawnAfter.Any(o => Transforms.Contains(o, Transforms.WorldMatrix(o), canvasPoint))) continue;
                checkedCells++;
                var expected = file.Average(
                    (int)((u - 0.25f / Grid) * file.Width), (int)((v - 0.25f / Grid) * file.Height),
                    (int)Math.Ceiling((u + 0.25f / Grid) * file.Width), (int)Math.Ceiling((v + 0.25f / Grid) * file.Height));
                var at = window.ToScreen(scene.CanvasSize, canvasPoint);
                var seen = screenshot.Average((int)at.X - radius, (int)at.Y - radius, (int)at.X + radius + 1, (int)at.Y + radius + 1);
                if (seen.LargestChannelDifference(expected) > ColourTolerance)
                    problems.Add($"{path}: at {u:0.00},{v:0.00} of the picture (screen {at.X:0},{at.Y:0}) expected {expected}, saw {seen}");
            }
        if (checkedCells < Grid * Grid / 2)
            problems.Add($"{path}: only {checkedCells} of its {Grid * Grid} cells are not covered by what is drawn over it: too little to check");
    }

    /// <summary>
    /// Compares the whole canvas with the scene painted as it should look (<see cref="ScenePainter"/>),
    /// at a grid of points, leaving out the labels' rects (their letters are not painted) and the
    /// host's own overlays. More than a few points unlike the painting is a problem.
    /// </summary>
    public static List<string> ScreenProblems(Scene scene, Picture screenshot, WindowPlacement window, IEnumerable<(Vector2 Centre, Vector2 Size)>? notDrawnByTheScene = null) =>
        ScreenProblems(scene, screenshot, window, ScenePainter.Paint(scene, window, withText: false), notDrawnByTheScene);

    /// <param name="expected">The scene painted without its text, when it is compared more than once.</param>
    public static List<string> ScreenProblems(Scene scene, Picture screenshot, WindowPlacement window, Picture expected, IEnumerable<(Vector2 Centre, Vector2 Size)>? notDrawnByTheScene = null)
    {
        const int columns = 16, rows = 24;
        var skipped = (notDrawnByTheScene ?? Array.Empty<(Vector2, Vector2)>()).ToList();
        var labels = scene.AllObjects().Where(o => o.ActiveInHierarchy && o.GetComponent<Engine.UI.Text>() is { Enabled: true, text.Length: > 0 }).ToList();
        var unlike = new List<string>();
        var compared = 0;
        for (var row = 0; row < rows; row++)
            for (var column = 0; column < columns; column++)
            {
                var point = new Vector2(((column + 0.5f) / columns - 0.5f) * scene.CanvasSize.X, (0.5f - (row + 0.5f) / rows) * scene.CanvasSize.Y);
                if (labels.Any(l => Transforms.Contains(l, Transforms.WorldMatrix(l), point))) continue;
                if (skipped.Any(r => MathF.Abs(point.X - r.Centre.X) <= r.Size.X / 2 && MathF.Abs(point.Y - r.Centre.Y) <= r.Size.Y / 2)) continue;
                compared++;
                var at = window.ToScreen(scene.CanvasSize, point);
                var (x, y) = ((int)at.X, (int)at.Y);
                var want = expected.Average(x - 2, y - 2, x + 3, y + 3);
                var seen = screenshot.Average(x - 2, y - 2, x + 3, y + 3);
                if (seen.LargestChannelDifference(want) > ColourTolerance) unlike.Add($"canvas {point.X:0},{point.Y:0} (screen {x},{y}): expected {want}, saw {seen}");
            }
        if (unlike.Count <= compared / 20) return new List<string>();
        return new List<string> { $"{unlike.Count} of {compared} points unlike the scene:" }.Concat(unlike.Take(12)).ToList();
    }

    /// <summary>What the scene draws after <paramref name="target"/> (its children included) that can hide it: shown images that are not see-through, and labels.</summary>
    private static List<SceneObject> DrawnAfter(Scene scene, SceneObject target) =>
        scene.AllObjects().SkipWhile(o => o != target).Skip(1)
            .Where(o => o.ActiveInHierarchy && (o.GetComponent<Image>() is { Enabled: true, color.A: > 0 } || o.GetComponent<Engine.UI.Text>() is { Enabled: true, text.Length: > 0 }))
            .ToList();

    private static void CheckLabel(Scene scene, Picture screenshot, WindowPlacement window, string path, List<string> problems)
    {
        var obj = Find(scene, path);
        var label = obj.GetComponent<Engine.UI.Text>() ?? throw new ArgumentException($"{path} has no label.");
        var (left, top, right, bottom) = ScreenBox(scene, window, obj);
        var colour = Rgb.Of(label.color);
        var total = 0;
        var inked = 0;
        var background = 0;
        foreach (var (x, y) in screenshot.Pixels(left, top, right, bottom))
        {
            total++;
            var distance = screenshot[x, y].DistanceTo(colour);
            if (distance <= TextColourDistance) inked++;
            else if (distance > 2 * TextColourDistance) background++;
        }
        if (total == 0)
        {
            problems.Add($"{path}: its rect lies off the screenshot");
            return;
        }
        var share = (double)inked / total;
        // Letters cover some of their box, never all of it: a box all of one colour is not text.
        if (inked < 20 || share < 0.01) problems.Add($"{path} \"{label.text}\": no pixels of its colour {colour} in its rect ({inked} of {total})");
        else if (background < total * 0.3) problems.Add($"{path} \"{label.text}\": its rect is mostly of its own colour, not text on a background ({inked} of {total})");
    }

    /// <summary>The upright box on screen around an object's rect, in whole pixels.</summary>
    public static (int Left, int Top, int Right, int Bottom) ScreenBox(Scene scene, WindowPlacement window, SceneObject obj)
    {
        var toCanvas = Transforms.WorldMatrix(obj);
        var half = obj.Rect.Size / 2f;
        var corners = new[] { new Vector2(-half.X, half.Y), new Vector2(half.X, half.Y), new Vector2(-half.X, -half.Y), new Vector2(half.X, -half.Y) }
            .Select(c => window.ToScreen(scene.CanvasSize, Vector2.Transform(c, toCanvas))).ToList();
        return ((int)corners.Min(c => c.X), (int)corners.Min(c => c.Y), (int)Math.Ceiling(corners.Max(c => c.X)), (int)Math.Ceiling(corners.Max(c => c.Y)));
    }

    private static SceneObject Find(Scene scene, string path) =>
        scene.Find(path) ?? throw new ArgumentException($"The scene has no object {path}.");
}
