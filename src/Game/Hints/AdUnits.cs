using Game.Core;

namespace Game.Hints;

/// <summary>The advert units this build asks for: our own, or the network's published test units in test mode.</summary>
internal static class AdUnits
{
    // The developers' test switch itself, under the name the advert code has always used.
    internal static bool testFlg
    {
        get => DevTools.DebugManager.testFlg;
        set => DevTools.DebugManager.testFlg = value;
    }

    internal static bool TestMode => testFlg;

    internal static string Banner => TestMode ? Const.TEST_ADMOB_BANNER_ANDROID : Const.ADMOB_BANNER_ANDROID;
    internal static string Interstitial => TestMode ? Const.TEST_ADMOB_INTERSTITIAL_ANDROID : Const.ADMOB_INTERSTITIAL_ANDROID;
    internal static string Rewarded => TestMode ? Const.TEST_ADMOB_REWARDS_ANDROID : Const.ADMOB_REWARDS_ANDROID;
}
