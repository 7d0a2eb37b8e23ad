using System.Reflection;
using Engine.Hosting;
using Engine.Platform;
using Engine.Settings;
using Game.Core;
using Game.Hints;
using Game.Screens;

namespace Game.Tests.Content;

/// <summary>
/// Headless hosts over the game's own content folder: the room as the player gets it, started on
/// the title. Whoever uses it belongs to <see cref="Screens.AppRunCollection"/>.
/// </summary>
public static class RealRoom
{
    public static string ContentRoot { get; } = Path.GetFullPath(
        typeof(RealRoom).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "ContentRoot").Value!);

    public const string NewGameButton = "/Canvas/TitlePanel/NewGameButton";
    public const string ContinueButton = "/Canvas/TitlePanel/ContinueButton";
    public const string HowToPlayClose = "/Canvas/AsobikataPanel/Card/CloseButton";

    /// <summary>
    /// The app starting (a new run: what lives as long as the app starts afresh), up to its first
    /// frame: the title shows. <paramref name="adTestMode"/> is the developers' test switch.
    /// </summary>
    public static HeadlessHost Open(MemorySettingsStore? store = null, bool adTestMode = false, MemorySettingsStore? preferences = null,
        SystemLanguage language = SystemLanguage.Japanese, string? contentRoot = null)
    {
        RunState.Reset();
        AdUnits.testFlg = adTestMode;
        var host = new HeadlessHost(contentRoot ?? ContentRoot, store, language, preferences, typeof(Base).Assembly);
        host.Load("Main");
        host.Frame();
        return host;
    }

    /// <summary>A new game from a fresh start, with the how-to-play panel closed and the opening fog gone.</summary>
    public static HeadlessHost NewGame()
    {
        var host = Open();
        Enter(host, NewGameButton);
        host.Click(HowToPlayClose);
        host.Step(1.6f);
        return host;
    }

    /// <summary>The app started again on what <paramref name="store"/> kept, and the saved game continued.</summary>
    public static HeadlessHost Continue(MemorySettingsStore store)
    {
        var host = Open(store);
        Enter(host, ContinueButton);
        return host;
    }

    /// <summary>Clicks a title button that enters the game, and runs frames until the reloaded scene has run its first frame.</summary>
    public static void Enter(HeadlessHost host, string button)
    {
        host.Click(button);
        StepUntilReloaded(host, maxSeconds: 2);
        host.Frame();
    }

    /// <summary>Runs frames until the scene has been replaced; the seconds that took. Fails when it is not replaced in time.</summary>
    public static double StepUntilReloaded(HeadlessHost host, double maxSeconds)
    {
        var scene = host.Scene;
        var start = host.Runtime.Time;
        while (ReferenceEquals(host.Scene, scene))
        {
            if (host.Runtime.Time - start > maxSeconds) throw new InvalidOperationException($"The scene was not reloaded within {maxSeconds} s.");
            host.Frame();
        }
        return host.Runtime.Time - start;
    }
}
