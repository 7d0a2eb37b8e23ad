using Engine.Input;

namespace Desktop.Rendering;

/// <summary>
/// The keyboard's focus ring round the focused object, and, while the player holds the "show
/// hotspots" key, an outline round everything a click could reach on the screen: a bright line in a
/// colour the room is never painted in, between two dark edges, so it shows on pale walls and dark
/// ones alike and is not taken for the pictures' own ink outlines.
/// </summary>
public sealed class ClickablePainter
{
    public static readonly Engine.Scene.Color FocusColour = Colours.Hex("#f6c32b");
    public static readonly Engine.Scene.Color HotspotColour = Colours.Hex("#40e0ff");
    private static readonly Engine.Scene.Color Shadow = Colours.Hex("#1b1410dd");

    private readonly OverlayPainter _painter;

    public ClickablePainter(OverlayPainter painter) => _painter = painter;

    public void Draw(Engine.Runtime runtime, bool showAll)
    {
        if (runtime.ActiveScene is not { } scene) return;
        if (showAll)
            foreach (var obj in Clickables.Reachable(scene)) Outline(CanvasRect.Of(obj));
        if (runtime.Focus.Offered(scene) is { } focused) Ring(CanvasRect.Of(focused), FocusColour, 4f);
    }

    /// <summary>The outline round one place a click can reach that is not in the scene (an advert's close control).</summary>
    public void Outline(CanvasRect rect) => Ring(rect, HotspotColour, 3f);

    // A dark edge a screen pixel wide on either side of the light line.
    private void Ring(CanvasRect rect, Engine.Scene.Color colour, float thickness)
    {
        var inset = 1f / _painter.Scale;
        _painter.Outline(rect with { Size = rect.Size - new System.Numerics.Vector2(2 * inset) }, Shadow, thickness + 2f);
        _painter.Outline(rect, colour, thickness);
    }
}
