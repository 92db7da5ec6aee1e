using OutpostStrike.Platform;

namespace OutpostStrike.Game.Behaviours;

/// <summary>Once hidden (also with its parent), stays hidden when the parent is shown again.</summary>
public sealed class DisableObjOnDisableScript : Behaviour
{
    protected override void OnDisable() => gameObject.SetActive(false);
}
