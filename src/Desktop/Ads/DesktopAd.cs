using Engine.Ads;

namespace Desktop.Ads;

/// <summary>
/// One advert of the <see cref="DesktopAdNetwork"/>: a banner, an interstitial or a rewarded video,
/// with the state the host draws from. Everything it raises comes from the network's frame update
/// or from the player's close, never from inside the game's own call.
/// </summary>
public sealed class DesktopAd : IBannerAd, IInterstitialAd, IRewardedAd
{
    /// <summary>Google's published test units: their adverts are marked as tests, as the real network does.</summary>
    public const string TestPublisher = "ca-app-pub-3940256099942544/";

    private readonly DesktopAdNetwork _network;

    internal DesktopAd(DesktopAdNetwork network, AdKind kind, string adUnitId)
    {
        _network = network;
        Kind = kind;
        AdUnitId = adUnitId;
    }

    public AdKind Kind { get; }
    public string AdUnitId { get; }
    public AdState State { get; internal set; }
    public bool IsLoaded => State == AdState.Loaded;
    public bool IsTestUnit => AdUnitId.StartsWith(TestPublisher, StringComparison.Ordinal);

    /// <summary>A banner keeps showing its last advert while a new one loads, and when that load fails.</summary>
    public bool HasAdvert { get; internal set; }

    /// <summary>Seconds on screen, counted by the frame updates since it was shown.</summary>
    public double ShownSeconds { get; internal set; }

    /// <summary>A rewarded video that has run to its end and paid out.</summary>
    public bool RewardEarned { get; internal set; }

    /// <summary>The close control shows, a moment after the advert did.</summary>
    public bool CanClose => State == AdState.Showing && ShownSeconds >= DesktopAdNetwork.CloseDelaySeconds;

    /// <summary>Whole seconds until a rewarded video pays out; zero once it has.</summary>
    public int RewardSecondsLeft => RewardEarned ? 0 : Math.Max(1, (int)Math.Ceiling(DesktopAdNetwork.RewardSeconds - ShownSeconds));

    internal LoadPlan? Plan { get; set; }
    internal double LoadDueAt { get; set; }
    internal long LoadAskedInFrame { get; set; }

    public event EventHandler? Closed;
    public event EventHandler<AdReward>? EarnedReward;

    public void Load() => _network.RequestLoad(this);
    public void Show() => _network.Show(this);
    public void Destroy() => _network.Destroy(this);

    internal void RaiseClosed() => Closed?.Invoke(this, EventArgs.Empty);
    internal void RaiseEarnedReward(AdReward reward) => EarnedReward?.Invoke(this, reward);

    public override string ToString() => $"{Kind} {AdUnitId}";
}
