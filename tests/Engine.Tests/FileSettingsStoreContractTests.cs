/*
 * Runs the checks inherited from SettingsContractTests on FileSettingsStore, with a folder of its
 * own for each test.
 */
using Engine.Platform;
using Engine.Settings;

namespace EngineTests;

public sealed class FileSettingsStoreContractTests : SettingsContractTests, IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "engine-tests", "store-" + Guid.NewGuid().ToString("N"));

    private string FilePath => Path.Combine(_dir, "settings.json");

    protected override ISettingsStore NewStore() => new FileSettingsStore(FilePath, new RecordingLog());
    /// <summary>
    /// Leaves the given store aside and opens the same file anew, so the result can hold only what
    /// reached the disk.
    /// </summary>
    protected override ISettingsStore Reopen(ISettingsStore store) => new FileSettingsStore(FilePath, new RecordingLog());

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
