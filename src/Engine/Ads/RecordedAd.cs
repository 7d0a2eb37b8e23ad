namespace Engine.Ads;

/// <summary>
/// One advert of a <see cref="RecordingAdNetwork"/>: what the game asked of it, and the network's
/// side for a test to play (<see cref="CompleteLoad"/>, <see cref="FailLoad"/>, <see cref="Close"/>,
/// <see cref="EarnReward"/>). Like a real network, it drops what comes for a destroyed advert.
/// </summary>
public sealed class RecordedAd : IBannerAd, IInterstitialAd, IRewardedAd
{
    private readonly Action<string> _record;

    internal RecordedAd(AdKind kind, string adUnitId, Action<string> record)
    {
        Kind = kind;
        AdUnitId = adUnitId;
        _record = record;
    }

    public AdKind Kind { get; }
    public string AdUnitId { get; }
    public int LoadRequests { get; private set; }
    public bool IsLoadPending { get; private set; }
    public bool IsLoaded { get; private set; }
    public bool IsShowing { get; private set; }
    public int ShowCount { get; private set; }
    public bool IsDestroyed { get; private set; }

    public event EventHandler? Closed;
    public event EventHandler<AdReward>? EarnedReward;

    public void Load()
    {
        Record("Load");
        if (IsDestroyed) return;
        LoadRequests++;
        IsLoadPending = true;
    }

    public void Show()
    {
        Record("Show");
        if (IsDestroyed || !IsLoaded) return;
        IsLoaded = false;
        IsShowing = true;
        ShowCount++;
    }

    public void Destroy()
    {
        Record("Destroy");
        IsDestroyed = true;
        IsLoaded = false;
        IsShowing = false;
        IsLoadPending = false;
    }

    /// <summary>The network delivers the advert asked for.</summary>
    public void CompleteLoad() => FinishLoad(loaded: true);

    /// <summary>The network has no advert to give: it stays not loaded.</summary>
    public void FailLoad() => FinishLoad(loaded: false);

    /// <summary>The player earns the reward of the video that is showing.</summary>
    public void EarnReward(AdReward? reward = null)
    {
        if (IsDestroyed) return;
        if (Kind != AdKind.Rewarded || !IsShowing) throw new InvalidOperationException($"No rewarded video of {AdUnitId} is showing.");
        EarnedReward?.Invoke(this, reward ?? new AdReward("coins", 1));
    }

    /// <summary>The player closes the advert that is showing.</summary>
    public void Close()
    {
        if (IsDestroyed) return;
        if (!IsShowing) throw new InvalidOperationException($"The {Kind} of {AdUnitId} is not showing.");
        IsShowing = false;
        Closed?.Invoke(this, EventArgs.Empty);
    }

    private void FinishLoad(bool loaded)
    {
        if (IsDestroyed) return;
        if (!IsLoadPending) throw new InvalidOperationException($"The {Kind} of {AdUnitId} has no load to finish.");
        IsLoadPending = false;
        IsLoaded = loaded;
    }

    private void Record(string call) => _record($"{Kind}.{call} {AdUnitId}");

    public override string ToString() => $"{Kind} {AdUnitId}";
}
