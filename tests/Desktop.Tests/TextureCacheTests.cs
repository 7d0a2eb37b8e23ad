/*
 * Drives a TextureCache with real PNG files and real decoder threads, but with fake textures that
 * only record what was done to them. A test writes pictures to a temporary folder, asks for them
 * through Get, WantNow, Prefetch or Arrange, and lets the decoder work in the background. Textures
 * come only from the cache's Upload, which the test calls itself, one call standing for one frame.
 * The callbacks handed to Upload note textures, decoded pictures and filled rows in lists the
 * assertions read. To test upload order, wait for the decodes first, or thread timing would decide
 * it.
 */
using Desktop.Rendering;
using Desktop.Tests.Support;
using Engine.Content;
using Engine.Platform;

namespace Desktop.Tests;

public class TextureCacheTests : IDisposable
{
    private const int Side = 64;
    /// <summary>
    /// 64 x 64 pixels of 4 bytes, 16,384 in all. Budgets are given as multiples or fractions of
    /// this, so a test can say exactly how many pictures or rows fit a frame.
    /// </summary>
    private const long PictureBytes = Side * Side * 4;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so folder, decoder, log and lists
    /// start empty every time and Dispose clears up after each.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("sunflower-textures-").FullName;
    // Room for every test's pictures to wait decoded at once: what is tested here is the order they go up in.
    private readonly PictureDecoder _decoder = new(workers: 2, ahead: 16);
    private readonly RecordingLog _log = new();
    private readonly List<FakeTexture> _uploaded = new();

    [Fact]
    public void APictureIsNotDrawnUntilDecodedAndUploadedAndAskingNeverWaits()
    {
        var cache = Cache();
        var wall = Picture("wall");

        // Nothing has called Upload yet, so this is null however quickly the decoder was done.
        Assert.Null(cache.Get(wall, out var pending));
        Assert.True(pending);

        Frames(cache, until: () => _uploaded.Count == 1);
        var texture = cache.Get(wall, out pending);
        Assert.False(pending);
        Assert.Same(_uploaded[0], texture);
        Assert.Equal(wall.Path, texture!.Path);
    }

    [Fact]
    public void EachFrameUploadsWithinItsBudgetButAlwaysAtLeastOnePicture()
    {
        // Two and a half pictures, 40,960 bytes: two take 32,768 and a third would make 49,152, so
        // it is left for the next call.
        var cache = Cache(budget: PictureBytes * 5 / 2);
        cache.Prefetch(new[] { Picture("a"), Picture("b"), Picture("c") });
        WaitForDecodes(cache, 3);

        Assert.Equal(2, cache.Upload(Upload));
        Assert.Equal(1, cache.Upload(Upload));

        // Half a picture, and no callback for strips: the first picture goes up whole although it
        // is over the budget, else it would never go up at all.
        var tight = Cache(budget: PictureBytes / 2);
        tight.Prefetch(new[] { Picture("d"), Picture("e") });
        WaitForDecodes(tight, 2);
        Assert.Equal(1, tight.Upload(Upload));
        Assert.Equal(1, tight.Upload(Upload));
    }

    [Fact]
    public void APictureLargerThanTheFramesBudgetGoesUpInStripsAndIsDrawnOnlyWhole()
    {
        // A quarter is 4,096 bytes, or 16 rows of 256 bytes, so the 64 rows take four calls.
        var cache = Cache(budget: PictureBytes / 4);
        var (big, next) = (Picture("big"), Picture("next"));
        cache.Get(big, out _);
        cache.Prefetch(new[] { next });
        WaitForDecodes(cache, 2);

        // The count rises only when Get found nothing, so it ends as the number of uploads needed;
        // the limit of 10 keeps a picture that never arrives from looping forever.
        var frames = 0;
        while (cache.Get(big, out _) == null && frames++ < 10) cache.Upload(Upload, Fill);

        // A quarter of the picture a frame: four frames of whole rows, each row once, top to bottom, and
        // nothing of the next picture begun while the first was under way.
        Assert.Equal(4, frames);
        Assert.Equal(Enumerable.Range(0, Side), _rowsFilled[big.Path]);
        Assert.False(_rowsFilled.ContainsKey(next.Path));
        // Only the finished picture is counted, as nothing of the second has been begun.
        Assert.Equal(PictureBytes, cache.ResidentBytes);

        // Released halfway up: its half-filled texture goes with it.
        cache.Upload(Upload, Fill);
        cache.KeepOnly(new HashSet<string> { big.Path });
        // Disposed at once, without the frames of delay a finished texture gets: half filled, it
        // was never handed out to be drawn.
        Assert.True(Texture(next).Disposed);
        Assert.Null(cache.Get(next, out var pending));
        Assert.True(pending);
    }

