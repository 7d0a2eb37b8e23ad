using Engine.Scene;
using Game.Core;
using Game.Screens;

// The scene file sets these references before the component wakes; an unset one is a content error the reader reports.
#pragma warning disable CS8618

namespace Game.Navigation;

/// <summary>Shows one member of the group it lies in and hides the others.</summary>
public sealed class GroupMove : ClickHandlerBase
{
    /// <summary>The member of the group shown; the other members are hidden.</summary>
    [CustomLabel("表示するパネル")]
    public SceneObject Panel;

    protected override void MainProcess()
    {
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.Footstep);
        var group = SceneObject.Parent?.GetComponentInParent<Group>()
            ?? throw new InvalidOperationException($"{ScenePath.Of(SceneObject)} switches group members but lies in no object with a Group.");
        var move = Move.Instance!;
        foreach (var member in group.SceneObject.Children.ToList()) move.ActiveChange(member, false);
        move.ActiveChange(Panel, true);
    }

    public void SceneObjectNameChange()
    {
        if (Panel != null) SceneObject.Name = "Move" + Panel.Name.ToTopUpper() + "Button";
    }
}
