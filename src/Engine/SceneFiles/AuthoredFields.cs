using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using Engine.Audio;
using Engine.Content;
using Engine.Scene;

namespace Engine.SceneFiles;

/// <summary>Which fields of a component or record a scene file sets, and which value types it can hold.</summary>
public static class AuthoredFields
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Cache = new();

    /// <summary>Public instance fields and [SerializeField] ones, base classes first, of a supported type.</summary>
    public static FieldInfo[] Of(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var chain = new List<Type>();
        for (var c = t; c != null && c != typeof(Component) && c != typeof(object); c = c.BaseType) chain.Add(c);
        chain.Reverse();
        var fields = new List<FieldInfo>();
        foreach (var c in chain)
            foreach (var f in c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute)) || f.Name.Contains('<')) continue;
                if (!f.IsPublic && f.GetCustomAttribute<SerializeFieldAttribute>() == null) continue;
                if (!IsSupported(f.FieldType)) continue;
                fields.Add(f);
            }
        return fields.ToArray();
    });

    public static FieldInfo? Find(Type type, string name) => Of(type).FirstOrDefault(f => f.Name == name);

    public static bool IsSupported(Type type) => IsSupported(type, depth: 0);

    private static bool IsSupported(Type type, int depth)
    {
        if (depth > 4) return false;
        if (type.IsPrimitive && type != typeof(IntPtr) && type != typeof(UIntPtr) && type != typeof(char)) return true;
        if (type == typeof(string) || type.IsEnum || type == typeof(Color) || type == typeof(Vector2)) return true;
        if (type == typeof(Sprite) || type == typeof(AudioClip) || type == typeof(SceneObject)) return true;
        if (typeof(Component).IsAssignableFrom(type)) return true;
        if (ElementType(type) is { } element) return IsSupported(element, depth + 1);
        return IsRecord(type);
    }

    /// <summary>The element type of T[] or List&lt;T&gt;.</summary>
    public static Type? ElementType(Type type)
    {
        if (type.IsArray && type.GetArrayRank() == 1) return type.GetElementType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return type.GetGenericArguments()[0];
        return null;
    }

    /// <summary>A plain class of authored data: a public parameterless constructor and fields of its own.</summary>
    public static bool IsRecord(Type type) =>
        type.IsClass && !type.IsAbstract && !typeof(Component).IsAssignableFrom(type) && type.Namespace?.StartsWith("System") != true
        && type.GetConstructor(Type.EmptyTypes) != null;
}
