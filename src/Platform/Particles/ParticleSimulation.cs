namespace OutpostStrike.Platform;

/// <summary>Moves every active emitter's particles once a frame in game time, after the behaviours' Update.</summary>
public sealed class ParticleSimulation : EngineSystem
{
    // Room for the pooled impacts, tracers and muzzle flashes of a busy fight, made with the system.
    private readonly ComponentSet<ParticleEmitter> _emitters = new(256);

    /// <summary>How many emitters are active; the renderer walks them with <see cref="EmitterAt"/>.</summary>
    public int EmitterCount => _emitters.Count;

    /// <summary>The emitter at a place in the list, or null where one has just left.</summary>
    public ParticleEmitter? EmitterAt(int index) => _emitters[index];

    internal void Add(ParticleEmitter emitter) => _emitters.Add(emitter);

    internal void Remove(ParticleEmitter emitter) => _emitters.Remove(emitter);

    public override void Update()
    {
        var dt = Time.deltaTime;
        _emitters.BeginWalk();
        for (var i = 0; i < _emitters.Count; i++) _emitters[i]?.Simulate(dt);
        _emitters.EndWalk();
    }
}
