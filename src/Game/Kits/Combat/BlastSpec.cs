namespace OutpostStrike.Game.Kits.Combat;

/// <summary>
/// How a blast works: its reach, its damage at the centre and its push. By default the damage falls
/// off with distance and each body is struck and pushed once however many of its colliders are
/// caught; a barrel's fireball instead strikes every caught collider on the damage layers in full.
/// </summary>
public readonly record struct BlastSpec(float Radius, float Damage, float Force)
{
    public bool FallsOff { get; init; } = true;

    public bool OncePerBody { get; init; } = true;

    /// <summary>Layers whose objects take damage; every object is pushed.</summary>
    public int DamageLayers { get; init; } = Platform.Physics.AllLayers;

    public float Upwards { get; init; } = 1f;

    public Platform.ForceMode PushMode { get; init; } = Platform.ForceMode.Impulse;
}
