using Engine.Scene;
using Engine.UI;
using Game.Core;

// The scene file sets these references before the component wakes; an unset one is a content error the reader reports.
#pragma warning disable CS8618

namespace Game.Inventory;

/// <summary>Shows an arrow at each end of the item bar while items lie hidden beyond that edge.</summary>
public sealed class ItemScroll : SingletonBehaviour<ItemScroll>
{
    /// <summary>The item bar's scroll view, its own object's; taken as it starts.</summary>
    [CustomLabel("スクロール")]
    public ScrollRect? scroll;
    /// <summary>Shown while items lie hidden beyond the bar's left edge.</summary>
    [CustomLabel("左の矢印")]
    public SceneObject LeftScrollBackPanel;
    /// <summary>Shown while items lie hidden beyond the bar's right edge.</summary>
    [CustomLabel("右の矢印")]
    public SceneObject RightScrollBackPanel;
    public readonly int range = 50;

    protected override void Awake()
    {
        scroll = GetComponent<ScrollRect>()
            ?? throw new InvalidOperationException($"{ScenePath.Of(SceneObject)}: the item bar's scroll indicators need a ScrollRect on the same object.");
    }

    protected override void Update()
    {
        if (scroll == null) return;
        var content = scroll.ContentBounds();
        var view = scroll.ViewportBounds();
        Show(LeftScrollBackPanel, view.Left > content.Left + range);
        Show(RightScrollBackPanel, view.Right < content.Right - range);
    }

    private static void Show(SceneObject indicator, bool wanted)
    {
        if (indicator != null && indicator.ActiveSelf != wanted) indicator.SetActive(wanted);
    }
}
