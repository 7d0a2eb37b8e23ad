using Engine.Scene;
using Game.Core;
using Game.MainScene;
using Game.Navigation;
using Game.Persistence;

namespace Game.Inventory;

/// <summary>
/// An item lying in the room: a click puts it into the bar (with its zoom and sound), changes the
/// pictures and objects around it, may combine it at once with an item already held, and saves.
/// </summary>
public sealed class ItemGet : ClickHandlerBase
{
    /// <summary>The item put into the bar.</summary>
    [CustomLabel("獲得するアイテム")]
    public ItemType itemType = ItemType.None;
    /// <summary>Pictures changed once it is taken (the place left empty).</summary>
    [CustomLabel("画像変更")]
    public List<ImageChange> ImagePanelList = new();
    /// <summary>A flag set once it is taken, or nothing.</summary>
    [CustomLabel("立てるフラグ")]
    public string UpdateFlagName = "";
    /// <summary>A sequence of the main controller called by name after it is taken.</summary>
    [CustomLabel("実行するメソッド")]
    public string AddMethodName = "TestMsg";
    /// <summary>Objects shown once it is taken.</summary>
    [CustomLabel("表示するオブジェクト")]
    public SceneObject?[] ActiveList = new SceneObject?[3];
    /// <summary>Objects hidden once it is taken.</summary>
    [CustomLabel("非表示にするオブジェクト")]
    public SceneObject?[] DeactiveList = new SceneObject?[3];
    /// <summary>Items that, when already held, combine with this one at once into another.</summary>
    [CustomLabel("自動合成")]
    public List<AutoUnion> AutoUnionList = new();

    /// <summary>An item that, when held, combines at once with the picked-up one into another.</summary>
    public sealed class AutoUnion
    {
        /// <summary>The held item that combines with the one picked up.</summary>
        [CustomLabel("合成するアイテム")]
        public ItemType autoUnionItem;
        /// <summary>The item the two become.</summary>
        [CustomLabel("合成後のアイテム")]
        public ItemType autoUnionCreateItem;

        public AutoUnion() { }

        public AutoUnion(ItemType autoUnionItem, ItemType autoUnionCreateItem)
        {
            this.autoUnionItem = autoUnionItem;
            this.autoUnionCreateItem = autoUnionCreateItem;
        }
    }

    protected override void MainProcess()
    {
        if (itemType == ItemType.None) return;
        Runtime.Log.Info($"Item picked up: {itemType}");
        var item = Item.Instance!;
        var move = Move.Instance!;
        var flg = Flg.Instance!;
        item.ItemGet(itemType, true);
        HotspotEffects.ApplyPictures(this, ImagePanelList);
        move.ActiveChange(SceneObject, false);
        if (UpdateFlagName != "")
        {
            flg.SetFlg(UpdateFlagName, true);
            flg.Save();
        }
        foreach (var shown in ActiveList.WhereNotNull()) move.ActiveChange(shown, true);
        foreach (var hidden in DeactiveList.WhereNotNull()) move.ActiveChange(hidden, false);
        CombineWithHeldItem(item);
        move.Save();
        item.Save();
        flg.Save();
        Main.Instance!.CallMethod(AddMethodName, 0f);
    }

    private void CombineWithHeldItem(Item item)
    {
        var union = AutoUnionList.FirstOrDefault(u => u.autoUnionItem != ItemType.None && item.IsItem(u.autoUnionItem));
        if (union == null) return;
        item.UseItem(union.autoUnionItem, true);
        item.UseItem(itemType, true);
        item.ItemGet(union.autoUnionCreateItem, true);
    }

    /// <summary>Names the hotspot "Get" + item + "Button".</summary>
    public void SceneObjectNameChange() => SceneObject.Name = "Get" + itemType.ToString().ToTopUpper() + "Button";
}
