/*
 * Maps simple type names to component types in one dictionary, which FromAssemblies fills by
 * reflection through Add, and Find and All then read without a lock.
 */
using System.Reflection;
using Engine.Scene;

namespace Engine.SceneFiles;

/// <summary>The component types a scene file may name, by their simple type names.</summary>
public sealed class TypeRegistry
{
    private readonly Dictionary<string, Type> _byName = new(StringComparer.Ordinal);

    public static TypeRegistry FromAssemblies(params Assembly[] assemblies)
    {
        var registry = new TypeRegistry();
        // The assembly that declares Component is scanned even if not passed, and Distinct stops a
        // second scan when it is.
        foreach (var assembly in assemblies.Append(typeof(Component).Assembly).Distinct())
            foreach (var type in assembly.GetTypes())
                if (typeof(Component).IsAssignableFrom(type) && !type.IsAbstract && !type.IsGenericTypeDefinition && type.GetConstructor(Type.EmptyTypes) != null)
                    registry.Add(type);
        return registry;
    }

    public void Add(Type type)
    {
        // Adding the same type twice is harmless, but A.Door and B.Door clash, because the key
        // leaves out the namespace.
        if (_byName.TryGetValue(type.Name, out var existing) && existing != type)
            throw new InvalidOperationException($"Two component types are named {type.Name}: {existing.FullName} and {type.FullName}.");
        _byName[type.Name] = type;
    }

    /// <summary>
    /// Matches case exactly; an unknown name gives null.
    /// </summary>
    public Type? Find(string name) => _byName.GetValueOrDefault(name);

    public IEnumerable<Type> All => _byName.Values;
}
