using Engine.Scene;
using Game.Core;
using Game.Locks;
using Game.MainScene;

namespace Game.Navigation;

/// <summary>
/// A wall view's copy of one wheel of a lock in a close-up (its lettering, or a block lock's column): it
/// follows <see cref="Source"/> while the source is shown within <see cref="ShownWithin"/> (an opened lock
/// that hides its wheels leaves the wall's blank), so it needs no record of its own. A continued lock puts
/// its saved wheels back only when its close-up first shows; until then the wall shows what was saved
/// (<see cref="SavedValue"/>), as the close-up will.
/// </summary>
public abstract class WallWheel : Base
{
    /// <summary>What the wall copies in the close-up: the wheel's label, or the block column whose children are its blocks.</summary>
    [CustomLabel("元の輪")]
    public SceneObject? Source;

    /// <summary>The close-up that holds the source: the copy shows only while the source and its parents below this are shown.</summary>
    [CustomLabel("元を含むクローズアップ")]
    public SceneObject? ShownWithin;

    /// <summary>The lock the wheel belongs to; with <see cref="Wheel"/>, what a continued lock will show is read from what it saved.</summary>
    [CustomLabel("錠")]
    public OpenPassBase? Lock;

    /// <summary>The wheel's place among the lock's input elements, from 0.</summary>
    [CustomLabel("何番目の輪")]
    public int Wheel = 0;

    private int? _saved;
    private bool _savedRead;

    protected override void OnEnable() => Follow();

    protected override void Update() => Follow();

    /// <summary>Shows what the source shows now, or what the saved entry will make it show.</summary>
    public abstract void Follow();

    /// <summary>Whether the source is shown within its close-up (always, with no close-up set).</summary>
    protected bool SourceShown => ShownWithin == null || WallState.ShownInside(Source!, ShownWithin);

    /// <summary>
    /// In a continued game, what the lock saved for this wheel while the lock has not started yet (a
    /// number from 0), else nothing. Nothing turns a lock before it starts, so it is read once.
    /// </summary>
    protected int? SavedValue()
    {
        if (Lock is not { IsStarted: false }) return null;
        if (_savedRead) return _saved;
        _savedRead = true;
        if (Main.Instance is not { isLoad: true }) return null;
        // Read as the lock reads them when it restores its wheels: the last ten, one per wheel.
        var values = Persistence.Save.Instance!.GetSaveList(Lock.SaveKey, OpenPass.MaxDials);
        if (Wheel >= 0 && Wheel < values.Count && int.TryParse(values[Wheel], out var value) && value >= 0) _saved = value;
        return _saved;
    }
}
