using Engine.Platform;
using Engine.Settings;

namespace EngineTests.Support;

/// <summary>
/// The entry point of this assembly, for the settings kill test: "dotnet Engine.Tests.dll flush-child FILE"
/// flushes a file store in a loop, each time with a new whole version, until it is killed.
/// </summary>
public static class FlushChild
{
    public const string Ready = "flushing";

    public static int Main(string[] args)
    {
        if (args is not ["flush-child", var path])
        {
            Console.Error.WriteLine("This assembly holds the engine's tests; run them with dotnet test.");
            return 2;
        }
        var store = new FileSettingsStore(path, new RecordingLog());
        for (var n = 1; ; n++)
        {
            store.SetInt("n", n);
            store.SetString("payload", Payload(n));
            store.SetString("ja", "「鍵」を\"使った\"");
            store.Flush();
            if (n == 1)
            {
                Console.Out.WriteLine(Ready);
                Console.Out.Flush();
            }
        }
    }

    /// <summary>Version n of a large value: the number at both ends, so a mix of two versions shows.</summary>
    public static string Payload(int n) => $"{n}|{new string('あ', 60_000)}\"\\|{n}";
}
