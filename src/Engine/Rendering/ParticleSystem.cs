using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>
/// Emits and moves particles in world space, in scaled time, so any backend only draws
/// <see cref="Particles"/>. Random choices come from the world's seeded source for particles
/// (shared by every system, so two sprays side by side differ), and a seeded run sprays the same every
/// time. With <see cref="PlayOnAwake"/> it starts when its object becomes active; deactivating the
/// object stops it and clears its particles.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private readonly List<Particle> particles = [];
    private Random? random;
    private float cycleTime;
    private float emitCarry;
    private bool prepared;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Diameter in world units when born.</summary>
    public float StartSize { get; set; } = 0.2f;

    /// <summary>Size at death relative to <see cref="StartSize"/>.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>World units per second.</summary>
    public float StartSpeed { get; set; } = 2f;

    /// <summary>Seconds a particle lives.</summary>
    public float StartLifetime { get; set; } = 1f;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles emitted at once at the start of every cycle.</summary>
    public int BurstCount { get; set; }

    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float Gravity { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Size of the box shape in local units.</summary>
    public Vector2 BoxSize { get; set; } = Vector2.One;

    public bool Looping { get; set; } = true;

    /// <summary>Seconds of one emission cycle; a system that does not loop emits for one cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Alpha falls from the start colour's to 0 over a particle's life.</summary>
    public bool FadeOut { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    public int MaxParticles { get; set; } = 500;

    public IReadOnlyList<Particle> Particles => particles;

    public int ParticleCount => particles.Count;

    /// <summary>Playing until stopped, or until a one-cycle system's last particle has died.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    public override Rect Bounds
    {
        get
        {
            if (particles.Count == 0)
            {
                return new Rect(Transform.Position.X, Transform.Position.Y, 0f, 0f);
            }

            var points = particles.Select(p => new Vector2(p.Position.X, p.Position.Y)).ToArray();
            var box = Rect.Enclosing(points);
            var pad = particles.Max(p => p.Size) / 2f;
            return new Rect(box.X - pad, box.Y - pad, box.Width + (2f * pad), box.Height + (2f * pad));
        }
    }

    /// <summary>Tracks activation for <see cref="PlayOnAwake"/>.</summary>
    internal bool WasActive { get; set; }

    /// <summary>Starts a new cycle; a system already emitting carries on as it was.</summary>
    public void Play()
    {
        if (IsEmitting)
        {
            return;
        }

        IsPlaying = true;
        IsEmitting = true;
        cycleTime = 0f;
        emitCarry = 0f;

        // Room for a cycle's particles at once, rather than the list growing by doubling as they come.
        MakeRoom();
        Burst(BurstCount);
    }

    /// <summary>
    /// Once, on the first frame the system is stepped (shown or not): room for a cycle's particles and
    /// the random source, so switching it on or playing it later in the scene allocates nothing.
    /// </summary>
    internal void Prepare()
    {
        if (prepared)
        {
            return;
        }

        prepared = true;
        random ??= World.RandomFor("particles");
        MakeRoom();
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        IsEmitting = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => particles.Clear();

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Burst(int count)
    {
        for (var i = 0; i < count && particles.Count < MaxParticles; i++)
        {
            Emit();
        }
    }

    /// <summary>Ages and moves the live particles, then emits this frame's new ones.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }

        Age(dt);
        if (IsEmitting)
        {
            EmitOver(dt);
        }
        else if (IsPlaying && particles.Count == 0)
        {
            IsPlaying = false;
        }
    }

    private void Age(float dt)
    {
        var gravity = new Vector3(0f, -Gravity * dt, 0f);
        var span = CollectionsMarshal.AsSpan(particles);
        var kept = 0;
        foreach (var p in span)
        {
            var age = p.Age + dt;
            if (age >= p.Lifetime)
            {
                continue;
            }

            var velocity = p.Velocity + gravity;
            span[kept++] = Look(p with { Age = age, Velocity = velocity, Position = p.Position + (velocity * dt) });
        }

        particles.RemoveRange(kept, particles.Count - kept);
    }

    private void EmitOver(float dt)
    {
        cycleTime += dt;
        emitCarry += EmissionRate * dt;
        while (emitCarry >= 1f)
        {
            emitCarry -= 1f;
            if (particles.Count < MaxParticles)
            {
                Emit();
            }
        }

        var duration = MathF.Max(Duration, 0.0001f);
        if (cycleTime < duration)
        {
            return;
        }

        if (Looping)
        {
            cycleTime %= duration;
            Burst(BurstCount);
        }
        else
        {
            IsEmitting = false;
        }
    }

    private void Emit()
    {
        random ??= World.RandomFor("particles");
        var up = Transform.EulerAngles.Z * MathF.PI / 180f;
        var origin = Transform.Position;
        float angle;
        switch (Shape)
        {
            case ParticleShape.Point:
                angle = (float)(random.NextDouble() * 2d * Math.PI);
                break;
            case ParticleShape.Box:
                angle = up + (MathF.PI / 2f);
                var local = new Vector3(((float)random.NextDouble() - 0.5f) * BoxSize.X, ((float)random.NextDouble() - 0.5f) * BoxSize.Y, 0f);
                origin = Transform.TransformPoint(local);
                break;
            default:
                var spread = ConeAngle * MathF.PI / 180f;
                angle = up + (MathF.PI / 2f) + (((float)random.NextDouble() * 2f) - 1f) * spread;
                break;
        }

        var (sin, cos) = MathF.SinCos(angle);
        var velocity = new Vector3(cos, sin, 0f) * StartSpeed;
        var life = MathF.Max(StartLifetime, 0.0001f);
        particles.Add(Look(new Particle(origin, velocity, StartSize, StartColor, StartSize, StartColor, 0f, life)));
    }

    private void MakeRoom() => particles.EnsureCapacity(MostAlive());

    /// <summary>About the most particles alive at once: the bursts and the steady flow of one lifetime.</summary>
    private int MostAlive()
    {
        var life = MathF.Max(StartLifetime, 0.0001f);
        var bursts = MathF.Ceiling(life / MathF.Max(Duration, 0.0001f)) + 1f;
        var most = (Math.Max(BurstCount, 0) * bursts) + MathF.Ceiling(MathF.Max(EmissionRate, 0f) * life) + 1f;
        return float.IsFinite(most) ? (int)MathF.Max(MathF.Min(most, MaxParticles), 0f) : 0;
    }

    /// <summary>Size and colour for the particle's age.</summary>
    private Particle Look(Particle p)
    {
        var t = p.NormalizedAge;
        var size = p.BirthSize * (1f + ((EndSizeFactor - 1f) * t));
        var alpha = FadeOut ? p.BirthColor.A * (1f - t) : p.BirthColor.A;
        return p with { Size = size, Color = p.BirthColor.WithAlpha(alpha) };
    }
}
