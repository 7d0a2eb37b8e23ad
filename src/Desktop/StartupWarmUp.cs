using System.Reflection;
using System.Runtime.CompilerServices;

namespace Desktop;

/// <summary>
/// Compiles the game's code and the text library's ahead of use, on background threads while MonoGame
/// opens the window: the first frame otherwise waits for the JIT method by method (about 40 ms here).
/// </summary>
public static class StartupWarmUp
{
    public static void Begin()
    {
        Compile(typeof(Game.DevTools.ClickLog).Assembly);
        Compile(typeof(Engine.Runtime).Assembly, typeof(StartupWarmUp).Assembly);
        Compile(typeof(FontStashSharp.FontSystem).Assembly, typeof(StbTrueTypeSharp.StbTrueType).Assembly,
            typeof(Microsoft.Xna.Framework.Graphics.GraphicsDevice).Assembly);
    }

    private static void Compile(params Assembly[] assemblies)
    {
        var thread = new Thread(() =>
        {
            foreach (var assembly in assemblies)
                foreach (var type in assembly.GetTypes())
                    if (!type.ContainsGenericParameters && IsWorthCompiling(type)) CompileMethods(type);
        })
        { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "warm-up" };
        thread.Start();
    }

    // Of MonoGame, only the drawing code runs in every frame; the rest (input devices, media) stays lazy.
    private static bool IsWorthCompiling(Type type) =>
        type.Assembly != typeof(Microsoft.Xna.Framework.Graphics.GraphicsDevice).Assembly
        || type.Namespace == "Microsoft.Xna.Framework.Graphics";

    private static void CompileMethods(Type type)
    {
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var method in type.GetMethods(all))
        {
            if (method.IsAbstract || method.ContainsGenericParameters) continue;
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or TypeLoadException or BadImageFormatException)
            {
                // Some methods cannot be compiled on their own (P/Invoke stubs, odd signatures): they are compiled when first called.
            }
        }
    }
}
