using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>
/// Emits particles from its object along its forward axis within a cone, by bursts at the start of
/// each cycle and at a steady rate, and moves them in game time: gravity, size and colour from
/// start to end of life. Particles live in a fixed array (the renderer reads <see cref="particles"/>);
/// beyond <see cref="maxParticles"/> no more are emitted. A one-shot emitter stops after
/// <see cref="duration"/>; with <see cref="autoDestroy"/> its object is removed once its last particle dies.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    private const int Capacity = 100_000;
    private const float Gravity = 9.81f;

    /// <summary>Seconds of one emission cycle.</summary>
    public float duration = 1f;
    public bool loop = true;
    public bool playOnAwake = true;

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int burstCount;
    /// <summary>Particles per second while emitting.</summary>
    public float rateOverTime = 10f;

    public float startLifetime = 1f;
    public float startSpeed = 5f;
    /// <summary>Half-angle in degrees of the cone around the forward axis; 0 emits straight ahead, 180 in every direction.</summary>
    public float spreadAngle = 25f;
    /// <summary>Particles start at random points within this radius of the emitter.</summary>
    public float startRadius;
    public float startSize = 0.1f;
    public float endSize = 0.1f;
    public Vector4 startColor = Vector4.One;
    public Vector4 endColor = new(1f, 1f, 1f, 0f);
    /// <summary>Multiplies the pull of gravity (9.81 downward).</summary>
    public float gravityModifier;
    public ParticleSimulationSpace simulationSpace = ParticleSimulationSpace.Local;
    public int maxParticles = 1000;
    public bool autoDestroy;

    // Only the first _count are particles; a copy put back as new keeps the room for its next wake.
    [NotCopied, KeptRoom] private Particle[] _particles = Array.Empty<Particle>();
    [NotCopied] private int _count;
    [NotCopied] private float _elapsed;
    [NotCopied] private float _rateDebt;
    [NotCopied] private bool _emitting;
    [NotCopied] private bool _burstDue;
    [NotCopied] private bool _wasPlaying;

    public ReadOnlySpan<Particle> particles => _particles.AsSpan(0, _count);

    public int particleCount => _count;

    public bool isEmitting => _emitting;

    /// <summary>Emitting, or still showing particles.</summary>
    public bool isPlaying => _emitting || _count > 0;

    /// <summary>Starts a cycle; an emitter already emitting carries on.</summary>
    public void Play()
    {
        if (_emitting) return;
        _emitting = true;
        _burstDue = true;
        _elapsed = 0f;
        _rateDebt = 0f;
        _wasPlaying = true;
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop()
    {
        _emitting = false;
        _burstDue = false;
    }

    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        var limit = Math.Clamp(maxParticles, 0, Capacity);
        EnsureCapacity(Math.Min(limit, _count + Math.Max(0, count)));
        for (var i = 0; i < count && _count < limit; i++) Spawn();
        if (count > 0) _wasPlaying = true;
    }

    /// <summary>
    /// Makes the room for particles that its wake would make; a pool does it for the copies it
    /// makes while the scene is built, so the first wake of a copy in play allocates nothing.
    /// </summary>
    public void ReserveParticles() => EnsureCapacity(Math.Min(Math.Clamp(maxParticles, 0, Capacity), ExpectedAlive()));

    /// <summary>
    /// Makes room for <paramref name="count"/> particles (at most <see cref="maxParticles"/>), for an
    /// emitter fed by <see cref="Emit"/>, whose settings cannot tell how many it will hold at once.
    /// </summary>
    public void ReserveParticles(int count) => EnsureCapacity(Math.Min(Math.Clamp(maxParticles, 0, Capacity), Math.Max(0, count)));

    protected override void Awake() => ReserveParticles();

    protected override void OnEnable()
    {
        Engine.Current.GetSystem<ParticleSimulation>().Add(this);
        if (playOnAwake) Play();
    }

    /// <summary>Switching the emitter off clears it, so switching it on again starts afresh.</summary>
    protected override void OnDisable()
    {
        Engine.Current.GetSystem<ParticleSimulation>().Remove(this);
        Stop();
        Clear();
        _wasPlaying = false;
    }

    internal void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f || !float.IsFinite(deltaTime)) return;
        Move(deltaTime);
        if (_emitting) EmitOverTime(deltaTime);
        if (_wasPlaying && !isPlaying)
        {
            _wasPlaying = false;
            if (autoDestroy) Destroy(gameObject);
        }
    }

    private void Move(float dt)
    {
        var down = new Vector3(0f, -Gravity * gravityModifier, 0f);
        if (simulationSpace == ParticleSimulationSpace.Local) down = Vector3.Transform(down, Quaternion.Inverse(transform.rotation));
        var gravity = down * dt;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            var t = p.Age / p.Lifetime;
            p.Size = startSize + (endSize - startSize) * t;
            p.Color = Vector4.Lerp(startColor, endColor, t);
        }
    }

    private void EmitOverTime(float dt)
    {
        if (_burstDue)
        {
            _burstDue = false;
            Emit(burstCount);
        }
        _rateDebt += MathF.Max(0f, rateOverTime) * dt;
        var due = (int)_rateDebt;
        _rateDebt -= due;
        Emit(due);
        _elapsed += dt;
        if (_elapsed < duration) return;
        if (loop && duration > 0f)
        {
            _elapsed %= duration;
            _burstDue = true;
        }
        else _emitting = false;
    }

    private void Spawn()
    {
        var random = Engine.Current.Random;
        var cosSpread = MathF.Cos(Math.Clamp(spreadAngle, 0f, 180f) * (MathF.PI / 180f));
        var cosTheta = 1f - random.Value * (1f - cosSpread);
        var sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
        var phi = random.Range(0f, MathF.Tau);
        var direction = new Vector3(sinTheta * MathF.Cos(phi), sinTheta * MathF.Sin(phi), cosTheta);
        var offset = startRadius > 0f ? random.InsideUnitSphere * startRadius : Vector3.Zero;
        if (simulationSpace == ParticleSimulationSpace.World)
        {
            var rotation = transform.rotation;
            direction = Vector3.Transform(direction, rotation);
            offset = transform.position + Vector3.Transform(offset, rotation);
        }
        _particles[_count++] = new Particle
        {
            Position = offset,
            Velocity = direction * startSpeed,
            Lifetime = MathF.Max(0.0001f, startLifetime),
            Size = startSize,
            Color = startColor,
        };
    }

    /// <summary>About how many particles are alive at once: the burst and what the rate adds over a lifetime.</summary>
    private int ExpectedAlive() => Math.Max(0, burstCount) + (int)MathF.Ceiling(MathF.Max(0f, rateOverTime) * MathF.Max(0f, startLifetime)) + 1;

    /// <summary>Room for <paramref name="needed"/> particles, growing by doubling so a busy emitter settles at its size.</summary>
    private void EnsureCapacity(int needed)
    {
        if (_particles.Length >= needed) return;
        Array.Resize(ref _particles, Math.Min(Math.Max(needed, _particles.Length * 2), Math.Clamp(maxParticles, 0, Capacity)));
    }
}
