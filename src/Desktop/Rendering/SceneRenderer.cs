using System.Numerics;
using Desktop.Text;
using Engine.Content;
using Engine.Effects;
using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework.Graphics;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Desktop.Rendering;

/// <summary>
/// Draws a scene in hierarchy order (parents before children, earlier siblings first), active objects
/// only: each enabled image stretched over its rect, then its label. Nothing is drawn outside the
/// canvas, and the children of an object with a <see cref="RectMask"/> only inside its rect. What lies
/// under an opaque picture covering the whole canvas (the title over the room) is neither drawn nor
/// waited for. A picture that cannot be shown (its file broken) is drawn as a plain card of its size,
/// so that what lies under it (a wall under its close-up) does not show through as if it belonged there.
/// </summary>
public sealed class SceneRenderer
{
    /// <summary>The plain card drawn in place of a picture that cannot be shown.</summary>
    public static readonly Color BrokenPictureColour = Colours.Hex("#6f655c");

    private readonly QuadBatch _batch;
    private readonly TextureCache<Texture2D> _textures;
    private readonly TextDrawer _text;
    private readonly List<(ParticleEmitter Emitter, Matrix3x2 ToScreen)> _effects = new();
    private SceneObject? _cover;
    private bool _seen;

    public SceneRenderer(QuadBatch batch, TextureCache<Texture2D> textures, TextDrawer text)
    {
        _batch = batch;
        _textures = textures;
        _text = text;
    }

    /// <summary>Draws the scene; returns how many shown pictures were left out because they are still being decoded.</summary>
    public int Draw(Engine.Scene.Scene scene, Letterbox box)
    {
        var (x, y, width, height) = box.ScreenRect;
        _batch.Begin(new XnaRectangle((int)MathF.Round(x), (int)MathF.Round(y), (int)MathF.Round(width), (int)MathF.Round(height)));
        var missing = 0;
        StartBelowCover(scene, _textures.IsOpaque);
        _effects.Clear();
        foreach (var root in scene.RootObjects) Visit(root, box.CanvasToScreen, box.Scale, ref missing);
        // The "Effect" layer comes over everything the scene draws, unclipped by the masks below.
        _batch.Clip = new XnaRectangle((int)MathF.Round(x), (int)MathF.Round(y), (int)MathF.Round(width), (int)MathF.Round(height));
        foreach (var (emitter, toScreen) in _effects) DrawParticles(emitter, toScreen);
        _batch.End();
        return missing;
    }

    /// <summary>
    /// Asks now for the pictures the scene shows, before the frame's drawing starts: a picture the
    /// game's logic has just switched on is then decoded while the rest of the frame is drawn.
    /// </summary>
    public void RequestShownPictures(Engine.Scene.Scene scene)
    {
        // An urgent request goes to the front of the decoder's line, so asking in drawing order leaves the
        // topmost picture first: until the cover over the rest is known, it is the one most worth having.
        // A full-canvas picture not decoded yet may hide the rest: what lies under it is asked for only
        // once it turns out to let something through (the title's first frame waits for no room picture).
        _shown = ShownSprites(scene, _textures.MayBeOpaque);
        _shownScene = scene;
        _uploadsWhenShown = _textures.Uploaded;
        foreach (var sprite in _shown) _textures.WantNow(sprite);
    }

    private List<Sprite> _shown = new();
    private Engine.Scene.Scene? _shownScene;
    private long _uploadsWhenShown = -1;

    /// <summary>
    /// How many of the pictures the scene shows are still on their way. Unless a picture went up since
    /// they were asked for (which may uncover what lies under it), they are the ones asked for.
    /// </summary>
    public int CountPending(Engine.Scene.Scene scene)
    {
        var fresh = ReferenceEquals(scene, _shownScene) && _textures.Uploaded == _uploadsWhenShown;
        var pending = 0;
        foreach (var sprite in fresh ? _shown : ShownSprites(scene, _textures.MayBeOpaque))
        {
            if (fresh ? _textures.IsPending(sprite) : _textures.Get(sprite, out var waiting) == null && waiting) pending++;
        }
        return pending;
    }

    /// <summary>The pictures of the scene's shown images that are not under a cover, in drawing order.</summary>
    private List<Sprite> ShownSprites(Engine.Scene.Scene scene, Func<Sprite, bool> mayCover)
    {
        StartBelowCover(scene, mayCover);
        var shown = new List<Sprite>();
        foreach (var root in scene.RootObjects) CollectShown(root, shown);
        return shown;
    }

    private void CollectShown(SceneObject obj, List<Sprite> shown)
    {
        if (!obj.ActiveSelf) return;
        if (IsSeen(obj))
            foreach (var image in obj.GetComponents<Image>())
                if (image.Enabled && image.color.A > 0 && image.ActiveSprite is { } sprite) shown.Add(sprite);
        foreach (var child in obj.Children) CollectShown(child, shown);
    }

