/*
 * Checks when saved settings reach the disk, using a real settings file in a temporary folder. One
 * test clicks a button whose handler saves in two steps, and the other flushes a store with no
 * runtime involved. Both read the result through a newly built store, which proves that the file
 * holds the values and not just the first store's memory.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Content;
using Engine.Platform;
using Engine.SceneFiles;
using Engine.Settings;
using Engine.UI;
using EngineTests.Support;

namespace EngineTests;

/// <summary>What a click saves in several steps reaches the settings file together, once the click is over.</summary>
public class FlushBatchingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("flush-batching-").FullName;

    /// <summary>
    /// xUnit builds a new instance for every test and disposes it afterwards, so no test finds a
    /// settings.json left by another.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_click_that_saves_twice_writes_the_file_once_with_both_changes()
    {
        var file = Path.Combine(_folder, "settings.json");
        var log = new RecordingLog();
        var store = new FileSettingsStore(file, log);
        var runtime = new Runtime(new Platform(store, log, new RecordingDevice(), new RecordingAudio()),
            new ContentLibrary(_folder), TypeRegistry.FromAssemblies(typeof(TwoStepSaver).Assembly));
        var button = Build.Obj("Button");
        button.Rect.Size = new Vector2(100, 100);
        button.AddComponent<Image>();
        var saver = button.AddComponent<TwoStepSaver>();
        saver.FilePath = file;
        runtime.LoadSceneNow(Build.Scene(button));

        runtime.Click(Vector2.Zero);

        // Null means the saver found nothing in the file after its first step, so the write waited
        // for the click to end.
        Assert.Null(saver.FileBetweenSteps);
        var reopened = new FileSettingsStore(file, log);
        Assert.Equal("1", reopened.GetString("first"));
        Assert.Equal("2", reopened.GetString("second"));
    }

    [Fact]
    public void A_flush_outside_any_game_call_writes_at_once()
    {
        var file = Path.Combine(_folder, "settings.json");
        var store = new FileSettingsStore(file, new RecordingLog());
        store.SetInt("seenNum", 3);
        store.Flush();
        Assert.Equal(3, new FileSettingsStore(file, new RecordingLog()).GetInt("seenNum"));
    }
}
