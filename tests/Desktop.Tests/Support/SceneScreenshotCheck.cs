using System.Numerics;
using Engine.Input;
using Engine.Scene;
using Engine.UI;

namespace Desktop.Tests.Support;

/// <summary>
/// Looks at a screenshot for what a scene should show: each named picture's colours where the scene
/// puts it (through the object's own turn and size), and text-coloured strokes on a different
/// background inside each named label's rect. Returns what is wrong, in words; nothing when all is there.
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
        for (var row = 0; row < Grid; row++)
            for (var column = 0; column < Grid; column++)
            {
                float u = (column + 0.5f) / Grid, v = (row + 0.5f) / Grid;
                var expected = file.Average(
                    (int)((u - 0.25f / Grid) * file.Width), (int)((v - 0.25f / Grid) * file.Height),
                    (int)Math.Ceiling((u + 0.25f / Grid) * file.Width), (int)Math.Ceiling((v + 0.25f / Grid) * file.Height));
                var local = new Vector2((u - 0.5f) * size.X, (0.5f - v) * size.Y);
                var at = window.ToScreen(scene.CanvasSize, Vector2.Transform(local, toCanvas));
                var seen = screenshot.Average((int)at.X - radius, (int)at.Y - radius, (int)at.X + radius + 1, (int)at.Y + radius + 1);
                if (seen.LargestChannelDifference(expected) > ColourTolerance)
                    problems.Add($"{path}: at {u:0.00},{v:0.00} of the picture (screen {at.X:0},{at.Y:0}) expected {expected}, saw {seen}");
            }
    }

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
