using Engine.Content;
using Engine.Scene;
using Game.Core;
using Game.MainScene;
using Game.Navigation;
using Game.Persistence;

using Game.Screens;

namespace Game.Inventory;

/// <summary>
/// A place that takes two items, in either order (the log and the axe on the chopping block). Each
/// item placed is used up; the second one opens the place like a lock, under "PassCodeOpen" + its save key.
/// </summary>
public sealed class TwoSetItem : ClickHandlerBase
{
    /// <summary>One of the two items the place takes.</summary>
    [CustomLabel("アイテム1")]
    public ItemType itemType = ItemType.None;
    /// <summary>The other item the place takes.</summary>
    [CustomLabel("アイテム2")]
    public ItemType itemType2 = ItemType.None;
    /// <summary>Pictures changed once both items are placed.</summary>
    [CustomLabel("画像変更")]
    public List<ImageChange> ImagePanelList = new();
    /// <summary>Pictures changed when itemType is placed first.</summary>
    [CustomLabel("アイテム1だけの画像変更")]
    public List<ImageChange> ImagePanelListOnly1 = new();
    /// <summary>Pictures changed when itemType2 is placed first.</summary>
    [CustomLabel("アイテム2だけの画像変更")]
    public List<ImageChange> ImagePanelListOnly2 = new();
    /// <summary>The name its open flag ("PassCodeOpen" + SaveKey) is saved under; unique in the room.</summary>
    [CustomLabel("セーブキー")]
    public string SaveKey = "";
    /// <summary>Where the animation plays once both items are placed, or none.</summary>
    [CustomLabel("アニメーションのパネル")]
    public SceneObject? AnimationPanel;
    /// <summary>The frames of the animation, in order.</summary>
    [CustomLabel("アニメーションの画像")]
    public Sprite?[] AnimationImages = new Sprite?[5];
    /// <summary>Seconds per frame.</summary>
    [CustomLabel("アニメーションの秒数")]
    public float AnimationSecond = 0.5f;
    /// <summary>A sequence of the main controller called by name once both items are placed.</summary>
    [CustomLabel("実行するメソッド")]
    public string AddMethodName = "TestMsg";
    /// <summary>Objects shown once both items are placed.</summary>
    [CustomLabel("表示するオブジェクト")]
    public SceneObject?[] ActiveList = new SceneObject?[3];
    /// <summary>Objects hidden once both items are placed.</summary>
    [CustomLabel("非表示にするオブジェクト")]
    public SceneObject?[] DeactiveList = new SceneObject?[3];

    protected override void MainProcess()
    {
        var item = Item.Instance!;
        var flg = Flg.Instance!;
        var placed = item.selectItem;
        if (placed == ItemType.None) return;
        if (placed != itemType && placed != itemType2)
        {
            PlayerNotice.Instance?.Show(PlayerNotice.NOTHING_HAPPENS);
            return;
        }
        // The second of the two opens the place; the first changes the pictures it alone changes.
        var wait = 0f;
        if (flg.IsFlg("use_" + (placed == itemType ? itemType2 : itemType)))
        {
            wait = UnLock();
            LocalImageChangeList(ImagePanelList);
        }
        else LocalImageChangeList(placed == itemType ? ImagePanelListOnly1 : ImagePanelListOnly2);
        item.UseItem(placed, true);
        item.Save();
        Move.Instance!.Save();
        // The "use_" flag is all that remembers a half-filled place, and the item is already saved as
        // gone: unsaved, a restart would leave the place waiting for an item the player no longer has.
        flg.Save();
        Main.Instance!.CallMethod(AddMethodName, wait);
    }

    /// <summary>Opens the place: its animation, its open flag (saved), the hotspot hidden, objects shown and hidden.</summary>
    /// <returns>When the opening animation shows its last picture; 0 without one.</returns>
    public float UnLock()
    {
        var move = Move.Instance!;
        var wait = AnimationPanel != null ? move.Animation(AnimationSecond, AnimationPanel, AnimationImages.WhereNotNull().ToList(), false) : 0f;
        var flg = Flg.Instance!;
        flg.SetFlg(GetPassSaveKey(SaveKey), true);
        flg.Save();
        move.ActiveChange(SceneObject, false);
        HotspotEffects.ShowAndHide(ActiveList, DeactiveList);
        return wait;
    }

    public void LocalImageChangeList(List<ImageChange> changes) => HotspotEffects.ApplyPictures(this, changes);

    /// <summary>Names the hotspot "OpenPassButton_" + its save key, as the locks are named.</summary>
    public void SceneObjectNameChange() => SceneObject.Name = "OpenPassButton_" + SaveKey.ToTopUpper();
}
