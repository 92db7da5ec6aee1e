using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Tdm;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Player;

public sealed partial class playercontroller : IDamageable, IPlayerBody
{
    public bool IsDead => hitpoints <= 0f;

    bool IPlayerBody.IsCrouched => crouching;

    bool IPlayerBody.IsRunning => running;

    Transform? IPlayerBody.Eyes => mycamera?.transform;

    /// <summary>A hit from the damage route: a shooter's is remembered for the death, then the damage is taken.</summary>
    public void TakeDamage(in DamageRecord hit)
    {
        if (hit.Team != Teams.None) RecordhitByEnemyID(hit.ShooterId);
        Damage(hit.Amount);
    }

    /// <summary>
    /// Takes damage: a view kick, a pain sound (never the same one twice running) unless one is
    /// already playing, then the hit points drop.
    /// </summary>
    public void Damage(float damage)
    {
        if (isUnhurt) return;
        recoilCamera?.SendMessage("dorecoil", damage / 3f);
        if (myAudioSource2 is not null && myAudioSource is not { isPlaying: true } && hitpoints >= 0f) PlayPain();
        hitpoints -= damage;
    }

    /// <summary>Set once the mission is won by an objective: nothing may kill the player before the screen opens.</summary>
    public bool isUnhurt;

    /// <summary>Member id of the last enemy that hit the player in a team match, or -1.</summary>
    public int hitBy = -1;

    public void RecordhitByEnemyID(int id) => hitBy = id;

    private void PlayPain()
    {
        if (hurtsounds.Count == 0 || myAudioSource2 is null) return;
        // With a single sound there is nothing to alternate with.
        var a = hurtsounds.Count == 1 ? 0 : Rand.Range(1, hurtsounds.Count);
        myAudioSource2.pitch = 0.9f + Rand.value * 0.1f;
        myAudioSource2.PlayOneShot(hurtsounds[a]);
        (hurtsounds[0], hurtsounds[a]) = (hurtsounds[a], hurtsounds[0]);
    }

    private void Die()
    {
        _dead = true;
        var body = transform;
        if (MMStats.Instance?.selectedMode == 1)
        {
            Log.Info("TDM Die!");
            gameObject.SetActive(false);
            UIManagerScript.Insatnce?.ToSetTDMPlayerUI(false);
            DTMManagerScript.Instance?.IncreamntInTeamADeathsCounter(DTMManagerScript.PlayerMemberId);
            SoundHandlerScript.Insatnce?.TriggerGettingHit();
            if (TDM_Deadplayer is not null) Pool.Spawn(TDM_Deadplayer, body.position, body.rotation).SetActive(true);
            DTMManagerScript.Instance?.RespawnPlayer();
            return;
        }
        Log.Info("Solo Die!");
        FindObjectOfType<SoundHandlerScript>()?.TriggerDieSFX();
        if (Deadplayer is not null) Pool.Spawn(Deadplayer, body.position, body.rotation).SetActive(true);
        Destroy(gameObject);
    }
}
