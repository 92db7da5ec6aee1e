using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>A squad member: while idle it walks to its place in the formation, an offset in the captain's own frame.</summary>
public sealed class FormationFollower : Behaviour
{
    public SquadCaptain? captain;
    public Vector3 offset = new(1.5f, 0f, -2f);

    /// <summary>Where it should stand now, or null without a living captain.</summary>
    public Vector3? Place =>
        captain is { isActiveAndEnabled: true } c && c.GetComponent<SoldierBrain>() is { IsDead: false }
            ? c.transform.TransformPoint(offset)
            : null;
}
