using Engine.Input;

namespace Desktop.Rendering;

/// <summary>
/// The keyboard's focus ring round the focused object, and, while the player holds the "show
/// hotspots" key, a thin outline round everything a click could reach on the screen.
/// </summary>
public sealed class ClickablePainter
{
    public static readonly Engine.Scene.Color FocusColour = Colours.Hex("#f6c32b");
    public static readonly Engine.Scene.Color HotspotColour = Colours.Hex("#fbf1dccc");
    private static readonly Engine.Scene.Color Shadow = Colours.Hex("#1b1410aa");

    private readonly OverlayPainter _painter;

    public ClickablePainter(OverlayPainter painter) => _painter = painter;

    public void Draw(Engine.Runtime runtime, bool showAll)
    {
        if (runtime.ActiveScene is not { } scene) return;
        if (showAll)
            foreach (var obj in Clickables.Reachable(scene)) Ring(CanvasRect.Of(obj), HotspotColour, 2f);
        if (runtime.Focus.Offered(scene) is { } focused) Ring(CanvasRect.Of(focused), FocusColour, 4f);
    }

    // A dark edge under the light one, so the ring shows on pale walls and dark ones alike.
    private void Ring(CanvasRect rect, Engine.Scene.Color colour, float thickness)
    {
        _painter.Outline(rect, Shadow, thickness + 2f);
        _painter.Outline(rect, colour, thickness);
    }
}
