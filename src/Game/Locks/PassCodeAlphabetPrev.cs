using Engine.Scene;
using Engine.UI;
using Game.Core;
using Game.Screens;

namespace Game.Locks;

/// <summary>The previous-letter part of a letter slot: steps the slot's "next" element one letter back.</summary>
public class PassCodeAlphabetPrev : Base, IClickHandler
{
    /// <summary>The slot's next-letter element ("next") this one steps back.</summary>
    [CustomLabel("次の文字のボタン")]
    public SceneObject? nextObj;

    public void OnClick()
    {
        var next = nextObj?.GetComponent<PassCodeAlphabetNext>()
            ?? throw new InvalidOperationException($"The previous-letter button {ScenePath.Of(SceneObject)} has no nextObj with a PassCodeAlphabetNext.");
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.Mashine);
        next.passNum--;
        next.UpdatePass();
        next.passSave();
    }
}
