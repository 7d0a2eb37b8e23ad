using System.Numerics;
using Engine.Content;
using Engine.Scene;

namespace Engine.Effects;

/// <summary>
/// A small particle effect: <see cref="Play"/> sends out a burst of <see cref="count"/> particles from
/// the object's centre, each with a speed around <see cref="speed"/>, in a direction within
/// <see cref="spread"/> degrees of straight up, pulled by <see cref="gravity"/>, its colour going from
/// <see cref="startColor"/> to <see cref="endColor"/> over its <see cref="lifetime"/>. The particles move
/// with the frames; hosts draw them on the emitter's <see cref="sortingLayer"/>. A fixed
/// <see cref="seed"/> makes every burst of a run the same, so tests can follow one.
/// </summary>
public sealed class ParticleEmitter : Component
{
    public const string DefaultLayer = "Default";

    public int count = 24;
    public float lifetime = 0.8f;
    public float speed = 260f;
    public float spread = 360f;
    public float gravity = -320f;
    public float size = 18f;
    public Color startColor = new(1f, 0.92f, 0.45f, 1f);
    public Color endColor = new(1f, 1f, 1f, 0f);
    public Sprite? sprite;
    public bool playOnAwake;
    public string sortingLayer = DefaultLayer;
    public int seed = 7;

    private readonly List<Particle> _particles = new();
    private Random? _random;

    public IReadOnlyList<Particle> Particles => _particles;

    /// <summary>True while any particle of the last burst still lives.</summary>
    public bool IsPlaying => _particles.Count > 0;

    /// <summary>The colour of a particle at its point in life.</summary>
    public Color ColorAt(float life) => new(
        startColor.R + (endColor.R - startColor.R) * life,
        startColor.G + (endColor.G - startColor.G) * life,
        startColor.B + (endColor.B - startColor.B) * life,
        startColor.A + (endColor.A - startColor.A) * life);

    protected override void Awake()
    {
        if (playOnAwake) Play();
    }

    /// <summary>A new burst from the centre; particles of an earlier one go on.</summary>
    public void Play()
    {
        _random ??= new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var angle = (90f + ((float)_random.NextDouble() - 0.5f) * spread) * MathF.PI / 180f;
            var pace = speed * (0.5f + (float)_random.NextDouble() * 0.5f);
            _particles.Add(new Particle
            {
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * pace,
                Lifetime = lifetime * (0.7f + (float)_random.NextDouble() * 0.3f),
            });
        }
    }

    public void Clear() => _particles.Clear();

    protected override void Update() => Advance(Runtime.DeltaTime);

    /// <summary>Moves every particle on by <paramref name="seconds"/> and lets the old ones go.</summary>
    public void Advance(float seconds)
    {
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime) { _particles.RemoveAt(i); continue; }
            p.Velocity += new Vector2(0, gravity * seconds);
            p.Position += p.Velocity * seconds;
            _particles[i] = p;
        }
    }

    protected override void OnDisable() => _particles.Clear();
}
