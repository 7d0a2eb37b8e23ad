/*
 * Checks a particle burst by stepping it with fixed times instead of a running game loop. Each
 * test builds an emitter through the Emitter helper, which applies the test's own settings before
 * attaching it to an object, then plays it and reads the particles' positions and velocities after
 * Advance.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Scene;

namespace Engine.Tests;

public class ParticleEmitterTests
{
    private static ParticleEmitter Emitter(Action<ParticleEmitter>? configure = null)
    {
        var emitter = new ParticleEmitter { count = 10, lifetime = 1f, speed = 100f, gravity = 0f };
        configure?.Invoke(emitter);
        new SceneObject("Burst").AddComponent(emitter);
        return emitter;
    }

    [Fact]
    public void ABurstSendsItsCountOutFromTheCentreAndDiesWithinItsLifetime()
    {
        var emitter = Emitter();

        emitter.Play();
        Assert.Equal(10, emitter.Particles.Count);
        Assert.All(emitter.Particles, p => Assert.Equal(Vector2.Zero, p.Position));

        emitter.Advance(0.5f);
        // Half a second at speed 100 allows 50 units at most. The lower bound of 25 lets a
        // particle start at as little as half the set speed; 0.01 absorbs rounding.
        Assert.All(emitter.Particles, p => Assert.InRange(p.Position.Length(), 100 * 0.5f * 0.5f - 0.01f, 100 * 0.5f + 0.01f));
        // The total is now 1.01 seconds, just past the lifetime of 1.
        emitter.Advance(0.51f);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void NoSpreadGoesStraightUpAndGravityBendsItDown()
    {
        var emitter = Emitter(e => { e.spread = 0; e.count = 1; e.gravity = -400; });

        emitter.Play();
        emitter.Advance(0.1f);
        var early = emitter.Particles[0];
        Assert.Equal(0, early.Position.X, 3);
        Assert.True(early.Position.Y > 0);
        emitter.Advance(0.5f);
        Assert.True(emitter.Particles[0].Velocity.Y < early.Velocity.Y);
    }

    [Fact]
    public void TheColourGoesFromStartToEndOverALifeAndTheSameSeedGivesTheSameBurst()
    {
        var emitter = Emitter(e => { e.startColor = new Color(1, 0, 0, 1); e.endColor = new Color(0, 0, 1, 0); });
        Assert.Equal(new Color(1, 0, 0, 1), emitter.ColorAt(0));
        Assert.Equal(new Color(0.5f, 0, 0.5f, 0.5f), emitter.ColorAt(0.5f));
        Assert.Equal(new Color(0, 0, 1, 0), emitter.ColorAt(1));

        var twin = Emitter();
        emitter.Play();
        twin.Play();
        // Neither emitter sets a seed, so both run on the default one; differing colours must not
        // disturb the velocities.
        Assert.Equal(emitter.Particles.Select(p => p.Velocity), twin.Particles.Select(p => p.Velocity));
    }
}
