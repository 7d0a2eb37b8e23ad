using Engine.Scene;
using Game.Core;
using Game.Navigation;
using SkiaSharp;

namespace Tools.Rooms;

/// <summary>Views, close-ups and the hotspots between them, laid out from the pictures' own rectangles.</summary>
public sealed class PanelBuilder(SceneBuilder b)
{
    /// <summary>View n: the object "Panel" n with the picture of that view.</summary>
    public RoomPanel View(SceneObject mainPanel, int n, string sprite, bool active) =>
        Make(mainPanel, "Panel" + n, sprite, active);

    /// <summary>A close-up inside <paramref name="parent"/>'s "PanelList", named after its picture unless told otherwise.</summary>
    public RoomPanel CloseUp(RoomPanel parent, string sprite, string? name = null) =>
        Make(parent.CloseUps, name ?? sprite.ToTopUpper() + "Panel", sprite, active: false);

    /// <summary>An invisible click area over <paramref name="r"/> of the panel's picture.</summary>
    public SceneObject Hotspot(RoomPanel panel, string name, SKRect r)
    {
        var spot = b.OnPicture(panel.Hotspots, name, r);
        b.ClickArea(spot);
        return spot;
    }

    /// <summary>A hotspot over <paramref name="r"/> that opens <paramref name="closeUp"/>.</summary>
    public MovePanel ZoomTo(RoomPanel from, SKRect r, RoomPanel closeUp, Action<MovePanel>? configure = null)
    {
        var spot = Hotspot(from, "Zoom", r);
        var move = b.Add<MovePanel>(spot, m => m.Panel = closeUp.Obj);
        configure?.Invoke(move);
        move.SceneObjectNameChange();
        return move;
    }

    private RoomPanel Make(SceneObject parent, string name, string sprite, bool active)
    {
        var obj = b.Obj(parent, name, 0, 0, SceneBuilder.ViewWidth, SceneBuilder.ViewHeight, active);
        b.Picture(obj, sprite);
        // Hotspots come before the close-ups, so an open close-up lies over its view's hotspots and blocks them.
        var hotspots = b.Obj(obj, Const.TBL, 0, 0, SceneBuilder.ViewWidth, SceneBuilder.ViewHeight);
        var closeUps = b.Obj(obj, Const.PL, 0, 0, SceneBuilder.ViewWidth, SceneBuilder.ViewHeight);
        return new RoomPanel(obj, hotspots, closeUps);
    }
}
