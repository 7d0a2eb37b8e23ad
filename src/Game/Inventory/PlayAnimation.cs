using Game.Core;
using Engine.Animation;
using Engine.Scene;
using Game.Navigation;

namespace Game.Inventory;

/// <summary>A hotspot that plays the animation of its own object (a pendulum, a flickering flame); nothing is saved.</summary>
public sealed class PlayAnimation : ClickHandlerBase
{
    /// <summary>The object's animation, taken at the click.</summary>
    [CustomLabel("アニメーション")]
    public SpriteAnimation? anim;

    protected override void MainProcess()
    {
        anim = GetComponent<SpriteAnimation>()
            ?? throw new InvalidOperationException($"{ScenePath.Of(SceneObject)} has no SpriteAnimation to play.");
        anim.Play();
    }
}
