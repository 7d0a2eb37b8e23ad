using Engine.UI;
using Game.Core;
using Game.Screens;

namespace Game.Locks;

/// <summary>
/// A clickable part of a lock: a dial, a letter slot's "next" part or a tap element. A click is taken
/// even while movement is locked; only the lock's "emptyPanel" stops it once an answer is accepted.
/// </summary>
public class PassClickObject : Base, IClickHandler
{
    protected override void Awake() => LoadAwake();

    public void OnClick()
    {
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.Mashine);
        NextPass();
        UpdatePass();
        passSave();
    }

    public virtual void LoadAwake() { }

    public virtual void NextPass() { }

    public virtual void UpdatePass() { }

    public virtual void passSave() { }
}
