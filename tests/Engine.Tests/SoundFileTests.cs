/*
 * Tests the check that returns null for a playable sound file or a sentence naming what is wrong
 * with it. Tone builds a WAV in memory, the tests spoil it by slicing or by odd header values, and
 * ProblemOf writes it to disk for SoundFile.Problem to read. The last test goes through
 * ContentCheck.BadSounds instead, with a small library of good and bad files. Files go into a
 * temporary folder that the field initializer makes for the test instance and Dispose deletes.
 */
using System.Text;
using Engine.Audio;
using Engine.Content;
using Engine.Platform;

namespace EngineTests;

/// <summary>Sound files looked at on start: junk and cut-short files are named; the real sounds pass.</summary>
public sealed class SoundFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sound-file-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Writes a 44-byte header and then the samples. The defaults give 2 bytes per sample, so 4410
    /// data bytes, a RIFF size of 36 + 4410 = 4446 and a file of 4454 bytes. Arguments go into the
    /// header unchecked, which is how the bad cases are made.
    /// </summary>
    private static byte[] Tone(int samples = 2205, short format = 1, short channels = 1, int rate = 22050, short bits = 16)
    {
        using var memory = new MemoryStream();
        using var w = new BinaryWriter(memory);
        // Integer division: 12-bit mono gives 1 byte, six 16-bit channels give 12.
        var align = (short)(channels * bits / 8);
        w.Write("RIFF"u8); w.Write(36 + samples * align); w.Write("WAVEfmt "u8); w.Write(16);
        w.Write(format); w.Write(channels); w.Write(rate); w.Write(rate * align); w.Write(align); w.Write(bits);
        w.Write("data"u8); w.Write(samples * align);
        for (var i = 0; i < samples * align; i++) w.Write((byte)(i * 7));
        w.Flush();
        return memory.ToArray();
    }

    private string? ProblemOf(byte[] bytes, string extension = ".wav")
    {
        var path = Path.Combine(_dir, "clip" + extension);
        File.WriteAllBytes(path, bytes);
        return SoundFile.Problem(path);
    }

    /// <summary>
    /// Needs the game's own content folder, found by Locate; the other tests bring their own bytes.
    /// </summary>
    [Fact]
    public void Every_sound_of_the_game_passes()
    {
        var log = new RecordingLog();
        Assert.Empty(ContentCheck.BadSounds(new ContentLibrary(ContentLibrary.Locate()), log));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_whole_tone_passes() => Assert.Null(ProblemOf(Tone()));

    /// <summary>
    /// The last value need only be a part of the message. Of the 4454 bytes, the first 3000 hold
    /// the whole header but too few samples, and the first 36 stop just before the "data" tag. The
    /// format is written in hex but reported in decimal: 0x55 is 85.
    /// </summary>
    public static TheoryData<string, byte[], string> Bad => new()
    {
        { "empty", Array.Empty<byte>(), "not a WAV file" },
        { "text", Encoding.ASCII.GetBytes("a placeholder left where the sound should be\noid sha256:0\n"), "not a WAV file" },
        { "cut short", Tone()[..3000], "cut short" },
        { "header only", Tone()[..36], "no sample data" },
        { "six channels", Tone(channels: 6), "6 channels" },
        { "compressed", Tone(format: 0x55), "sample format 85" },
        { "odd sample rate", Tone(rate: 12), "sample rate 12 Hz" },
        { "12-bit", Tone(bits: 12), "sample size" },
    };

    [Theory]
    [MemberData(nameof(Bad))]
    public void A_bad_file_is_named_for_what_is_wrong(string kind, byte[] bytes, string problem)
    {
        var said = ProblemOf(bytes);
        Assert.True(said != null, $"{kind}: not caught");
        Assert.Contains(problem, said);
    }

    [Fact]
    public void Samples_too_many_for_one_array_are_named_at_start()
    {
        var head = Tone(samples: 0);
        const uint samples = 0xA000_0000; // 2.5 GB of them, and as many in the file
        // Offset 40 is the size field of the data chunk, after 36 bytes of RIFF and format header
        // and the 4-byte tag.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(head.AsSpan(40), samples);

        // The file length passed in agrees with the header's claim, so the size limit is what gets
        // reported, not a cut-short file. Only the 44 header bytes are ever in memory.
        var said = SoundFile.WavProblem(head, head.Length + (long)samples);

        Assert.Equal($"its samples take {samples} bytes, more than the {Array.MaxLength} one sound can hold", said);
    }

    [Fact]
    public void A_bad_sound_is_logged_by_its_file_and_left_out()
    {
        Directory.CreateDirectory(Path.Combine(_dir, "Sounds"));
        File.WriteAllBytes(Path.Combine(_dir, "Sounds", "good.wav"), Tone());
        File.WriteAllBytes(Path.Combine(_dir, "Sounds", "broken.wav"), Tone()[..100]);
        File.WriteAllBytes(Path.Combine(_dir, "Sounds", "fake.ogg"), Encoding.ASCII.GetBytes("OggS but nothing else of one, really, at all"));
        var log = new RecordingLog();

        var bad = ContentCheck.BadSounds(new ContentLibrary(_dir), log);

        // Sorted, so the order in which the library lists its sounds does not matter.
        Assert.Equal(new[] { "broken", "fake" }, bad.Select(c => c.Name).Order());
        Assert.Contains(log.Errors, e => e.StartsWith("Sound Sounds/broken.wav: it is cut short"));
        Assert.Contains(log.Errors, e => e.StartsWith("Sound Sounds/fake.ogg: it is not Ogg Vorbis"));
    }
}
