namespace Desktop.Ads;

/// <summary>How one simulated load ends: after how long, and whether an advert came.</summary>
public readonly record struct LoadPlan(double Seconds, bool Succeeds);