    [Fact]
    public void PicturesWantedOnScreenGoAheadOfPicturesQueuedInCase()
    {
        var cache = Cache(budget: PictureBytes);
        var (first, second, shown) = (Picture("first"), Picture("second"), Picture("shown"));
        cache.Prefetch(new[] { first, second, shown });
        // With all three decoded before the first upload, the choice rests on what was asked for
        // and not on which decode ended first.
        WaitForDecodes(cache, 3);

        // Last in the queue, but Get marks it as wanted on screen, and the budget has room for
        // just one.
        cache.Get(shown, out _);
        cache.Upload(Upload);

        Assert.Equal(shown.Path, Assert.Single(_uploaded).Path);
    }

    [Fact]
    public void OfThePicturesWantedNowTheTopmostIsUploadedFirst()
    {
        // Wanted in drawing order: the room below, then the title over it. When only one fits the
        // frame's budget it must be the title, which may hide the room altogether.
        var cache = Cache(budget: PictureBytes);
        var (room, title) = (Picture("room"), Picture("title"));
        cache.WantNow(room);
        cache.WantNow(title);
        WaitForDecodes(cache, 2);

        cache.Upload(Upload);

        Assert.Equal(title.Path, Assert.Single(_uploaded).Path);
    }

    [Fact]
    public void PicturesPrefetchedAsUrgentAreDecodedWhileTheRestIsHeldAndUploadInTheirOrder()
    {
        // Held before anything is asked for, so that the room cannot slip through to a worker. The
        // title is asked for again without urgency below, and must neither lose its place nor be
        // decoded twice.
        _decoder.HoldBackground();
        var cache = Cache(budget: PictureBytes);
        var (title, logo, room) = (Picture("title"), Picture("logo"), Picture("room"));
        cache.Prefetch(new[] { title, logo }, urgent: true);
        cache.Prefetch(new[] { room, title });
        WaitForDecodes(cache, 2);

        cache.Upload(Upload);
        cache.Upload(Upload);
        // Time enough for the room to be decoded if the hold did not work; the zero below would
        // then be a one.
        Thread.Sleep(100);

        Assert.Equal(new[] { title.Path, logo.Path }, _uploaded.Select(t => t.Path));
        Assert.Equal(0, cache.WaitingForUpload);
        _decoder.ReleaseBackground();
        Frames(cache, until: () => _uploaded.Count == 3);
    }

    [Fact]
    public void ReleasingDropsOnlyWhatTheSceneNoLongerRefersTo()
    {
        var cache = Cache();
        var (kept, dropped) = (Picture("kept"), Picture("dropped"));
        cache.Prefetch(new[] { kept, dropped });
        Frames(cache, until: () => _uploaded.Count == 2);

        // Pictures are kept by path, not by sprite object, and every path left out of the set is
        // released.
        cache.KeepOnly(new HashSet<string> { kept.Path });

        // Deleted only once the frames that may have drawn it are on screen.
        Assert.False(_uploaded.Single(t => t.Path == dropped.Path).Disposed);
        // One frame short of the delay, the texture must still be alive; the single frame after it
        // tips the balance.
        Frames(cache, frames: TextureCache<FakeTexture>.RetireAfterFrames - 1);
        Assert.False(_uploaded.Single(t => t.Path == dropped.Path).Disposed);
        Frames(cache, frames: 1);
        Assert.True(_uploaded.Single(t => t.Path == dropped.Path).Disposed);
        Assert.False(_uploaded.Single(t => t.Path == kept.Path).Disposed);
        Assert.NotNull(cache.Get(kept, out _));
        Assert.Null(cache.Get(dropped, out var pending));
        Assert.True(pending); // asked for again, it is decoded again
    }

    [Fact]
    public void NoCopyOfThePixelsIsKeptOnceUploadedOrReleasedBeforeUpload()
    {
        var cache = Cache(budget: PictureBytes);
        var (uploaded, released) = (Picture("uploaded"), Picture("released"));
        cache.Prefetch(new[] { uploaded, released });
        WaitForDecodes(cache, 2);

        // Puts this picture first, so the one upload the budget allows is spent on it and the
        // other is still waiting, decoded, when it is released.
        cache.Get(uploaded, out _);
        cache.Upload(Upload);
        cache.KeepOnly(new HashSet<string> { uploaded.Path });
        Frames(cache, frames: 3);

        // The upload callback saw one picture only: the released one never reached it in the three
        // frames since.
        var picture = Assert.Single(_pictures);
        Assert.Equal(uploaded.Path, picture.Path);
        // The callback read these same pixels during the upload, so they were given up after it
        // and not before.
        Assert.Throws<ObjectDisposedException>(() => picture.Pixels.Length);
        Assert.Equal(0, cache.WaitingForUpload);
    }

