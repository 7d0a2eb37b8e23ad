namespace Tools.Sound;

/// <summary>One overtone of a struck or plucked tone: its frequency ratio, level and decay time (seconds to 1/e).</summary>
public readonly record struct Partial(double Ratio, double Amp, double Decay);
