using Engine.Content;
using Engine.Scene;
using Game.Core;
using Game.Navigation;
using Game.Screens;

namespace Game.Locks;

/// <summary>
/// A lock's check button (a direct child of the lock): it flashes its first child off and on again
/// and asks the lock to check what was entered. Ignored while movement is locked.
/// </summary>
public class OpenPassButton : ClickHandlerBase
{
    private const float FlashSeconds = 0.2f;

    private Sprite? onImg;
    private Sprite? offImg;

    protected override void Awake()
    {
        onImg = Runtime.Content.LoadSprite("Images/default/on");
        offImg = Runtime.Content.LoadSprite("Images/default/off");
    }

    protected override void MainProcess()
    {
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.ButtonTap);
        var face = SceneObject.ChildCount > 0 ? SceneObject.GetChild(0)
            : throw new InvalidOperationException($"The check button {ScenePath.Of(SceneObject)} has no picture child to flash.");
        Move.Instance!.Animation(FlashSeconds, face, new[] { offImg, onImg }, true);
        var owner = SceneObject.ParentObject();
        var lockParent = owner.GetComponent<OpenPass>()
            ?? throw new InvalidOperationException($"The check button {ScenePath.Of(SceneObject)} does not sit directly under an OpenPass lock.");
        lockParent.CheckPass();
    }
}
