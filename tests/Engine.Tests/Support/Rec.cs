namespace EngineTests.Support;

/// <summary>
/// The calls test components saw, in order. One list per thread: xunit runs each test synchronously on
/// one thread, and test classes in parallel on different ones.
/// </summary>
public static class Rec
{
    [ThreadStatic] private static List<string>? _log;

    public static List<string> Log => _log ??= new List<string>();

    /// <summary>Starts a fresh record for the test running on this thread.</summary>
    public static List<string> Begin() => _log = new List<string>();

    public static void Add(string entry) => Log.Add(entry);

    /// <summary>The entries that contain <paramref name="part"/>, in order.</summary>
    public static List<string> With(string part) => Log.Where(e => e.Contains(part, StringComparison.Ordinal)).ToList();
}
