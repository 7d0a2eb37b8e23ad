using Engine.Content;
using Engine.Scene;
using Engine.UI;
using Game.Core;

namespace Game.Navigation;

/// <summary>A door: moves the player to another room's views, after an optional animation.</summary>
public sealed class RoomChange : ClickHandlerBase
{
    /// <summary>The last view of the room it leads to.</summary>
    [CustomLabel("移動先の最大の向き")]
    public int SetSeenNumMax = 0;
    /// <summary>The first view of the room it leads to.</summary>
    [CustomLabel("移動先の最小の向き")]
    public int SetSeenNumMin = 0;
    /// <summary>The view it leads to.</summary>
    [CustomLabel("移動先の向き")]
    public int SetSeenNum = 0;
    /// <summary>Seconds per frame.</summary>
    [CustomLabel("アニメーションの秒数")]
    public float AnimationSecond = 0.5f;
    /// <summary>Where the animation plays before the move, or none.</summary>
    [CustomLabel("アニメーションのパネル")]
    public SceneObject? AnimationPanel;
    /// <summary>The frames of the animation, in order.</summary>
    [CustomLabel("アニメーションの画像")]
    public List<Sprite?> AnimationImages = new();
    /// <summary>Steps back out of its close-up first.</summary>
    [CustomLabel("戻る")]
    public bool BackFlg = false;
    /// <summary>The panel stepped back to, or none.</summary>
    [CustomLabel("戻るパネル")]
    public SceneObject? BackPanel;
    /// <summary>The close-up depth after the move.</summary>
    [CustomLabel("ズーム段数")]
    public int ZoomNum = 0;

    protected override void MainProcess()
    {
        var move = Move.Instance!;
        var wait = 0f;
        if (AnimationPanel != null)
        {
            var shownNow = move.currentPanel.GetComponent<Image>()?.ActiveSprite;
            wait = move.Animation(AnimationSecond, AnimationPanel, AnimationImages.WhereNotNull().ToList(), false);
            move.ImageChange(AnimationPanel, shownNow);
            wait += AnimationSecond;
        }
        StartCoroutine(DelayMethod(wait, () =>
        {
            base.RoomChange(SetSeenNumMin, SetSeenNumMax, SetSeenNum, BackFlg, ZoomNum, BackPanel);
            Move.Instance!.Save();
        }));
    }
}
