namespace Desktop.Ads;

/// <summary>How the simulated advert network answers, chosen with SUNFLOWER_ADS.</summary>
public enum AdMode
{
    /// <summary>Loads arrive after about one and a half seconds; one in five finds no advert.</summary>
    Normal,

    /// <summary>Every load finds no advert.</summary>
    Fail,

    /// <summary>Every load arrives on the next frame.</summary>
    Instant,

    /// <summary>No load ever answers, as without a connection; the network still reports that it started, as the real one does.</summary>
    Off,
}
