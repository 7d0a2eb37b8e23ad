using System.Numerics;
using Desktop.Platform;

namespace Desktop.Rendering;

/// <summary>Draws the notice showing as a dark strip at the bottom of the room's view, over the scene.</summary>
public sealed class NoticePainter
{
    /// <summary>The scene's view: notices sit at its bottom, clear of the item bar and the banner.</summary>
    public const string ViewName = "MainPanel";

    public static readonly Engine.Scene.Color Background = Colours.Hex("#1b1410e6");
    public static readonly Engine.Scene.Color Ink = Colours.Hex("#fbf1dc");

    private const float Height = 104f;
    private const float Margin = 24f;

    private readonly OverlayPainter _painter;

    public NoticePainter(OverlayPainter painter) => _painter = painter;

    public void Draw(NoticeBoard notices, Engine.Scene.Scene? scene, Vector2 canvasSize)
    {
        if (notices.Current is not { } text) return;
        var place = Place(scene, canvasSize);
        var opacity = notices.Opacity;
        _painter.Fill(place, Background with { A = Background.A * opacity });
        _painter.Write(text, place, 26, Ink with { A = opacity });
    }

    /// <summary>Just above the bottom of the view when the scene has one, else a quarter up from the canvas's bottom.</summary>
    public static CanvasRect Place(Engine.Scene.Scene? scene, Vector2 canvasSize)
    {
        var view = scene?.AllObjects().FirstOrDefault(o => o.Name == ViewName && o.Rect.Size.X > 0);
        var area = view != null ? CanvasRect.Of(view) : new CanvasRect(Vector2.Zero, canvasSize);
        var width = area.Size.X - 2 * Margin;
        var bottom = view != null ? area.Bottom + Margin : -canvasSize.Y / 4f;
        return new CanvasRect(new Vector2(area.Centre.X, bottom + Height / 2f), new Vector2(width, Height));
    }
}