    [Fact]
    public void PicturesOutliveTheSceneThatLoadedThem()
    {
        var cache = Cache();
        cache.Prefetch(new[] { Picture("wall") });
        Frames(cache, until: () => _uploaded.Count == 1);

        // The next scene's sprite is a new object for the same file.
        var reloaded = new Sprite("wall", Path.Combine(_folder, "wall.png"));
        cache.Prefetch(new[] { reloaded });

        Assert.Same(_uploaded[0], cache.Get(reloaded, out var pending));
        Assert.False(pending);
        // Gives a needless second decode time to finish, so that it would show up as an upload
        // below.
        Thread.Sleep(100);
        Assert.Equal(0, cache.Upload(Upload));
    }

    [Fact]
    public void ArrangingDecodesWhatIsNearAndReleasesTheFarthestBeyondTheBudgetButNeverWhatIsShownOrNear()
    {
        var cache = Cache();
        var (here, next, twoAway, threeAway, shownFar, gone) = (Picture("here"), Picture("next"), Picture("two"), Picture("three"), Picture("shown"), Picture("gone"));
        // The picture called gone has no distance at all, which is how Arrange learns that nothing
        // reaches it. The first two are not prefetched, so their textures can only come from
        // Arrange.
        var distances = new Dictionary<string, int> { [here.Path] = 0, [next.Path] = 1, [twoAway.Path] = 2, [threeAway.Path] = 3, [shownFar.Path] = 5 };
        cache.Prefetch(new[] { twoAway, threeAway, shownFar, gone });
        Frames(cache, until: () => _uploaded.Count == 4);

        // Everything fits: the near pictures are asked for, and only what nothing reaches goes.
        cache.Arrange(distances, near: 1, budgetBytes: PictureBytes * 10);
        Frames(cache, frames: TextureCache<FakeTexture>.RetireAfterFrames);
        Assert.True(Texture(gone).Disposed);
        Frames(cache, until: () => _uploaded.Count == 6);
        // Six were uploaded and one released, which leaves five.
        Assert.Equal(PictureBytes * 5, cache.ResidentBytes);

        // Room for three: the farthest go first, but not the one on screen, and never a near one.
        cache.Get(shownFar, out _);
        cache.Arrange(distances, near: 1, budgetBytes: PictureBytes * 3);
        Frames(cache, frames: TextureCache<FakeTexture>.RetireAfterFrames);
        // Five pictures must become three. The one at distance 5 is farthest but was just asked
        // for by Get, and those at 0 and 1 are near, so the ones at 3 and 2 go.
        Assert.True(Texture(threeAway).Disposed);
        Assert.True(Texture(twoAway).Disposed);
        Assert.False(Texture(shownFar).Disposed);
        Assert.All(new[] { here, next }, near => Assert.False(Texture(near).Disposed));
        Assert.Equal(PictureBytes * 3, cache.ResidentBytes);

        // Released and wanted again: it is decoded again.
        Assert.Null(cache.Get(twoAway, out var pending));
        Assert.True(pending);
    }

    [Fact]
    public void AtANewScaleEachLargePictureIsDecodedAgainAndTheOneThereIsDrawnUntilItsNewOneIsUp()
    {
        // A budget of 1 GiB never holds an upload back, so only the change of scale decides what
        // goes up.
        var cache = Cache(budget: 1L << 30);
        var (shown, near, icon) = (LargePicture("shown"), LargePicture("near"), Picture("icon"));
        cache.Get(shown, out _);
        cache.Get(icon, out _);
        cache.Prefetch(new[] { near });
        Frames(cache, until: () => _uploaded.Count == 3);
        var (before, full) = (Texture(shown), cache.ResidentBytes);

        cache.CanvasScale = 0.5f;

        // Until the new one is up, the one there is drawn, never nothing.
        Assert.Same(before, cache.Get(shown, out var pending));
        Assert.False(pending);
        // Three uploads from before and one more for each of the two large pictures; the icon adds
        // none.
        Frames(cache, until: () => _uploaded.Count == 5);
        Assert.NotSame(before, cache.Get(shown, out _));
        // 300 pixels at a scale of 0.5 make 150.
        Assert.Equal(new[] { 150, 150 }, new[] { shown, near }.Select(p => _pictures.Last(d => d.Path == p.Path).Width));
        // An icon is kept as it is; the large pictures take a quarter of what they took.
        Assert.Equal(full - 2 * (LargeSide * LargeSide * 4 * 3 / 4), cache.ResidentBytes);
        Frames(cache, frames: TextureCache<FakeTexture>.RetireAfterFrames + 1);
        Assert.True(before.Disposed);
        Assert.False(Texture(icon).Disposed);
        Assert.Equal(5, _uploaded.Count);

        // Drawn half as large again as its file (a card stretched taller): it is wanted that much larger.
        cache.Get(near, out _, new System.Numerics.Vector2(LargeSide, LargeSide * 1.5f));
        Frames(cache, until: () => _uploaded.Count == 6);
        // Drawn 450 units high at a scale of 0.5, it needs 225 pixels.
        Assert.Equal(225, _pictures.Last(d => d.Path == near.Path).Height);
    }

