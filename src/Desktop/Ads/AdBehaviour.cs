using Engine.Platform;

namespace Desktop.Ads;

/// <summary>The simulated network's answers for a mode: how long it takes to start and how each load ends.</summary>
public sealed class AdBehaviour
{
    public const string Variable = "SUNFLOWER_ADS";
    public const double ShortestLoadSeconds = 1.0;
    public const double LongestLoadSeconds = 2.0;
    public const int OneFailureIn = 5;

    private AdBehaviour(AdMode mode) => Mode = mode;

    public AdMode Mode { get; }

    /// <summary>How long the network takes to start; zero means the next frame.</summary>
    public double StartSeconds => Mode is AdMode.Instant ? 0 : 0.5;

    public static AdBehaviour For(AdMode mode) => new(mode);

    /// <summary>The mode SUNFLOWER_ADS names ("normal", "fail", "instant", "off"); normal when unset, and when unknown, with a warning.</summary>
    public static AdMode ModeFromEnvironment(ILog log) => ParseMode(Environment.GetEnvironmentVariable(Variable), log);

    public static AdMode ParseMode(string? value, ILog log)
    {
        if (string.IsNullOrWhiteSpace(value)) return AdMode.Normal;
        // Names only: Enum.TryParse would also take "1".
        if (value.Trim().All(char.IsLetter) && Enum.TryParse<AdMode>(value.Trim(), ignoreCase: true, out var mode)) return mode;
        log.Warning($"{Variable}={value} is not one of normal, fail, instant, off: the adverts behave as normal.");
        return AdMode.Normal;
    }

    /// <summary>How the next load ends, or nothing when it never answers.</summary>
    public LoadPlan? PlanLoad(Random random) => Mode switch
    {
        AdMode.Instant => new LoadPlan(0, true),
        AdMode.Off => null,
        AdMode.Fail => new LoadPlan(LoadSeconds(random), false),
        _ => new LoadPlan(LoadSeconds(random), random.Next(OneFailureIn) != 0),
    };

    private static double LoadSeconds(Random random) =>
        ShortestLoadSeconds + random.NextDouble() * (LongestLoadSeconds - ShortestLoadSeconds);
}
