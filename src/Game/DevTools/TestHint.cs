using Engine.Scene;
using Engine.UI;
using Game.Core;
using Game.Hints;

namespace Game.DevTools;

/// <summary>Shows each hint's first picture and text in turn, on panels of its own, to proofread them.</summary>
public sealed class TestHint : SingletonBehaviour<TestHint>
{
    /// <summary>Where the hint's picture shows.</summary>
    [CustomLabel("ヒント画像パネル")]
    public SceneObject? hintPanelGo;
    /// <summary>The label the hint's text shows on.</summary>
    [CustomLabel("ヒント文")]
    public SceneObject? hintTextGo;
    /// <summary>The hint shown next; it counts up with each click and starts again past the last.</summary>
    [CustomLabel("表示するヒント")]
    public int hintNo = 0;

    /// <summary>The next hint; past the last one it starts again at the first.</summary>
    public void NextHint()
    {
        var hints = Hint.Instance!.HintMsg;
        if (hints.Count == 0) return;
        var hint = hints[hintNo % hints.Count];
        hintNo++;
        var picture = hintPanelGo?.GetComponent<Image>()
            ?? throw new InvalidOperationException($"{ScenePath.Of(SceneObject)}: hintPanelGo has no image.");
        var label = hintTextGo?.GetComponent<Text>()
            ?? throw new InvalidOperationException($"{ScenePath.Of(SceneObject)}: hintTextGo has no label.");
        picture.sprite = hint.imgs.Length > 0 ? hint.imgs[0] : null;
        label.text = MasterData.Instance!.GetMessage(hint.msg);
    }
}
