using Engine.Scene;
using Game.Core;

namespace Game.Navigation;

/// <summary>Marks an object whose children are alternatives, one shown at a time; hidden, it goes back to its first.</summary>
public sealed class Group : Base
{
    protected override void OnDisable()
    {
        if (SceneObject.Scene is not { IsUnloading: false } || SceneObject.ChildCount == 0) return;
        var move = Move.Instance!;
        foreach (var child in SceneObject.Children) move.ActiveChange(child, false);
        move.ActiveChange(SceneObject.GetChild(0), true);
    }
}
