/*
 * Makes FileSettingsStore fail to save, or closes it with work pending, and compares the file,
 * SaveProblem and the log afterwards. A test changes a value, hands it over with Flush and, where
 * a background writer may be at work, calls WaitForWrites before it looks at the disk. What was
 * really saved is judged by opening a second store on the same path, which knows nothing of the
 * first one's memory. The tests work in a folder of their own that Dispose removes.
 */
using Engine.Platform;
using Engine.Settings;

namespace EngineTests;

/// <summary>
/// Saving that fails keeps the last good file, says why while it fails, tries again at the next
/// change and clears the problem once a write works; the background writer lands batches whole and
/// in order, and writes what is pending before it stops.
/// </summary>
public sealed class FileSettingsStoreFailureTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("store-failure-").FullName;
    private readonly RecordingLog _log = new();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string FilePath => Path.Combine(_dir, "settings.json");

    // Root may write anywhere, so a read-only folder proves nothing here; a folder where the
    // temporary file must go makes every write fail the way a full disk does, at the first byte.
    private void BreakSaving() => Directory.CreateDirectory(FilePath + ".tmp");
    /// <summary>
    /// Deletes without recursion, so it works only while nothing has been put into the blocking
    /// folder.
    /// </summary>
    private void MendSaving() => Directory.Delete(FilePath + ".tmp");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failing_save_keeps_the_last_good_file_and_is_said_until_a_save_works(bool background)
    {
        using var store = new FileSettingsStore(FilePath, _log, background);
        store.SetInt("seenNum", 1);
        store.Flush();
        // With the background writer the file may not be there yet when Flush returns, so the good
        // bytes can be read only after this wait.
        store.WaitForWrites(TimeSpan.FromSeconds(5));
        var good = File.ReadAllBytes(FilePath);

        BreakSaving();
        store.SetInt("seenNum", 2);
        store.Flush();
        store.WaitForWrites(TimeSpan.FromSeconds(5));
        // A second change while saving is still broken: finding 3 at the end shows that the newest
        // value is written, not the one that failed first.
        store.SetInt("seenNum", 3);
        store.Flush();
        store.WaitForWrites(TimeSpan.FromSeconds(5));

        Assert.NotNull(store.SaveProblem);
        Assert.Equal(good, File.ReadAllBytes(FilePath));
        Assert.Single(_log.Errors, e => e.StartsWith("Progress could not be saved")); // once, not at every click
        Assert.DoesNotContain(_log.Errors, e => e.Contains(".."));

        MendSaving();
        store.Flush(); // nothing new changed: what failed is still written
        store.WaitForWrites(TimeSpan.FromSeconds(5));

        Assert.Null(store.SaveProblem);
        Assert.Equal(3, new FileSettingsStore(FilePath, _log).GetInt("seenNum"));
        Assert.Contains(_log.Messages(LogLevel.Info), m => m.StartsWith("Saving works again"));
    }

    [Fact]
    public void A_settings_path_that_is_a_folder_is_said_plainly()
    {
        // The folder stands at the settings path itself, not at the temporary one, so this is a
        // different failure from BreakSaving with a message of its own.
        Directory.CreateDirectory(FilePath);
        using var store = new FileSettingsStore(FilePath, _log);

        store.SetInt("seenNum", 1);
        store.Flush();

        Assert.Equal($"{FilePath} is a folder", store.SaveProblem);
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_starts_an_empty_store_that_says_why_it_cannot_save()
    {
        // An ordinary file stands where the parent folder should be, so the folder can be neither
        // found nor made.
        var blocked = Path.Combine(_dir, "file");
        File.WriteAllText(blocked, "");
        using var store = new FileSettingsStore(Path.Combine(blocked, "settings.json"), _log);

        store.SetInt("seenNum", 1);
        store.Flush();

        Assert.NotNull(store.SaveProblem);
        // The value is still there in memory, so the game can go on with it although nothing can
        // be saved.
        Assert.Equal(1, store.GetInt("seenNum"));
    }

    [Fact]
    public void The_background_writer_lands_every_batch_whole_and_the_last_one_last()
    {
        using var store = new FileSettingsStore(FilePath, _log, background: true);
        var seen = new List<(int A, int B)>();
        // Reads the file back at each write, to catch a state that a later write would cover up.
        // It is attached before the first change so that no write is missed, and the list is
        // locked because the handler may run on the writer's thread.
        store.Written += _ =>
        {
            var file = new FileSettingsStore(FilePath, new RecordingLog());
            lock (seen) seen.Add((file.GetInt("a"), file.GetInt("b")));
        };

        for (var i = 1; i <= 300; i++)
        {
            // Holding turns the two flushes into one batch. Without it the first flush could reach
            // the disk alone: in round 5 the file would hold a = 5 and b = 4, and the comparison
            // of the pairs below would fail.
            store.HoldFlushes();
            store.SetInt("a", i);
            store.Flush();
            store.SetInt("b", i);
            store.Flush();
            store.ReleaseFlushes();
        }
        Assert.True(store.WaitForWrites(TimeSpan.FromSeconds(10)));

        lock (seen)
        {
            Assert.All(seen, s => Assert.Equal(s.A, s.B));
            // How many writes were seen is left open, since several batches may land as one. Fixed
            // are that the values never go back and that the last is 300.
            Assert.Equal(seen.Select(s => s.A).Order(), seen.Select(s => s.A));
            Assert.Equal((300, 300), seen[^1]);
        }
    }

    [Fact]
    public void Closing_the_store_writes_what_is_pending()
    {
        // Has no using, because the moment of Dispose is what the test is about.
        var store = new FileSettingsStore(FilePath, _log, background: true);
        store.SetString("currentPanel", "Panel3");
        store.Flush();
        store.SetInt("seenNum", 3); // changed but never flushed: closing writes it too

        store.Dispose();

        // One write if closing takes both values together, two if the flushed one had already
        // landed.
        Assert.InRange(store.WrittenCount, 1, 2);
        var reopened = new FileSettingsStore(FilePath, _log);
        Assert.Equal(("Panel3", 3), (reopened.GetString("currentPanel"), reopened.GetInt("seenNum")));
    }

    [Fact]
    public void A_saved_game_kept_aside_is_moved_byte_for_byte_and_the_store_starts_empty()
    {
        // This is a file the store itself accepts: saveFlg is just a string to it, and the 1
        // inside that string is for the caller to object to. So it opens normally and is moved
        // only by KeepAside.
        File.WriteAllText(FilePath, "{\"saveFlg\":\"{\\\"gameStart\\\":1}\",\"seenNum\":2}");
        var bytes = File.ReadAllBytes(FilePath);
        using var store = new FileSettingsStore(FilePath, _log);

        var kept = store.KeepAside("the flags are not true or false");

        Assert.Equal(kept, store.MovedAsidePath);
        Assert.Equal(bytes, File.ReadAllBytes(kept!));
        Assert.False(File.Exists(FilePath));
        Assert.Equal(0, store.Count);
        Assert.Contains(_log.Errors, e => e.Contains("the flags are not true or false") && e.Contains(kept!));
    }

    /// <summary>
    /// A value that ends in a slash names a folder and gets settings.json added; one that ends in a
    /// file name is used as it stands. The name passed to DefaultPath appears in none of the
    /// results, since the variable goes first.
    /// </summary>
    [Theory]
    [InlineData("/", "/settings.json")]
    [InlineData("/tmp/saves/", "/tmp/saves/settings.json")]
    [InlineData("/tmp/saves/game.json", "/tmp/saves/game.json")]
    public void A_save_path_set_for_the_game_that_names_a_folder_keeps_the_file_inside_it(string set, string expected)
    {
        // The variable belongs to the whole process, so its old value is put back even when the
        // assertion fails; setting null removes it again.
        var before = Environment.GetEnvironmentVariable("SUNFLOWER_SAVE");
        Environment.SetEnvironmentVariable("SUNFLOWER_SAVE", set);
        try
        {
            Assert.Equal(expected, FileSettingsStore.DefaultPath("SunflowerHouse"));
        }
        finally
        {
            Environment.SetEnvironmentVariable("SUNFLOWER_SAVE", before);
        }
    }
}
