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
    public ItemType itemType = ItemType.None;
    public List<ImageChange> ImagePanelList = new();
    public string UpdateFlagName = "";
    public string AddMethodName = "TestMsg";
    public SceneObject?[] ActiveList = new SceneObject?[3];
    public SceneObject?[] DeactiveList = new SceneObject?[3];
    public List<ItemGet.AutoUnion> AutoUnionList = new();

    protected override void MainProcess()
    {
        if (itemType != ItemType.None) Item.Instance!.ItemGet(itemType, true);
    }

    /// <summary>Names the hotspot "Get" + item + "Button", as its twin is named.</summary>
    public void SceneObjectNameChange() => SceneObject.Name = "Get" + itemType.ToString().ToTopUpper() + "Button";
}
