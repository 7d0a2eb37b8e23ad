using Engine.Ads;
using Engine.Platform;

namespace Desktop.Ads;

/// <summary>
/// The advert network of the desktop game: it serves the game's own house adverts, which the host
/// draws (a banner strip at the bottom, full-screen cards over everything). Starting and loading
/// take simulated time, and some loads find no advert, as on a phone. The window's frame loop
/// calls <see cref="Update"/> between the game's frames; every callback and event is raised from
/// there, or from the player's close, never inside the call that asked.
/// </summary>
public sealed class DesktopAdNetwork : IAdNetwork
{
    /// <summary>How long a full-screen advert shows before its close control appears.</summary>
    public const double CloseDelaySeconds = 1.0;

    /// <summary>How long a rewarded video runs before it pays out.</summary>
    public const double RewardSeconds = 5.0;

    private readonly AdBehaviour _behaviour;
    private readonly ILog _log;
    private readonly Random _random;
    private readonly List<DesktopAd> _ads = new();
    private readonly List<Action> _waitingForStart = new();
    private double _time;
    private long _frame;
    private double? _startDueAt;
    private long _startAskedInFrame;

    public DesktopAdNetwork(AdMode mode, ILog log, Random? random = null)
    {
        _behaviour = AdBehaviour.For(mode);
        _log = log;
        _random = random ?? new Random();
    }

    public static DesktopAdNetwork FromEnvironment(ILog log) => new(AdBehaviour.ModeFromEnvironment(log), log);

    public AdMode Mode => _behaviour.Mode;
    public bool IsInitialized { get; private set; }
    public IReadOnlyList<DesktopAd> Ads => _ads;

    /// <summary>The banner to draw at the bottom: the latest one that has an advert.</summary>
    public DesktopAd? Banner => _ads.LastOrDefault(a => a is { Kind: AdKind.Banner, HasAdvert: true } && a.State != AdState.Destroyed);

    /// <summary>The interstitial or video on screen; while there is one, it has the pointer and the keys.</summary>
    public DesktopAd? FullScreen { get; private set; }

    public void Initialize(Action onInitialized)
    {
        _waitingForStart.Add(onInitialized);
        if (IsInitialized || _startDueAt != null) return;
        _startDueAt = _time + _behaviour.StartSeconds;
        _startAskedInFrame = _frame;
        _log.Info($"Adverts: the network is starting ({Mode.ToString().ToLowerInvariant()})");
    }

    public IBannerAd CreateBanner(string adUnitId) => Create(AdKind.Banner, adUnitId);
    public IInterstitialAd CreateInterstitial(string adUnitId) => Create(AdKind.Interstitial, adUnitId);
    public IRewardedAd CreateRewardedAd(string adUnitId) => Create(AdKind.Rewarded, adUnitId);

    private DesktopAd Create(AdKind kind, string adUnitId)
    {
        var ad = new DesktopAd(this, kind, adUnitId);
        _ads.Add(ad);
        return ad;
    }

    /// <summary>One frame of the network: the start, the loads that are due, the advert on screen.</summary>
    public void Update(double seconds)
    {
        _frame++;
        _time += Math.Max(0, seconds);
        FinishStart();
        foreach (var ad in _ads.ToArray()) FinishLoadIfDue(ad);
        if (FullScreen is { } shown) RunShown(shown, seconds);
        // Released adverts are never drawn nor raise anything again; only the banner stays for the run.
        _ads.RemoveAll(a => a.State == AdState.Destroyed);
    }

    /// <summary>The player's close of the advert on screen; refused until its close control shows.</summary>
    public bool CloseFullScreen()
    {
        if (FullScreen is not { CanClose: true } ad) return false;
        FullScreen = null;
        ad.State = AdState.Idle;
        _log.Info($"Adverts: {Describe(ad)} closed{(ad.Kind == AdKind.Rewarded && !ad.RewardEarned ? " before its reward" : "")}");
        Raise(ad.RaiseClosed, $"{Describe(ad)} closed");
        return true;
    }

    internal void RequestLoad(DesktopAd ad)
    {
        if (ad.State is AdState.Destroyed or AdState.Loading or AdState.Showing) return;
        // A banner asks again to refresh; an interstitial or video that has its advert keeps it.
        if (ad.State == AdState.Loaded && ad.Kind != AdKind.Banner) return;
        ad.State = AdState.Loading;
        ad.Plan = _behaviour.PlanLoad(_random);
        ad.LoadDueAt = _time + (ad.Plan?.Seconds ?? 0);
        ad.LoadAskedInFrame = _frame;
    }

    internal void Show(DesktopAd ad)
    {
        if (ad.Kind == AdKind.Banner || ad.State == AdState.Destroyed) return;
        if (ad.State != AdState.Loaded)
        {
            _log.Info($"Adverts: {Describe(ad)} is not loaded; nothing is shown");
            return;
        }
        if (FullScreen != null)
        {
            _log.Warning($"Adverts: {Describe(ad)} not shown: {Describe(FullScreen)} is on screen");
            return;
        }
        ad.State = AdState.Showing;
        ad.ShownSeconds = 0;
        ad.RewardEarned = false;
        FullScreen = ad;
        _log.Info($"Adverts: {Describe(ad)} shown");
    }

    internal void Destroy(DesktopAd ad)
    {
        if (ad.State == AdState.Destroyed) return;
        ad.State = AdState.Destroyed;
        ad.HasAdvert = false;
        if (FullScreen == ad) FullScreen = null;
    }

    // A start asked for again once the network is up is answered on the next frame.
    private void FinishStart()
    {
        if (!IsInitialized)
        {
            if (_startDueAt is not { } due || _time < due || _frame <= _startAskedInFrame) return;
            IsInitialized = true;
            _log.Info("Adverts: the network is ready");
        }
        if (_waitingForStart.Count == 0) return;
        var waiting = _waitingForStart.ToArray();
        _waitingForStart.Clear();
        foreach (var callback in waiting) Raise(callback, "the network's start");
    }

    // Loads wait for the network to have started, and always for a later frame than the one that asked.
    private void FinishLoadIfDue(DesktopAd ad)
    {
        if (ad.State != AdState.Loading || ad.Plan is not { } plan || !IsInitialized) return;
        if (_time < ad.LoadDueAt || _frame <= ad.LoadAskedInFrame) return;
        ad.Plan = null;
        if (!plan.Succeeds)
        {
            // The game is told nothing: the advert simply stays not loaded.
            ad.State = AdState.Idle;
            _log.Info($"Adverts: {Describe(ad)} found no advert (simulated failure)");
            return;
        }
        ad.State = AdState.Loaded;
        ad.HasAdvert = true;
        _log.Info($"Adverts: {Describe(ad)} loaded");
    }

    private void RunShown(DesktopAd ad, double seconds)
    {
        ad.ShownSeconds += Math.Max(0, seconds);
        if (ad.Kind != AdKind.Rewarded || ad.RewardEarned || ad.ShownSeconds < RewardSeconds) return;
        ad.RewardEarned = true;
        _log.Info($"Adverts: {Describe(ad)} earned its reward");
        Raise(() => ad.RaiseEarnedReward(new AdReward("hint", 1)), $"{Describe(ad)} reward");
    }

    // A fault in the game's handler is the game's: it is logged and the network goes on.
    private void Raise(Action callback, string what)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            _log.Error($"Adverts: the game's handler for {what} failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
    }

    // The unit ids are the network's business: the log names the kind of advert only.
    private static string Describe(DesktopAd ad) => ad.Kind.ToString().ToLowerInvariant();
}
