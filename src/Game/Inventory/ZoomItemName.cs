using Game.Core;
using Game.Hints;

namespace Game.Inventory;

/// <summary>Names the item the zoom window shows, from the master table ("Item" + its name), whatever put it there.</summary>
public sealed class ZoomItemName : Base
{
    public const string TEXT_PREFIX = "Item";

    private LocalizeText? _text;
    private ItemType _named = ItemType.None;

    protected override void Awake() => _text = GetComponent<LocalizeText>()
        ?? throw new InvalidOperationException($"The zoom window's name {Engine.Scene.ScenePath.Of(SceneObject)} has no LocalizeText.");

    protected override void OnEnable() => Follow();

    protected override void Update() => Follow();

    private void Follow()
    {
        var zoomed = Item.Instance?.zoomItem ?? ItemType.None;
        if (zoomed == _named || zoomed == ItemType.None || _text == null) return;
        _named = zoomed;
        _text.Show(TEXT_PREFIX + zoomed);
    }
}
