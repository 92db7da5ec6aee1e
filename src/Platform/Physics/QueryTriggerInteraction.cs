namespace OutpostStrike.Platform;

/// <summary>Whether a query reports trigger volumes; <c>UseGlobal</c> follows <see cref="Physics.queriesHitTriggers"/>.</summary>
public enum QueryTriggerInteraction
{
    UseGlobal,
    Ignore,
    Collide,
}
