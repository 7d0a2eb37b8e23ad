/*
 * Paints a scene in software onto a black, screen-sized picture that a screenshot can be compared
 * with. Paint walks the active objects in scene order, so later ones cover earlier ones, and an
 * object's image goes down before its label. PaintImage works backwards from each screen pixel to
 * a point in the object, then Texel and Blend give the new colour. Images and labels both take
 * their pixel area from SceneScreenshotCheck.ScreenBox.
 */
using System.Numerics;
using Engine.Input;
using Engine.Scene;
using Engine.UI;

namespace Desktop.Tests.Support;

/// <summary>
/// A stand-in for the game's renderer, for testing the screenshot checks: every shown image where the
/// scene puts it (its picture or its colour, blended by opacity), labels as strokes of their colour.
/// </summary>
public static class ScenePainter
{
    public static Picture Paint(Scene scene, WindowPlacement window, bool flipPictures = false, bool withText = true)
    {
        var screen = Picture.Filled(XServer.ScreenWidth, XServer.ScreenHeight, new Rgb(0, 0, 0));
        // Shared by the whole paint, so a sprite used by several objects is read from disk once.
        var pictures = new Dictionary<string, Picture>();
        foreach (var obj in scene.AllObjects().Where(o => o.ActiveInHierarchy))
        {
            if (obj.GetComponent<Image>() is { Enabled: true } image) PaintImage(screen, scene, window, obj, image, flipPictures, pictures);
            if (withText && obj.GetComponent<Engine.UI.Text>() is { Enabled: true } label && label.text.Length > 0)
                PaintStrokes(screen, scene, window, obj, Rgb.Of(label.color));
        }
        return screen;
    }

    private static void PaintImage(Picture screen, Scene scene, WindowPlacement window, SceneObject obj, Image image, bool flip, Dictionary<string, Picture> pictures)
    {
        if (image.color.A <= 0) return;
        var file = image.ActiveSprite is { } sprite
            ? pictures.TryGetValue(sprite.Path, out var known) ? known : pictures[sprite.Path] = Picture.Read(sprite.Path)
            : null;
        Matrix3x2.Invert(Transforms.WorldMatrix(obj), out var toLocal);
        var (left, top, right, bottom) = SceneScreenshotCheck.ScreenBox(scene, window, obj);
        var scale = window.Scale(scene.CanvasSize);
        var half = scene.CanvasSize / 2f;
        foreach (var (x, y) in screen.Pixels(left, top, right, bottom))
        {
            // The half pixel samples at the pixel's centre; y is subtracted because canvas y grows
            // upwards and screen y downwards.
            var canvas = new Vector2((x + 0.5f - window.X) / scale - half.X, half.Y - (y + 0.5f - window.Y) / scale);
            var local = Vector2.Transform(canvas, toLocal);
            var u = local.X / obj.Rect.Size.X + 0.5f;
            var v = 0.5f - local.Y / obj.Rect.Size.Y;
            // The box is upright, so around a turned object it also holds pixels outside the rect,
            // which must keep their colour.
            if (u is < 0 or >= 1 || v is < 0 or >= 1) continue;
            if (flip) v = 1 - v;
            var (colour, alpha) = file == null ? (Rgb.Of(image.color), 1.0) : Texel(file, u, v);
            screen[x, y] = Blend(screen[x, y], colour, alpha * image.color.A);
        }
    }

    private static (Rgb, double) Texel(Picture file, float u, float v)
    {
        // The clamp is needed when flipped: v = 0 becomes 1, which would index one row past the
        // last.
        int px = Math.Min(file.Width - 1, (int)(u * file.Width)), py = Math.Min(file.Height - 1, (int)(v * file.Height));
        return (file[px, py], file.Rgba[(py * file.Width + px) * 4 + 3] / 255.0);
    }

    /// <summary>
    /// Differences are signed, so it darkens as well as lightens: 200 over 100 at alpha 0.25 gives
    /// 125.
    /// </summary>
    private static Rgb Blend(Rgb under, Rgb over, double alpha) => alpha >= 1 ? over : new Rgb(
        (byte)Math.Round(under.R + (over.R - under.R) * alpha),
        (byte)Math.Round(under.G + (over.G - under.G) * alpha),
        (byte)Math.Round(under.B + (over.B - under.B) * alpha));

    private static void PaintStrokes(Picture screen, Scene scene, WindowPlacement window, SceneObject obj, Rgb colour)
    {
        var (left, top, right, bottom) = SceneScreenshotCheck.ScreenBox(scene, window, obj);
        // Strokes keep to the middle half: a box from y = 0 to 40 gets them at 10, 13 and so on to
        // 28, with background between.
        for (var y = top + (bottom - top) / 4; y < bottom - (bottom - top) / 4; y += 3)
            screen.Fill(left + (right - left) / 5, y, right - (right - left) / 5, y + 1, colour);
    }
}
