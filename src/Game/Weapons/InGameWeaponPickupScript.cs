using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Weapons;

/// <summary>
/// A weapon lying in the level: it shows one weapon drawn from its list and lends it to the player
/// who walks over it, for the rest of the scene, owned or not.
/// </summary>
public sealed class InGameWeaponPickupScript : Behaviour
{
    public int weaponID;
    public List<int> weaponOrgGameID = new();
    public List<int> equipedWeaponID = new();
    public List<GameObject> weaponModels = new();
    public GameObject? pickupRoot;
    [NotCopied] public WeaponCarousel? wSelector;

    protected override void OnEnable()
    {
        Draw();
        foreach (var m in weaponModels) m.SetActive(false);
        if (weaponID >= 0 && weaponID < weaponModels.Count) weaponModels[weaponID].SetActive(true);
        wSelector = FindObjectOfType<WeaponCarousel>();
    }

    protected override void OnDisable() => Draw();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") && other.transform.root.tag != "Player") return;
        if (weaponID < 0 || weaponID >= equipedWeaponID.Count) return;
        var slot = equipedWeaponID[weaponID];
        if (slot < 0 || slot >= weaponOrgGameID.Count) return;
        (wSelector ?? FindObjectOfType<WeaponCarousel>())?.SwitchWeaponWithIndex(weaponOrgGameID[slot]);
        (pickupRoot ?? gameObject).SetActive(false);
    }

    private void Draw() => weaponID = equipedWeaponID.Count == 0 ? 0 : Rand.Range(0, equipedWeaponID.Count);
}
