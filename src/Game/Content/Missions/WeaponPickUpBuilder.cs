using System.Numerics;
using OutpostStrike.Game.Behaviours;
using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Game.Weapons;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Missions;

/// <summary>
/// The weapon that drops where an enemy falls: a slowly turning gun on a glowing pad, one model
/// per weapon it can offer, that lends the weapon to the player who walks over it.
/// </summary>
public static class WeaponPickUpBuilder
{
    /// <summary>The inventory slots a dropped weapon can be: every weapon but the two starting ones.</summary>
    private static readonly int[] OfferedSlots = [2, 3, 4, 5, 6, 7, 8, 9, 10];

    public static (GameObject Holder, GameObject PickUp) Build()
    {
        var holder = new GameObject("Weapon Pick Holder");
        var pickUp = new GameObject("Weapon Pick Up");
        pickUp.transform.SetParent(holder.transform, false);
        var volume = pickUp.AddComponent<SphereCollider>();
        volume.radius = 1.2f;
        volume.center = new Vector3(0f, 0.8f, 0f);
        volume.isTrigger = true;

        var pad = new GameObject("Pad");
        pad.transform.SetParent(pickUp.transform, false);
        pad.transform.localPosition = new Vector3(0f, 0.03f, 0f);
        var padRenderer = pad.AddComponent<MeshRenderer>();
        padRenderer.mesh = MeshBuilder.Cylinder(0.6f, 0.06f, 16);
        padRenderer.material = new Material("Pick-up pad", Color.FromBytes(242, 169, 59)) { emissionColor = Color.FromBytes(160, 100, 30) };

        var script = pickUp.AddComponent<InGameWeaponPickupScript>();
        script.pickupRoot = pickUp;
        foreach (var (_, id) in WeaponTable.Tags) script.weaponOrgGameID.Add(id);
        foreach (var slot in OfferedSlots)
        {
            script.equipedWeaponID.Add(slot);
            script.weaponModels.Add(Model(pickUp.transform, WeaponTable.Tags[slot].CarouselId));
        }
        pickUp.SetActive(false);
        return (holder, pickUp);
    }

    private static GameObject Model(Transform parent, int carouselId)
    {
        var stats = WeaponTable.Weapons[carouselId];
        var model = WeaponModels.Build(stats.Class, carouselId);
        var go = new GameObject(stats.Name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(0f, 0.9f, 0f);
        go.transform.localScale = new Vector3(1.6f);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = model.Mesh;
        renderer.material = new Material($"{stats.Name} pick-up");
        go.AddComponent<TrafficVehicleRotatorScript>().rotations = new Vector3(0f, 1.5f, 0f);
        return go;
    }
}
