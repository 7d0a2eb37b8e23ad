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
    public ItemType itemType = ItemType.None;
    public ItemType itemType2 = ItemType.None;
    public List<ImageChange> ImagePanelList = new();
    public List<ImageChange> ImagePanelListOnly1 = new();
    public List<ImageChange> ImagePanelListOnly2 = new();
    public string SaveKey = "";
    public SceneObject? AnimationPanel;
    public Sprite?[] AnimationImages = new Sprite?[5];
    public float AnimationSecond = 0.5f;
    public string AddMethodName = "TestMsg";
    public SceneObject?[] ActiveList = new SceneObject?[3];
    public SceneObject?[] DeactiveList = new SceneObject?[3];

    protected override void MainProcess()
    {
        var item = Item.Instance!;
        var flg = Flg.Instance!;
        var placed = item.selectItem;
        if (placed == ItemType.None) return;
        var wait = 0f;
        if (placed == itemType)
        {
            if (flg.IsFlg("use_" + itemType2))
            {
                wait = UnLock();
                LocalImageChangeList(ImagePanelList);
            }
            else LocalImageChangeList(ImagePanelListOnly1);
        }
        else if (placed != itemType2)
        {
            PlayerNotice.Instance?.Show(PlayerNotice.NOTHING_HAPPENS);
            return;
        }
        if (placed == itemType2)
        {
            if (flg.IsFlg("use_" + itemType))
            {
                wait = UnLock();
                LocalImageChangeList(ImagePanelList);
            }
            else LocalImageChangeList(ImagePanelListOnly2);
        }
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
