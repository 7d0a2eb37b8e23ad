using Engine.Content;
using Engine.Scene;
using Engine.UI;
using Game.Core;
using Game.MainScene;
using Game.Navigation;
using Game.Persistence;
using Game.Screens;

namespace Game.Locks;

/// <summary>
/// A tap element of a tap or button lock: a tap plays a short picture animation and appends
/// <see cref="saveVal"/> to the lock's entered values. A button lock checked every frame clears a
/// complete wrong sequence at once and puts its buttons' default pictures back.
/// </summary>
public class TapAnimation : PassClickObject
{
    /// <summary>Where the tap's picture flashes (usually the key itself).</summary>
    [CustomLabel("アニメーションのパネル")]
    public SceneObject? AnimationPanel;
    /// <summary>The pictures of the flash: pressed, then back.</summary>
    [CustomLabel("アニメーションの画像")]
    public Sprite?[] AnimationImages = new Sprite?[2];
    /// <summary>Seconds the pressed picture shows.</summary>
    [CustomLabel("アニメーションの秒数")]
    public float AnimationSecond = 0.5f;
    /// <summary>The value a tap adds to the lock's entries ("L", "1U").</summary>
    [CustomLabel("入力値")]
    public string saveVal = "";
    /// <summary>A reset puts the default picture back on the first child instead of on this object (a lever drawn on a child).</summary>
    [CustomLabel("子の画像を戻す")]
    public bool ResetForChild = false;
    /// <summary>Taken from the lock as it starts; leave it unset.</summary>
    [CustomLabel("セーブキー")]
    public string saveKey = "";
    private OpenPass? Parent;
    private Sprite? defaultImage;

    public override void LoadAwake()
    {
        Parent = SceneObject.ParentObjectCount(2).GetComponent<OpenPass>()
            ?? throw new InvalidOperationException($"The tap element {ScenePath.Of(SceneObject)} has no OpenPass lock two levels up.");
        saveKey = Parent.SaveKey;
        // The authored picture, not one a continued game has put over it.
        defaultImage = GetComponent<Image>()?.sprite;
    }

    public override void UpdatePass()
    {
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.ButtonTap);
        var move = Move.Instance!;
        var frames = AnimationImages.WhereNotNull().ToList();
        var lastFrame = 0f;
        if (frames.Count > 0)
        {
            var panel = AnimationPanel ?? throw new InvalidOperationException($"The tap element {ScenePath.Of(SceneObject)} has frames but no AnimationPanel.");
            lastFrame = move.Animation(AnimationSecond, panel, frames, true);
        }
        // The entry is saved at once, and the picture the tap leaves (a lever thrown) with it, in the same
        // click: a game killed before the frames have played shows the lever as the entry counts it.
        if (frames.Count > 0) Main.Instance!.objectSetImageList[AnimationPanel!.GetOriginalInstanceID()] = frames[^1]!.Name;
        var lockParent = Parent!;
        if (saveVal != "" && saveKey != "")
        {
            Persistence.Save.Instance!.AddSaveList(saveKey, saveVal);
            lockParent.UpdateTapPassDisplayPanel();
        }
        // A refused entry puts every key's picture back at once, and that is what is saved.
        lockParent.DropWholeWrongEntry();
        if (frames.Count == 0) return;
        move.Save();
        // Saved again as the last frame shows, as the frames before it record what they show.
        // Hosted by Move, like the frames: the lock may hide this element as the entry opens it.
        move.StartCoroutine(DelayMethod(lastFrame, move.Save));
    }

    /// <summary>
    /// Puts the element's authored picture back, on itself or on its first child, at once: the frame of a
    /// throw just made (the wrong last one that caused the reset) is dropped rather than shown over it.
    /// </summary>
    public void ImageReset()
    {
        var target = ResetForChild ? SceneObject.GetChild(0) : SceneObject;
        var move = Move.Instance!;
        move.StopAnimation(target);
        move.ImageChange(target, defaultImage);
    }
}
