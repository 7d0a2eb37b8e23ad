using Game.Core;

namespace Game.Hints;

/// <summary>The banner at the bottom of the screen, asked for once per run of the app, whatever reloads the scene.</summary>
public sealed class GoogleAds : Base
{
    /// <summary>True once the network was started and the banner asked for in this run.</summary>
    public static bool loadFlg;

    protected override void Start()
    {
        if (loadFlg) return;
        loadFlg = true;
        Runtime.Platform.Ads.Initialize(() => { });
        // The banner does not wait for the network to be ready; the network queues it.
        RequestBanner();
    }

    public void RequestBanner() => Runtime.Platform.Ads.CreateBanner(AdUnits.Banner).Load();
}
