namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>How one kind of soldier fights: its body, its gun and its habits. Speeds in m/s, times in seconds, angles in degrees.</summary>
public sealed record SoldierTuning(SoldierType Type)
{
    public float Health { get; init; } = 250f;

    /// <summary>Armour that takes damage before health does.</summary>
    public float Shields { get; init; }

    public float WalkSpeed { get; init; } = 2f;
    public float RunSpeed { get; init; } = 4.5f;

    /// <summary>Damage of one bullet or pellet.</summary>
    public float Damage { get; init; } = 70f;
    public int Pellets { get; init; } = 1;

    /// <summary>Time between shots within a burst.</summary>
    public float ShotInterval { get; init; } = 0.12f;
    public int BurstMin { get; init; } = 3;
    public int BurstMax { get; init; } = 5;
    /// <summary>Pause between two bursts when fighting in the open.</summary>
    public float BurstGap { get; init; } = 0.5f;
    public int Magazine { get; init; } = 30;
    public float ReloadTime { get; init; } = 2.2f;

    /// <summary>Farthest distance it shoots at.</summary>
    public float Range { get; init; } = 45f;

    /// <summary>Distance to its target it tries to fight from.</summary>
    public float PreferredDistance { get; init; } = 18f;

    /// <summary>Half-angle of the cone its shots scatter in, standing still at 10 m with full accuracy.</summary>
    public float Spread { get; init; } = 2f;

    /// <summary>Whether it looks for cover to fight from, or fights in the open.</summary>
    public bool UsesCover { get; init; } = true;
    public int Grenades { get; init; }

    /// <summary>Seconds it hides between peeks, at no aggression.</summary>
    public float HideTime { get; init; } = 1.8f;
    public float SightRange { get; init; } = 45f;

    /// <summary>Size of the body against a standard soldier.</summary>
    public float Scale { get; init; } = 1f;

    public BotSkill Skill { get; init; } = new(0.6f, 0.5f, 0.5f);
}