    [Fact]
    public void AtANewScaleAFarPictureKeepsItsTextureAtTheOldSizeUntilItIsWantedAgain()
    {
        var cache = Cache(budget: 1L << 30);
        var far = LargePicture("far");
        cache.Prefetch(new[] { far });
        Frames(cache, until: () => _uploaded.Count == 1);
        var before = Texture(far);

        cache.CanvasScale = 0.5f;
        cache.Arrange(new Dictionary<string, int> { [far.Path] = 3 }, near: 1, budgetBytes: 1L << 30);
        // Long enough for a wrongly dropped texture to be really disposed, so the check below
        // would catch it.
        Frames(cache, frames: TextureCache<FakeTexture>.RetireAfterFrames + 1);

        // Far away, its new size is not worth decoding now, nor its texture worth dropping.
        Assert.False(before.Disposed);
        // This Get hands back the old texture and also sets off the decode at the new size, which
        // the next lines wait for.
        Assert.Same(before, cache.Get(far, out var pending));
        Assert.False(pending);
        Frames(cache, until: () => _uploaded.Count == 2);
        Assert.Equal(150, _pictures.Last(d => d.Path == far.Path).Width);
    }

    [Fact]
    public void BeforeTheFirstFrameEveryDecodedPictureIsUploadedAtOnce()
    {
        var cache = Cache(budget: PictureBytes / 2);
        cache.Prefetch(new[] { Picture("title"), Picture("logo"), Picture("button") });
        WaitForDecodes(cache, 3);

        // The same half-picture budget lets one picture up per call without the all flag; with it,
        // one call takes all three.
        Assert.Equal(3, cache.Upload(Upload, all: true));

        // In strips too, each no larger than the budget, every row of each once.
        var strips = Cache(budget: PictureBytes / 2);
        var (title, logo) = (Picture("title"), Picture("logo"));
        strips.Prefetch(new[] { title, logo });
        WaitForDecodes(strips, 2);
        // The result counts finished pictures, not strips: half a picture is 32 rows, so each of
        // the two goes up in two strips.
        Assert.Equal(2, strips.Upload(Upload, (texture, picture, first, rows) =>
        {
            Assert.True(rows * picture.Width * 4 <= PictureBytes / 2);
            Fill(texture, picture, first, rows);
        }, all: true));
        Assert.All(new[] { title, logo }, p => Assert.Equal(Enumerable.Range(0, Side), _rowsFilled[p.Path]));
    }

    [Fact]
    public void OnlyAPictureKnownToLetSomethingThroughCannotCoverWhatLiesUnderIt()
    {
        var cache = Cache();
        var (opaque, seeThrough, unasked) = (Picture("opaque"), SeeThroughPicture("glass"), Picture("unasked"));
        var broken = new Sprite("broken", Path.Combine(_folder, "broken.png"));
        File.WriteAllText(broken.Path, "not a picture");
        foreach (var sprite in new[] { opaque, seeThrough, broken }) cache.Get(sprite, out _);

        // On their way, nothing is known yet: each may still hide the rest.
        Assert.True(cache.MayBeOpaque(opaque));
        Assert.True(cache.MayBeOpaque(seeThrough));
        // The log line is the sign that the broken file has been tried, as it never yields an
        // upload to wait for.
        Frames(cache, until: () => _uploaded.Count == 2 && _log.Lines.Count > 0);

        Assert.True(cache.MayBeOpaque(opaque));
        Assert.False(cache.MayBeOpaque(seeThrough));
        // A picture that failed will never be drawn, so it can hide nothing.
        Assert.False(cache.MayBeOpaque(broken));
        Assert.True(cache.MayBeOpaque(unasked));
    }

