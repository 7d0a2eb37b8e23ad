using Engine.Scene;

namespace Desktop.Tests.Support;

/// <summary>The game's own content, as built next to the tests: the real room, its pictures and sounds.</summary>
public static class RealContent
{
    public static string Root => Path.Combine(AppContext.BaseDirectory, "content");

    public static string Sound(string name) => Path.Combine(Root, "Sounds", name + ".wav");

    /// <summary>The real scene "Main", read by the engine's own reader: positions come from it, never from numbers in a test.</summary>
    public static Scene ReadScene() => Scenes.ReadMain(Root);
}
