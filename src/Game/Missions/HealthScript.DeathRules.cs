using System.Runtime.CompilerServices;
using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Game.Saves;
using OutpostStrike.Game.Tdm;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Missions;

/// <summary>The game's rules for a soldier's death: who gets the kill, the counters, the pick-up and the cries.</summary>
public sealed partial class HealthScript
{
    public const int KillerTeamA = 0;
    public const int KillerTeamB = 1;

    // Every death reads the team match's and the level's slots; those types' statics are made with
    // the first soldier, not at the first kill of a scene without a match or levels (112 B and 24 B in play).
    static HealthScript()
    {
        RuntimeHelpers.RunClassConstructor(typeof(DTMManagerScript).TypeHandle);
        RuntimeHelpers.RunClassConstructor(typeof(LevelPlacemenetManager).TypeHandle);
    }

    /// <summary>The wrapper on the same object, taken when created; may be absent.</summary>
    [NotCopied] public EnemyWrapperScript? enemyWrapper;

    /// <summary>Member id of the last shooter that hit this soldier.</summary>
    public int hitBy;

    /// <summary>This soldier's own member id.</summary>
    public int killPerson;

    /// <summary>Which side kills this soldier: 0 team A (for team B soldiers), 1 team B (for companions).</summary>
    public int killByTeamID;

    /// <summary>The death has been counted.</summary>
    public bool isOnceKill;

    /// <summary>The last hit the damage route brought: its shooter, team and kind.</summary>
    [field: NotCopied] public DamageRecord LastHit { get; private set; }

    public void RecordhitByEnemyID(int id) => hitBy = id;

    private void CountDeath()
    {
        if (isOnceKill) return;
        var manager = GameManagerScript.Instance;
        var level = LevelPlacemenetManager.Instance;
        var lastOfLevel = level is not null && manager is not null && level.enemyInSelectedLevel == manager.totalKilledEnemies + 1;
        if (lastOfLevel)
        {
            Log.Info("Die In SOlo");
            SoundHandlerScript.Insatnce?.TriggerDieSFX();
            TimeManagerScript.Instance?.PlaySlowMotion();
        }
        else CreditTeamKill();
        if (manager?.MMStats is { selectedMode: 0 })
        {
            SavedGame.PlayerKills++;
            manager.EnablingWeaponPickUp(gameObject);
            Log.Info("Solo DIe!");
        }
        FindObjectOfType<SoundHandlerScript>()?.TriggerDieSFX();
        if (manager is not null)
        {
            manager.totalKilledEnemies++;
            manager.SetEnemyCounter();
        }
        isOnceKill = true;
    }

    /// <summary>Team matches: a kill for the shooter's record, and in a match the kill feed, the team score and the player's kill points.</summary>
    private void CreditTeamKill()
    {
        var match = DTMManagerScript.Instance;
        if (match is not null)
        {
            if (killByTeamID == KillerTeamA) match.IncreamntInTeamAKillsCounter(hitBy);
            else if (killByTeamID == KillerTeamB) match.IncreamntInTeamBKillsCounter(hitBy);
        }
        if (MMStats.Instance?.selectedMode != 1) return;
        switch (killByTeamID)
        {
            case KillerTeamA:
                if (match is not null) ShowKill(DTMManagerScript.NameOf(match.teamAplayersData, hitBy), DTMManagerScript.NameOf(match.teamBplayersData, killPerson));
                match?.DoIncrementInTeamAKills();
                if (hitBy == DTMManagerScript.PlayerMemberId) CreditPlayerKill();
                break;
            case KillerTeamB:
                if (match is not null) ShowKill(DTMManagerScript.NameOf(match.teamBplayersData, hitBy), DTMManagerScript.NameOf(match.teamAplayersData, killPerson));
                match?.DoIncrementInTeamBKills();
                break;
            default:
                Log.Info("not Assigned!");
                break;
        }
    }

    private static void ShowKill(string killer, string victim)
    {
        Log.Info($"{killer} took down {victim}.");
        FindObjectOfType<KillGuiHandler>()?.ShowKIllSlide(killer, victim, 0);
    }

    private static void CreditPlayerKill()
    {
        if (GameObject.FindWithTag("PointAdderHolder") is { } holder && holder.transform.childCount > 0)
        {
            var first = holder.transform.GetChild(0).gameObject;
            if (first.activeSelf) first.SendMessage("InCreaseDamagepoint");
            else first.SetActive(true);
        }
        SavedGame.PlayerKills++;
    }
}
