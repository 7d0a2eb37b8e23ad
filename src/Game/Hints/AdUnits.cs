using Game.Core;

namespace Game.Hints;

/// <summary>The advert units this build asks for: our own, or the network's published test units in test mode.</summary>
internal static class AdUnits
{
    // Stands in for the developer tools' test switch (DebugManager.testFlg) until they are built;
    // TestMode is the one place that reads it. A build without the tools runs with it off.
    internal static bool testFlg;

    internal static bool TestMode => testFlg;

    internal static string Banner => TestMode ? Const.TEST_ADMOB_BANNER_ANDROID : Const.ADMOB_BANNER_ANDROID;
    internal static string Interstitial => TestMode ? Const.TEST_ADMOB_INTERSTITIAL_ANDROID : Const.ADMOB_INTERSTITIAL_ANDROID;
    internal static string Rewarded => TestMode ? Const.TEST_ADMOB_REWARDS_ANDROID : Const.ADMOB_REWARDS_ANDROID;
}
