using Game.Core;

namespace Game.Persistence;

/// <summary>
/// The pass-save list: the values entered into each lock, by the lock's save key, kept under
/// "passSaveList". Every change rewrites the whole entry and flushes.
/// </summary>
public class Save : SingletonBehaviour<Save>
{
    public Dictionary<string, List<string>> saveList = new(StringComparer.Ordinal);

    public void LoadData()
    {
        if (Runtime.Store.HasKey(Const.PASS_SAVE_KEY)) saveList = GetStoredMapList(Const.PASS_SAVE_KEY);
    }

    /// <summary>The last <paramref name="count"/> values entered for <paramref name="key"/>, reloading the map from the store when the key is not held.</summary>
    public List<string> GetSaveList(string key, int count)
    {
        if (!saveList.ContainsKey(key))
        {
            if (!Runtime.Store.HasKey(Const.PASS_SAVE_KEY)) return new List<string>();
            saveList = GetStoredMapList(Const.PASS_SAVE_KEY);
            if (!saveList.ContainsKey(key)) return new List<string>();
        }
        return GetLastList(saveList[key], count);
    }

    public void AddSaveList(string key, string value)
    {
        if (!saveList.TryGetValue(key, out var list)) saveList[key] = list = new List<string>();
        list.Add(value);
        StoreAll();
    }

    public void SetSaveList(string key, IEnumerable<string> values)
    {
        saveList[key] = new List<string>(values);
        StoreAll();
    }

    /// <summary>Empties the list of <paramref name="key"/>. Stored as "", it reads back empty.</summary>
    public void ResetSaveList(string key)
    {
        saveList[key] = new List<string>();
        StoreAll();
    }

    public int GetSaveCount(string key) =>
        Runtime.Store.HasKey(Const.PASS_SAVE_KEY) && saveList.TryGetValue(key, out var list) ? list.Count : 0;

    public bool ExistSaveVal(string key, string value) =>
        Runtime.Store.HasKey(Const.PASS_SAVE_KEY) && saveList.TryGetValue(key, out var list) && list.Contains(value);

    /// <summary>The last <paramref name="size"/> items of <paramref name="list"/> in their order (all of them when there are fewer).</summary>
    public List<string> GetLastList(List<string> list, int size)
    {
        var take = Math.Clamp(size, 0, list.Count);
        return list.GetRange(list.Count - take, take);
    }

    private void StoreAll() => SetStoredMapList(Const.PASS_SAVE_KEY, saveList);
}
