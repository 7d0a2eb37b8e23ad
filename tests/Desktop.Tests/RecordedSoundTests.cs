using Desktop.Tests.Support;

namespace Desktop.Tests;

/// <summary>
/// The ears of the sound tests: the game's real clips, mixed in code at known moments and gains as
/// the audio device would mix them, must be found there, and a clip left out must not be found.
/// </summary>
public class RecordedSoundTests
{
    private const int Rate = 44100;
    private const string Music = "bgm";
    private const double MusicSeconds = 2;

    // The effects play through the music's own source, so all three come out equally loud.
    private static readonly (string Clip, double At, double Gain)[] NewGame =
    {
        ("se_select", 0.5, 0.42),
        (Music, 1.9, 0.42),
        ("se_gamestart", 3.4, 0.42),
    };

    [Fact]
    public void EachClipIsFoundWhereItWasMixedIn()
    {
        var (music, effects) = Listen(new RecordedSound(Mix(Rate, 6, NewGame), Rate));

        Assert.True(music.Found, $"{music} not found");
        Assert.Equal(1.9, music.Seconds, 0.002);
        foreach (var (clip, at, _) in NewGame.Where(p => p.Clip != Music))
        {
            var match = effects.Find(RealContent.Sound(clip));
            Assert.True(match.Found, $"{match} not found");
            Assert.True(match.Score > 0.9, $"{match}: the music was not taken out");
            Assert.Equal(at, match.Seconds, 0.002);
        }
    }

    [Theory]
    [InlineData("se_select")]
    [InlineData("se_gamestart")]
    [InlineData(Music)]
    public void AClipLeftOutIsNotFound(string leftOut)
    {
        var (music, effects) = Listen(new RecordedSound(Mix(Rate, 6, NewGame.Where(p => p.Clip != leftOut).ToArray()), Rate));

        var match = leftOut == Music ? music : effects.Find(RealContent.Sound(leftOut));

        Assert.False(match.Found, $"{match} found though it was never mixed in");
    }

    [Fact]
    public void TheCloseIsNotMistakenForTheSelect()
    {
        // The two effects are alike in length: the select must not be found where only the close played.
        var recording = new RecordedSound(Mix(Rate, 3, ("se_close", 1.0, 0.42)), Rate);

        Assert.False(recording.Find(RealContent.Sound("se_select")).Found);
    }

    [Fact]
    public void SilenceHoldsNoClip()
    {
        var recording = new RecordedSound(new float[Rate * 4], Rate);

        Assert.All(new[] { "se_select", "se_gamestart" }, clip => Assert.False(recording.Find(RealContent.Sound(clip)).Found));
    }

    [Fact]
    public void ARecordingAtAnotherRateStillFindsItsClips()
    {
        const int rate = 48000;
        var (music, effects) = Listen(new RecordedSound(Mix(rate, 6, NewGame), rate));

        var match = effects.Find(RealContent.Sound("se_gamestart"));

        Assert.True(music.Found && match.Found, $"{music}; {match}");
        Assert.Equal(3.4, match.Seconds, 0.002);
    }

    /// <summary>As the window test listens: the music found first, then taken out to hear the effects.</summary>
    private static (ClipMatch Music, RecordedSound Effects) Listen(RecordedSound recording)
    {
        var music = recording.Find(RealContent.Sound(Music), MusicSeconds);
        return (music, recording.Without(RealContent.Sound(Music), music));
    }

    /// <summary>The clips added up at their moments and gains, at <paramref name="rate"/>, as one channel.</summary>
    private static float[] Mix(int rate, double seconds, params (string Clip, double At, double Gain)[] parts)
    {
        var mix = new float[(int)(seconds * rate)];
        foreach (var (clip, at, gain) in parts)
        {
            var (samples, clipRate) = Wave.ReadMono(RealContent.Sound(clip));
            samples = RecordedSound.Resample(samples, clipRate, rate);
            var start = (int)(at * rate);
            for (var i = 0; i < samples.Length && start + i < mix.Length; i++) mix[start + i] += (float)(samples[i] * gain);
        }
        return mix;
    }
}
