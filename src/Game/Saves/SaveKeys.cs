namespace OutpostStrike.Game.Saves;

/// <summary>
/// Every key of the saved game, exactly as it is stored. The strings are the save file's format:
/// a changed letter loses the player's progress, so they never change.
/// </summary>
public static class SaveKeys
{
    /// <summary>1 once the store has been seeded; written last.</summary>
    public const string SeedMarker = "v1.0";

    public const string Coins = "haveCoins";
    public const string Grenades = "haveGrenades";
    public const string HealthKits = "haveHealthKit";

    public const string EquipWeapon = "EquipWeapon";
    public const string EquippedWeaponId = "EquipedWeaponID";

    /// <summary>The cash that gun skins are paid from.</summary>
    public const string Cash = "Cash";

    public const string PlayerName = "PlayerName";
    public const string PlayerIconId = "playerIconID";
    public const string SelectedFlagId = "SelectedFlagID";
    public const string Avatar = "Avatar";
    public const string ProfileSet = "ProfileSet";
    public const string PlayerKills = "PlayerKills";
    public const string PlayerHeadshots = "PlayerHeadshots";
    public const string PlayerKillRank = "PlayerKillRank";
    public const string PlayerHeadshotRank = "PlayerHeadshotRank";

    /// <summary>The player's own id in the rankings, drawn once per installation.</summary>
    public const string PlayerLocalId = "PlayerLocalID";

    public const string Music = "music";
    public const string Sound = "sound";
    public const string Sensitivity = "sensitivity";
    public const string AutoFire = "isAutoFire";
    public const string SoundMuted = "isSound";
    public const string LanguageId = "languageID";

    /// <summary>Degrees across a 16:9 view, 60 to 110.</summary>
    public const string FieldOfView = "fieldOfView";
    public const string InvertLook = "invertLook";
    public const string AimToggle = "aimToggle";
    public const string CrouchToggle = "crouchToggle";

    /// <summary>0 windowed, 1 borderless, 2 full screen.</summary>
    public const string WindowMode = "windowMode";

    /// <summary>30, 60, 120, 144, or 0 for no cap.</summary>
    public const string FrameRateCap = "frameRateCap";
    public const string VerticalSync = "vsync";

    /// <summary>0.5 to 1, or 0 while the quality level decides.</summary>
    public const string ResolutionScale = "resolutionScale";

    /// <summary>1 once the language panel was offered after a country choice.</summary>
    public const string LanguageOffered = "LanguageOffered";

    public const string MenuProfileHintShown = "MMT";
    public const string MenuTutorialStarted = "MMTutorial";
    public const string DirectGameLaunched = "isOnce";
    public const string TeamHintShown = "isTDMT";
    public const string TeamMatchesPlayed = "isTDMPlayed";
    public const string PrivacyAccepted = "acceptPrivacy";
    public const string FirstOpen = "firstopen";
    public const string FirstLaunchAccepted = "IsFirstTime";
    public const string DailyRewardTotal = "MY_REWARD_KEY";

    /// <summary>The rewards window's streak: last claimed day (1 to 7) and its date as a day number.</summary>
    public const string DailyRewardDay = "DailyRewardDay";
    public const string DailyRewardDate = "DailyRewardDate";

    /// <summary>The last prize paid out, day and date, so a claim is paid once however it arrives.</summary>
    public const string DailyRewardGrantedDay = "DailyRewardGrantedDay";
    public const string DailyRewardGrantedDate = "DailyRewardGrantedDate";

    /// <summary>Development: the fight range starts with the aim button held, for pictures.</summary>
    public const string RangeDemoAim = "RangeDemoAim";

    /// <summary>Weapon ownership keys (1 = owned), also called the weapons' tags.</summary>
    public const string Pistol = "Pistol_1";
    public const string Carbine = "Carbin";
    public const string Cq16 = "CQ16";
    public const string SpectreM4 = "spectreM4";
    public const string DoublePistol = "DoublePistol";
    public const string Pdr = "pdr";
    public const string Thumper = "thumper";
    public const string Hmg = "HMG";
    public const string Sniper = "Sniper";
    public const string Bfg = "BFG";
    public const string Rpg = "RPG";

    /// <summary>Weapon ownership keys in seeding order; the first two are owned from the start.</summary>
    public static readonly string[] Weapons = [Pistol, Carbine, Cq16, SpectreM4, DoublePistol, Pdr, Thumper, Hmg, Sniper, Bfg, Rpg];

    /// <summary>Number of levels open in a solo environment, counted from 1 ("Env_1").</summary>
    public static string EnvProgress(int env) => $"Env_{env}";

    /// <summary>1 when a solo environment, counted from 1, can be chosen ("isEnv_1").</summary>
    public static string EnvOpen(int env) => $"isEnv_{env}";

    public static string SquadProgress(int env) => $"Env_{env}_Sq";

    public static string SquadOpen(int env) => $"isEnv_{env}_Sq";

    /// <summary>The keys of an action, by name, "None" for an empty slot ("bind.Jump" = "Space None").</summary>
    public static string Binding(string action) => "bind." + action;

    /// <summary>1 when that skin of that weapon is owned ("Gun3gunSkin0").</summary>
    public static string GunSkin(int weapon, int skin) => $"Gun{weapon}gunSkin{skin}";

    /// <summary>Must be 1 before a skin of the weapon can be bought ("Gun3").</summary>
    public static string Gun(int weapon) => $"Gun{weapon}";

    /// <summary>The owned skin last chosen for a store weapon, put on whenever the store opens ("Gun3Skin").</summary>
    public static string GunChosenSkin(int weapon) => $"Gun{weapon}Skin";
}
