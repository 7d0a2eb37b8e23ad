using Game.Core;

namespace Game.Persistence;

/// <summary>
/// The flag store: named booleans kept under "saveFlg". A flag never set reads false; game code only
/// sets flags true. <see cref="SetFlg"/> changes memory only: nothing survives until <see cref="Save"/>.
/// </summary>
public class Flg : SingletonBehaviour<Flg>
{
    public Dictionary<string, bool> flgData = new(StringComparer.Ordinal);

    /// <summary>Replaces the flags by the stored ones; leaves them as they are when nothing is stored.</summary>
    public void LoadFlg()
    {
        if (Runtime.Store.HasKey(Const.SAVE_FLG)) flgData = GetStoredMap(Const.SAVE_FLG, Const.TYPE_BOOL);
    }

    public bool IsFlg(string name) => flgData.TryGetValue(name, out var value) && value;

    public void SetFlg(string name, bool value) => flgData[name] = value;

    public void InitFlg() => flgData = new Dictionary<string, bool>(StringComparer.Ordinal);

    /// <summary>Writes every flag under "saveFlg" and flushes.</summary>
    public void Save() => SetStoredMap(Const.SAVE_FLG, flgData);
}
