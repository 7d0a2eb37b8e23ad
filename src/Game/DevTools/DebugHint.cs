using Game.Core;
using Game.Hints;
using Game.MainScene;

namespace Game.DevTools;

/// <summary>Steps through the hints one by one in the real hint window, whatever their flags say.</summary>
public sealed class DebugHint : SingletonBehaviour<DebugHint>
{
    /// <summary>The hint shown on a click.</summary>
    [CustomLabel("表示するヒント")]
    public int hintCnt = 0;

    /// <summary>Shows hint <see cref="hintCnt"/>; past the last hint it starts again at the first.</summary>
    public void showHint()
    {
        var hint = Hint.Instance!;
        if (hint.HintMsg.Count == 0) return;
        var preload = PreloadSceneObject.Instance!;
        preload.zoomItemBkPanel.SetActive(false);
        preload.hintBkPanel.SetActive(true);
        hint.showHint(hintCnt % hint.HintMsg.Count);
    }

    public void CountUpHint()
    {
        showHint();
        hintCnt++;
    }

    public void HintImageChange() => Hint.Instance!.HintImageChange(false);
}
