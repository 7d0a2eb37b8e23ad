using System.Numerics;
using Desktop.Text;
using Engine.UI;
using Microsoft.Xna.Framework.Graphics;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Desktop.Rendering;

/// <summary>
/// What the host draws over the scene by itself (the adverts, the notices): flat shapes and text
/// placed in canvas units, so they sit where the scene's own objects would at any window size.
/// </summary>
public sealed class OverlayPainter
{
    private readonly QuadBatch _batch;
    private readonly TextDrawer _text;
    private readonly Engine.UI.Text _label = new();
    private Letterbox _box;

    public OverlayPainter(QuadBatch batch, TextDrawer text)
    {
        _batch = batch;
        _text = text;
    }

    /// <summary>Starts drawing on the canvas of <paramref name="box"/>; nothing shows outside it.</summary>
    public void Begin(Letterbox box)
    {
        _box = box;
        var (x, y, width, height) = box.ScreenRect;
        _batch.Begin(new XnaRectangle((int)MathF.Round(x), (int)MathF.Round(y), (int)MathF.Round(width), (int)MathF.Round(height)));
    }

    public void End() => _batch.End();

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale => _box.Scale;

    public GraphicsDevice Device => _batch.Device;

    public void Fill(CanvasRect rect, Engine.Scene.Color colour, float degrees = 0f) =>
        Quad(_batch.White, rect, Colours.Premultiplied(colour), degrees);

    /// <summary>A picture of the host's own (premultiplied) stretched over <paramref name="rect"/>, turned about its centre.</summary>
    public void Draw(Texture2D picture, CanvasRect rect, float degrees = 0f) =>
        Quad(picture, rect, Microsoft.Xna.Framework.Color.White, degrees);

    private void Quad(Texture2D texture, CanvasRect rect, Microsoft.Xna.Framework.Color colour, float degrees)
    {
        var toScreen = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(rect.Centre) * _box.CanvasToScreen;
        var half = rect.Size / 2f;
        _batch.Draw(texture,
            Vector2.Transform(new Vector2(-half.X, half.Y), toScreen),
            Vector2.Transform(new Vector2(half.X, half.Y), toScreen),
            Vector2.Transform(new Vector2(-half.X, -half.Y), toScreen),
            Vector2.Transform(new Vector2(half.X, -half.Y), toScreen),
            colour);
    }

    /// <summary>A frame of <paramref name="thickness"/> screen pixels just outside <paramref name="rect"/>.</summary>
    public void Outline(CanvasRect rect, Engine.Scene.Color colour, float thickness)
    {
        var t = thickness / _box.Scale;
        var (l, r, b, top) = (rect.Left - t, rect.Right + t, rect.Bottom - t, rect.Top + t);
        Fill(CanvasRect.FromEdges(l, top - t, r, top), colour);
        Fill(CanvasRect.FromEdges(l, b, r, b + t), colour);
        Fill(CanvasRect.FromEdges(l, b + t, l + t, top - t), colour);
        Fill(CanvasRect.FromEdges(r - t, b + t, r, top - t), colour);
    }

    /// <summary>The largest size up to <paramref name="fontSize"/>, in steps of 2 down to 16, at which <paramref name="text"/> wrapped to the rect fits its height.</summary>
    public float FittingSize(string text, CanvasRect rect, float fontSize)
    {
        // Asked every frame while a notice shows: measured again only when something changed.
        var key = (text, rect.Size, fontSize, _box.Scale);
        if (_fitted is { } last && last.Key == key) return last.Size;
        var size = fontSize;
        while (size > 16 && _text.Measure(text, size, rect.Size.X, _box.Scale).Y > rect.Size.Y) size -= 2;
        _fitted = (key, size);
        return size;
    }

    private ((string Text, Vector2 Rect, float FontSize, float Scale) Key, float Size)? _fitted;

    /// <summary>Text wrapped to the rect's width and centred on it vertically, as a scene label is.</summary>
    public void Write(string text, CanvasRect rect, float fontSize, Engine.Scene.Color colour, TextAlignment alignment = TextAlignment.Center)
    {
        _label.text = text;
        _label.fontSize = fontSize;
        _label.color = colour;
        _label.alignment = alignment;
        _text.Draw(_label, rect.Size, Matrix3x2.CreateTranslation(rect.Centre) * _box.CanvasToScreen, _box.Scale);
    }
}
