using OutpostStrike.Game.Player;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Behaviours;

/// <summary>The first time the player walks in: hands over the special weapon and switches objects on and off.</summary>
public sealed class TriggerWeaponOnCollisionScript : PlayerTrigger
{
    public PlayerControllerWrapperScript? PCW;
    public string message = "";
    public GameObject? effect;
    public List<GameObject> objToEnable = new();
    public List<GameObject> objToDisable = new();

    protected override void OnPlayerEntered()
    {
        PCW ??= FindObjectOfType<PlayerControllerWrapperScript>();
        if (PCW is null) Log.Warning($"{gameObject.name}: no player wrapper to hand the weapon to.");
        PCW?.EquipWeapon(PlayerControllerWrapperScript.SpecialWeapon);
        effect?.SetActive(false);
        SetAll(objToEnable, true);
        SetAll(objToDisable, false);
    }
}
