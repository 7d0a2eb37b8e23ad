using Engine.Scene;
using Game.Core;
using Game.Navigation;

namespace Game.Inventory;

/// <summary>
/// A tester's twin of <see cref="ItemGet"/>: it only hands over its item, as often as asked while the
/// item is not held. It changes nothing else, never hides and saves nothing.
/// </summary>
public sealed class TestButton : ClickHandlerBase
{
    /// <summary>The item handed over.</summary>
    [CustomLabel("獲得するアイテム")]
    public ItemType itemType = ItemType.None;
    /// <summary>Kept like its twin's; a tester's button changes no picture.</summary>
    [CustomLabel("画像変更")]
    public List<ImageChange> ImagePanelList = new();
    /// <summary>Kept like its twin's; a tester's button sets no flag.</summary>
    [CustomLabel("立てるフラグ")]
    public string UpdateFlagName = "";
    /// <summary>Kept like its twin's; a tester's button calls nothing.</summary>
    [CustomLabel("実行するメソッド")]
    public string AddMethodName = "TestMsg";
    /// <summary>Kept like its twin's; a tester's button shows nothing.</summary>
    [CustomLabel("表示するオブジェクト")]
    public SceneObject?[] ActiveList = new SceneObject?[3];
    /// <summary>Kept like its twin's; a tester's button hides nothing.</summary>
    [CustomLabel("非表示にするオブジェクト")]
    public SceneObject?[] DeactiveList = new SceneObject?[3];
    /// <summary>Items that, when already held, combine with this one at once into another.</summary>
    [CustomLabel("自動合成")]
    public List<ItemGet.AutoUnion> AutoUnionList = new();

    protected override void MainProcess()
    {
        if (itemType != ItemType.None) Item.Instance!.ItemGet(itemType, true);
    }

    /// <summary>Names the hotspot "Get" + item + "Button", as its twin is named.</summary>
    public void SceneObjectNameChange() => SceneObject.Name = "Get" + itemType.ToString().ToTopUpper() + "Button";
}
