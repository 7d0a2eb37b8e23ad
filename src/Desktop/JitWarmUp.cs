/*
 * Compiles the given types' declared methods on a background thread ahead of their first call, so
 * that call need not wait for the JIT.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Desktop;

internal static class JitWarmUp
{
    public static void Start(params Type[] types)
    {
        var t = new Thread(() =>
        {
            foreach (var type in types)
                foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // Abstract methods have no body, and open generics cannot be prepared without
                    // type arguments.
                    if (m.IsAbstract || m.ContainsGenericParameters || m.DeclaringType!.ContainsGenericParameters) continue;
                    try { RuntimeHelpers.PrepareMethod(m.MethodHandle); } catch { }
                }
            Stamp.At("warm done " + types.Length);
        }) { IsBackground = true };
        t.Start();
    }
}
