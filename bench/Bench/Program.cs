using Engine.Content;

namespace Bench;

/// <summary>
/// Measures what the game must do quickly and prints it: settings flushes, scene loading, clicks
/// that save, the desktop window's first frame against a bare MonoGame window, and its frame
/// times during a walk.
/// Usage: sunflower-bench [store|scene|click|click-share|first-frame|frames]... (all when none is named);
/// sunflower-bench walk prints the whole play's script, to run in a window with SUNFLOWER_WALK.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "soak") return Soak.SoakCommand.Run(args[1..], ContentLibrary.Locate(), Console.Out);
        if (args.Length > 0 && args[0] == Soak.KillSoak.ChildVerb) return Soak.KillSoak.Child(args[1..], Console.Out);
        var wanted = args.Length == 0 ? new[] { "store", "scene", "click", "click-share", "first-frame", "frames" } : args;
        var content = ContentLibrary.Locate();
        foreach (var name in wanted)
        {
            switch (name)
            {
                case "store": SettingsFlushBenchmark.Run(Console.Out); break;
                case "scene": SceneLoadBenchmark.Run(Console.Out, content); break;
                case "click": ClickBenchmark.Run(Console.Out, content); break;
                case "click-share": ClickFrameShareBenchmark.Run(Console.Out, content); break;
                case "first-frame": FirstFrameBenchmark.Run(Console.Out); break;
                case "frames": FrameTimeBenchmark.Run(Console.Out); break;
                case "walk": Console.WriteLine(WholePlay.Script); break;
                default:
                    Console.Error.WriteLine($"unknown benchmark '{name}' (store, scene, click, click-share, first-frame, frames; or soak kill|fuzz|monkey N)");
                    return 1;
            }
        }
        return 0;
    }
}
