using Engine.Effects;
using Engine.Input;
using Engine.Scene;
using Game.Core;

namespace Game.Effects;

/// <summary>
/// Bursts of sparkles over the scene: when a lock opens and when an item is found. Each burst is an
/// object of its own under this one (an emitter on the "Effect" layer, started as it is created);
/// finished bursts are used again.
/// </summary>
public sealed class Sparkles : Component
{
    /// <summary>The picture of one sparkle; a plain square without.</summary>
    [CustomLabel("キラキラの画像")]
    public Engine.Content.Sprite? sparkle;

    /// <summary>A burst at the centre of <paramref name="target"/>; nothing when the scene has no sparkles.</summary>
    public static void At(SceneObject target)
    {
        // A scene without sparkles (a test's small room) plays on without them.
        if (Engine.Runtime.Current.FindFirstActive<Sparkles>() is not { } sparkles) return;
        sparkles.Burst(Transforms.WorldCentre(target));
    }

    /// <summary>A burst at a point of the canvas.</summary>
    public void Burst(System.Numerics.Vector2 canvasPoint)
    {
        var local = System.Numerics.Vector2.Transform(canvasPoint, Invert(Transforms.WorldMatrix(SceneObject)));
        var idle = SceneObject.Children.FirstOrDefault(c => c.GetComponent<ParticleEmitter>() is { IsPlaying: false });
        if (idle != null)
        {
            idle.Rect.LocalPosition = local;
            idle.GetComponent<ParticleEmitter>()!.Play();
            return;
        }
        var burst = new SceneObject("Burst" + SceneObject.ChildCount);
        burst.Rect.LocalPosition = local;
        // Big and quick enough to be seen over a close-up, gone before the next click.
        burst.AddComponent(new ParticleEmitter { sprite = sparkle, seed = 7 + SceneObject.ChildCount, count = 28, size = 30, speed = 440, lifetime = 0.9f });
        burst.AddComponent(new EffectLayerSetter());
        SceneObject.AddChild(burst);
    }

    private static System.Numerics.Matrix3x2 Invert(System.Numerics.Matrix3x2 m) =>
        System.Numerics.Matrix3x2.Invert(m, out var inverse) ? inverse : System.Numerics.Matrix3x2.Identity;
}
