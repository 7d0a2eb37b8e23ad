/*
 * Checks picture decoding from two sides. The static calls are given pixels, files or scales
 * directly and their exact bytes and sizes are compared. The worker tests queue paths with Request
 * on a PictureDecoder, and its threads hand results back through TryTake, which Collect polls
 * until enough have come or time runs out. Picture files are written into a temporary folder that
 * Dispose removes.
 */
using Desktop.Rendering;
using Desktop.Tests.Support;

namespace Desktop.Tests;

public class PictureDecoderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so fixed names such as "good.png" cannot
    /// collide between tests.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("sunflower-decode-").FullName;

    [Theory]
    [InlineData(200, 100, 50, 255, 200, 100, 50)]  // opaque: unchanged
    [InlineData(200, 100, 50, 0, 0, 0, 0)]         // fully transparent: black, so nothing bleeds at edges
    [InlineData(255, 128, 2, 128, 128, 64, 1)]     // half: colour halved, rounded
    public void ColourIsMultipliedByOpacity(byte r, byte g, byte b, byte a, byte pr, byte pg, byte pb)
    {
        var pixel = new[] { r, g, b, a };

        // Works in place. In the half row, 128 x 128 / 255 is 64.25, so 64, and 2 x 128 / 255 is
        // just over 1, so 1.
        PictureDecoder.Premultiply(pixel);

        Assert.Equal(new[] { pr, pg, pb, a }, pixel);
    }

    [Fact]
    public void APngIsReadIntoPremultipliedRgbaTopRowFirst()
    {
        var path = Path.Combine(_folder, "two.png");
        Png.Write(path, 2, 2, (x, y) => (x, y) switch
        {
            (0, 0) => ((byte)255, (byte)0, (byte)0, (byte)255),
            (1, 0) => ((byte)0, (byte)255, (byte)0, (byte)128),
            _ => ((byte)0, (byte)0, (byte)255, (byte)255),
        });

        using var picture = PictureDecoder.Decode(path);

        Assert.Equal((2, 2), (picture.Width, picture.Height));
        // Green at alpha 128 comes out as 0, 128, 0, 128. The two blue pixels of row y = 1 come
        // last, which proves the row order.
        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 128, 0, 128, 0, 0, 255, 255, 0, 0, 255, 255 }, picture.Pixels.ToArray());
        Assert.False(picture.Opaque);
    }

    [Fact]
    public void ALargePictureIsShrunkToTheScaleDrawnEachPixelTheAverageOfWhatItCoversAndASmallOneIsNot()
    {
        // 400 x 300 (480 KB decoded): stripes of two columns, red and see-through, shrunk to a half.
        var large = Path.Combine(_folder, "large.png");
        Png.Write(large, 400, 300, (x, _) => x % 4 < 2 ? ((byte)255, (byte)0, (byte)0, (byte)255) : ((byte)0, (byte)0, (byte)0, (byte)0));
        var small = Path.Combine(_folder, "small.png");
        Png.Write(small, 200, 200, (_, _) => new Rgb(9, 9, 9));

        using var half = PictureDecoder.Decode(large, scale: 0.5f);
        using var asDrawn = PictureDecoder.Decode(small, scale: 0.5f);

        Assert.Equal((200, 150, 0.5f), (half.Width, half.Height, half.Scale));
        // Each new pixel covers two columns of one stripe, so its average is pure: red first, then
        // clear.
        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 0, 0, 0 }, half.Pixels[..8].ToArray());
        // At 200 x 200 the picture takes 160 KB decoded and keeps its full size, so Scale reports
        // 1, not the 0.5 asked for.
        Assert.Equal((200, 200, 1f), (asDrawn.Width, asDrawn.Height, asDrawn.Scale));

        // At three quarters a new pixel covers one and a third old ones: the second is half red, half see-through.
        using var threeQuarters = PictureDecoder.Decode(large, scale: 0.75f);
        Assert.Equal((300, 225), (threeQuarters.Width, threeQuarters.Height));
        var pixels = threeQuarters.Pixels;
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, pixels[..4].ToArray());
        // The second pixel spans columns 1.33 to 2.67, two thirds of a red one and two thirds of a
        // clear one. Red and alpha are both 127.5, so either rounding passes.
        Assert.All(new[] { pixels[4], pixels[7] }, half => Assert.InRange(half, 127, 128));
        Assert.Equal((0, 0), (pixels[5], pixels[6]));
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, pixels[8..12].ToArray());
        Assert.False(threeQuarters.Opaque);
    }

    [Theory]
    [InlineData(0.75f, 0.75f)]  // the usual window: the canvas at 600 x 960
    [InlineData(0.76f, 0.875f)] // rounded up to an eighth: never smaller than drawn
    [InlineData(0.3f, 0.375f)]
    [InlineData(1.4f, 1f)]      // larger than the files: as they are
    public void TheScaleDecodedAtIsTheWindowsRoundedUpToAnEighthAndNeverAboveTheFiles(float canvasScale, float decoded)
    {
        // 0.76 is 6.08 eighths, which rounds up to 7, or 0.875. 0.75 is exactly 6 eighths and
        // stays.
        Assert.Equal(decoded, PictureDecoder.DrawnScale(canvasScale));
    }

    [Theory]
    [InlineData(930, 0.75f, 698)]  // rounded up: never smaller than drawn
    [InlineData(170, 0.75f, 129)]  // 128 would be a power of two, which the file's side is not
    [InlineData(512, 0.5f, 256)]   // a power of two already: kept one
    [InlineData(800, 1f, 800)]
    public void AShrunkSideIsRoundedUpAndComesOutAPowerOfTwoOnlyWhereTheFilesWasOne(int side, float scale, int shrunk)
    {
        // 170 x 0.75 is 127.5, rounded up to 128 and then moved on to 129.
        Assert.Equal(shrunk, PictureDecoder.ShrunkSide(side, scale));
    }

    [Fact]
    public void WorkersReportEveryRequestIncludingFilesThatAreNotPictures()
    {
        var good = Path.Combine(_folder, "good.png");
        Png.Write(good, 4, 4, (_, _) => new Rgb(1, 2, 3));
        var bad = Path.Combine(_folder, "bad.png");
        File.WriteAllText(bad, "not a picture");
        using var decoder = new PictureDecoder(workers: 2);

        decoder.Request(good, urgent: false);
        decoder.Request(bad, urgent: false);
        decoder.Request(Path.Combine(_folder, "missing.png"), urgent: true);
        // A failure must be reported too: a request that gave no result would keep Collect waiting
        // until its deadline, and the lookups below would then throw.
        var results = Collect(decoder, 3);

        Assert.NotNull(results[good].Picture);
        Assert.Null(results[bad].Picture);
        Assert.NotNull(results[bad].Error);
        Assert.NotNull(results[Path.Combine(_folder, "missing.png")].Error);
    }

    [Fact]
    public void WhileTheBackgroundIsHeldOnlyUrgentPicturesAreDecodedAndReleasingBringsTheRest()
    {
        var files = new[] { "later", "hurried", "now" }.Select(n => Path.Combine(_folder, n + ".png")).ToArray();
        foreach (var f in files) Png.Write(f, 4, 4, (_, _) => new Rgb(9, 9, 9));
        using var decoder = new PictureDecoder(workers: 2);
        // Held before anything is queued, otherwise an idle worker could take the first file at
        // once.
        decoder.HoldBackground();

        decoder.Request(files[0], urgent: false);
        decoder.Request(files[1], urgent: false);
        decoder.Request(files[2], urgent: true);
        // Raises a request already in the queue, so it passes the hold like the one asked for as
        // urgent.
        decoder.Hurry(files[1]);
        var first = Collect(decoder, 2);
        // Gives the workers time to decode the held file wrongly; without the pause the next check
        // could pass too early.
        Thread.Sleep(200);

        // Sorted because two workers may finish in either order.
        Assert.Equal(new[] { files[1], files[2] }.Order(), first.Keys.Order());
        Assert.False(decoder.TryTake(out _), "a held background request was decoded");
        foreach (var result in first.Values) result.Picture!.Dispose();
        decoder.ReleaseBackground();
        Assert.Equal(files[0], Assert.Single(Collect(decoder, 1)).Key);
    }

    [Fact]
    public void PicturesAskedForInCaseAreDecodedOnlyAFewAheadOfTheirUploadButOnesWantedNowAlwaysAre()
    {
        var files = Enumerable.Range(0, 5).Select(i => Path.Combine(_folder, $"in-case-{i}.png")).ToArray();
        foreach (var f in files) Png.Write(f, 4, 4, (_, _) => new Rgb(9, 9, 9));
        var now = Path.Combine(_folder, "now.png");
        Png.Write(now, 4, 4, (_, _) => new Rgb(1, 1, 1));
        // More workers than pictures allowed ahead, so it is the limit of 2 that stops the third,
        // not a lack of threads.
        using var decoder = new PictureDecoder(workers: 3, ahead: 2);

        foreach (var f in files) decoder.Request(f, urgent: false);
        var ahead = Collect(decoder, 2);
        Thread.Sleep(200);
        Assert.False(decoder.TryTake(out _), "a third picture was decoded while two waited for their upload");

        decoder.Request(now, urgent: true);
        var shown = Assert.Single(Collect(decoder, 1));
        Assert.Equal(now, shown.Key);
        shown.Value.Picture!.Dispose();

        // Each picture let go (uploaded, or dropped) makes room for the next; a failed one takes none.
        File.WriteAllText(files[2], "not a picture");
        // Must follow the overwriting of files[2], since a worker may open that file as soon as a
        // place is free.
        foreach (var result in ahead.Values) result.Picture!.Dispose();
        // Two freed places bring three results: files[2] fails and gives its place back, leaving
        // room for files[3] and files[4].
        var rest = Collect(decoder, 3);
        Assert.Equal(files[2..].Order(), rest.Keys.Order());
        Assert.Null(rest[files[2]].Picture);
    }

    /// <summary>
    /// Takes no more than count results, leaving later ones for the caller's own TryTake. Results
    /// are keyed by path, so a path reported twice counts once. After 20 seconds it returns what it
    /// has, and the caller's assertions fail instead of the run hanging.
    /// </summary>
    public static Dictionary<string, DecodeResult> Collect(PictureDecoder decoder, int count)
    {
        var results = new Dictionary<string, DecodeResult>();
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (results.Count < count && DateTime.UtcNow < deadline)
        {
            if (decoder.TryTake(out var r)) results[r.Path] = r;
            else Thread.Sleep(5);
        }
        return results;
    }

    /// <summary>
    /// Runs after the test method has ended, when its "using" decoder and pictures are already
    /// disposed.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
