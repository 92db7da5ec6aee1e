using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>What soldiers need to know of the player's body: whether it crouches and where its eyes are.</summary>
public interface IPlayerBody
{
    bool IsCrouched { get; }

    Transform? Eyes { get; }
}
