using System.Reflection;
using Engine.Hosting;
using Engine.Settings;
using Game.Core;

namespace Game.Tests.Content;

/// <summary>Headless hosts over the game's own content folder: the room as the player gets it.</summary>
public static class RealRoom
{
    public static string ContentRoot { get; } = Path.GetFullPath(
        typeof(RealRoom).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "ContentRoot").Value!);

    public const string HowToPlayClose = "/Canvas/AsobikataPanel/Card/CloseButton";

    public static HeadlessHost Start(MemorySettingsStore? store = null)
    {
        var host = new HeadlessHost(ContentRoot, store, gameAssemblies: typeof(Base).Assembly);
        host.Load("Main");
        host.Frame(); // the game is entered before the first frame's updates
        return host;
    }

    /// <summary>A new game with the how-to-play panel closed and the opening fog gone.</summary>
    public static HeadlessHost NewGame()
    {
        var host = Start();
        host.Click(HowToPlayClose);
        host.Step(1.6f);
        return host;
    }
}
