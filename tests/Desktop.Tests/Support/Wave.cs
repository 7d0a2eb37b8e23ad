namespace Desktop.Tests.Support;

/// <summary>Reads the level of a WAV recording: 16-bit PCM or 32-bit float, any channels.</summary>
public static class Wave
{
    public static double RootMeanSquare(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var (isFloat, bits, data, length) = Layout(bytes);
        double sum = 0;
        long count = 0;
        var step = bits / 8;
        for (var i = data; i + step <= Math.Min(bytes.Length, data + length); i += step)
        {
            var sample = isFloat ? BitConverter.ToSingle(bytes, i) : BitConverter.ToInt16(bytes, i) / 32768.0;
            sum += sample * sample;
            count++;
        }
        return count == 0 ? 0 : Math.Sqrt(sum / count);
    }

    private static (bool IsFloat, int Bits, int Data, int Length) Layout(byte[] bytes)
    {
        bool isFloat = false;
        var bits = 16;
        for (var i = 12; i + 8 <= bytes.Length;)
        {
            var id = System.Text.Encoding.ASCII.GetString(bytes, i, 4);
            var size = BitConverter.ToInt32(bytes, i + 4);
            if (id == "fmt ")
            {
                var format = BitConverter.ToUInt16(bytes, i + 8);
                bits = BitConverter.ToUInt16(bytes, i + 22);
                // WAVE_FORMAT_EXTENSIBLE keeps the real format in the first two bytes of its sub-format.
                if (format == 0xFFFE) format = BitConverter.ToUInt16(bytes, i + 32);
                isFloat = format == 3;
            }
            // A recording cut short may still say its data is empty: take what is there.
            if (id == "data") return (isFloat, bits, i + 8, size > 0 ? size : bytes.Length - i - 8);
            i += 8 + size;
        }
        throw new InvalidDataException($"no data in the WAV file ({bytes.Length} bytes)");
    }
}
