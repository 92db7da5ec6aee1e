using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Sounds;

/// <summary>
/// The game's sounds: music, interface cues, weapon and battle sounds made in code, and the
/// recorded radio calls. Everything is built on first use and shared for the rest of the run.
/// </summary>
public static class GameSounds
{
    private static readonly Lazy<SoundSet> Shared = new(SoundSet.Build);

    /// <summary>The shared clips, for content that plays them on sources of its own.</summary>
    internal static SoundSet Clips => Shared.Value;

    /// <summary>Starts building the sounds on a worker thread, so the menu finds them ready.</summary>
    public static void Prepare() => _ = Task.Run(() => Shared.Value);

    /// <summary>The victory dance's tracks, one per dance.</summary>
    public static IReadOnlyList<AudioClip> DanceTracks => Shared.Value.Dances;

    /// <summary>Sets every clip and clip list of the sound cue facade.</summary>
    public static void Fill(SoundHandlerScript facade)
    {
        var s = Shared.Value;
        facade.mmBG = s.MainMenuTheme;
        facade.LWSBG = s.LoadoutTheme;
        facade.gameplayBG = [.. s.BattleLoops];
        facade.missionCompleteFailedClips = [.. s.Results];

        facade.buttonClicks = [.. s.ButtonClicks];
        facade.btnForwardSFX = s.Forward;
        facade.btnBackSFX = s.Back;
        facade.btnYesSFX = s.Yes;
        facade.btnNoSFX = s.No;
        facade.btnNormalSFX = s.Normal;
        facade.btnStoreSFX = s.Store;
        facade.btnLevelClickSFX = s.LevelClick;
        facade.btnEnvClickSFX = s.EnvironmentClick;
        facade.btnAddCoinSFX = s.AddCoins;
        facade.coinSFX = s.Coin;
        facade.starSFX = s.Star;
        facade.typingSFX = s.Typing;
        facade.timerTik = s.TimerTick;
        facade.apperingSFX = [.. s.WindowAppear];
        facade.btnPause = s.Pause;
        facade.btnOkAppear = s.OkAppear;
        facade.desDialogueSFX = s.DialogueBlip;

        facade.ironSightSFX = s.IronSight;
        facade.showInventorySFX = s.ShowInventory;
        facade.weaponSwitchSFX = s.WeaponSwitch;
        facade.pistolReadySFX = [.. s.PistolReady];
        facade.RifleReadySFX = [.. s.RifleReady];
        facade.SMGReadySFX = [.. s.SmgReady];
        facade.ShotgunReadySFX = [.. s.ShotgunReady];
        facade.SniperReadySFX = [.. s.SniperReady];
        facade.RPGReadySFX = [.. s.LauncherReady];
        facade.weaponType = [.. s.WeaponClassCalls];
        facade.weaponFireSfx = [.. s.Gunshots];

        facade.headshotSFX = s.Headshot;
        facade.dieSFX = [.. s.Deaths];
        facade.playerDeadSound = s.PlayerDead;
        facade.tdmSlam = s.TeamMatchSlam;

        facade.atStartVO = [.. s.AtStart];
        facade.takingLeadVO = [.. s.TakingLead];
        facade.losingLeadVO = [.. s.LosingLead];
        facade.matchWinVO = [.. s.MatchWin];
        facade.matchLossVO = [.. s.MatchLoss];
        facade.reloadingVO = [.. s.Reloading];
        facade.hitCompanionMembersVO = [.. s.GettingHit];
        facade.hitEnemyMembersVO = [.. s.GivingHit];
    }

    /// <summary>The recorded radio call <paramref name="name"/> (for example "briefing"), or a radio blip with a warning when its file is missing.</summary>
    public static AudioClip VoiceLine(string name) => VoiceLines.LoadOne(name);

    /// <summary>Which of the gunshots in the facade's weapon-fire list a weapon class fires with.</summary>
    public static int GunshotOf(WeaponClass kind) => kind switch
    {
        WeaponClass.Pistol or WeaponClass.DualPistols => 0,
        WeaponClass.Rifle or WeaponClass.Carbine => 1,
        WeaponClass.Smg => 2,
        WeaponClass.Shotgun => 3,
        WeaponClass.Sniper => 4,
        WeaponClass.MachineGun => 5,
        WeaponClass.HeavyBlaster => 7,
        _ => 6,
    };
}
