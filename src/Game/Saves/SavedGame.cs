using OutpostStrike.Platform;

namespace OutpostStrike.Game.Saves;

/// <summary>
/// The saved game, typed: one property per value the game keeps, read from and written to the
/// preference store at once under the keys of <see cref="SaveKeys"/>. Flags are stored as 0 or 1.
/// </summary>
public static class SavedGame
{
    public static bool IsSeeded
    {
        get => Prefs.GetInt(SaveKeys.SeedMarker) != 0;
        set => SetFlag(SaveKeys.SeedMarker, value);
    }

    /// <summary>The most coins a balance holds; sums stop there instead of wrapping round to a debt.</summary>
    public const int MaxCoins = 999_999_999;

    /// <summary>The coin balance, always from 0 to <see cref="MaxCoins"/>: a negative stored value reads, shows and spends as 0.</summary>
    public static int Coins
    {
        get => Math.Clamp(Prefs.GetInt(SaveKeys.Coins), 0, MaxCoins);
        set => Prefs.SetInt(SaveKeys.Coins, Math.Clamp(value, 0, MaxCoins));
    }

    /// <summary>Adds <paramref name="amount"/> (or takes it, when negative) without passing 0 or <see cref="MaxCoins"/>.</summary>
    public static void AddCoins(int amount) => Coins = (int)Math.Clamp((long)Coins + amount, 0, MaxCoins);

    public static int Grenades
    {
        get => Prefs.GetInt(SaveKeys.Grenades);
        set => Prefs.SetInt(SaveKeys.Grenades, value);
    }

    public static int HealthKits
    {
        get => Prefs.GetInt(SaveKeys.HealthKits);
        set => Prefs.SetInt(SaveKeys.HealthKits, value);
    }

    /// <summary>Carousel id of the weapon last equipped from a store; nothing reads it back.</summary>
    public static int EquipWeapon
    {
        get => Prefs.GetInt(SaveKeys.EquipWeapon);
        set => Prefs.SetInt(SaveKeys.EquipWeapon, value);
    }

    /// <summary>Carousel id of the weapon the player holds when a mission starts.</summary>
    public static int EquippedWeaponId
    {
        get => Prefs.GetInt(SaveKeys.EquippedWeaponId);
        set => Prefs.SetInt(SaveKeys.EquippedWeaponId, value);
    }

    public static int Cash
    {
        get => Prefs.GetInt(SaveKeys.Cash);
        set => Prefs.SetInt(SaveKeys.Cash, value);
    }

    public static string PlayerName
    {
        get => Prefs.GetString(SaveKeys.PlayerName);
        set => Prefs.SetString(SaveKeys.PlayerName, value);
    }

    public static int PlayerIconId
    {
        get => Prefs.GetInt(SaveKeys.PlayerIconId);
        set => Prefs.SetInt(SaveKeys.PlayerIconId, value);
    }

    public static int SelectedFlagId
    {
        get => Prefs.GetInt(SaveKeys.SelectedFlagId);
        set => Prefs.SetInt(SaveKeys.SelectedFlagId, value);
    }

    public static int Avatar
    {
        get => Prefs.GetInt(SaveKeys.Avatar);
        set => Prefs.SetInt(SaveKeys.Avatar, value);
    }

    /// <summary>Set only when stored as exactly 1, as the profile writes it.</summary>
    public static bool ProfileSet
    {
        get => Prefs.GetInt(SaveKeys.ProfileSet) == 1;
        set => SetFlag(SaveKeys.ProfileSet, value);
    }

    public static int PlayerKills
    {
        get => Prefs.GetInt(SaveKeys.PlayerKills);
        set => Prefs.SetInt(SaveKeys.PlayerKills, value);
    }

    public static int PlayerHeadshots
    {
        get => Prefs.GetInt(SaveKeys.PlayerHeadshots);
        set => Prefs.SetInt(SaveKeys.PlayerHeadshots, value);
    }

    public static int PlayerKillRank
    {
        get => Prefs.GetInt(SaveKeys.PlayerKillRank);
        set => Prefs.SetInt(SaveKeys.PlayerKillRank, value);
    }

    public static int PlayerHeadshotRank
    {
        get => Prefs.GetInt(SaveKeys.PlayerHeadshotRank);
        set => Prefs.SetInt(SaveKeys.PlayerHeadshotRank, value);
    }

