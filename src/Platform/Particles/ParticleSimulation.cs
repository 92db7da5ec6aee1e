namespace OutpostStrike.Platform;

/// <summary>Moves every active emitter's particles once a frame in game time, after the behaviours' Update.</summary>
public sealed class ParticleSimulation : EngineSystem
{
    private readonly ComponentSet<ParticleEmitter> _emitters = new();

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
