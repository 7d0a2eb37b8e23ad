/*
 * Builds small content folders on disk and checks what ContentLibrary makes of them: sprites from
 * the PNG files under Images, clips from Sounds and text by its path. TempContent's helpers write
 * the good files, while damaged or unusual ones are written straight into its root with File
 * calls. The tests put the files in place before they create the library, and a new test should
 * keep that order.
 */
using Engine.Content;
using EngineTests.Support;

namespace EngineTests;

public class ContentLibraryTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share a content
    /// folder and Dispose clears it after each.
    /// </summary>
    private readonly TempContent _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Sprites_are_named_after_their_files_and_listed_by_folder_in_a_stable_order()
    {
        // KEY is made before HAMMER, so the order HAMMER, KEY expected below cannot simply be the
        // order of creation.
        _content.Sprite("items/KEY").Sprite("items/HAMMER").Sprite("room1/1").Sprite("room1/sub/2");
        var library = new ContentLibrary(_content.Root);

        Assert.Equal(new[] { "HAMMER", "KEY" }, library.LoadAllSprites("Images/items").Select(s => s.Name));
        // The trailing slash makes no difference, and sub-folders are included: sprite 2 lies in
        // room1/sub.
        Assert.Equal(new[] { "1", "2" }, library.LoadAllSprites("Images/room1/").Select(s => s.Name));
        Assert.Equal(4, library.LoadAllSprites("Images").Count);
        Assert.Empty(library.LoadAllSprites("Images/none"));
        Assert.Equal("2", library.LoadSprite("Images/room1/sub/2")!.Name);
        // Loading one sprite takes its exact path and does not search below it, so room1/2 gives
        // null although room1/sub/2 exists.
        Assert.Null(library.LoadSprite("Images/room1/2"));
        // Both ways of asking must hand out the same object, not two equal ones.
        Assert.Same(library.FindSprite("KEY"), library.LoadSprite("Images/items/KEY"));
    }

    [Fact]
    public void A_name_in_two_folders_finds_the_first_in_path_order()
    {
        // The two pictures differ in size, so a width of 1 proves that a/same was found, although
        // b/same was written first.
        _content.Sprite("b/same", 2, 2).Sprite("a/same", 1, 1);
        var library = new ContentLibrary(_content.Root);
        Assert.Equal(1, library.FindSprite("same")!.Width);
    }

    [Fact]
    public void Knowing_a_sprites_size_reads_only_its_header_never_its_pixels()
    {
        var file = Path.Combine(_content.Root, "Images", "big.png");
        // 33 bytes are the 8 of the PNG signature and the 25 of the IHDR chunk: 4 for its length,
        // 4 for its type, 13 of data and 4 of checksum.
        var header = Png.Make(640, 480).Take(33).ToArray();                  // signature and IHDR only
        File.WriteAllBytes(file, header.Concat(new byte[] { 1, 2, 3, 4, 5 }).ToArray()); // no valid pixel data
        var sprite = new ContentLibrary(_content.Root).FindSprite("big")!;
        Assert.Equal((640, 480), (sprite.Width, sprite.Height));
    }

    /// <summary>
    /// Each row is a label, the file's bytes and the exact problem expected. The JPEG row has 24
    /// bytes, enough to reach the end of a PNG header's height field, so it is refused for its
    /// signature and not for its length; the picture cut to 20 bytes is too short. The last row
    /// would read as a height of -1 if the side were taken as a signed number.
    /// </summary>
    public static TheoryData<string, byte[], string> NoPng => new()
    {
        { "empty", Array.Empty<byte>(), "too short to be a PNG picture" },
        { "text", System.Text.Encoding.ASCII.GetBytes("this is not a picture at all, just words"), "not a PNG picture" },
        { "cut in its header", Png.Make(8, 8).Take(20).ToArray(), "too short to be a PNG picture" },
        { "a JPEG named .png", new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0, 16, (byte)'J', (byte)'F', (byte)'I', (byte)'F', 0, 1, 1, 0, 0, 1, 0, 1, 0, 0, 0, 0, 0, 0 }, "not a PNG picture" },
        // The decoder refuses these when a view first draws them: the start-up look and `check` say so at once.
        { "wider than any picture of the game", Claiming(20000, 8), "its header claims 20000 x 8 pixels; a picture of the game has sides from 1 to 16384" },
        { "of no height", Claiming(8, 0), "its header claims 8 x 0 pixels; a picture of the game has sides from 1 to 16384" },
        { "past a signed side", Claiming(8, uint.MaxValue), "its header claims 8 x 4294967295 pixels; a picture of the game has sides from 1 to 16384" },
    };

    /// <summary>
    /// Makes a valid 1 x 1 picture and overwrites the sides in its header. Width sits at byte 16,
    /// after 8 bytes of signature, 4 of length and 4 of type, and height follows at 20, both
    /// big-endian. The header's checksum is not renewed, so the expected messages also need the
    /// sides to be judged without a complaint about the checksum.
    /// </summary>
    private static byte[] Claiming(uint width, uint height)
    {
        var png = Png.Make(1, 1);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(20), height);
        return png;
    }

    // A bad picture once stopped the game the first time its size was asked (the frame's look at the
    // pictures near the player): it is a sprite of no size that says why, and nothing throws.
    [Theory]
    [MemberData(nameof(NoPng))]
    public void A_file_that_is_not_a_png_has_no_size_and_says_why(string kind, byte[] bytes, string problem)
    {
        File.WriteAllBytes(Path.Combine(_content.Root, "Images", "fake.png"), bytes);
        var sprite = new ContentLibrary(_content.Root).FindSprite("fake")!;

        // Compared through Assert.True because it accepts a message: a failure then names the kind
        // of file.
        Assert.True((0, 0) == (sprite.Width, sprite.Height), kind);
        Assert.Equal(problem, sprite.Problem);
    }

    [Fact]
    public void The_start_up_check_logs_each_bad_picture_by_its_file()
    {
        _content.Sprite("room1/good", 4, 4);
        File.WriteAllText(Path.Combine(_content.Root, "Images", "room1", "broken.png"), "a placeholder where the picture should be");
        var log = new Engine.Platform.RecordingLog();

        var bad = ContentCheck.BadPictures(new ContentLibrary(_content.Root), log);

        Assert.Equal(new[] { "broken" }, bad.Select(s => s.Name));
        // The whole list is compared, so the good picture must cause no error. The placeholder
        // text is long enough to be refused for its signature and not as too short.
        Assert.Equal(new[] { "Picture Images/room1/broken.png: not a PNG picture; the game shows a plain card in its place." }, log.Errors);
    }

    [Fact]
    public void Sound_clips_are_found_by_name_and_other_files_are_ignored()
    {
        _content.Sound("click");
        File.WriteAllText(Path.Combine(_content.Root, "Sounds", "notes.txt"), "");
        // Four zero bytes are no real sound, yet bgm is expected among the clips: the file's name
        // and extension are enough to be listed, and notes.txt is left out.
        File.WriteAllBytes(Path.Combine(_content.Root, "Sounds", "bgm.ogg"), new byte[4]);
        var library = new ContentLibrary(_content.Root);
        Assert.NotNull(library.FindClip("click"));
        Assert.NotNull(library.FindClip("bgm"));
        Assert.Null(library.FindClip("notes"));
        Assert.Equal(new[] { "bgm", "click" }, library.AllClips.Select(c => c.Name).OrderBy(n => n));
    }

    [Fact]
    public void Text_resources_are_read_by_path_without_extension()
    {
        Directory.CreateDirectory(Path.Combine(_content.Root, "Csv"));
        File.WriteAllText(Path.Combine(_content.Root, "Csv", "master.tsv"), "a\tb\n「鍵」\t1\n");
        var library = new ContentLibrary(_content.Root);
        Assert.Equal("a\tb\n「鍵」\t1\n", library.LoadText("Csv/master"));
        Assert.Null(library.LoadText("Csv/none"));
    }

    [Fact]
    public void A_library_without_image_or_sound_folders_is_empty()
    {
        // Here even the root folder is missing, and the answers are still an empty list and null,
        // not an exception.
        var library = new ContentLibrary(Path.Combine(_content.Root, "nothing-here"));
        Assert.Empty(library.LoadAllSprites("Images"));
        Assert.Null(library.FindClip("x"));
    }
}
