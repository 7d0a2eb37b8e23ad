using Game.Core;

namespace Game.Inventory;

/// <summary>The zoomed item's picture; turning and combining items in the zoom window come with their own work.</summary>
public sealed class ZoomItemButton : SingletonBehaviour<ZoomItemButton>
{
    /// <summary>The picture the zoom window shows now, kept across reloads; "" for the item's normal picture.</summary>
    public static string ZoomImageName = "";
}
