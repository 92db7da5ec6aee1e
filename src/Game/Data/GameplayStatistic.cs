using OutpostStrike.Platform;

namespace OutpostStrike.Game.Data;

/// <summary>
/// Seeds the preference store on the first launch. The seed marker "v1.0" is written last, so a
/// seeding cut short is repeated in full on the next activation.
/// </summary>
public sealed class GameplayStatistic : Behaviour
{
    public const string SeedMarker = "v1.0";
    public const int NameNumberMin = 111;
    public const int NameNumberMaxExclusive = 1235456;

    /// <summary>Weapon ownership keys in seeding order; the first two are owned from the start.</summary>
    public static readonly string[] WeaponKeys =
        ["Pistol_1", "Carbin", "CQ16", "spectreM4", "DoublePistol", "pdr", "thumper", "HMG", "Sniper", "BFG", "RPG"];

    /// <summary>When set, every activation wipes the whole store and seeds it again.</summary>
    public bool isCleared;

    protected override void OnEnable()
    {
        if (isCleared) Prefs.DeleteAll();
        if (Prefs.GetInt(SeedMarker) != 0) return;
        Log.Info("Reset");
        Seed();
    }

    private static void Seed()
    {
        Prefs.SetFloat("sensitivity", 3.5f);
        Prefs.SetInt("EquipWeapon", 17);
        Prefs.SetInt("isAutoFire", 0);
        Prefs.SetInt("MMT", 0);
        Prefs.SetInt("isSound", 0);
        Prefs.SetInt("EquipedWeaponID", 24);
        Prefs.SetInt("haveCoins", 10000);
        for (var env = 1; env <= 7; env++) Prefs.SetInt($"Env_{env}", 1);
        for (var env = 1; env <= 7; env++) Prefs.SetInt($"isEnv_{env}", env <= 3 ? 1 : 0);
        for (var env = 1; env <= 7; env++) Prefs.SetInt($"Env_{env}_Sq", 0);
        for (var env = 1; env <= 7; env++) Prefs.SetInt($"isEnv_{env}_Sq", env <= 3 ? 1 : 0);
        for (var w = 0; w < WeaponKeys.Length; w++) Prefs.SetInt(WeaponKeys[w], w < 2 ? 1 : 0);
        Prefs.SetFloat("music", 0.6f);
        Prefs.SetFloat("sound", 0.5f);
        Prefs.SetString("PlayerName", "Player" + Rand.Range(NameNumberMin, NameNumberMaxExclusive));
        Prefs.SetInt("playerIconID", 3);
        Prefs.SetInt("SelectedFlagID", 11);
        Prefs.SetInt("PlayerKills", 0);
        Prefs.SetInt("PlayerHeadshots", 0);
        Prefs.SetInt("haveGrenades", 0);
        Prefs.SetInt("haveHealthKit", 0);
        Prefs.SetInt("isTDMT", 0);
        Prefs.SetInt("PlayerKillRank", 100);
        Prefs.SetInt("PlayerHeadshotRank", 100);
        Prefs.SetInt("isTDMPlayed", 0);
        Prefs.SetInt(SeedMarker, 1);
    }
}
