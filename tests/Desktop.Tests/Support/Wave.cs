namespace Desktop.Tests.Support;

/// <summary>Reads WAV recordings and clips: 16-bit PCM or 32-bit float, any channels.</summary>
public static class Wave
{
    public static double RootMeanSquare(string path)
    {
        var (samples, _) = ReadMono(path);
        double sum = 0;
        foreach (var s in samples) sum += (double)s * s;
        return samples.Length == 0 ? 0 : Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The sound with its channels averaged into one, and its sample rate.</summary>
    public static (float[] Samples, int Rate) ReadMono(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var (format, data, length) = Layout(bytes);
        var step = format.Bits / 8;
        var frameBytes = step * format.Channels;
        var end = Math.Min(bytes.Length, data + length);
        var frames = (end - data) / frameBytes;
        var mono = new float[frames];
        for (var f = 0; f < frames; f++)
        {
            double sum = 0;
            for (var c = 0; c < format.Channels; c++)
            {
                var i = data + f * frameBytes + c * step;
                sum += format.IsFloat ? BitConverter.ToSingle(bytes, i) : BitConverter.ToInt16(bytes, i) / 32768.0;
            }
            mono[f] = (float)(sum / format.Channels);
        }
        return (mono, format.Rate);
    }

    private readonly record struct Format(bool IsFloat, int Bits, int Channels, int Rate);

    private static (Format Format, int Data, int Length) Layout(byte[] bytes)
    {
        var format = new Format(false, 16, 1, 44100);
        for (var i = 12; i + 8 <= bytes.Length;)
        {
            var id = System.Text.Encoding.ASCII.GetString(bytes, i, 4);
            var size = BitConverter.ToInt32(bytes, i + 4);
            if (id == "fmt ")
            {
                var tag = BitConverter.ToUInt16(bytes, i + 8);
                // WAVE_FORMAT_EXTENSIBLE keeps the real format in the first two bytes of its sub-format.
                if (tag == 0xFFFE) tag = BitConverter.ToUInt16(bytes, i + 32);
                format = new Format(tag == 3, BitConverter.ToUInt16(bytes, i + 22), BitConverter.ToUInt16(bytes, i + 10), BitConverter.ToInt32(bytes, i + 12));
            }
            // A recording cut short may still say its data is empty: take what is there.
            if (id == "data") return (format, i + 8, size > 0 ? size : bytes.Length - i - 8);
            i += 8 + size;
        }
        throw new InvalidDataException($"no data in the WAV file ({bytes.Length} bytes)");
    }
}
