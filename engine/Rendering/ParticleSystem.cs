using System.Numerics;

namespace Quorvex.Engine.Rendering;

/// <summary>
/// Emits particles from the object along its forward axis within a cone and moves them under gravity; simulated
/// headless in frame time (or fixed steps), drawn by the <see cref="ParticleSystemRenderer"/> added beside it.
/// </summary>
public sealed class ParticleSystem : Component
{
    private Particle[] particles = new Particle[64];
    private readonly List<ParticleBurst> bursts = [];
    private Random random = new(0);
    private int count;
    private float cycleTime;
    private float emitCarry;
    private int firedBursts;
    private bool emitting;

    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    public int MaxParticles { get; set; } = 1000;

    public FloatRange StartLifetime { get; set; } = 5f;

    public FloatRange StartSpeed { get; set; } = 5f;

    public FloatRange StartSize { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Start rotation of new particles about x, y and z in radians.</summary>
    public Vector3 StartRotation { get; set; }

    /// <summary>Colour multiplied in at the end of a particle's life; white keeps the start colour.</summary>
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Size at the end of a particle's life as a share of its start size.</summary>
    public float EndSizeScale { get; set; } = 1f;

    /// <summary>Multiple of the world gravity, 9.81 down.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Particles per second while playing.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Half angle in degrees of the emission cone around forward; 0 emits straight ahead.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Radius of the disc particles start from.</summary>
    public float ShapeRadius { get; set; }

    public bool UseUnscaledTime { get; set; }

    /// <summary>When full, a new particle takes the place of the oldest instead of being dropped: marks left behind keep up with the emitter.</summary>
    public bool RecycleOldestWhenFull { get; set; }

    /// <summary>Steps in the fixed steps instead of once a frame.</summary>
    public bool SimulateInFixedStep { get; set; }

    public IList<ParticleBurst> Bursts => bursts;

    public int ParticleCount => count;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public bool IsEmitting => emitting;

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsPlaying => emitting || count > 0;

    public int RandomSeed
    {
        set => random = new Random(value);
    }

    public void Play()
    {
        if (emitting)
        {
            return;
        }
        emitting = true;
        cycleTime = 0f;
        emitCarry = 0f;
        firedBursts = 0;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="n"/> particles now, playing or not.</summary>
    public void Emit(int n)
    {
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (var i = 0; i < n; i++)
        {
            var direction = ConeDirection();
            var disc = ShapeRadius > 0f ? DiscPoint() * ShapeRadius : Vector2.Zero;
            if (!Add(origin + Vector3.Transform(new Vector3(disc, 0f), rotation), Vector3.Transform(direction, rotation) * StartSpeed.Pick(random), StartRotation.Z))
            {
                return;
            }
        }
    }

    /// <summary>
    /// Emits one particle at a world point with its own velocity and roll, lying on the surface of
    /// <paramref name="normal"/> when drawn flat; size, colour and lifetime are the system's.
    /// </summary>
    public void Emit(Vector3 position, Vector3 velocity, float rotation, Vector3 normal = default) => Add(position, velocity, rotation, normal);

    private bool Add(Vector3 position, Vector3 velocity, float rotation, Vector3 normal = default)
    {
        var slot = count;
        if (count >= MaxParticles)
        {
            if (!RecycleOldestWhenFull || count == 0)
            {
                return false;
            }
            slot = Oldest();
        }
        else
        {
            if (count == particles.Length)
            {
                Array.Resize(ref particles, Math.Min(particles.Length * 2, Math.Max(MaxParticles, 1)));
            }
            count++;
        }
        particles[slot] = new Particle
        {
            Position = position,
            Velocity = velocity,
            StartColor = StartColor,
            StartSize = StartSize.Pick(random),
            Rotation = rotation,
            Normal = normal,
            Lifetime = MathF.Max(StartLifetime.Pick(random), 1e-4f),
        };
        return true;
    }

    private int Oldest()
    {
        var oldest = 0;
        var age = -1f;
        for (var i = 0; i < count; i++)
        {
            var a = particles[i].NormalizedAge;
            if (a > age)
            {
                (oldest, age) = (i, a);
            }
        }
        return oldest;
    }

    /// <summary>Advances emission and every particle by <paramref name="seconds"/>.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0f)
        {
            return;
        }
        Advance(seconds);
        if (emitting)
        {
            EmitForTime(seconds);
        }
    }

    public Color ColorAt(in Particle p) => p.StartColor * Color.LerpUnclamped(Color.White, EndColor, p.NormalizedAge);

    public float SizeAt(in Particle p) => p.StartSize * (1f + (EndSizeScale - 1f) * p.NormalizedAge);

    protected internal override void Awake()
    {
        GameObject.GetOrAddComponent<ParticleSystemRenderer>();
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void Update()
    {
        if (!SimulateInFixedStep)
        {
            var clock = GameObject.Host.Clock;
            Simulate(UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
        }
    }

    protected internal override void FixedUpdate()
    {
        if (SimulateInFixedStep)
        {
            Simulate(GameObject.Host.Clock.FixedDeltaTime);
        }
    }

    private void Advance(float dt)
    {
        var gravity = new Vector3(0f, -9.81f * GravityModifier * dt, 0f);
        var i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void EmitForTime(float dt)
    {
        var end = cycleTime + dt;
        while (true)
        {
            var cycleEnd = MathF.Min(end, Duration);
            EmitBurstsUpTo(cycleEnd);
            emitCarry += (cycleEnd - cycleTime) * RateOverTime;
            var whole = (int)emitCarry;
            emitCarry -= whole;
            Emit(whole);
            cycleTime = cycleEnd;
            if (end < Duration)
            {
                return;
            }
            if (!Looping)
            {
                emitting = false;
                return;
            }
            end -= Duration;
            cycleTime = 0f;
            firedBursts = 0;
            if (Duration <= 0f)
            {
                return;
            }
        }
    }

    private void EmitBurstsUpTo(float time)
    {
        for (var i = 0; i < bursts.Count; i++)
        {
            var b = bursts[i];
            if ((firedBursts & (1 << Math.Min(i, 30))) == 0 && b.Time >= cycleTime - 1e-6f && b.Time <= time)
            {
                firedBursts |= 1 << Math.Min(i, 30);
                Emit(b.Count);
            }
        }
    }

    private Vector3 ConeDirection()
    {
        var angle = ConeAngle * Rotation.Deg2Rad;
        if (angle <= 0f)
        {
            return Vector3.UnitZ;
        }
        // Uniform over the spherical cap around +Z.
        var cosTheta = 1f - random.NextSingle() * (1f - MathF.Cos(angle));
        var sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
        var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        return new Vector3(sinTheta * cos, sinTheta * sin, cosTheta);
    }

    private Vector2 DiscPoint()
    {
        var r = MathF.Sqrt(random.NextSingle());
        var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        return new Vector2(r * cos, r * sin);
    }
}
