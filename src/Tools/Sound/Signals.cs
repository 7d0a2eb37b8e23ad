namespace Tools.Sound;

/// <summary>Small helpers on raw sample arrays.</summary>
public static class Signals
{
    /// <summary>Runs the samples through filters in turn, in place, and returns them.</summary>
    public static float[] Through(this float[] x, params IFilter[] filters)
    {
        foreach (var f in filters)
            for (var i = 0; i < x.Length; i++) x[i] = f.Next(x[i]);
        return x;
    }
}
