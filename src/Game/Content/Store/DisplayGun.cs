using System.Numerics;
using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Store;

/// <summary>
/// A store weapon on the turntable: the model without hands in a white body (so its skin shows in
/// its own colours), turned side-on and centred, with texture coordinates laid over it from its
/// sides so camouflage runs across the parts, and a firing clip that kicks the gun back, lifts the
/// muzzle and flashes it.
/// </summary>
public static class DisplayGun
{
    public const string FireClip = "Fire";
    private const float Length = 1.45f;

    public static (GameObject Root, MeshRenderer Renderer) Build(int entry, Transform turntable)
    {
        var id = StoreEntries.CarouselIds[entry];
        var stats = WeaponTable.Weapons[id];
        var art = WeaponModels.Build(stats.Class, id, hands: false, finish: Color.white);
        var root = new GameObject($"Weapon {entry} {stats.Name}");
        root.transform.SetParent(turntable, false);

        var recoil = new GameObject("Recoil");
        recoil.transform.SetParent(root.transform, false);
        var gun = new GameObject("Gun");
        gun.transform.SetParent(recoil.transform, false);
        var whole = art.Whole;
        var bounds = whole.bounds;
        var scale = Length / MathF.Max(bounds.size.Z, 0.3f);
        // Barrel to the right of the root; the model's middle on the turntable's axis.
        gun.transform.localRotation = Quat.Euler(0f, 90f, 0f);
        gun.transform.localScale = new Vector3(scale);
        gun.transform.localPosition = -Vector3.Transform(bounds.center * scale, gun.transform.localRotation);
        var renderer = gun.AddComponent<MeshRenderer>();
        renderer.mesh = SkinMapping.Skinnable(whole);
        renderer.material = new Material($"{stats.Name} skin");

        var muzzle = new GameObject("Muzzle");
        muzzle.transform.SetParent(gun.transform, false);
        muzzle.transform.localPosition = art.Muzzle;
        var flash = WeaponEffectsArt.MuzzleFlash(muzzle.transform, 0.16f);
        flash.layer = RenderLayers.Default;
        // A lamp left on would light the room between shots; the flash itself is only scaled up for a moment.
        flash.transform.Find("Flash light")?.gameObject.SetActive(false);
        var flashSize = flash.transform.localScale;
        flash.transform.localScale = Vector3.Zero;
        flash.SetActive(true);

        var fire = root.AddComponent<Animation>();
        fire.playAutomatically = false;
        fire.clip = Firing(flashSize, stats.Class is Kits.Weapons.WeaponClass.RocketLauncher or Kits.Weapons.WeaponClass.Sniper ? 1.6f : 1f);
        fire.AddClip(fire.clip);
        root.SetActive(false);
        return (root, renderer);
    }

    private static AnimationClip Firing(Vector3 flashSize, float kick) =>
        new AnimationClip(FireClip, 0.45f)
            .AddCurve("Recoil", CurveProperty.Position,
                new Keyframe(0f, Vector3.Zero), new Keyframe(0.04f, new Vector3(-0.07f * kick, 0.015f, 0f)), new Keyframe(0.45f, Vector3.Zero))
            .AddCurve("Recoil", CurveProperty.Rotation,
                new Keyframe(0f, Vector3.Zero), new Keyframe(0.05f, new Vector3(0f, 0f, 7f * kick)), new Keyframe(0.45f, Vector3.Zero))
            .AddCurve("Recoil/Gun/Muzzle/Muzzle flash", CurveProperty.Scale,
                new Keyframe(0f, Vector3.Zero), new Keyframe(0.01f, flashSize), new Keyframe(0.07f, flashSize * 1.2f), new Keyframe(0.09f, Vector3.Zero),
                new Keyframe(0.45f, Vector3.Zero));
}
