using Engine.Scene;
using Game.Core;

namespace Game.Locks;

/// <summary>An input element with a position: each click moves it one step on; the lock saves all positions.</summary>
public class PassCodeBase : PassClickObject
{
    /// <summary>The lock it belongs to; found as it starts, so leave it unset.</summary>
    [CustomLabel("錠")]
    public OpenPassBase? Parent;
    /// <summary>Its current position (digit, picture or letter index, blocks filled); the lock saves it.</summary>
    [CustomLabel("位置")]
    public int passNum = 0;
    /// <summary>A picture dial of a lock with a sub list: which of the lock's picture lists it turns through (main or sub).</summary>
    [CustomLabel("画像リストの種類")]
    public ImageType ImageListType = ImageType.main;
    /// <summary>A picture dial: where its picture shows, or none for the dial itself.</summary>
    [CustomLabel("画像を表示するオブジェクト")]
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
