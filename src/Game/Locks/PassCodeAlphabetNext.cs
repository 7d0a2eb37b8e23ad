using Engine.Scene;
using Engine.UI;
using Game.Core;
using Game.Screens;

namespace Game.Locks;

/// <summary>
/// The next-letter part of a letter slot (the slot's child "next"): it holds the slot's position and
/// shows the letter on the slot's first child.
/// </summary>
public class PassCodeAlphabetNext : PassCodeBase
{
    /// <summary>The letter lock three levels up: "next" → letter slot → "TriggerPassButtonList" → lock.</summary>
    public override void getParent() => Parent = LockAbove<OpenPassAlphabet>(3);

    public override void UpdatePass()
    {
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.Mashine);
        ShowLetter();
    }

    /// <summary>Shows the letter at the slot's position (wrapped round past either end) on the slot's first child.</summary>
    public void ShowLetter()
    {
        UpdatePassNum(EnglishList);
        var slot = SceneObject.ParentObject();
        var label = (slot.ChildCount > 0 ? slot.GetChild(0).GetComponent<Text>() : null)
            ?? throw new InvalidOperationException($"The letter slot {ScenePath.Of(slot)} has no label on its first child.");
        label.text = EnglishList[passNum];
    }
}
