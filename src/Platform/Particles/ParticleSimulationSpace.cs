namespace OutpostStrike.Platform;

/// <summary>
/// Where particles live: <see cref="Local"/> positions are relative to the emitter and move with
/// it (a muzzle flash on a gun); <see cref="World"/> positions stay where they were emitted (dust, smoke).
/// </summary>
public enum ParticleSimulationSpace
{
    Local,
    World,
}
