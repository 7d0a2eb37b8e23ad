/*
 * Holds an 8-bit colour and measures how far two colours lie apart, by straight-line distance or
 * by the largest single channel.
 */
namespace Desktop.Tests.Support;

public readonly record struct Rgb(byte R, byte G, byte B)
{
    /// <summary>
    /// Expects channels from 0 to 1; 0.5 gives 127.5, which rounds to the even 128.
    /// </summary>
    public static Rgb Of(Engine.Scene.Color c) =>
        new((byte)MathF.Round(c.R * 255), (byte)MathF.Round(c.G * 255), (byte)MathF.Round(c.B * 255));

    public double DistanceTo(Rgb other)
    {
        double dr = R - other.R, dg = G - other.G, db = B - other.B;
        return Math.Sqrt(dr * dr + dg * dg + db * db);
    }

    public int LargestChannelDifference(Rgb other) =>
        Math.Max(Math.Abs(R - other.R), Math.Max(Math.Abs(G - other.G), Math.Abs(B - other.B)));

    public override string ToString() => $"rgb({R},{G},{B})";
}
