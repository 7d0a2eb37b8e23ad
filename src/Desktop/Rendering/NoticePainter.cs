using System.Numerics;
using Desktop.Platform;
using Engine.Input;

namespace Desktop.Rendering;

/// <summary>
/// Draws the notice showing as a dark strip over the scene: at the bottom of the room's view, or, when
/// something the player could click lies there (the menu's last button, the title's Continue, a
/// hotspot at the foot of a close-up), across the top bar, or over its title alone between its
/// buttons when those can be clicked. The words shrink a little when the strip cannot hold them.
/// </summary>
public sealed class NoticePainter
{
    /// <summary>The scene's view: notices sit at its bottom, clear of the item bar and the banner.</summary>
    public const string ViewName = "MainPanel";
    /// <summary>The bar at the top of the screen; its title is the one thing a notice may cover there.</summary>
    public const string TopBarName = "TopBar";
    public const string TitleName = "Title";

    public static readonly Engine.Scene.Color Background = Colours.Hex("#1b1410e6");
    public static readonly Engine.Scene.Color Ink = Colours.Hex("#fbf1dc");

    private const float Height = 104f;
    private const float Margin = 24f;
    private const float TopBarInset = 4f;
    private const float TextMargin = 8f;
    private const float FontSize = 26f;

    private readonly OverlayPainter _painter;
    private readonly NoticePlace _place = new();

    public NoticePainter(OverlayPainter painter) => _painter = painter;

    public void Draw(NoticeBoard notices, Engine.Scene.Scene? scene, Vector2 canvasSize)
    {
        if (notices.Current is not { } text) return;
        var place = _place.In(scene, canvasSize);
        var opacity = notices.Opacity;
        _painter.Fill(place, Background with { A = Background.A * opacity });
        var words = place with { Size = place.Size - new Vector2(2 * TextMargin, 0) };
        _painter.Write(text, words, _painter.FittingSize(text, words, FontSize), Ink with { A = opacity });
    }

    /// <summary>
    /// The first of the notice's places that covers nothing a click could reach now: the foot of the
    /// view, across the top bar, over the top bar's title; the foot when each would cover something.
    /// </summary>
    public static CanvasRect Place(Engine.Scene.Scene? scene, Vector2 canvasSize)
    {
        var foot = Foot(scene, canvasSize);
        if (scene == null || !CoversAControl(scene, foot)) return foot;
        if (AcrossTheTopBar(scene, foot) is { } across && !CoversAControl(scene, across)) return across;
        return OverTheTitle(scene) is { } title && !CoversAControl(scene, title) ? title : foot;
    }

    /// <summary>Just above the bottom of the view when the scene has one, else a quarter up from the canvas's bottom.</summary>
    public static CanvasRect Foot(Engine.Scene.Scene? scene, Vector2 canvasSize)
    {
        var view = scene?.AllObjects().FirstOrDefault(o => o.Name == ViewName && o.Rect.Size.X > 0);
        var area = view != null ? CanvasRect.Of(view) : new CanvasRect(Vector2.Zero, canvasSize);
        var width = area.Size.X - 2 * Margin;
        var bottom = view != null ? area.Bottom + Margin : -canvasSize.Y / 4f;
        return new CanvasRect(new Vector2(area.Centre.X, bottom + Height / 2f), new Vector2(width, Height));
    }

    /// <summary>The top bar's height over the foot's width, or nothing when the scene has no such bar.</summary>
    public static CanvasRect? AcrossTheTopBar(Engine.Scene.Scene scene, CanvasRect foot) =>
        TopBar(scene) is { } bar ? new CanvasRect(new Vector2(foot.Centre.X, CanvasRect.Of(bar).Centre.Y), new Vector2(foot.Size.X, CanvasRect.Of(bar).Size.Y - 2 * TopBarInset)) : null;

    /// <summary>The top bar's height over its title's width, or nothing when the scene has no such bar.</summary>
    public static CanvasRect? OverTheTitle(Engine.Scene.Scene scene)
    {
        var bar = TopBar(scene);
        var title = bar?.Find(TitleName);
        if (bar == null || title == null) return null;
        var (barRect, titleRect) = (CanvasRect.Of(bar), CanvasRect.Of(title));
        return new CanvasRect(new Vector2(titleRect.Centre.X, barRect.Centre.Y), new Vector2(titleRect.Size.X, barRect.Size.Y - 2 * TopBarInset));
    }

    private static Engine.Scene.SceneObject? TopBar(Engine.Scene.Scene scene) =>
        scene.AllObjects().FirstOrDefault(o => o.Name == TopBarName && o.Find(TitleName) != null);

    /// <summary>True when something a click could reach now (<see cref="Clickables.CanClick"/>) overlaps <paramref name="place"/>.</summary>
    public static bool CoversAControl(Engine.Scene.Scene scene, CanvasRect place)
    {
        foreach (var obj in scene.AllObjects())
        {
            if (!obj.ActiveInHierarchy || obj.Rect.Size.X <= 0 || obj.Rect.Size.Y <= 0) continue;
            if (CanvasRect.Of(obj).Overlaps(place) && Clickables.CanClick(scene, obj)) return true;
        }
        return false;
    }
}