    public static int PlayerLocalId
    {
        get => Prefs.GetInt(SaveKeys.PlayerLocalId);
        set => Prefs.SetInt(SaveKeys.PlayerLocalId, value);
    }

    public static float Music
    {
        get => Prefs.GetFloat(SaveKeys.Music);
        set => Prefs.SetFloat(SaveKeys.Music, value);
    }

    public static float Sound
    {
        get => Prefs.GetFloat(SaveKeys.Sound);
        set => Prefs.SetFloat(SaveKeys.Sound, value);
    }

    public static float Sensitivity
    {
        get => Prefs.GetFloat(SaveKeys.Sensitivity);
        set => Prefs.SetFloat(SaveKeys.Sensitivity, value);
    }

    /// <summary>On only when stored as exactly 1, as the in-game button writes it.</summary>
    public static bool AutoFire
    {
        get => Prefs.GetInt(SaveKeys.AutoFire) == 1;
        set => SetFlag(SaveKeys.AutoFire, value);
    }

    public static bool SoundMuted
    {
        get => Prefs.GetInt(SaveKeys.SoundMuted) != 0;
        set => SetFlag(SaveKeys.SoundMuted, value);
    }

    public static int LanguageId
    {
        get => Prefs.GetInt(SaveKeys.LanguageId);
        set => Prefs.SetInt(SaveKeys.LanguageId, value);
    }

    public const float DefaultFieldOfView = 95f;
    public const int DefaultFrameRateCap = 60;

    public static float FieldOfView
    {
        get => Prefs.GetFloat(SaveKeys.FieldOfView, DefaultFieldOfView);
        set => Prefs.SetFloat(SaveKeys.FieldOfView, value);
    }

    public static bool InvertLook
    {
        get => Prefs.GetInt(SaveKeys.InvertLook) == 1;
        set => SetFlag(SaveKeys.InvertLook, value);
    }

    public static bool AimToggle
    {
        get => Prefs.GetInt(SaveKeys.AimToggle) == 1;
        set => SetFlag(SaveKeys.AimToggle, value);
    }

    /// <summary>Crouch toggles from press to press unless stored as 0.</summary>
    public static bool CrouchToggle
    {
        get => Prefs.GetInt(SaveKeys.CrouchToggle, 1) == 1;
        set => SetFlag(SaveKeys.CrouchToggle, value);
    }

    public static int WindowMode
    {
        get => Prefs.GetInt(SaveKeys.WindowMode);
        set => Prefs.SetInt(SaveKeys.WindowMode, value);
    }

    public static int FrameRateCap
    {
        get => Prefs.GetInt(SaveKeys.FrameRateCap, DefaultFrameRateCap);
        set => Prefs.SetInt(SaveKeys.FrameRateCap, value);
    }

    /// <summary>On unless stored as 0.</summary>
    public static bool VerticalSync
    {
        get => Prefs.GetInt(SaveKeys.VerticalSync, 1) == 1;
        set => SetFlag(SaveKeys.VerticalSync, value);
    }

    public static float ResolutionScale
    {
        get => Prefs.GetFloat(SaveKeys.ResolutionScale);
        set => Prefs.SetFloat(SaveKeys.ResolutionScale, value);
    }

    /// <summary>An action's stored keys; empty while it keeps its defaults.</summary>
    public static string Binding(string action) => Prefs.GetString(SaveKeys.Binding(action));

    public static void SetBinding(string action, string keys) => Prefs.SetString(SaveKeys.Binding(action), keys);

    public static void ForgetBinding(string action) => Prefs.DeleteKey(SaveKeys.Binding(action));

    public static bool LanguageOffered
    {
        get => Prefs.GetInt(SaveKeys.LanguageOffered) != 0;
        set => SetFlag(SaveKeys.LanguageOffered, value);
    }

    public static bool MenuProfileHintShown
    {
        get => Prefs.GetInt(SaveKeys.MenuProfileHintShown) != 0;
        set => SetFlag(SaveKeys.MenuProfileHintShown, value);
    }

    public static bool MenuTutorialStarted
    {
        get => Prefs.GetInt(SaveKeys.MenuTutorialStarted) != 0;
        set => SetFlag(SaveKeys.MenuTutorialStarted, value);
    }

    public static bool DirectGameLaunched
    {
        get => Prefs.GetInt(SaveKeys.DirectGameLaunched) != 0;
        set => SetFlag(SaveKeys.DirectGameLaunched, value);
    }

