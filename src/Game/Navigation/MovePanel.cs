using Engine.Content;
using Engine.Scene;
using Game.Core;
using Game.MainScene;

// The scene file sets these references before the component wakes; an unset one is a content error the reader reports.
#pragma warning disable CS8618

namespace Game.Navigation;

/// <summary>
/// Opens a close-up, optionally after a frame animation; or, as a one-time hotspot, changes pictures
/// and shows and hides objects. Then saves and runs a method of the main controller by name.
/// </summary>
public sealed class MovePanel : ClickHandlerBase
{
    /// <summary>The close-up it opens.</summary>
    [CustomLabel("移動先のパネル")]
    public SceneObject Panel;
    /// <summary>A sequence of the main controller called by name after the click ("TestMsg" only logs).</summary>
    [CustomLabel("実行するメソッド")]
    public string AddMethodName = "TestMsg";
    /// <summary>Plays AnimationImages on the close-up before it opens.</summary>
    [CustomLabel("アニメーションする")]
    public bool AnimationFlg = false;
    /// <summary>The frames of that animation, in order.</summary>
    [CustomLabel("アニメーションの画像")]
    public Sprite?[] AnimationImages = new Sprite?[5];
    /// <summary>Seconds per frame.</summary>
    [CustomLabel("アニメーションの秒数")]
    public float AnimationSecond = 0.5f;
    /// <summary>A one-time hotspot: instead of opening Panel it changes pictures and shows and hides objects, then hides itself.</summary>
    [CustomLabel("画像変更のみ")]
    public bool imagechangeFlg = false;
    /// <summary>With imagechangeFlg: objects shown.</summary>
    [CustomLabel("表示するオブジェクト")]
    public SceneObject?[] ActiveList = new SceneObject?[3];
    /// <summary>With imagechangeFlg: objects hidden.</summary>
    [CustomLabel("非表示にするオブジェクト")]
    public SceneObject?[] DeactiveList = new SceneObject?[3];
    /// <summary>With imagechangeFlg: pictures changed (img shown on panel).</summary>
    [CustomLabel("画像変更")]
    public List<ImageChange> ImagePanelList = new();

    // Each branch of a click uses it first, before it changes anything: a hotspot whose close-up is
    // missing changes nothing (keep it first when adding to a branch).
    private SceneObject CloseUp =>
        Panel ?? throw new InvalidOperationException($"The hotspot {ScenePath.Of(SceneObject)} has no close-up in Panel to open.");

    protected override void MainProcess()
    {
        var move = Move.Instance!;
        var wait = 0f;
        if (AnimationFlg)
        {
            move.ImageChange(CloseUp, AnimationImages[0]);
            wait = move.Animation(AnimationSecond, CloseUp, AnimationImages.WhereNotNull().ToList(), false);
        }
        if (imagechangeFlg)
        {
            HotspotEffects.ApplyPictures(this, ImagePanelList);
            HotspotEffects.ShowAndHide(ActiveList, DeactiveList);
            move.ActiveChange(SceneObject, false);
        }
        else
        {
            move.ZoomPanel(CloseUp, true);
        }
        // A one-time hotspot has just hidden itself, and a hidden host cannot run a routine: the
        // follow-up is hosted by Move so that it saves and calls its method in both cases.
        var method = AddMethodName;
        move.StartCoroutine(DelayMethod(wait, () =>
        {
            Move.Instance!.Save();
            Main.Instance!.CallMethod(method, wait);
        }));
    }

    /// <summary>Names the hotspot after the close-up it opens: "Move" + panel name + "Button".</summary>
    public void SceneObjectNameChange()
    {
        if (!imagechangeFlg && Panel != null) SceneObject.Name = "Move" + Panel.Name.ToTopUpper() + "Button";
    }
}
