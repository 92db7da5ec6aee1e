using OutpostStrike.Game.Kits.TouchControls;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Range;

/// <summary>
/// For pictures of the range: with the saved value "RangeDemoAim" at 1 the player holds the aim
/// button from the start, as if a finger rested on it.
/// </summary>
public sealed class RangeDemo : Behaviour
{
    public const string AimKey = "RangeDemoAim";

    protected override void Start()
    {
        if (Prefs.GetInt(AimKey) == 1) TouchInput.Press("Aim");
    }
}
