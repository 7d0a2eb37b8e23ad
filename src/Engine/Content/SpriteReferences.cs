using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Scene;
using Engine.SceneFiles;

namespace Engine.Content;

/// <summary>
/// The pictures a component's authored fields name: its own sprites, the sprites in its arrays and
/// lists, and those inside the records they hold (a picture change, a hint's pages). A host that keeps
/// only some pictures decoded reads from these which pictures a part of the scene may show next.
/// </summary>
public static class SpriteReferences
{
    private const int DeepestRecord = 3;
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> SpriteFields = new();

    public static IEnumerable<Sprite> Of(Component component)
    {
        var found = new List<Sprite>();
        Collect(component, found, 0);
        return found;
    }

    private static void Collect(object holder, List<Sprite> found, int depth)
    {
        foreach (var field in FieldsThatMayHoldSprites(holder.GetType()))
            CollectValue(field.GetValue(holder), found, depth);
    }

    private static void CollectValue(object? value, List<Sprite> found, int depth)
    {
        switch (value)
        {
            case null: return;
            case Sprite sprite: found.Add(sprite); return;
            case IList list:
                foreach (var element in list) CollectValue(element, found, depth);
                return;
            default:
                if (depth < DeepestRecord && AuthoredFields.IsRecord(value.GetType())) Collect(value, found, depth + 1);
                return;
        }
    }

    private static FieldInfo[] FieldsThatMayHoldSprites(Type type) => SpriteFields.GetOrAdd(type, static t =>
        AuthoredFields.Of(t).Where(f => MayHoldSprites(f.FieldType, 0)).ToArray());

    private static bool MayHoldSprites(Type type, int depth)
    {
        if (type == typeof(Sprite)) return true;
        if (depth > DeepestRecord) return false;
        if (AuthoredFields.ElementType(type) is { } element) return MayHoldSprites(element, depth + 1);
        return AuthoredFields.IsRecord(type) && AuthoredFields.Of(type).Any(f => MayHoldSprites(f.FieldType, depth + 1));
    }
}
