using Engine.Hosting;
using Engine.Scene;
using Game.DevTools;

namespace Game.Tests.DevTools;

/// <summary>Puts the developers' manager into a loaded scene, as the room's builder places it: a root of its own with the test item list beside it.</summary>
public static class DevToolsRig
{
    public static DebugManager AddDebugManager(HeadlessHost host, params Game.Core.ItemType[] testItems)
    {
        var obj = host.Scene.AddRoot(new SceneObject("DebugManager"));
        obj.AddComponent(new TestItem { GetItems = testItems.ToList() });
        return (DebugManager)obj.AddComponent(new DebugManager());
    }

    public static TestItem TestItemOf(DebugManager debug) => debug.GetComponent<TestItem>()!;

    public static List<string> Info(HeadlessHost host) => host.Log.Messages(Engine.Platform.LogLevel.Info).ToList();
}
