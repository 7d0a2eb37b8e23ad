using Engine.Scene;
using Game.Core;
using Game.Inventory;
using Game.Navigation;
using SkiaSharp;

namespace Tools.Rooms;

/// <summary>Hotspots that give an item, or take the selected one, named by the game's convention.</summary>
public static class ItemHotspots
{
    public static ItemGet PickUp(SceneBuilder b, PanelBuilder p, RoomPanel panel, ItemType item, SKRect where, bool active = true)
    {
        var spot = p.Hotspot(panel, "Get", where);
        if (!active) spot.SetActive(false);
        var get = b.Add<ItemGet>(spot, g => g.itemType = item);
        get.SceneObjectNameChange();
        return get;
    }

    public static UseItem Use(SceneBuilder b, PanelBuilder p, RoomPanel panel, ItemType item, SKRect where, Action<UseItem>? configure = null)
    {
        var spot = p.Hotspot(panel, "Use", where);
        var use = b.Add<UseItem>(spot, u => u.itemType = item);
        configure?.Invoke(use);
        use.SceneObjectNameChange();
        return use;
    }

    /// <summary>An item lying in what a lock opens: hidden until then, and once taken the picture shows its place empty.</summary>
    public static SceneObject TakeOut(SceneBuilder b, PanelBuilder p, RoomPanel panel, ItemType item, SKRect where, string emptied)
    {
        var get = PickUp(b, p, panel, item, where, active: false);
        get.ImagePanelList = new() { new ImageChange(panel.Obj, b.Sprite(emptied)) };
        return get.SceneObject;
    }
}
