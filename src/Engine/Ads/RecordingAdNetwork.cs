namespace Engine.Ads;

/// <summary>
/// An advert network for tests, and for hosts without one: it records every request and completes
/// nothing by itself. A test plays the network's part: it finishes the initialisation and each load
/// (or fails it), and closes shown adverts or earns their rewards, through the recorded adverts.
/// </summary>
public sealed class RecordingAdNetwork : IAdNetwork
{
    private readonly List<string> _calls = new();
    private readonly List<RecordedAd> _ads = new();
    private readonly List<Action> _waitingForInitialization = new();

    /// <summary>Every request in order: "Initialize", then "Banner.Create " + unit id, "Interstitial.Load " + unit id, ...</summary>
    public IReadOnlyList<string> Calls => _calls;

    /// <summary>Every advert created, in order.</summary>
    public IReadOnlyList<RecordedAd> Ads => _ads;

    public IEnumerable<RecordedAd> Banners => _ads.Where(a => a.Kind == AdKind.Banner);
    public IEnumerable<RecordedAd> Interstitials => _ads.Where(a => a.Kind == AdKind.Interstitial);
    public IEnumerable<RecordedAd> RewardedAds => _ads.Where(a => a.Kind == AdKind.Rewarded);

    public void Initialize(Action onInitialized)
    {
        _calls.Add("Initialize");
        _waitingForInitialization.Add(onInitialized);
    }

    /// <summary>The network is ready: calls the initialisation callbacks waiting so far.</summary>
    public void CompleteInitialization()
    {
        var waiting = _waitingForInitialization.ToArray();
        _waitingForInitialization.Clear();
        foreach (var callback in waiting) callback();
    }

    /// <summary>
    /// Forgets the requests and adverts recorded so far and the callbacks still waiting for the
    /// initialisation: a host that plays one scene after another for long keeps no old scene alive.
    /// </summary>
    public void Forget()
    {
        _calls.Clear();
        _ads.Clear();
        _waitingForInitialization.Clear();
    }

    public IBannerAd CreateBanner(string adUnitId) => Create(AdKind.Banner, adUnitId);
    public IInterstitialAd CreateInterstitial(string adUnitId) => Create(AdKind.Interstitial, adUnitId);
    public IRewardedAd CreateRewardedAd(string adUnitId) => Create(AdKind.Rewarded, adUnitId);

    private RecordedAd Create(AdKind kind, string adUnitId)
    {
        var ad = new RecordedAd(kind, adUnitId, _calls.Add);
        _ads.Add(ad);
        _calls.Add($"{kind}.Create {adUnitId}");
        return ad;
    }
}
