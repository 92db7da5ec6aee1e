using System.Numerics;
using OutpostStrike.Game.Behaviours;
using OutpostStrike.Game.Content.Soldiers;
using OutpostStrike.Game.Content.Sounds;
using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Game.Cutscenes;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Menu;

/// <summary>An enemy of the menu skirmish: a soldier's body with its limp fall, an animator, a voice and a muzzle flash, without a mind.</summary>
internal static class ShowcaseEnemy
{
    private const float FlashSeconds = 0.05f;
    private const float ShotVolume = 0.6f;

    public static MMEnemyHandlerScript Build(int index, SoldierType type, Vector3 at, Vector3 facing)
    {
        var flat = new Vector3(facing.X - at.X, 0f, facing.Z - at.Z);
        var turn = flat.LengthSquared() > 1e-4f ? Quat.LookRotation(Vector3.Normalize(flat)) : Quaternion.Identity;

        // Where it stands again whenever it is switched off.
        var spot = new GameObject($"Enemy {index + 1} spot");
        spot.transform.position = at;
        spot.transform.rotation = turn;

        var root = new GameObject($"Enemy {index + 1}");
        root.transform.position = at;
        root.transform.rotation = turn;
        var body = SoldierModel.Body(root, type, Combatant.TeamB);
        SoldierModel.Fall(root, body).heldGun = body.Gun;
        // The animated body carries no live colliders; the fall switches them on.
        foreach (var c in root.GetComponentsInChildren<Collider>(includeInactive: true)) c.enabled = false;

        body.Flash.GetComponent<MeshRenderer>()!.enabled = true;
        body.Flash.AddComponent<AutoDisabler>().time = FlashSeconds;
        body.Flash.SetActive(false);

        root.AddComponent<Animator>().runtimeAnimatorController = ShowcaseMoves.Controller();
        var source = root.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.spatialBlend = 1f;
        source.minDistance = 4f;
        source.volume = ShotVolume;

        var enemy = root.AddComponent<MMEnemyHandlerScript>();
        enemy.playerRepos = spot.transform;
        (enemy.fireSFX, source.pitch) = WeaponSounds.Shot(WeaponClass.Rifle);
        enemy.deathSFX.AddRange(GameSounds.Clips.Deaths);
        enemy.enemyMuzzle = body.Flash;
        // Its fall and death clip message it and call it later; their callers are made with the menu, not at the first death.
        root.PrepareMessages();
        return enemy;
    }
}
