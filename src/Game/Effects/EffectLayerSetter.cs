using Engine.Effects;
using Engine.Scene;

namespace Game.Effects;

/// <summary>Puts the particle effect of its object on the "Effect" layer, above the scene, and starts it when created.</summary>
public class EffectLayerSetter : Component
{
    private string EFFECT_SORTING_LAYER_NAME = "Effect";

    protected override void Awake()
    {
        SetSortingLayer(SceneObject);
        GetComponent<ParticleEmitter>()?.Play();
    }

    /// <summary>Sets the drawing layer of the effect on this component's own object (<paramref name="parent"/> is not used).</summary>
    public void SetSortingLayer(SceneObject parent)
    {
        if (GetComponent<ParticleEmitter>() is { } emitter) emitter.sortingLayer = EFFECT_SORTING_LAYER_NAME;
    }
}
