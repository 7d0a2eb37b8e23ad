using System.Runtime;

namespace Desktop;

/// <summary>
/// The runtime's multicore start-up compilation: each start records which methods it compiled, and the
/// next start compiles them on spare cores ahead of the main thread, which then mostly finds them
/// ready. On this game's start that is most of the compiling the window and the first frame wait for.
/// The profile is a cache: deleting it costs one slower start.
/// </summary>
public static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    /// <summary>Starts using and recording the profile; a folder that cannot be written only costs the speed-up.</summary>
    public static void Begin(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>$XDG_CACHE_HOME (or ~/.cache) / <paramref name="appFolder"/>.</summary>
    public static string DefaultFolder(string appFolder)
    {
        var cache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrEmpty(cache) || !Path.IsPathRooted(cache))
            cache = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(cache, appFolder);
    }
}
