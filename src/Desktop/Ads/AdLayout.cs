using System.Numerics;
using Desktop.Rendering;

namespace Desktop.Ads;

/// <summary>
/// Where the host puts the adverts on the canvas: the banner in the scene's banner area (or the
/// canvas's bottom 90 units where the scene has none), a full-screen advert as a card over the
/// whole canvas with its close control in the card's top right corner.
/// </summary>
public sealed record AdLayout(CanvasRect Canvas, CanvasRect Card, CanvasRect Close)
{
    public const string BannerAreaName = "BannerArea";
    public const float BannerHeight = 90f;
    public const float CloseSize = 88f;

    private const float CardMargin = 40f;
    private const float CardHeightShare = 0.8f;

    public static AdLayout For(Vector2 canvasSize)
    {
        var canvas = new CanvasRect(Vector2.Zero, canvasSize);
        var card = new CanvasRect(Vector2.Zero, new Vector2(canvasSize.X - 2 * CardMargin, canvasSize.Y * CardHeightShare));
        var inset = CloseSize / 2f + 12f;
        var close = new CanvasRect(new Vector2(card.Right - inset, card.Top - inset), new Vector2(CloseSize, CloseSize));
        return new AdLayout(canvas, card, close);
    }

    /// <summary>The scene's own place for the banner, found by name, or the bottom of the canvas.</summary>
    public static CanvasRect BannerArea(Engine.Scene.Scene? scene, Vector2 canvasSize)
    {
        var area = scene?.AllObjects().FirstOrDefault(o => o.Name == BannerAreaName);
        if (area != null && area.Rect.Size.X > 0 && area.Rect.Size.Y > 0) return CanvasRect.Of(area);
        return new CanvasRect(new Vector2(0, -canvasSize.Y / 2f + BannerHeight / 2f), new Vector2(canvasSize.X, BannerHeight));
    }
}
