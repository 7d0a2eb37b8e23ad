using Engine.UI;
using Game.Core;

namespace Game.Navigation;

/// <summary>
/// Every hotspot in the room: a click does nothing at all while movement is locked (an animation
/// plays, the opening has not run, the item window is open, a lock is checking an answer).
/// </summary>
public abstract class ClickHandlerBase : Base, IClickHandler
{
    public void OnClick()
    {
        if (Move.Instance!.moveLockFlg) return;
        PreProcess();
        MainProcess();
    }

    protected virtual void PreProcess() { }

    protected virtual void MainProcess() { }
}
