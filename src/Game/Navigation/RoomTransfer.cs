using Engine.Scene;

namespace Game.Navigation;

/// <summary>
/// Moving into another room: back out of every close-up, hide the old room's views, show the new
/// view (or a close-up inside it) and take on the new room's range of views. The caller saves.
/// </summary>
public static class RoomTransfer
{
    public static void Apply(int setSeenNumMin, int setSeenNumMax, int setSeenNum, bool backFlg, int zoomNum, SceneObject? panel)
    {
        var move = Move.Instance!;
        while (move.zoomNum > 0) move.Back();
        if (backFlg)
        {
            move.currentPanel = panel ?? throw new InvalidOperationException("A room change into a close-up names no close-up.");
            move.ShowUpToPanel(panel);
            move.zoomNum = zoomNum;
        }
        else
        {
            move.currentPanel = move.View(setSeenNum);
        }
        move.seenNum = setSeenNum;
        for (var n = move.seenNumMin; n <= move.seenNumMax; n++) move.ActiveChange(move.View(n), false);
        move.ActiveChange(move.View(setSeenNum), true);
        move.seenNumMin = setSeenNumMin;
        move.seenNumMax = setSeenNumMax;
        move.moveButtonChange();
    }
}
