namespace Engine.Ads;

/// <summary>
/// A video the player chooses to watch for a reward. The reward and the close are two events, in an
/// order of the network's own; a video closed early raises no reward.
/// </summary>
public interface IRewardedAd
{
    string AdUnitId { get; }

    /// <summary>True from a completed load until the video is shown or destroyed.</summary>
    bool IsLoaded { get; }

    event EventHandler<AdReward>? EarnedReward;

    /// <summary>Raised once when the player closes the shown video.</summary>
    event EventHandler? Closed;

    void Load();

    /// <summary>Shows the loaded video at once; one that is not loaded is not shown. Showing uses it up.</summary>
    void Show();

    void Destroy();
}
