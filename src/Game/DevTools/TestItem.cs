using Game.Core;
using Game.Inventory;

namespace Game.DevTools;

/// <summary>
/// Hands out a list of items, quietly, before the first frame of a scene in test mode, so a tester
/// starts with what a later puzzle needs. It sits beside <see cref="DebugManager"/>, whose mode
/// switch puts the list aside in release mode.
/// </summary>
public sealed class TestItem : Base
{
    private bool loadflg = false;
    /// <summary>The items handed out at the start of a game in test mode.</summary>
    [CustomLabel("テスト用獲得アイテムリスト", Heading = "使用するにはtestFlgをONにする必要があります。")]
    public List<ItemType> GetItems = new();

    protected override void Start()
    {
        // Only once the inventory is set up (a game was entered), or the items would be cleared again.
        if (loadflg || !DebugManager.testFlg || !Item.Instance!.loadItemFlg) return;
        var item = Item.Instance;
        foreach (var given in GetItems)
            if (given != ItemType.None) item.ItemGet(given, false);
        loadflg = true;
    }
}