    private void StartBelowCover(Engine.Scene.Scene scene, Func<Sprite, bool> isOpaque)
    {
        _cover = SceneCover.Find(scene, isOpaque);
        _seen = _cover == null;
    }

    /// <summary>True for the cover itself and everything drawn after it.</summary>
    private bool IsSeen(SceneObject obj)
    {
        if (ReferenceEquals(obj, _cover)) _seen = true;
        return _seen;
    }

    private void Visit(SceneObject obj, Matrix3x2 parentToScreen, float scale, ref int missing)
    {
        if (!obj.ActiveSelf) return;
        var toScreen = obj.Rect.LocalMatrix() * parentToScreen;
        if (IsSeen(obj))
        {
            foreach (var image in obj.GetComponents<Image>())
                if (image.Enabled && !DrawImage(image, obj.Rect.Size, toScreen)) missing++;
            foreach (var label in obj.GetComponents<Engine.UI.Text>())
                if (label.Enabled) _text.Draw(label, obj.Rect.Size, toScreen, scale);
            foreach (var emitter in obj.GetComponents<ParticleEmitter>())
                if (emitter.Enabled && emitter.IsPlaying)
                {
                    if (emitter.sortingLayer == ParticleEmitter.DefaultLayer) DrawParticles(emitter, toScreen);
                    else _effects.Add((emitter, toScreen));
                }
        }
        if (obj.Children.Count == 0) return;
        var outerClip = _batch.Clip;
        if (obj.GetComponent<RectMask>() is { Enabled: true }) _batch.Clip = XnaRectangle.Intersect(outerClip, ScreenBounds(obj.Rect.Size, toScreen));
        foreach (var child in obj.Children) Visit(child, toScreen, scale, ref missing);
        _batch.Clip = outerClip;
    }

    // A turned mask clips to the upright box around it: scissor rectangles cannot turn.
    private static XnaRectangle ScreenBounds(Vector2 size, Matrix3x2 toScreen)
    {
        var half = size / 2f;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = Vector2.Transform(new Vector2(-half.X, half.Y), toScreen);
        corners[1] = Vector2.Transform(new Vector2(half.X, half.Y), toScreen);
        corners[2] = Vector2.Transform(new Vector2(-half.X, -half.Y), toScreen);
        corners[3] = Vector2.Transform(new Vector2(half.X, -half.Y), toScreen);
        var min = corners[0];
        var max = corners[0];
        foreach (var c in corners)
        {
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }
        var left = (int)MathF.Round(min.X);
        var top = (int)MathF.Round(min.Y);
        return new XnaRectangle(left, top, Math.Max(0, (int)MathF.Round(max.X) - left), Math.Max(0, (int)MathF.Round(max.Y) - top));
    }

    // Each particle a square of the emitter's size, in the emitter's space, its colour following its life.
    private void DrawParticles(ParticleEmitter emitter, Matrix3x2 toScreen)
    {
        var texture = _batch.White;
        if (emitter.sprite is { } sprite)
        {
            var ready = _textures.Get(sprite, out _);
            if (ready == null) return;
            texture = ready;
        }
        var half = emitter.size / 2f;
        foreach (var p in emitter.Particles)
        {
            var colour = emitter.ColorAt(p.Life);
            if (colour.A <= 0) continue;
            _batch.Draw(texture,
                Vector2.Transform(p.Position + new Vector2(-half, half), toScreen),
                Vector2.Transform(p.Position + new Vector2(half, half), toScreen),
                Vector2.Transform(p.Position + new Vector2(-half, -half), toScreen),
                Vector2.Transform(p.Position + new Vector2(half, -half), toScreen),
                Colours.Premultiplied(colour));
        }
    }

    /// <summary>False when the picture is still on its way.</summary>
    private bool DrawImage(Image image, Vector2 size, Matrix3x2 toScreen)
    {
        if (image.color.A <= 0) return true;
        var texture = _batch.White;
        var colour = image.color;
        if (image.ActiveSprite is { } sprite)
        {
            var ready = _textures.Get(sprite, out var pending, size);
            if (ready == null && pending) return false;
            // Never coming: a plain card keeps its place.
            if (ready == null) colour = BrokenPictureColour;
            else texture = ready;
        }
        var half = size / 2f;
        _batch.Draw(texture,
            Vector2.Transform(new Vector2(-half.X, half.Y), toScreen),
            Vector2.Transform(new Vector2(half.X, half.Y), toScreen),
            Vector2.Transform(new Vector2(-half.X, -half.Y), toScreen),
            Vector2.Transform(new Vector2(half.X, -half.Y), toScreen),
            Colours.Premultiplied(colour));
        return true;
    }
}
