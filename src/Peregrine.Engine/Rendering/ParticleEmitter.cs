using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Engine.Rendering;

/// <summary>
/// Emits particles from its object along its forward axis, in bursts (one when it is enabled,
/// more through <see cref="Emit"/>) and at a steady rate, and moves them each frame in scaled
/// time. Particles live in world space, so a moving emitter leaves a trail. Out of the box it
/// rises as a thin white plume; the game's presets set every tuning value for a look.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    private const float Gravity = 9.81f;

    [RuntimeState] private Particle[] particles = [];
    [RuntimeState] private int liveCount;
    [RuntimeState] private float emissionDebt;
    [RuntimeState] private uint randomState;
    [RuntimeState] private bool isRegistered;

    /// <summary>Particles emitted at once each time the emitter is enabled.</summary>
    public int BurstCount { get; set; }

    /// <summary>Particles per second while enabled; 0 for bursts only.</summary>
    public float EmissionRate { get; set; } = 10f;

    public int MaxParticles { get; set; } = 256;

    /// <summary>Metres per second at birth, along a direction inside the spread cone.</summary>
    public float StartSpeed { get; set; } = 1f;

    /// <summary>Half-angle of the emission cone around the forward axis, in degrees.</summary>
    public float SpreadAngle { get; set; } = 20f;

    public float StartSize { get; set; } = 0.3f;

    public float EndSize { get; set; } = 1f;

    public Vector4 StartColor { get; set; } = Vector4.One;

    public Vector4 EndColor { get; set; } = new(1f, 1f, 1f, 0f);

    /// <summary>Multiple of Earth's gravity; negative rises, as smoke does.</summary>
    public float GravityScale { get; set; }

    /// <summary>Share of speed lost per second.</summary>
    public float Drag { get; set; }

    public float Lifetime { get; set; } = 2f;

    public ParticleBlend Blend { get; set; }

    /// <summary>How each particle is drawn.</summary>
    public ParticleShape Shape { get; set; }

    /// <summary>Fastest turn of a particle about the view axis, degrees per second either way; each is given its own.</summary>
    public float Spin { get; set; }

    /// <summary>For <see cref="ParticleShape.Streak"/>: seconds of travel the streak spans behind the particle.</summary>
    public float StreakSeconds { get; set; } = 0.03f;

    /// <summary>Height of the ground particles come to rest on; negative infinity lets them fall for ever.</summary>
    public float FloorHeight { get; set; } = float.NegativeInfinity;

    /// <summary>Share of its fall speed a particle keeps as it bounces off the floor.</summary>
    public float Bounce { get; set; } = 0.3f;

    public int LiveCount => liveCount;

    /// <summary>The live particles, valid until the next frame.</summary>
    public ReadOnlySpan<Particle> LiveParticles => particles.AsSpan(0, liveCount);

    public Vector4 ColorOf(in Particle p) => Vector4.Lerp(StartColor, EndColor, p.LifeFraction);

    public float SizeOf(in Particle p) => (StartSize + (EndSize - StartSize) * p.LifeFraction) * p.SizeFactor;

    /// <summary>
    /// Emits up to <paramref name="count"/> particles now, fewer at a graphics quality that keeps
    /// only a share of them (never none of a positive count); past the capacity the rest are dropped.
    /// </summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        int kept = count <= 0 ? 0 : (int)MathF.Ceiling(count * ParticleShare);
        for (int i = 0; i < kept && liveCount < particles.Length; i++)
        {
            var direction = Vector3.Transform(RandomConeDirection(), rotation);
            float speed = StartSpeed * (0.6f + 0.8f * NextFloat());
            Add(origin, direction * speed, Lifetime * (0.7f + 0.6f * NextFloat()));
        }
    }

    /// <summary>Emits one particle at <paramref name="position"/> with its own velocity and lifetime (a tracer, a spent case).</summary>
    public void EmitAt(Vector3 position, Vector3 velocity, float lifetime)
    {
        EnsureCapacity();
        if (liveCount < particles.Length && lifetime > 0f)
        {
            Add(position, velocity, lifetime);
        }
    }

    public void Clear() => liveCount = 0;

    /// <summary>Moves and ages the particles by <paramref name="deltaTime"/> seconds.</summary>
    public void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f)
        {
            return;
        }
        var gravity = new Vector3(0f, -Gravity * GravityScale * deltaTime, 0f);
        float keep = MathF.Max(0f, 1f - Drag * deltaTime);
        for (int i = liveCount - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                // Swap-remove: order does not matter, and the backend sorts what it needs.
                particles[i] = particles[--liveCount];
                continue;
            }
            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * deltaTime;
            p.Angle += p.AngularVelocity * deltaTime;
            if (p.Position.Y < FloorHeight)
            {
                p.Position.Y = FloorHeight;
                p.Velocity = new Vector3(p.Velocity.X * 0.5f, MathF.Abs(p.Velocity.Y) * Bounce, p.Velocity.Z * 0.5f);
                p.AngularVelocity *= 0.5f;
            }
        }
    }

    protected internal override void OnEnable()
    {
        if (BurstCount > 0)
        {
            Emit(BurstCount);
        }
    }

    protected internal override void Update()
    {
        float delta = World.Time.DeltaTime;
        Simulate(delta);
        if (EmissionRate > 0f)
        {
            emissionDebt += EmissionRate * ParticleShare * delta;
            int due = (int)emissionDebt;
            emissionDebt -= due;
            Emit(due);
        }
    }

    internal override void OnAttached()
    {
        isRegistered = true;
        randomState = World.Graphics.NextParticleSeed();
        World.Graphics.Register(this);
    }

    internal override void OnRemoved()
    {
        if (isRegistered)
        {
            isRegistered = false;
            World.Graphics.Unregister(this);
        }
        base.OnRemoved();
    }

    private float ParticleShare => IsAttached ? World.Graphics.QualityProfile.ParticleShare : 1f;

    private void Add(Vector3 position, Vector3 velocity, float lifetime)
    {
        particles[liveCount++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Lifetime = lifetime,
            SizeFactor = 0.75f + 0.5f * NextFloat(),
            Angle = NextFloat() * 360f,
            AngularVelocity = (NextFloat() * 2f - 1f) * Spin,
        };
    }

    private void EnsureCapacity()
    {
        if (particles.Length != MaxParticles)
        {
            var resized = new Particle[Math.Max(1, MaxParticles)];
            liveCount = Math.Min(liveCount, resized.Length);
            Array.Copy(particles, resized, liveCount);
            particles = resized;
        }
    }

    private Vector3 RandomConeDirection()
    {
        float cosMax = MathF.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * MathF.PI / 180f);
        float cos = 1f - NextFloat() * (1f - cosMax);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float around = NextFloat() * MathF.Tau;
        return new Vector3(MathF.Cos(around) * sin, MathF.Sin(around) * sin, cos);
    }

    private float NextFloat()
    {
        // Own xorshift: particles must not draw from the world's seeded game randomness.
        randomState ^= randomState << 13;
        randomState ^= randomState >> 17;
        randomState ^= randomState << 5;
        return (randomState >> 8) * (1f / (1 << 24));
    }
}
