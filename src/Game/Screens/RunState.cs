using Game.Hints;
using Game.Inventory;

namespace Game.Screens;

/// <summary>What lives as long as the app does. Tests, the room explorer and the soaks play many runs of the app in one process.</summary>
internal static class RunState
{
    /// <summary>The title's three flags, one object: a reset replaces them all at once.</summary>
    internal static TitleFlags TitleFlags { get; private set; } = new();

    /// <summary>As when the app has just started.</summary>
    internal static void Reset()
    {
        TitleFlags = new TitleFlags();
        GoogleAds.loadFlg = false;
        DevTools.DebugManager.testFlg = false;
        DevTools.AuthorStart.Panel = null;
        ZoomItemButton.ZoomImageName = "";
    }
}
