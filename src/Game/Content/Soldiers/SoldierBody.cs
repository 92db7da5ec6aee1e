using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Soldiers;

/// <summary>The joints of a built soldier body, the gun in its hands, its muzzle and its muzzle flash.</summary>
public sealed record SoldierBody(
    Transform Body, Transform Hips, Transform Torso, Transform Head, Transform Eyes,
    Transform ShoulderLeft, Transform ShoulderRight, Transform ElbowLeft, Transform ElbowRight,
    Transform LegLeft, Transform LegRight, Transform KneeLeft, Transform KneeRight,
    Transform Gun, Transform Muzzle, GameObject Flash);
