using Engine.Scene;
using Game.Core;

namespace Game.Locks;

/// <summary>An input element with a position: each click moves it one step on; the lock saves all positions.</summary>
public class PassCodeBase : PassClickObject
{
    public OpenPassBase? Parent;
    public int passNum = 0;
    public ImageType ImageListType = ImageType.main;
    public SceneObject? ChangeImg;

    public override void LoadAwake() => getParent();

    public override void NextPass() => passNum++;

    public override void UpdatePass() { }

    public override void passSave() => Parent!.PassCodeSave();

    /// <summary>The lock two levels up: dial → "TriggerPassButtonList" → lock.</summary>
    public virtual void getParent() => Parent = LockAbove<OpenPass>(2);

    /// <summary>Wraps the position one step past either end of <paramref name="sequence"/> round to the other.</summary>
    public void UpdatePassNum<T>(IEnumerable<T> sequence)
    {
        var n = sequence.Count();
        if (passNum < 0) passNum = n - 1;
        else if (passNum >= n) passNum = 0;
    }

    protected T LockAbove<T>(int levels) where T : OpenPassBase =>
        SceneObject.ParentObjectCount(levels).GetComponent<T>()
        ?? throw new InvalidOperationException($"The lock element {ScenePath.Of(SceneObject)} has no {typeof(T).Name} {levels} levels up.");
}
