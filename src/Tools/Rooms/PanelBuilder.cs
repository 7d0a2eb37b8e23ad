using Engine.Scene;
using Game.Core;
using Game.Navigation;
using SkiaSharp;

namespace Tools.Rooms;

/// <summary>Views, close-ups and the hotspots between them, laid out from the pictures' own rectangles.</summary>
public sealed class PanelBuilder(SceneBuilder b)
{
    /// <summary>View n: the object "Panel" n with the picture of that view.</summary>
    public RoomPanel View(SceneObject mainPanel, int n, string sprite, bool active)
    {
        var view = b.Generator().View(mainPanel, n);
        return Furnish(view, sprite, active);
    }

    /// <summary>A close-up inside <paramref name="parent"/>'s "PanelList", named after its picture unless told otherwise.</summary>
    public RoomPanel CloseUp(RoomPanel parent, string sprite, string? name = null)
    {
        var closeUp = b.Generator().Panel(parent.CloseUps);
        b.Picture(closeUp, sprite);
        closeUp.Name = name ?? Game.DevTools.Generators.SceneGenerator.NameAfterPicture(closeUp);
        return Furnish(closeUp, sprite, active: false);
    }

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

    private RoomPanel Furnish(SceneObject panel, string sprite, bool active)
    {
        b.Picture(panel, sprite);
        panel.SetActive(active);
        var (hotspots, closeUps) = b.Generator().Containers(panel);
        return new RoomPanel(panel, hotspots, closeUps);
    }
}
