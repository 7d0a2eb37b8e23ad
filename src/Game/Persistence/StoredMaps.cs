using System.Globalization;
using System.Text.Json;
using Engine.Platform;
using Engine.Settings;
using Game.Core;

namespace Game.Persistence;

/// <summary>
/// Maps kept in the settings store as JSON objects (<see cref="StoreJson"/>), and maps of lists whose
/// lists are joined with ",". Every write flushes the store at once.
/// </summary>
public static class StoredMaps
{
    /// <summary>The separator of a stored list; items are not escaped, so they must not hold it.</summary>
    public const char ListSeparator = ',';

    /// <summary>
    /// Reads the JSON object under <paramref name="key"/> into a new map of <typeparamref name="V"/> (bool or
    /// string; a JSON null becomes an absent string). Fails when the key is absent or empty, the text is not a
    /// JSON object, or a value is of another JSON type. The map read under "activeData" is logged.
    /// </summary>
    public static Dictionary<string, V> Get<V>(ISettingsStore store, ILog log, string key)
    {
        var text = store.GetString(key);
        if (text.Length == 0) throw new InvalidDataException($"The settings store holds no map under '{key}'.");

        List<KeyValuePair<string, StoredValue>> entries;
        try { entries = StoreJson.ReadObject(text); }
        catch (JsonException e) { throw new InvalidDataException($"The map stored under '{key}' is not valid JSON: {e.Message}", e); }
        catch (InvalidDataException) { throw new InvalidDataException($"The value stored under '{key}' is not a JSON object."); }

        var map = new Dictionary<string, V>(StringComparer.Ordinal);
        foreach (var (name, value) in entries) map[name] = Convert<V>(value, key, name);

        if (key == Const.ACTIVE_DATA) log.Debug($"Saved map \"{key}\" read: {StoreJson.WriteObject(map)}");
        return map;
    }

    /// <summary>Writes the map as JSON text under <paramref name="key"/> and flushes.</summary>
    public static void Set<V>(ISettingsStore store, string key, IEnumerable<KeyValuePair<string, V>> map)
    {
        store.SetString(key, StoreJson.WriteObject(map));
        store.Flush();
    }

    /// <summary>A map of strings with every value split on ","; "" reads back as the empty list it was stored from.</summary>
    public static Dictionary<string, List<string>> GetList(ISettingsStore store, ILog log, string key)
    {
        var lists = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var (name, joined) in Get<string?>(store, log, key))
        {
            if (joined == null) throw new InvalidDataException($"The list '{name}' stored under '{key}' is null.");
            lists[name] = Split(joined);
        }
        return lists;
    }

    /// <summary>Joins every list with "," and stores the map of strings (and flushes).</summary>
    public static void SetList(ISettingsStore store, string key, IEnumerable<KeyValuePair<string, List<string>>> map) =>
        Set(store, key, map.Select(e => new KeyValuePair<string, string>(e.Key, Join(e.Value))));

    public static string Join(IEnumerable<string> items) => string.Join(ListSeparator, items);

    // An empty list is stored as "": read back as one empty item, a lock's entry refused and cleared
    // would count as one value already entered after a continue, and the right entry be refused too.
    public static List<string> Split(string joined) => joined.Length == 0 ? new List<string>() : new(joined.Split(ListSeparator));

    private static V Convert<V>(StoredValue value, string key, string name)
    {
        object? converted = typeof(V) switch
        {
            var t when t == typeof(bool) => value.Kind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw WrongType(key, name, "true or false", value),
            },
            var t when t == typeof(string) => value.Kind switch
            {
                JsonValueKind.String => value.Text,
                JsonValueKind.Null => null,
                _ => throw WrongType(key, name, "a string", value),
            },
            var t when t == typeof(int) => value.Kind == JsonValueKind.Number && int.TryParse(value.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i)
                ? i
                : throw WrongType(key, name, "a 32-bit integer", value),
            _ => throw new NotSupportedException($"A stored map cannot be read as a map of {typeof(V).Name}."),
        };
        return (V)converted!;
    }

    private static InvalidDataException WrongType(string key, string name, string expected, StoredValue value) =>
        new($"The value of '{name}' in the map stored under '{key}' must be {expected}, not {value.Kind}.");
}
