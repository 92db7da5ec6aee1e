using OutpostStrike.Platform;

namespace OutpostStrike.Game.Behaviours;

/// <summary>A practice board that notes in the log what hit it.</summary>
public sealed class ShootingBillBoardScript : Behaviour
{
    protected override void OnCollisionEnter(Collision collision) => Log.Info(collision.gameObject.name);
}
