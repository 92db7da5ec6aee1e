using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Soldiers;

/// <summary>A built soldier body: its root, its joints, its eyes, the gun in its hands, the gun's muzzle and muzzle flash.</summary>
public sealed record SoldierBody(Transform Body, SoldierJoints Joints, Transform Eyes, Transform Gun, Transform Muzzle, GameObject Flash);
