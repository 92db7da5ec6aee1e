namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>What a soldier heard.</summary>
public enum NoiseKind
{
    Gunshot,
    Footsteps,
}
