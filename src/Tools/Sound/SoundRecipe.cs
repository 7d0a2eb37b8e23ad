namespace Tools.Sound;

/// <summary>One clip of the game: its file name, how to compose it, and (for effects) its closing fade.</summary>
public sealed record SoundRecipe(string Name, Func<Track> Compose, double FadeOut = 0.02)
{
    public (float[] Samples, bool Loops) Render()
    {
        var track = Compose();
        return (track.Loops ? Mastering.FinishLoop(track) : Mastering.FinishEffect(track, FadeOut), track.Loops);
    }
}