    [Fact]
    public void APictureThatCannotBeDecodedIsNotWaitedForAndIsReportedOnce()
    {
        var cache = Cache();
        var broken = Path.Combine(_folder, "broken.png");
        File.WriteAllText(broken, "not a picture");
        var sprite = new Sprite("broken", broken, 10, 10);

        cache.Get(sprite, out _);
        Frames(cache, until: () => _log.Lines.Count > 0);
        // Five more frames in which a repeated attempt could log a second warning.
        Frames(cache, frames: 5);

        Assert.Null(cache.Get(sprite, out var pending));
        Assert.False(pending);
        Assert.Contains(broken, Assert.Single(_log.Messages(LogLevel.Warning)));
        Assert.Empty(_uploaded);
    }

    private TextureCache<FakeTexture> Cache(long budget = TextureCache<FakeTexture>.DefaultUploadBudgetBytes) => new(_decoder, _log, budget);

    private Sprite Picture(string name)
    {
        var path = Path.Combine(_folder, name + ".png");
        Png.Write(path, Side, Side, (x, y) => new Rgb((byte)x, (byte)y, 7));
        return new Sprite(name, path);
    }

    private const int LargeSide = 300;

    // Larger than what is kept at its own size whatever the scale (PictureDecoder.ShrinkFromBytes).
    private Sprite LargePicture(string name)
    {
        var path = Path.Combine(_folder, name + ".png");
        Png.Write(path, LargeSide, LargeSide, (x, y) => new Rgb((byte)x, (byte)y, 7));
        return new Sprite(name, path);
    }

    /// <summary>
    /// Only the leftmost column has an alpha of 128, the rest 255: one column is enough to make a
    /// picture see-through.
    /// </summary>
    private Sprite SeeThroughPicture(string name)
    {
        var path = Path.Combine(_folder, name + ".png");
        Png.Write(path, Side, Side, (x, y) => ((byte)x, (byte)y, 7, (byte)(x == 0 ? 128 : 255)));
        return new Sprite(name, path);
    }

    /// <summary>
    /// The last one, since a picture decoded again after a release or a change of scale is uploaded
    /// again under the same path.
    /// </summary>
    private FakeTexture Texture(Sprite sprite) => _uploaded.Last(t => t.Path == sprite.Path);

    private readonly List<DecodedPicture> _pictures = new();
    /// <summary>
    /// Row numbers by picture path, in the order they were filled, so a row skipped, repeated or
    /// out of turn shows in the comparison.
    /// </summary>
    private readonly Dictionary<string, List<int>> _rowsFilled = new();

    private void Fill(FakeTexture texture, DecodedPicture picture, int firstRow, int rows)
    {
        Assert.Equal(picture.Path, texture.Path);
        Assert.True(firstRow + rows <= picture.Height);
        if (!_rowsFilled.TryGetValue(picture.Path, out var filled)) _rowsFilled[picture.Path] = filled = new List<int>();
        filled.AddRange(Enumerable.Range(firstRow, rows));
    }

    /// <summary>
    /// When a picture goes up in strips, this is called as it is begun, so being in the list does
    /// not mean the texture is whole.
    /// </summary>
    private FakeTexture Upload(DecodedPicture picture)
    {
        Assert.Equal(picture.ByteCount, picture.Pixels.Length);
        _pictures.Add(picture);
        var texture = new FakeTexture(picture.Path);
        _uploaded.Add(texture);
        return texture;
    }

    /// <summary>
    /// With a condition, runs frames until it holds and fails if it never does; the condition is
    /// tried before each frame, so none is run once it is true. Without one, runs exactly the
    /// number given.
    /// </summary>
    private void Frames(TextureCache<FakeTexture> cache, Func<bool>? until = null, int frames = 2000)
    {
        for (var i = 0; i < frames && until?.Invoke() != true; i++)
        {
            cache.Upload(Upload);
            Thread.Sleep(5);
        }
        if (until != null) Assert.True(until(), "the cache never got there");
    }

    /// <summary>
    /// Uploads nothing while it waits, so decoded pictures pile up. The count must match exactly:
    /// one too many fails as well as one too few after 20 seconds.
    /// </summary>
    private static void WaitForDecodes(TextureCache<FakeTexture> cache, int count)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (cache.WaitingForUpload < count && DateTime.UtcNow < deadline) Thread.Sleep(5);
        Assert.Equal(count, cache.WaitingForUpload);
    }

    public void Dispose()
    {
        // The decoder goes first, as its workers read from the folder deleted next.
        _decoder.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private sealed class FakeTexture(string path) : IDisposable
    {
        public string Path { get; } = path;
        public bool Disposed { get; private set; }
        public void Dispose() => Disposed = true;
    }
}
