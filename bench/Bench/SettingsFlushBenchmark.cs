/*
 * Fills a file store in a fresh temporary folder for each size, then has Measure.Repeat time
 * flushes of it and prints the median and p99, deleting the folder even when a run throws.
 */
using Engine.Platform;
using Engine.Settings;

namespace Bench;

/// <summary>How long writing the settings file takes for stores of growing size (one changed key per flush).</summary>
public static class SettingsFlushBenchmark
{
    public static void Run(TextWriter output)
    {
        output.WriteLine("Settings store flush (file store, atomic replace)");
        foreach (var keys in new[] { 100, 1_000, 10_000 })
        {
            var folder = Directory.CreateTempSubdirectory("sunflower-bench-");
            try
            {
                var store = new FileSettingsStore(Path.Combine(folder.FullName, "settings.json"), new RecordingLog());
                for (var i = 0; i < keys; i++)
                {
                    if (i % 2 == 0) store.SetString($"key{i}", $"{{\"-12345{i}\":true,\"panel\":\"Panel{i % 8}\"}}");
                    else store.SetInt($"key{i}", i);
                }
                // Creates the file and writes the bulk of the keys before timing starts, so that
                // neither counts in the samples.
                store.Flush();
                var n = 0;
                // The rising n gives seenNum a new value each time; the largest store takes 100
                // repeats instead of 400.
                var (median, p99) = Measure.Repeat(keys >= 10_000 ? 100 : 400, store.Flush, () => store.SetInt("seenNum", ++n));
                var target = keys == 1_000 ? $"  target < 1 ms median: {Measure.Verdict(median, 1.0)}" : "";
                output.WriteLine($"  {keys,6} keys: median {median:0.000} ms, p99 {p99:0.000} ms{target}");
            }
            finally
            {
                folder.Delete(recursive: true);
            }
        }
    }
}
