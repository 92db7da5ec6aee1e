namespace OutpostStrike.Game.Kits.Combat;

/// <summary>Which part of a body a hit landed on, from the tag of the collider's object.</summary>
public enum HitZone
{
    /// <summary>Not a body part: scenery, a barrel, the player's capsule.</summary>
    None,
    Body,
    Head,
}
