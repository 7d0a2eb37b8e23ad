namespace Engine.Ads;

/// <summary>A full-screen advert, drawn by the host over everything while it shows.</summary>
public interface IInterstitialAd
{
    string AdUnitId { get; }

    /// <summary>True from a completed load until the advert is shown or destroyed.</summary>
    bool IsLoaded { get; }

    /// <summary>Raised once when the player closes the shown advert.</summary>
    event EventHandler? Closed;

    /// <summary>Asks for an advert (a default request); <see cref="IsLoaded"/> turns true when it has arrived.</summary>
    void Load();

    /// <summary>Shows the loaded advert at once; an advert that is not loaded is not shown. Showing uses it up.</summary>
    void Show();

    /// <summary>Releases it: it loads, shows and raises nothing afterwards.</summary>
    void Destroy();
}
