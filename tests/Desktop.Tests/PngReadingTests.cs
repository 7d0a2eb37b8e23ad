using Desktop.Rendering;
using Desktop.Tests.Support;
using StbImageSharp;

namespace Desktop.Tests;

/// <summary>
/// Pictures are read by the game's own reader when they are of the kind its tools write, by the
/// general decoder otherwise: either way every pixel must come out as the file has it.
/// </summary>
public class PngReadingTests : IDisposable
{
    private const int Width = 7, Height = 6;
    private readonly string _folder = Directory.CreateTempSubdirectory("sunflower-png-").FullName;

    public static TheoryData<string, byte, byte, int> Kinds => new()
    {
        // what, bits a channel, colour type, row filter (-1: each row the next filter)
        { "RGBA, unfiltered", 8, 6, 0 },
        { "RGBA, sub", 8, 6, 1 },
        { "RGBA, up", 8, 6, 2 },
        { "RGBA, average", 8, 6, 3 },
        { "RGBA, Paeth", 8, 6, 4 },
        { "RGBA, every filter by turns", 8, 6, -1 },
        { "RGB, every filter by turns", 8, 2, -1 },
        { "grey, for the general decoder", 8, 0, -1 },
        { "RGBA of 16 bits, for the general decoder", 16, 6, -1 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryPixelComesOutAsTheFileHasIt(string _, byte depth, byte colourType, int filter)
    {
        var path = Path.Combine(_folder, "kind.png");
        var channels = colourType switch { 6 => 4, 2 => 3, _ => 1 };
        var rows = Enumerable.Range(0, Height).Select(y => Enumerable.Range(0, Width).SelectMany(x => Samples(x, y, channels, depth)).ToArray()).ToArray();
        Png.WriteFiltered(path, Width, depth, colourType, channels * depth / 8, rows, y => (byte)(filter < 0 ? y % 5 : filter));

        using var picture = PictureDecoder.Decode(path);

        var expected = Enumerable.Range(0, Height).SelectMany(y => Enumerable.Range(0, Width).SelectMany(x => Rgba(x, y, channels))).ToArray();
        PictureDecoder.Premultiply(expected);
        Assert.Equal((Width, Height), (picture.Width, picture.Height));
        Assert.Equal(expected, picture.Pixels.ToArray());
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("an unknown row filter")]
    public void ADamagedPictureOfTheToolsKindIsRefusedWithAReason(string damage)
    {
        var path = Path.Combine(_folder, "damaged.png");
        var rows = Enumerable.Range(0, Height).Select(y => Enumerable.Range(0, Width).SelectMany(x => Rgba(x, y, 4)).ToArray()).ToArray();
        Png.WriteFiltered(path, Width, 8, 6, 4, rows, y => (byte)(damage == "an unknown row filter" && y == 3 ? 9 : 1));
        if (damage == "cut short") File.WriteAllBytes(path, File.ReadAllBytes(path)[..^40]);

        var refused = Assert.ThrowsAny<Exception>(() => PictureDecoder.Decode(path));

        Assert.IsType<InvalidDataException>(refused);
        Assert.False(string.IsNullOrWhiteSpace(refused.Message));
    }

    [Fact]
    public void EveryPictureOfTheRoomReadsAsTheGeneralDecoderReadsIt()
    {
        var pictures = Directory.GetFiles(Path.Combine(RealContent.Root, "Images"), "*.png", SearchOption.AllDirectories);
        Assert.NotEmpty(pictures);
        foreach (var path in pictures)
        {
            var general = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
            PictureDecoder.Premultiply(general.Data);

            using var picture = PictureDecoder.Decode(path);

            Assert.True((general.Width, general.Height) == (picture.Width, picture.Height), path);
            Assert.True(general.Data.AsSpan().SequenceEqual(picture.Pixels), $"{path} reads otherwise than the general decoder reads it");
        }
    }

    // Samples that make every filter predict something different: the colours change along both sides.
    private static byte[] Rgba(int x, int y, int channels) => channels switch
    {
        4 => new[] { (byte)(x * 37 + y * 11), (byte)(x * 5 + y * 90), (byte)(200 - x * y), (byte)(255 - x * 20 - y * 7) },
        3 => new[] { (byte)(x * 37 + y * 11), (byte)(x * 5 + y * 90), (byte)(200 - x * y), (byte)255 },
        _ => new[] { (byte)(x * 37 + y * 11), (byte)(x * 37 + y * 11), (byte)(x * 37 + y * 11), (byte)255 },
    };

    // The file's own samples for a pixel: the first channels of its RGBA, each doubled to 16 bits when asked.
    private static IEnumerable<byte> Samples(int x, int y, int channels, byte depth) =>
        Rgba(x, y, channels).Take(channels).SelectMany(b => depth == 16 ? new[] { b, b } : new[] { b });

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
