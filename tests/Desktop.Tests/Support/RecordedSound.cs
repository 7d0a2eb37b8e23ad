namespace Desktop.Tests.Support;

/// <summary>
/// A recording to look for clips in. A clip is found where the recording, over the clip's length,
/// is most alike it (normalised cross-correlation, computed with Fourier transforms): a score near 1
/// where it plays alone, lower where other sounds play over it, low where it never played. A long
/// clip found (the music) can be taken out again, so that what played over it stands out.
/// </summary>
public sealed class RecordedSound
{
    private readonly float[] _samples;
    private readonly double[] _energyBefore;
    private readonly int _size;
    private readonly double[] _re;
    private readonly double[] _im;
    private readonly double _longestClipSeconds;

    public RecordedSound(float[] samples, int rate, double longestClipSeconds = 3)
    {
        _samples = samples;
        Rate = rate;
        _longestClipSeconds = longestClipSeconds;
        _energyBefore = new double[samples.Length + 1];
        for (var i = 0; i < samples.Length; i++) _energyBefore[i + 1] = _energyBefore[i] + (double)samples[i] * samples[i];
        _size = 1;
        while (_size < samples.Length + (int)(longestClipSeconds * rate) + 1) _size <<= 1;
        _re = new double[_size];
        _im = new double[_size];
        for (var i = 0; i < samples.Length; i++) _re[i] = samples[i];
        Fft.Transform(_re, _im);
    }

    public int Rate { get; }
    public double Seconds => (double)_samples.Length / Rate;

    public static RecordedSound Read(string path, double longestClipSeconds = 3)
    {
        var (samples, rate) = Wave.ReadMono(path);
        return new RecordedSound(samples, rate, longestClipSeconds);
    }

    /// <summary>The best match of a clip file's first <paramref name="clipSeconds"/> (all of it when not given).</summary>
    public ClipMatch Find(string clipPath, double? clipSeconds = null)
    {
        var (clip, rate) = Wave.ReadMono(clipPath);
        return Find(Path.GetFileNameWithoutExtension(clipPath), Resample(clip, rate, Rate), clipSeconds);
    }

    public ClipMatch Find(string name, float[] clip, double? clipSeconds = null)
    {
        var length = Math.Min(clip.Length, clipSeconds is { } s ? (int)(s * Rate) : clip.Length);
        if (length == 0 || length > _samples.Length) return new ClipMatch(name, 0, Rate, 0);
        if (length >= _size - _samples.Length) throw new ArgumentException($"{name} is longer than this recording was prepared for.");
        var correlation = Correlate(clip, length);
        double clipEnergy = 0;
        for (var j = 0; j < length; j++) clipEnergy += (double)clip[j] * clip[j];
        // Near silence the score means nothing: treat the quietest windows as if a faint clip were there.
        var floor = clipEnergy * 1e-2;
        var best = new ClipMatch(name, 0, Rate, 0);
        for (var k = 0; k + length <= _samples.Length; k++)
        {
            var window = Math.Max(_energyBefore[k + length] - _energyBefore[k], floor);
            var score = correlation[k] / Math.Sqrt(clipEnergy * window);
            if (score > best.Score) best = new ClipMatch(name, k, Rate, score);
        }
        return best;
    }

    /// <summary>
    /// The recording with a clip file taken out where it was found, at the loudness that leaves the
    /// least of it behind (least squares). The music, taken out, leaves the effects played over it.
    /// </summary>
    public RecordedSound Without(string clipPath, ClipMatch match)
    {
        var (clip, rate) = Wave.ReadMono(clipPath);
        clip = Resample(clip, rate, Rate);
        var count = Math.Min(clip.Length, _samples.Length - match.Sample);
        double together = 0, alone = 0;
        for (var j = 0; j < count; j++)
        {
            together += (double)_samples[match.Sample + j] * clip[j];
            alone += (double)clip[j] * clip[j];
        }
        var gain = alone > 0 ? together / alone : 0;
        var rest = (float[])_samples.Clone();
        for (var j = 0; j < count; j++) rest[match.Sample + j] -= (float)(gain * clip[j]);
        return new RecordedSound(rest, Rate, _longestClipSeconds);
    }

    // Sum over j of recording[k + j] * clip[j], for every k at once.
    private double[] Correlate(float[] clip, int length)
    {
        var re = new double[_size];
        var im = new double[_size];
        for (var j = 0; j < length; j++) re[j] = clip[j];
        Fft.Transform(re, im);
        for (var i = 0; i < _size; i++)
        {
            // The recording's transform times the clip's conjugate.
            var r = _re[i] * re[i] + _im[i] * im[i];
            var m = _im[i] * re[i] - _re[i] * im[i];
            re[i] = r;
            im[i] = m;
        }
        Fft.Transform(re, im, inverse: true);
        return re;
    }

    /// <summary>A clip at another sample rate, by straight lines between its samples.</summary>
    public static float[] Resample(float[] clip, int from, int to)
    {
        if (from == to) return clip;
        var result = new float[(int)((long)clip.Length * to / from)];
        for (var i = 0; i < result.Length; i++)
        {
            var at = (double)i * from / to;
            var j = (int)at;
            var next = Math.Min(j + 1, clip.Length - 1);
            result[i] = (float)(clip[j] + (clip[next] - clip[j]) * (at - j));
        }
        return result;
    }
}
