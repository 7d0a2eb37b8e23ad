using Engine.Settings;

namespace Bench.Soak;

/// <summary>Whether the escape can still be reached from a saved game.</summary>
public static class EscapeCheck
{
    public static Func<MemorySettingsStore, string> FromWhereItStopped(string contentRoot) => _ => "not checked";
}
