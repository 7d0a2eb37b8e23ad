/*
 * Converts float samples to 16-bit values and wraps them in a 44-byte header followed by the data.
 */
using System.Text;

namespace Tools.Sound;

/// <summary>Plain RIFF/WAVE files: 16-bit PCM, mono, 44.1 kHz (what MonoGame's SoundEffect.FromStream reads).</summary>
public static class WavWriter
{
    /// <summary>
    /// Full scale 1.0 becomes 32767; anything louder, such as 1.2, is clamped there, since a bare
    /// cast could wrap it to the opposite sign.
    /// </summary>
    public static short[] ToPcm(float[] samples) =>
        samples.Select(x => (short)Math.Clamp(Math.Round(x * 32767.0), -32768, 32767)).ToArray();

    public static byte[] Encode(short[] pcm)
    {
        using var stream = new MemoryStream(44 + pcm.Length * 2);
        using (var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true))
        {
            var dataBytes = pcm.Length * 2;
            // The size field leaves out its own four bytes and the "RIFF" before it, hence 44 - 8
            // = 36.
            w.Write("RIFF"u8); w.Write(36 + dataBytes); w.Write("WAVE"u8);
            w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
            w.Write(Synth.Rate); w.Write(Synth.Rate * 2); w.Write((short)2); w.Write((short)16);
            w.Write("data"u8); w.Write(dataBytes);
            foreach (var s in pcm) w.Write(s);
        }
        return stream.ToArray();
    }
}
