using Engine.Scene;
using Engine.UI;
using Game.Core;
using Game.Hints;

namespace Game.DevTools;

/// <summary>Shows each hint's first picture and text in turn, on panels of its own, to proofread them.</summary>
public sealed class TestHint : SingletonBehaviour<TestHint>
{
    public SceneObject? hintPanelGo;
    public SceneObject? hintTextGo;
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
