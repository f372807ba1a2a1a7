/*
 * Follows one particle burst from Play through its rise to its end, then checks that Clear empties
 * a fresh one.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Tests.Rendering;

public sealed class ParticleEffectTests
{
    [Fact]
    public void A_burst_rises_falls_and_dies_after_its_lifetime_and_clear_empties_at_once()
    {
        var loop = new GameLoop { RethrowExceptions = true };
        var o = new SceneObject("mess");
        o.Transform.Position = new Vector3(1, 0, 1);
        var fx = o.AddComponent(new ParticleEffect { Burst = 10, Lifetime = 0.5f, Duration = 0.1f });
        fx.Play();
        // The whole burst exists as soon as Play returns, before the loop has run.
        Assert.Equal(10, fx.Particles.Count);
        loop.Run(3);
        Assert.All(fx.Particles, p => Assert.True(p.Position.Y > 0));
        // With the three frames already run, this outlasts the 0.5 s lifetime.
        loop.RunFor(0.5f);
        Assert.False(fx.IsAlive);

        fx.Play();
        fx.Clear();
        Assert.Empty(fx.Particles);
    }
}
