namespace OutpostStrike.Game.Kits.Combat;

/// <summary>
/// How a blast works: its reach, its damage at the centre and its push. By default the damage falls
/// off with distance, trigger volumes are passed over, and each loose body is struck and pushed once
/// however many of its colliders are caught; a barrel's fireball instead catches triggers too,
/// pushes the body of every caught collider and strikes every one on the damage layers in full.
/// </summary>
public readonly record struct BlastProfile(float Radius, float Damage, float Force)
{
    public bool FallsOff { get; init; } = true;

    public bool OncePerBody { get; init; } = true;

    /// <summary>Layers whose objects take damage; every object is pushed.</summary>
    public int DamageLayers { get; init; } = Platform.Physics.AllLayers;

    public float Upwards { get; init; } = 1f;

    public Platform.ForceMode PushMode { get; init; } = Platform.ForceMode.Impulse;

    public Platform.QueryTriggerInteraction Triggers { get; init; } = Platform.QueryTriggerInteraction.Ignore;
}
