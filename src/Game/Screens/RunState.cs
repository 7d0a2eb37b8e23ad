using Game.Hints;
using Game.Inventory;

namespace Game.Screens;

/// <summary>What lives as long as the app does. Tests play many runs of the app in one process.</summary>
internal static class RunState
{
    /// <summary>As when the app has just started.</summary>
    internal static void Reset()
    {
        Title.mainScene = false;
        Title.isNewGame = false;
        Title.isLoadGame = false;
        GoogleAds.loadFlg = false;
        DevTools.DebugManager.testFlg = false;
        DevTools.AuthorStart.Panel = null;
        ZoomItemButton.ZoomImageName = "";
    }
}
