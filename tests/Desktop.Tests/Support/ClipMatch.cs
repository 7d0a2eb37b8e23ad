namespace Desktop.Tests.Support;

/// <summary>Where a clip best matches a recording: its start (a sample of the recording), and how alike the two are there (1 is the same sound).</summary>
public readonly record struct ClipMatch(string Clip, int Sample, int Rate, double Score)
{
    public double Seconds => Rate > 0 ? (double)Sample / Rate : 0;

    /// <summary>
    /// The game's select and game-start clips score near 1 once the music is taken out of the
    /// recording, the music over 0.8 under the effects, and each under 0.2 where it never played
    /// (see RecordedSoundTests).
    /// </summary>
    public const double FoundScore = 0.5;

    public bool Found => Score >= FoundScore;

    public override string ToString() => FormattableString.Invariant($"{Clip} at {Seconds:0.000} s (score {Score:0.00})");
}
