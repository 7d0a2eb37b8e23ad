using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>
/// Checks a sound file's header before it is ever played: a WAV file's chunks (a format the desktop
/// can play, the sample data all there) or an Ogg Vorbis file's first page. A file that is junk or was
/// cut short is found at start, by name, instead of failing quietly the first time it should sound.
/// </summary>
public static class SoundFile
{
    // The chunks before the samples are small: this much of the file holds them.
    private const int HeadBytes = 4096;

    /// <summary>What is wrong with the sound file, or nothing. Only its first bytes and its length are read.</summary>
    public static string? Problem(string path)
    {
        byte[] head;
        long length;
        try
        {
            using var file = File.OpenRead(path);
            length = file.Length;
            head = new byte[(int)Math.Min(HeadBytes, length)];
            file.ReadExactly(head);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return $"it cannot be read ({e.Message})"; }
        return Path.GetExtension(path).ToLowerInvariant() == ".ogg" ? OggProblem(head) : WavProblem(head, length);
    }

    /// <param name="head">The file's first bytes.</param>
    /// <param name="length">The whole file's length.</param>
    public static string? WavProblem(ReadOnlySpan<byte> head, long length)
    {
        var data = head;
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data[8..12].SequenceEqual("WAVE"u8)) return "it is not a WAV file";
        var at = 12;
        int? blockAlign = null;
        while (at + 8 <= data.Length)
        {
            var id = data.Slice(at, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data[(at + 4)..]);
            var body = at + 8;
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || body + 16 > data.Length) return "its format chunk is cut short";
                var fmt = data.Slice(body, 16);
                int format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                int channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                var rate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
                int align = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
                int bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                if (format is not (1 or 3 or 0xFFFE)) return $"its sample format {format} cannot be played (PCM or float only)";
                if (channels is < 1 or > 2) return $"it has {channels} channels (mono or stereo only)";
                if (rate is < 8000 or > 192000) return $"its sample rate {rate} Hz cannot be played";
                if (bits is not (8 or 16 or 24 or 32) || align != channels * bits / 8) return "its sample size does not fit its format";
                blockAlign = align;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (blockAlign is not { } align) return "its sample data comes before its format";
                if (size > length - body) return $"it is cut short: its samples need {size} bytes, the file holds {length - body}";
                // The samples are read into one array: past that, playing it failed with a negative count.
                if (size > Array.MaxLength) return $"its samples take {size} bytes, more than the {Array.MaxLength} one sound can hold";
                if (size == 0 || size % align != 0) return "its sample data does not hold whole samples";
                return null;
            }
            if (size > length - body) return "a chunk runs past the end of the file";
            var next = body + (long)size + (size & 1);
            if (next > data.Length) return "its sample data lies too far into the file";
            at = (int)next;
        }
        return "it has no sample data";
    }

    public static string? OggProblem(ReadOnlySpan<byte> data)
    {
        if (data.Length < 35 || !data[..4].SequenceEqual("OggS"u8)) return "it is not an Ogg file";
        return data.Slice(28, 7).SequenceEqual("\u0001vorbis"u8) ? null : "it is not Ogg Vorbis";
    }
}
