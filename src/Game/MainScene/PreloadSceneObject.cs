using Engine.Scene;
using Game.Core;

// The scene file sets these references before the component wakes; an unset one is a content error the reader reports.
#pragma warning disable CS8618

namespace Game.MainScene;

/// <summary>The fixed objects of the main scene, set by the scene file, for the code that needs them.</summary>
public sealed class PreloadSceneObject : SingletonBehaviour<PreloadSceneObject>
{
    /// <summary>The camera control, offered over a view whose photo is still to be taken.</summary>
    [CustomLabel("カメラ")]
    public SceneObject Camera;
    /// <summary>The title's logo.</summary>
    [CustomLabel("タイトルロゴ")]
    public SceneObject title;
    /// <summary>The panel that holds the room's views.</summary>
    [CustomLabel("メインパネル")]
    public SceneObject mainPanel;
    /// <summary>The item bar's slots' parent.</summary>
    [CustomLabel("アイテム欄")]
    public SceneObject itemBoxParent;
    /// <summary>The how-to-play panel.</summary>
    [CustomLabel("遊び方パネル")]
    public SceneObject asobikataPanel;
    /// <summary>The prompt to review the game.</summary>
    [CustomLabel("レビューパネル")]
    public SceneObject gameReviewPanel;
    /// <summary>The question whether to go on to the review.</summary>
    [CustomLabel("レビュー確認パネル")]
    public SceneObject reviewConfirmPanel;
    /// <summary>The fog that fades as a new game starts.</summary>
    [CustomLabel("開始アニメーションのパネル")]
    public SceneObject startAnimationPanel;
    /// <summary>The ending.</summary>
    [CustomLabel("脱出パネル")]
    public SceneObject escapePanel;
    /// <summary>The hint window's backdrop.</summary>
    [CustomLabel("ヒントの背景")]
    public SceneObject hintBkPanel;
    /// <summary>The zoom window's item picture.</summary>
    [CustomLabel("アイテム拡大パネル")]
    public SceneObject zoomItemPanel;
    /// <summary>The zoom window's backdrop.</summary>
    [CustomLabel("アイテム拡大の背景")]
    public SceneObject zoomItemBkPanel;
    /// <summary>The notice that no video is ready.</summary>
    [CustomLabel("動画なしパネル")]
    public SceneObject movieMissingPanel;
    /// <summary>Where the hint's picture shows.</summary>
    [CustomLabel("ヒント画像パネル")]
    public SceneObject hintImgPanel;
    /// <summary>The hint's text label.</summary>
    [CustomLabel("ヒント文")]
    public SceneObject hintMsgText;
    /// <summary>The button to the hint's previous picture.</summary>
    [CustomLabel("前のヒント画像ボタン")]
    public SceneObject hintImgLeft;
    /// <summary>The button to the hint's next picture.</summary>
    [CustomLabel("次のヒント画像ボタン")]
    public SceneObject hintImgRight;
}
