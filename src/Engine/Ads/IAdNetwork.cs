namespace Engine.Ads;

/// <summary>
/// The advert network as the game uses it: a banner at the bottom of the screen, full-screen
/// interstitials and rewarded videos, each for an advert unit id.
/// </summary>
/// <remarks>
/// Loading takes time and may fail. Every callback and event is raised on the game's thread from the
/// host's frame loop (between or during frames), never from inside the game's call that asked for it,
/// so game code may touch the scene in them. A failed load leaves the advert not loaded; nothing is
/// reported to the game, which only ever asks whether an advert is loaded.
/// </remarks>
public interface IAdNetwork
{
    /// <summary>Starts the network; <paramref name="onInitialized"/> is called once, when it is ready.</summary>
    void Initialize(Action onInitialized);

    /// <summary>A banner of the standard size at the bottom of the screen; it shows once it has loaded.</summary>
    IBannerAd CreateBanner(string adUnitId);

    IInterstitialAd CreateInterstitial(string adUnitId);

    IRewardedAd CreateRewardedAd(string adUnitId);
}
