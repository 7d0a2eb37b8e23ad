namespace Engine.Settings;

/// <summary>
/// The persistent key-value store of strings and 32-bit integers. Keys are case-sensitive. Changes
/// reach the disk on <see cref="Flush"/>.
/// </summary>
public interface ISettingsStore
{
    bool HasKey(string key);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    void DeleteKey(string key);
    void DeleteAll();
    void Flush();
}
