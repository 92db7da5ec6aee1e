using OutpostStrike.Platform;

namespace OutpostStrike.Game.Weapons;

/// <summary>Target of a weapon model's show and hide animation events; a hidden model waits at its parking spot.</summary>
public sealed class WeaponAnimHandler : Behaviour
{
    public Transform? DisabledPos;

    public void DisabledWeapon() => gameObject.SetActive(false);

    public void EnabledWeapon() => gameObject.SetActive(true);

    protected override void OnDisable()
    {
        if (DisabledPos is not null) transform.position = DisabledPos.position;
    }
}
