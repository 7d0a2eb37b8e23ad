using System.Collections;
using Engine.Content;
using Engine.Platform;
using Engine.Scene;
using Engine.Timing;
using Game.MainScene;
using Game.Persistence;

namespace Game.Core;

/// <summary>
/// The common base of the game's components: the letter and digit tables of the locks, the language
/// map, delayed actions, look-ups in the main controller's registries and the stored-map operations.
/// Every component builds its own copies of the three tables when it is constructed.
/// </summary>
public abstract class Base : Component
{
    /// <summary>The letters a letter lock cycles through.</summary>
    public readonly string[] EnglishList = { "A", "C", "E", "H", "K", "N", "R", "U", "W", "Y" };

    /// <summary>The digits a number lock cycles through.</summary>
    public readonly string[] NumberList = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9" };

    /// <summary>The language map: "language" names the master table's column, "titleImg" the title logo's sprite.</summary>
    public readonly Dictionary<SystemLanguage, Dictionary<string, string>> localizeList = new()
    {
        [SystemLanguage.Japanese] = new Dictionary<string, string> { ["language"] = "Japanese", ["titleImg"] = "title_text_ja" },
        [SystemLanguage.English] = new Dictionary<string, string> { ["language"] = "English", ["titleImg"] = "title_text_en" },
    };

    /// <summary>
    /// A routine that, once started on a host with <see cref="Component.StartCoroutine"/>, waits
    /// <paramref name="waitTime"/> seconds and then runs <paramref name="action"/> once (0 means on a later frame).
    /// </summary>
    public IEnumerator DelayMethod(float waitTime, Action action)
    {
        yield return new WaitForSeconds(waitTime);
        action();
    }

    /// <summary>The sprite of that name in the main controller's sprite table, or nothing.</summary>
    public Sprite? ConvertToSprite(string name)
    {
        if (name == null || Main.Instance is not { } main) return null;
        return main.resourcesImage.GetValueOrDefault(name);
    }

    /// <summary>The scene object of that name in the main controller's name registry, or nothing.</summary>
    public SceneObject? ConvertToSceneObject(string name)
    {
        if (name == null || Main.Instance is not { } main) return null;
        return main.sceneObjFind.GetValueOrDefault(name);
    }

    /// <summary>The flag that records that the lock with this save key is open: "PassCodeOpen" + ToTopUpper(saveKey).</summary>
    public string GetPassSaveKey(string saveKey) => Const.PASS_UNLOCK_SAVE_SUFFIX + saveKey.ToTopUpper();

    /// <summary>
    /// Moves the player to view <paramref name="SetSeenNum"/> of the room whose views run from
    /// <paramref name="SetSeenNumMin"/> to <paramref name="SetSeenNumMax"/>; with <paramref name="BackFlg"/>,
    /// straight into the close-up <paramref name="panel"/> at depth <paramref name="zoomNum"/>. The caller saves.
    /// </summary>
    public void RoomChange(int SetSeenNumMin, int SetSeenNumMax, int SetSeenNum, bool BackFlg, int zoomNum, SceneObject? panel) =>
        Navigation.RoomTransfer.Apply(SetSeenNumMin, SetSeenNumMax, SetSeenNum, BackFlg, zoomNum, panel);

    /// <summary>Asks the platform to free unused memory and drop resources that nothing references.</summary>
    public void releaseMemory() => Runtime.ReleaseUnusedAssets();

    /// <summary>
    /// Reads the JSON object stored under <paramref name="key"/> as a new map of <typeparamref name="V"/>
    /// (pass <see cref="Const.TYPE_BOOL"/> or <see cref="Const.TYPE_STRING"/>). Fails when the key is absent or empty.
    /// </summary>
    public Dictionary<string, V> GetStoredMap<V>(string key, V type) => StoredMaps.Get<V>(Runtime.Store, Runtime.Log, key);

    /// <summary>Writes the map as JSON text under <paramref name="key"/> and flushes the store.</summary>
    public void SetStoredMap<V>(string key, IEnumerable<KeyValuePair<string, V>> map) => StoredMaps.Set(Runtime.Store, key, map);

    /// <summary>Reads a map of strings and splits every value on ",".</summary>
    public Dictionary<string, List<string>> GetStoredMapList(string key) => StoredMaps.GetList(Runtime.Store, Runtime.Log, key);

    /// <summary>Joins every list with "," and stores the map of strings (and flushes).</summary>
    public void SetStoredMapList(string key, IEnumerable<KeyValuePair<string, List<string>>> map) => StoredMaps.SetList(Runtime.Store, key, map);
}
