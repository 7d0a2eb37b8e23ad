using Engine.Content;
using Engine.UI;
using Game.Core;
using Game.MainScene;
using Game.Navigation;

using Game.Screens;

namespace Game.Inventory;

/// <summary>
/// The zoomed item's picture. A click on it applies the room's item rules in order: combine the zoomed
/// item with the selected one (both ways, then one way), change the zoomed item into another, or, when
/// nothing combined, turn it to its second view and back. It works while movement is locked: the
/// zoom window itself holds that lock.
/// </summary>
public sealed class ZoomItemButton : SingletonBehaviour<ZoomItemButton>, IClickHandler
{
    public const int DEFAULT = 2;

    // One per thread, like the game's runtime: the room explorer plays a game on each core.
    [ThreadStatic] private static string? _zoomImageName;

    /// <summary>The picture the zoom window shows now, kept across reloads; "" until the first click after the window opened.</summary>
    public static string ZoomImageName
    {
        get => _zoomImageName ?? "";
        set => _zoomImageName = value;
    }

    /// <summary>Items that combine into another whichever of the two is selected and which zoomed.</summary>
    [CustomLabel("合成（両方向）")]
    public List<UnionItem> List1 = new(DEFAULT);
    /// <summary>Items that combine into another only when the first is selected and the second zoomed.</summary>
    [CustomLabel("合成（片方向）")]
    public List<OneUnion> List2 = new(DEFAULT);
    /// <summary>Items that, clicked in the zoom window, turn into another.</summary>
    [CustomLabel("アイテム変化")]
    public List<ChangeItem> List3 = new(DEFAULT);
    /// <summary>Items' pictures from another side, shown by a click in the zoom window and back.</summary>
    [CustomLabel("別の角度")]
    public List<AnotherAngle> List4 = new(DEFAULT);

    /// <summary><see cref="item1"/> and <see cref="item2"/>, one selected and the other zoomed, make <see cref="item3"/>.</summary>
    public sealed class UnionItem
    {
        [CustomLabel("アイテム1")]
        public ItemType item1;
        [CustomLabel("アイテム2")]
        public ItemType item2;
        [CustomLabel("合成後のアイテム")]
        public ItemType item3;

        public UnionItem() { }

        public UnionItem(ItemType item1, ItemType item2, ItemType item3)
        {
            this.item1 = item1;
            this.item2 = item2;
            this.item3 = item3;
        }
    }

    /// <summary><see cref="item1"/> selected, used on <see cref="item2"/> zoomed, makes <see cref="item3"/>; not the other way round.</summary>
    public sealed class OneUnion
    {
        [CustomLabel("選択するアイテム")]
        public ItemType item1;
        [CustomLabel("拡大するアイテム")]
        public ItemType item2;
        [CustomLabel("合成後のアイテム")]
        public ItemType item3;

        public OneUnion() { }

        public OneUnion(ItemType item1, ItemType item2, ItemType item3)
        {
            this.item1 = item1;
            this.item2 = item2;
            this.item3 = item3;
        }
    }

    /// <summary><see cref="item1"/>, zoomed and clicked, turns into <see cref="item2"/> (a box opened).</summary>
    public sealed class ChangeItem
    {
        /// <summary>The zoomed item.</summary>
        [CustomLabel("変化前のアイテム")]
        public ItemType item1;
        /// <summary>The item it turns into.</summary>
        [CustomLabel("変化後のアイテム")]
        public ItemType item2;

        public ChangeItem() { }

        public ChangeItem(ItemType item1, ItemType item2)
        {
            this.item1 = item1;
            this.item2 = item2;
        }
    }

    /// <summary><see cref="img"/> is <see cref="item"/> seen from another side.</summary>
    public sealed class AnotherAngle
    {
        /// <summary>The zoomed item.</summary>
        [CustomLabel("アイテム")]
        public ItemType item;
        /// <summary>Its picture from the other side.</summary>
        [CustomLabel("別の角度の画像")]
        public Sprite? img;

        public AnotherAngle() { }

        public AnotherAngle(ItemType item, Sprite img)
        {
            this.item = item;
            this.img = img;
        }
    }

    public void OnClick()
    {
        var item = Item.Instance!;
        var combined = CombineBothWays(item);
        combined |= CombineOneWay(item);
        if (Change(item) || combined) return;
        // Another item tried on the zoomed one, with nothing to make of the two.
        if (item.selectItem != ItemType.None && item.selectItem != item.zoomItem)
        {
            PlayerNotice.Instance?.Show(PlayerNotice.NOTHING_HAPPENS);
            return;
        }
        TurnToOtherSide(item.zoomItem);
    }

    private bool CombineBothWays(Item item)
    {
        var union = List1.FirstOrDefault(u => u.item1 != ItemType.None
            && ((u.item1 == item.selectItem && u.item2 == item.zoomItem) || (u.item1 == item.zoomItem && u.item2 == item.selectItem)));
        if (union == null) return false;
        item.UseItem(union.item1, false);
        item.UseItem(union.item2, false);
        item.ItemSelect(item.ItemGet(union.item3, true));
        item.ZoomItem(union.item3);
        return true;
    }

    private bool CombineOneWay(Item item)
    {
        var union = List2.FirstOrDefault(u => u.item1 != ItemType.None && u.item1 == item.selectItem && u.item2 == item.zoomItem);
        if (union == null) return false;
        item.UseItem(union.item1, false);
        item.UseItem(union.item2, false);
        item.ItemGet(union.item3, true);
        item.ZoomItem(union.item3);
        return true;
    }

    private bool Change(Item item)
    {
        var change = List3.FirstOrDefault(c => c.item1 != ItemType.None && c.item1 == item.zoomItem);
        if (change == null) return false;
        item.UseItem(change.item1, false);
        item.ItemGet(change.item2, true);
        item.ZoomItem(change.item2);
        return true;
    }

    // Each click flips between the item's own picture and its second view. An entry without a picture
    // has no second view to show and is passed over.
    private void TurnToOtherSide(ItemType zoomed)
    {
        if (ZoomImageName == "") ZoomImageName = zoomed.ToString();
        var panel = PreloadSceneObject.Instance!.zoomItemPanel;
        var move = Move.Instance!;
        foreach (var angle in List4.Where(a => a.item == zoomed && a.img != null))
        {
            if (ZoomImageName == angle.item.ToString())
            {
                move.ImageChange(panel, angle.img);
                ZoomImageName = angle.img!.Name.Split(' ')[0];
            }
            else
            {
                move.ImageChange(panel, ConvertToSprite(angle.item.ToString()));
                ZoomImageName = angle.item.ToString();
            }
        }
    }
}
