/*
 * Writes labelled milliseconds since process start to standard error.
 */
namespace Desktop;
internal static class Stamp
{
    public static void At(string what)
    {
        using var p = System.Diagnostics.Process.GetCurrentProcess();
        // StartTime is local time, so it pairs with Now, not UtcNow.
        Console.Error.WriteLine($"STAMP {what}: {(DateTime.Now - p.StartTime).TotalMilliseconds:0}");
    }
}
