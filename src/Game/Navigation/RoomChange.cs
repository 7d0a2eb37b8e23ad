using Engine.Content;
using Engine.Scene;
using Engine.UI;
using Game.Core;

namespace Game.Navigation;

/// <summary>A door: moves the player to another room's views, after an optional animation.</summary>
public sealed class RoomChange : ClickHandlerBase
{
    public int SetSeenNumMax = 0;
    public int SetSeenNumMin = 0;
    public int SetSeenNum = 0;
    public float AnimationSecond = 0.5f;
    public SceneObject? AnimationPanel;
    public List<Sprite?> AnimationImages = new();
    public bool BackFlg = false;
    public SceneObject? BackPanel;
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
