using Engine.Ads;
using Game.Core;

namespace Game.Hints;

/// <summary>
/// The full-screen advert shown as a game is started or continued. Each start of the scene loads
/// one; it is shown at most once, if it has loaded by then, and released when the player closes it.
/// </summary>
public sealed class AdmobInterstitial : SingletonBehaviour<AdmobInterstitial>
{
    public IInterstitialAd? interstitial;

    /// <summary>True once this scene's interstitial was shown.</summary>
    [NonSerialized] public bool showFlg;

    protected override void Start() => RequestInterstitial();

    public void RequestInterstitial()
    {
        var adUnitId = AdUnits.Interstitial;
        Runtime.Log.Debug($"Interstitial advert unit: {adUnitId}");
        interstitial = Runtime.Platform.Ads.CreateInterstitial(adUnitId);
        interstitial.Closed += HandleOnAdClosed;
        interstitial.Load();
    }

    /// <summary>Shows the interstitial if it has loaded; the caller starts the game either way.</summary>
    public void ShowInterstitial()
    {
        if (interstitial is not { IsLoaded: true }) return;
        interstitial.Show();
        showFlg = true;
    }

    // Usually comes after the scene was reloaded under the advert, so it touches nothing of the scene.
    public void HandleOnAdClosed(object? sender, EventArgs args) => interstitial?.Destroy();

    // One that was never shown would otherwise be left with the network for the rest of the run, one
    // per reload; a shown one is still on screen and goes when it is closed.
    protected override void OnDestroy()
    {
        if (!showFlg) interstitial?.Destroy();
    }
}
