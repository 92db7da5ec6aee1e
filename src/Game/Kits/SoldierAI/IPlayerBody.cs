using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>What soldiers need to know of the player's body: whether it crouches or runs (which is heard) and where its eyes are.</summary>
public interface IPlayerBody
{
    bool IsCrouched { get; }

    bool IsRunning { get; }

    Transform? Eyes { get; }
}
