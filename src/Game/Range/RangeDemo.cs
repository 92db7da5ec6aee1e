using OutpostStrike.Game.Kits.TouchControls;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Range;

/// <summary>
/// For pictures of the range: with the saved value "RangeDemoAim" at 1 the player holds the aim
/// button from the start, as if a finger rested on it.
/// </summary>
public sealed class RangeDemo : Behaviour
{
    protected override void Start()
    {
        if (SavedGame.RangeDemoAim) TouchInput.Press("Aim");
    }
}
