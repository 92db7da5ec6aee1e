using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Missions;

/// <summary>Holds an on-screen hold button with a key while the button is shown: pressing runs <see cref="down"/>, letting go <see cref="up"/>.</summary>
public sealed class HoldKey : Behaviour
{
    public string buttonName = "Use";
    public UIEvent down = new();
    public UIEvent up = new();

    [NotCopied] private bool _held;

    protected override void Update()
    {
        var held = Input.GetButton(buttonName) && WeaponFire.InputAllowed;
        if (held == _held) return;
        _held = held;
        if (held) down.Invoke();
        else up.Invoke();
    }

    // Hidden while held: the hold ends, as a finger leaving the button would.
    protected override void OnDisable()
    {
        if (!_held) return;
        _held = false;
        up.Invoke();
    }
}