    public static bool TeamHintShown
    {
        get => Prefs.GetInt(SaveKeys.TeamHintShown) != 0;
        set => SetFlag(SaveKeys.TeamHintShown, value);
    }

    public static int TeamMatchesPlayed
    {
        get => Prefs.GetInt(SaveKeys.TeamMatchesPlayed);
        set => Prefs.SetInt(SaveKeys.TeamMatchesPlayed, value);
    }

    /// <summary>Accepted only when stored as exactly 1, as the privacy gate writes it.</summary>
    public static bool PrivacyAccepted
    {
        get => Prefs.GetInt(SaveKeys.PrivacyAccepted) == 1;
        set => SetFlag(SaveKeys.PrivacyAccepted, value);
    }

    /// <summary>Whether the ad manager has written its first-open flag at all.</summary>
    public static bool HasFirstOpen => Prefs.HasKey(SaveKeys.FirstOpen);

    /// <summary>0 until the first app-open has been used up, then 1.</summary>
    public static int FirstOpen
    {
        get => Prefs.GetInt(SaveKeys.FirstOpen);
        set => Prefs.SetInt(SaveKeys.FirstOpen, value);
    }

    public static bool FirstLaunchAccepted
    {
        get => Prefs.GetInt(SaveKeys.FirstLaunchAccepted) != 0;
        set => SetFlag(SaveKeys.FirstLaunchAccepted, value);
    }

    public static int DailyRewardTotal
    {
        get => Prefs.GetInt(SaveKeys.DailyRewardTotal);
        set => Prefs.SetInt(SaveKeys.DailyRewardTotal, value);
    }

    public static int DailyRewardGrantedDay
    {
        get => Prefs.GetInt(SaveKeys.DailyRewardGrantedDay);
        set => Prefs.SetInt(SaveKeys.DailyRewardGrantedDay, value);
    }

    public static int DailyRewardGrantedDate
    {
        get => Prefs.GetInt(SaveKeys.DailyRewardGrantedDate);
        set => Prefs.SetInt(SaveKeys.DailyRewardGrantedDate, value);
    }

    public static bool RangeDemoAim => Prefs.GetInt(SaveKeys.RangeDemoAim) == 1;

    /// <summary>Number of levels open in a solo environment counted from 1.</summary>
    public static int EnvProgress(int env) => Prefs.GetInt(SaveKeys.EnvProgress(env));

    public static void SetEnvProgress(int env, int open) => Prefs.SetInt(SaveKeys.EnvProgress(env), open);

    public static bool IsEnvOpen(int env) => Prefs.GetInt(SaveKeys.EnvOpen(env)) != 0;

    public static void SetEnvOpen(int env, bool open) => SetFlag(SaveKeys.EnvOpen(env), open);

    /// <summary>Whether a skin of a store weapon is owned; the standard skin 0 always is.</summary>
    public static bool OwnsGunSkin(int weapon, int skin) => skin == 0 || Prefs.GetInt(SaveKeys.GunSkin(weapon, skin)) == 1;

    public static void SetGunSkinOwned(int weapon, int skin) => Prefs.SetInt(SaveKeys.GunSkin(weapon, skin), 1);

    /// <summary>Whether skins of a store weapon can be bought ("Gun" + index reads 1).</summary>
    public static bool GunSkinsOpen(int weapon) => Prefs.GetInt(SaveKeys.Gun(weapon)) == 1;

    public static void OpenGunSkins(int weapon) => Prefs.SetInt(SaveKeys.Gun(weapon), 1);

    public static int ChosenGunSkin(int weapon) => Prefs.GetInt(SaveKeys.GunChosenSkin(weapon));

    public static void SetChosenGunSkin(int weapon, int skin) => Prefs.SetInt(SaveKeys.GunChosenSkin(weapon), skin);

    /// <summary>
    /// A value reached through a key that content supplies (weapon ownership and environment
    /// lists set on the store, shop, inventory and level selection); those lists hold keys of
    /// <see cref="SaveKeys"/>.
    /// </summary>
    public static int Get(string key) => Prefs.GetInt(key);

    public static void Set(string key, int value) => Prefs.SetInt(key, value);

    public static bool Owns(string weaponKey) => Prefs.GetInt(weaponKey) != 0;

    private static void SetFlag(string key, bool on) => Prefs.SetInt(key, on ? 1 : 0);
}
