/*
 * Keeps settings in one dictionary with case-sensitive keys; a write or delete that alters it ends
 * by calling Changed, a hook that does nothing here and that a subclass can override to react once
 * the new state is in place.
 */
namespace Engine.Settings;

/// <summary>The values of a store in memory: each key holds either a string or an int, in insertion order.</summary>
public class SettingsValues
{
    protected readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);

    public int Count => Values.Count;
    public IEnumerable<string> Keys => Values.Keys;

    public bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>
    /// The stored type must match: after SetInt("a", 5), GetString("a") returns defaultValue, not
    /// "5".
    /// </summary>
    public string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        // An equal value of the same type skips Changed; replacing the int 5 with "5" still counts
        // as a change.
        if (Values.TryGetValue(key, out var old) && old is string s && s == value) return;
        Values[key] = value;
        Changed();
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Values.TryGetValue(key, out var old) && old is int i && i == value) return;
        Values[key] = value;
        Changed();
    }

    public void DeleteKey(string key)
    {
        if (Values.Remove(key)) Changed();
    }

    public void DeleteAll()
    {
        if (Values.Count == 0) return;
        Values.Clear();
        Changed();
    }

    /// <summary>
    /// A separate copy, so later writes to the store don't show in it.
    /// </summary>
    public IReadOnlyDictionary<string, object> Snapshot() => new Dictionary<string, object>(Values, StringComparer.Ordinal);

    protected virtual void Changed() { }
}
