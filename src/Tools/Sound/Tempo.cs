namespace Tools.Sound;

/// <summary>Beats to seconds at a fixed tempo.</summary>
public sealed record Tempo(double Bpm)
{
    public double Seconds(double beats) => beats * 60 / Bpm;
}
