using System.Numerics;
using Engine.Content;
using Engine.Scene;
using Engine.UI;

namespace Desktop.Rendering;

/// <summary>
/// The topmost shown object whose picture lets nothing through and covers the whole canvas (the title
/// over the room): whatever is drawn before it cannot be seen, so it is neither drawn nor waited for.
/// </summary>
public static class SceneCover
{
    /// <param name="isOpaque">Whether a sprite is known (decoded) to have no transparent pixel.</param>
    public static SceneObject? Find(Engine.Scene.Scene scene, Func<Sprite, bool> isOpaque)
    {
        SceneObject? cover = null;
        foreach (var root in scene.RootObjects) Visit(root, Matrix3x2.Identity, masked: false, scene.CanvasSize, isOpaque, ref cover);
        return cover;
    }

    // Drawing order is tree order, so the last covering object met is the topmost one.
    private static void Visit(SceneObject obj, Matrix3x2 parentToCanvas, bool masked, Vector2 canvas, Func<Sprite, bool> isOpaque, ref SceneObject? cover)
    {
        if (!obj.ActiveSelf) return;
        var toCanvas = obj.Rect.LocalMatrix() * parentToCanvas;
        if (!masked && HasOpaquePicture(obj, isOpaque) && CoversCanvas(obj.Rect.Size, toCanvas, canvas)) cover = obj;
        var maskedBelow = masked || obj.GetComponent<RectMask>() is { Enabled: true };
        foreach (var child in obj.Children) Visit(child, toCanvas, maskedBelow, canvas, isOpaque, ref cover);
    }

    private static bool HasOpaquePicture(SceneObject obj, Func<Sprite, bool> isOpaque) =>
        obj.GetComponents<Image>().Any(i => i.Enabled && i.color.A >= 1f && (i.ActiveSprite is not { } sprite || isOpaque(sprite)));

    private static bool CoversCanvas(Vector2 size, Matrix3x2 toCanvas, Vector2 canvas)
    {
        if (MathF.Abs(toCanvas.M12) > 1e-4f || MathF.Abs(toCanvas.M21) > 1e-4f) return false; // turned
        var a = Vector2.Transform(-size / 2f, toCanvas);
        var b = Vector2.Transform(size / 2f, toCanvas);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        const float slack = 0.5f;
        return min.X <= -canvas.X / 2 + slack && min.Y <= -canvas.Y / 2 + slack && max.X >= canvas.X / 2 - slack && max.Y >= canvas.Y / 2 - slack;
    }
}
