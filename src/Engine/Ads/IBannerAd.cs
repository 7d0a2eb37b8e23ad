namespace Engine.Ads;

/// <summary>A bottom banner. It stays for the rest of the run: the game never hides or destroys it.</summary>
public interface IBannerAd
{
    string AdUnitId { get; }

    /// <summary>Asks for an advert (a default request); the banner shows it when it arrives.</summary>
    void Load();
}
