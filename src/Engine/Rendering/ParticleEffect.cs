using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>
/// Simple CPU particles: round, camera-facing specks that leave the object's position in a cone about its up axis,
/// fall with <see cref="Gravity"/>, shrink and fade from the start to the end colour over their lifetime. Simulated in
/// world space on scaled time after LateUpdate, drawn blended after opaque geometry. Each effect draws from its own
/// seeded source, so effects never disturb the game's random sequence.
/// </summary>
public sealed class ParticleEffect : RenderComponent
{
    private static int seeds;
    private readonly Random random = new(unchecked(++seeds * 7919));
    private readonly List<Particle> particles = new();
    private float emitCarry;
    private float playedFor;

    public Color StartColor { get; set; } = new(1, 1, 1, 0.9f);
    public Color EndColor { get; set; } = new(1, 1, 1, 0);
    public float StartSize { get; set; } = 0.06f;
    public float EndSize { get; set; } = 0.02f;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 0.8f;

    /// <summary>Metres a second at birth.</summary>
    public float Speed { get; set; } = 1.5f;

    /// <summary>Half-angle in degrees of the cone particles leave in, about the object's up axis.</summary>
    public float SpreadDegrees { get; set; } = 35f;

    /// <summary>Downward acceleration, metres a second squared.</summary>
    public float Gravity { get; set; } = 4f;

    /// <summary>Particles a second while playing.</summary>
    public float EmissionRate { get; set; } = 0f;

    /// <summary>Particles released at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; } = 20;

    /// <summary>Seconds of emission per play; ignored when <see cref="Looping"/>.</summary>
    public float Duration { get; set; } = 0.5f;

    public bool Looping { get; set; }
    public int MaxParticles { get; set; } = 256;

    public bool IsPlaying { get; private set; }

    /// <summary>Playing, or with particles still in the air.</summary>
    public bool IsAlive => IsPlaying || particles.Count > 0;

    public IReadOnlyList<Particle> Particles => particles;

    public void Play()
    {
        IsPlaying = true;
        playedFor = 0;
        emitCarry = 0;
        for (var i = 0; i < Burst; i++) Emit();
    }

    /// <summary>Stops emitting; particles in the air live out their lifetime.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => particles.Clear();

    internal void Simulate(float dt)
    {
        if (dt <= 0) return;
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= Lifetime)
            {
                particles[i] = particles[^1];
                particles.RemoveAt(particles.Count - 1);
                continue;
            }
            p.Velocity -= new Vector3(0, Gravity * dt, 0);
            p.Position += p.Velocity * dt;
            var t = p.Age / Lifetime;
            p.Size = StartSize + (EndSize - StartSize) * t;
            p.Color = Color.Lerp(StartColor, EndColor, t);
            particles[i] = p;
        }
        if (!IsPlaying) return;
        playedFor += dt;
        emitCarry += EmissionRate * dt;
        while (emitCarry >= 1)
        {
            emitCarry -= 1;
            Emit();
        }
        if (!Looping && playedFor >= Duration) IsPlaying = false;
    }

    private void Emit()
    {
        if (particles.Count >= MaxParticles) return;
        var spread = SpreadDegrees * MathF.PI / 180f;
        var polar = (float)random.NextDouble() * spread;
        var azimuth = (float)random.NextDouble() * MathF.Tau;
        var local = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
        var speed = Speed * (0.6f + 0.4f * (float)random.NextDouble());
        particles.Add(new Particle
        {
            Position = Transform.Position,
            Velocity = Transform.TransformDirection(local) * speed,
            Size = StartSize,
            Color = StartColor,
        });
    }

    private protected override void Register(RenderSystem system) => system.Particles.Add(this);
    private protected override void Unregister(RenderSystem system) => system.Particles.Remove(this);

    public struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Size;
        public Color Color;
    }
}
