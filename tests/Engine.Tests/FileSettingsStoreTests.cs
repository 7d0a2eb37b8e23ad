/*
 * Tests FileSettingsStore on real files: when it writes, which files it refuses and keeps aside,
 * how it treats links and special files, and what a killed process leaves behind. The usual path
 * through a test is to open a store, change and flush it, then open a second one on the same path,
 * which can know only what reached the disk. Folder and log are new for each test, and the log is
 * shared by the stores Open makes, so a check for no errors covers them all. The kill test starts
 * this assembly again as a child process to do the flushing.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Engine.Platform;
using Engine.Settings;
using EngineTests.Support;

namespace EngineTests;

public sealed class FileSettingsStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "engine-tests", "store-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingLog _log = new();

    public FileSettingsStoreTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string FilePath => Path.Combine(_dir, "settings.json");
    private FileSettingsStore Open() => new(FilePath, _log);
    /// <summary>
    /// Looks only beside FilePath and not in sub-folders, so for a linked save it does not find
    /// what was kept beside the link's target.
    /// </summary>
    private string[] Aside() => Directory.GetFiles(_dir, "settings.json.unreadable-*");

    /// <summary>The saved game kept in another folder (holding <paramref name="text"/>, or not made yet), linked to from the store's path.</summary>
    private string LinkedSave(string? text)
    {
        var kept = Path.Combine(Directory.CreateDirectory(Path.Combine(_dir, "synced")).FullName, "settings.json");
        if (text != null) File.WriteAllText(kept, text);
        // A link may point to a file that does not exist, so with no text it leads nowhere until
        // something is saved through it.
        File.CreateSymbolicLink(FilePath, kept);
        return kept;
    }

    [Fact]
    public void Values_survive_closing_and_opening_the_store_again()
    {
        var store = Open();
        store.SetString("ZoomImageName", "「鍵」");
        store.SetInt("AnserNum", 12);
        store.Flush();

        var again = Open();
        Assert.Equal("「鍵」", again.GetString("ZoomImageName"));
        Assert.Equal(12, again.GetInt("AnserNum"));
        Assert.Null(again.MovedAsidePath);
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void The_file_is_plain_json_with_japanese_written_as_it_is()
    {
        var store = Open();
        store.SetString("k", "「鍵」\"q\"");
        store.SetInt("n", -3);
        store.Flush();
        var text = File.ReadAllText(FilePath);
        Assert.Contains("「鍵」", text);
        using var doc = JsonDocument.Parse(text);
        Assert.Equal("「鍵」\"q\"", doc.RootElement.GetProperty("k").GetString());
        Assert.Equal(-3, doc.RootElement.GetProperty("n").GetInt32());
    }

    [Fact]
    public void Nothing_reaches_the_disk_without_a_flush()
    {
        var store = Open();
        store.SetInt("a", 1);
        Assert.False(File.Exists(FilePath));
        // A second store opened meanwhile does not see the value either, since it lives only in
        // the first one's memory.
        Assert.False(Open().HasKey("a"));

        store.Flush();
        var bytes = File.ReadAllBytes(FilePath);
        store.SetInt("a", 2);
        Assert.Equal(bytes, File.ReadAllBytes(FilePath));
        Assert.Equal(1, Open().GetInt("a"));
    }

    [Fact]
    public void A_flush_with_nothing_changed_does_not_write()
    {
        var store = Open();
        store.Flush();
        Assert.False(File.Exists(FilePath));
        store.SetInt("a", 1);
        store.Flush();
        var written = File.GetLastWriteTimeUtc(FilePath);
        // Set back by an hour so that a needless write is sure to show: two writes close together
        // could otherwise carry the same time.
        File.SetLastWriteTimeUtc(FilePath, written.AddHours(-1));
        store.SetInt("a", 1); // the same value: no change
        store.Flush();
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(FilePath));
    }

    [Fact]
    public void A_flush_leaves_no_temporary_file_behind()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.Flush();
        // The whole folder is listed, so a leftover under any other name would be caught too.
        Assert.Equal(new[] { "settings.json" }, Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    [Fact]
    public void The_folder_is_made_when_it_does_not_exist()
    {
        // Two levels of folders are missing, not just the last one.
        var path = Path.Combine(_dir, "deep", "er", "settings.json");
        var store = new FileSettingsStore(path, _log);
        store.SetInt("a", 1);
        store.Flush();
        Assert.Equal(1, new FileSettingsStore(path, _log).GetInt("a"));
    }

    /// <summary>
    /// The rows are of two kinds: bytes that are not valid JSON, and valid JSON that the store
    /// cannot hold. It takes one object whose values are strings or whole numbers within int, so
    /// 1.5, true, null, a nested object, an array at the top and 99999999999, which is above
    /// 2147483647, are refused. A file of no bytes counts as damaged too, not as an empty store.
    /// </summary>
    public static IEnumerable<object[]> Unreadable() => new[]
    {
        new object[] { Encoding.UTF8.GetBytes("{\"AnserNum\": 3, \"Zoom") },      // cut off mid-write
        new object[] { Encoding.UTF8.GetBytes("not json at all") },
        new object[] { Array.Empty<byte>() },
        new object[] { new byte[] { 0x7B, 0x22, 0xFF, 0xFE, 0x22, 0x3A, 0x31, 0x7D } }, // bad UTF-8
        new object[] { Encoding.UTF8.GetBytes("[1, 2]") },
        new object[] { Encoding.UTF8.GetBytes("{\"a\": 1.5}") },
        new object[] { Encoding.UTF8.GetBytes("{\"a\": 99999999999}") },
        new object[] { Encoding.UTF8.GetBytes("{\"a\": true}") },
        new object[] { Encoding.UTF8.GetBytes("{\"a\": {\"b\": 1}}") },
        new object[] { Encoding.UTF8.GetBytes("{\"a\": null}") },
        new object[] { new byte[] { 0, 0, 0, 0, 0, 0 } },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_file_is_moved_aside_byte_for_byte_reported_and_the_store_starts_empty(byte[] content)
    {
        File.WriteAllBytes(FilePath, content);

        var store = Open();

        Assert.Equal(0, store.Count);
        var aside = Assert.Single(Aside());
        Assert.Equal(aside, store.MovedAsidePath);
        // The damaged file stays in the folder it was found in, where the player can find it next
        // to the new one.
        Assert.Equal(Path.GetDirectoryName(FilePath), Path.GetDirectoryName(aside));
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.False(File.Exists(FilePath));
        // Exactly one error, which names both the path that was read and the place where the file
        // is now.
        var error = Assert.Single(_log.Errors);
        Assert.Contains(FilePath, error);
        Assert.Contains(aside, error);
    }

    [Fact]
    public void A_file_the_system_cannot_read_is_moved_aside_and_not_replaced_by_the_next_save()
    {
        // Over 2 GB: reading it fails with an IOException, as a disk error or a file of another user would.
        const long tooLong = (2L << 30) + 1;
        // SetLength gives the size without writing any data: 2 x 2^30 + 1 = 2147483649 bytes,
        // which take up hardly any room on a file system with sparse files.
        using (var file = File.Create(FilePath)) file.SetLength(tooLong);

        var store = Open();
        store.SetInt("a", 1);
        store.Flush();

        var aside = Assert.Single(Aside());
        Assert.Equal(aside, store.MovedAsidePath);
        // Only the length is compared, as the contents are too long to be read back in one piece.
        Assert.Equal(tooLong, new FileInfo(aside).Length);
        Assert.Contains(aside, Assert.Single(_log.Errors));
        Assert.Equal(1, Open().GetInt("a"));
    }

    // SUNFLOWER_SAVE=/dev/null, run as root, moved the machine's /dev/null aside. A socket stands in for
    // the device here: a test that failed must not take a device away.
    [Fact]
    public void A_device_or_socket_at_the_path_is_neither_read_nor_moved_aside_nor_replaced()
    {
        // On other systems the test returns here and counts as passed without having checked
        // anything.
        if (!OperatingSystem.IsLinux()) return; // only Linux says what kind of thing a path is
        using var socket = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified);
        // Binding is what creates the socket's entry at FilePath. Linux allows such a path about
        // 108 bytes, so a very long temporary folder would make the test fail here.
        socket.Bind(new System.Net.Sockets.UnixDomainSocketEndPoint(FilePath));

        var store = Open();
        store.SetInt("a", 1);
        store.Flush();

        Assert.Empty(Aside());
        Assert.True(SpecialFiles.IsSpecial(FilePath));
        Assert.Equal($"{FilePath} is not a file", store.SaveProblem);
        // Null says that nothing was moved. The check after it makes sure that the socket is still
        // in its place, since this is a second way in which it could have been taken away.
        Assert.Null(store.KeepAside("a saved game that does not hold together"));
        Assert.True(SpecialFiles.IsSpecial(FilePath));
        Assert.Contains(_log.Errors, e => e.StartsWith($"Settings file {FilePath} is not a file"));
    }

    [Theory]
    [InlineData("/dev/null", true)]
    [InlineData("/", false)]
    [InlineData("/no/such/path", false)]
    public void Only_what_is_neither_file_nor_folder_is_special(string path, bool special)
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.Equal(special, SpecialFiles.IsSpecial(path));
        // An ordinary file is checked in the body, because its path is made at run time and cannot
        // stand in an attribute.
        File.WriteAllText(FilePath, "{}");
        Assert.False(SpecialFiles.IsSpecial(FilePath));
    }

    [Fact]
    public void Reading_a_file_only_names_it_when_it_cannot_be_read_and_leaves_it_where_it_is()
    {
        using (var file = File.Create(FilePath)) file.SetLength((2L << 30) + 1);

        // Unlike opening a store, ReadFile reports by throwing and moves nothing, so it can be
        // used just to look at a file.
        var e = Assert.Throws<InvalidDataException>(() => FileSettingsStore.ReadFile(FilePath));

        Assert.StartsWith($"{FilePath} cannot be read: ", e.Message);
        Assert.True(File.Exists(FilePath));
        Assert.Empty(Aside());
    }

    [Fact]
    public void A_saved_game_kept_elsewhere_through_a_link_is_written_there_and_the_link_stays()
    {
        var kept = LinkedSave("{\"seenNum\":1}");

        var store = Open();
        store.SetInt("seenNum", 2);
        store.Flush();

        // LinkTarget is null for an ordinary file, so this proves that the link is still one.
        // Renaming the temporary file onto the link's own path would have put a plain file in its
        // place.
        Assert.NotNull(new FileInfo(FilePath).LinkTarget);
        Assert.Equal(2, FileSettingsStore.ReadFile(kept)["seenNum"]);
        Assert.Equal(2, Open().GetInt("seenNum"));
        // A leftover is looked for beside the link's target, in the folder where the save really
        // lands.
        Assert.False(File.Exists(kept + ".tmp"));
    }

    [Fact]
    public void A_damaged_saved_game_behind_a_link_is_kept_beside_itself_and_the_link_leads_the_next_save_there()
    {
        var kept = LinkedSave("{\"seenNum\":1, broken");

        var store = Open();
        store.SetInt("seenNum", 5);
        store.Flush();

        // Searches the target's folder because the damaged file is kept there and not beside the
        // link, where Aside() would look.
        Assert.Equal("{\"seenNum\":1, broken", File.ReadAllText(Assert.Single(Directory.GetFiles(Path.GetDirectoryName(kept)!, "settings.json.unreadable-*"))));
        Assert.NotNull(new FileInfo(FilePath).LinkTarget);
        // Read once directly and once through the link: both ways must lead to the same new save.
        Assert.Equal(5, FileSettingsStore.ReadFile(kept)["seenNum"]);
        Assert.Equal(5, Open().GetInt("seenNum"));
    }

    [Fact]
    public void A_link_to_a_saved_game_not_there_yet_is_no_saved_game_and_the_first_save_goes_where_it_leads()
    {
        var kept = LinkedSave(null);

        var store = Open();
        store.SetInt("seenNum", 3);
        store.Flush();

        // A link that leads nowhere counts as a first start, like a missing file: no error is
        // logged and nothing is moved aside.
        Assert.Empty(_log.Errors);
        Assert.Empty(Aside());
        Assert.NotNull(new FileInfo(FilePath).LinkTarget);
        Assert.Equal(3, FileSettingsStore.ReadFile(kept)["seenNum"]);
    }

    [Fact]
    public void A_link_in_a_folder_anybody_may_write_to_is_replaced_by_the_save_not_followed()
    {
        var shared = Directory.CreateDirectory(Path.Combine(_dir, "shared")).FullName;
        // Octal 1777 lets everybody write and adds the sticky bit, as /tmp usually has it. C# has
        // no octal literals, hence the conversion from base 8. The call works only on Unix
        // systems.
        File.SetUnixFileMode(shared, (UnixFileMode)Convert.ToInt32("1777", 8));
        var players = Path.Combine(_dir, "players-own-file");
        File.WriteAllText(players, "left alone");
        var planted = Path.Combine(shared, "settings.json");
        // The link leads out of the shared folder to a file with other contents, so following it
        // would show as a change to that file.
        File.CreateSymbolicLink(planted, players);

        var store = new FileSettingsStore(planted, _log);
        store.SetInt("seenNum", 2);
        store.Flush();

        Assert.Equal("left alone", File.ReadAllText(players));
        // The save has taken the place of the link as a plain file. In the tests with LinkedSave,
        // whose folder has not been opened to everybody, the link is followed instead.
        Assert.Null(new FileInfo(planted).LinkTarget);
        Assert.Equal(2, FileSettingsStore.ReadFile(planted)["seenNum"]);
    }

    [Fact]
    public void After_moving_a_bad_file_aside_the_next_flush_writes_a_good_one_and_the_bad_one_stays()
    {
        File.WriteAllText(FilePath, "{ broken");
        var store = Open();
        store.SetInt("a", 1);
        store.Flush();

        // This opens the new file, which is good, so there is still just one file aside when the
        // next line looks.
        Assert.Equal(1, Open().GetInt("a"));
        Assert.Equal("{ broken", File.ReadAllText(Assert.Single(Aside())));
    }

    [Fact]
    public void Bad_files_found_at_several_starts_are_all_kept()
    {
        for (var i = 0; i < 3; i++)
        {
            // Writes a new bad file where the last one has just been moved away. The rounds follow
            // each other at once, so the names given to the kept files must differ even within the
            // same moment.
            File.WriteAllText(FilePath, $"bad {i}");
            Open();
        }
        // Sorted because Directory.GetFiles promises no order.
        var kept = Aside().Select(File.ReadAllText).OrderBy(t => t).ToArray();
        Assert.Equal(new[] { "bad 0", "bad 1", "bad 2" }, kept);
    }

    [Fact]
    public void A_stray_half_written_temporary_file_is_ignored_and_the_main_file_is_used()
    {
        var store = Open();
        store.SetString("kept", "yes");
        store.Flush();
        // The stray file gives the same key another value, so the answer below tells which of the
        // two files was read.
        File.WriteAllText(FilePath + ".tmp", "{\"kept\": \"no\", \"trunc");   // a flush killed before its rename

        var again = Open();
        Assert.Equal("yes", again.GetString("kept"));
        Assert.Empty(_log.Errors);

        again.SetInt("n", 1);
        again.Flush();
        // The stray file does not block the next save: its path is free again after the flush, and
        // the older value is still there beside the new one.
        Assert.False(File.Exists(FilePath + ".tmp"));
        var last = Open();
        Assert.Equal("yes", last.GetString("kept"));
        Assert.Equal(1, last.GetInt("n"));
    }

    [Fact]
    public void A_temporary_file_alone_is_not_taken_for_the_store()
    {
        // This one is complete and valid and is still ignored: a temporary file counts only once
        // it has been renamed.
        File.WriteAllText(FilePath + ".tmp", "{\"a\": 1}");
        var store = Open();
        Assert.Equal(0, store.Count);
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void A_file_written_with_a_byte_order_mark_is_read()
    {
        // These three bytes are the mark that some editors put before UTF-8 text. It is no part of
        // JSON, so a reader that did not skip it would take the file for damaged.
        File.WriteAllBytes(FilePath, new byte[] { 0xEF, 0xBB, 0xBF }.Concat(Encoding.UTF8.GetBytes("{\"a\": \"鍵\"}")).ToArray());
        var store = Open();
        Assert.Equal("鍵", store.GetString("a"));
        Assert.Null(store.MovedAsidePath);
    }

    /// <summary>
    /// A child process flushes a large store in a loop and is killed at a random moment, again and again;
    /// the file left behind must always parse and hold one whole version.
    /// </summary>
    [Fact]
    public async Task A_process_killed_while_flushing_never_leaves_an_unreadable_file()
    {
        // The fixed seed repeats the delays from run to run, but not the exact moment at which a
        // kill lands.
        var random = new Random(20240607);
        var deadline = Stopwatch.StartNew();
        var rounds = 0;
        var lastN = 0;
        // Also steers the loop. It runs at least 3 rounds; after that it goes on for up to 20
        // seconds while no kill has hit a flush or fewer than 8 rounds are done. With a hit in
        // round 2 it stops after 8 rounds, or earlier, from the third on, once the time is up.
        var killedMidFlush = 0;
        // A flush is short (one write and a rename): kill until one kill has landed inside one, within a bound.
        while (rounds < 3 || (killedMidFlush == 0 || rounds < 8) && deadline.Elapsed < TimeSpan.FromSeconds(20))
        {
            rounds++;
            using var child = StartChild();
            try
            {
                // Waits until the child reports that it is running, as a kill during its start
                // would test nothing. The checks below read the file without asking whether it
                // exists, so they count on a first save by then. The time limit turns a child that
                // hangs into a failure.
                var ready = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
                Assert.Equal(FlushChild.Ready, ready);
                // Waits from 0 to 79 milliseconds, since the upper bound is not included.
                await Task.Delay(random.Next(0, 80));
                // Most kills aim at a flush under way (its temporary file there); a flush is over in a moment.
                if (rounds % 4 != 0)
                {
                    // Spins instead of sleeping, because a sleep could outlast the flush it is
                    // waiting for. After 200 milliseconds it gives up and the kill comes anyway.
                    // Every fourth round skips this and kills at whatever moment the delay gave.
                    var aim = Stopwatch.StartNew();
                    while (!File.Exists(FilePath + ".tmp") && aim.ElapsedMilliseconds < 200) Thread.SpinWait(50);
                }
            }
            finally
            {
                // In a finally, so a failed assertion leaves no child behind. The wait for its
                // exit matters as well: the checks below must not read while it is still writing.
                child.Kill(entireProcessTree: true);
                await child.WaitForExitAsync();
            }

            if (File.Exists(FilePath + ".tmp")) killedMidFlush++; // the kill landed between a temp file's creation and its rename
            // Parsed here before a store opens the file, because opening would move a damaged one
            // away.
            using (var doc = JsonDocument.Parse(File.ReadAllBytes(FilePath))) Assert.Equal(JsonValueKind.Object, doc.RootElement.ValueKind);
            var store = Open();
            Assert.Null(store.MovedAsidePath);
            var n = store.GetInt("n");
            Assert.True(n >= 1);
            // The number n says which version was saved, and the payload for it is worked out
            // again. A file that mixed the number of one flush with the payload of another would
            // parse but fail here.
            Assert.Equal(FlushChild.Payload(n), store.GetString("payload"));
            Assert.Equal("「鍵」を\"使った\"", store.GetString("ja"));
            lastN = n;
        }
        Assert.Empty(_log.Errors);
        Assert.True(lastN >= 1);
        // Without at least one such kill the test would have shown nothing about interrupted
        // flushes, so that counts as a failure.
        Assert.True(killedMidFlush > 0, $"none of {rounds} kills landed inside a flush");
    }

    private Process StartChild()
    {
        // Looks for the dotnet host in three steps: the path the dotnet command hands to its
        // children, then the running process if it is dotnet itself, and last the bare name, left
        // to the system's search path.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet))
            dotnet = Environment.ProcessPath is { } p && Path.GetFileNameWithoutExtension(p) == "dotnet" ? p : "dotnet";
        // Output can be redirected only with UseShellExecute off, and the test needs it to read
        // the child's ready line.
        var info = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // The assembly is the program for dotnet to run, so it needs an entry point that knows the
        // word flush-child and takes the path after it. ArgumentList does the quoting, so a path
        // with spaces arrives whole.
        info.ArgumentList.Add(typeof(FlushChild).Assembly.Location);
        info.ArgumentList.Add("flush-child");
        info.ArgumentList.Add(FilePath);
        return Process.Start(info)!;
    }
}
