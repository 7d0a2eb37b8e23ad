using Engine.Scene;
using Game.Core;

// The scene file sets these references before the component wakes; an unset one is a content error the reader reports.
#pragma warning disable CS8618

namespace Game.MainScene;

/// <summary>The fixed objects of the main scene, set by the scene file, for the code that needs them.</summary>
public sealed class PreloadSceneObject : SingletonBehaviour<PreloadSceneObject>
{
    public SceneObject Camera;
    public SceneObject title;
    public SceneObject mainPanel;
    public SceneObject itemBoxParent;
    public SceneObject asobikataPanel;
    public SceneObject gameReviewPanel;
    public SceneObject reviewConfirmPanel;
    public SceneObject startAnimationPanel;
    public SceneObject escapePanel;
    public SceneObject hintBkPanel;
    public SceneObject zoomItemPanel;
    public SceneObject zoomItemBkPanel;
    public SceneObject movieMissingPanel;
    public SceneObject hintImgPanel;
    public SceneObject hintMsgText;
    public SceneObject hintImgLeft;
    public SceneObject hintImgRight;
}
