using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Data;

/// <summary>
/// Seeds the preference store on the first launch. The seed marker "v1.0" is written last, so a
/// seeding cut short is repeated in full on the next activation.
/// </summary>
public sealed class GameplayStatistic : Behaviour
{
    public const int NameNumberMin = 111;
    public const int NameNumberMaxExclusive = 1235456;
    private const int Environments = 7;
    private const int OpenFromStart = 3;

    /// <summary>When set, every activation wipes the whole store and seeds it again.</summary>
    public bool isCleared;

    protected override void OnEnable()
    {
        if (isCleared) Prefs.DeleteAll();
        if (SavedGame.IsSeeded) return;
        Log.Info("Reset");
        Seed();
    }

    // The order of the writes is the order of the keys in a fresh save file.
    private static void Seed()
    {
        SavedGame.Sensitivity = 3.5f;
        SavedGame.EquipWeapon = 17;
        SavedGame.AutoFire = false;
        SavedGame.MenuProfileHintShown = false;
        SavedGame.SoundMuted = false;
        SavedGame.EquippedWeaponId = 24;
        SavedGame.Coins = 10000;
        for (var env = 1; env <= Environments; env++) SavedGame.SetEnvProgress(env, 1);
        for (var env = 1; env <= Environments; env++) SavedGame.SetEnvOpen(env, env <= OpenFromStart);
        for (var env = 1; env <= Environments; env++) SavedGame.Set(SaveKeys.SquadProgress(env), 0);
        for (var env = 1; env <= Environments; env++) SavedGame.Set(SaveKeys.SquadOpen(env), env <= OpenFromStart ? 1 : 0);
        for (var w = 0; w < SaveKeys.Weapons.Length; w++) SavedGame.Set(SaveKeys.Weapons[w], w < 2 ? 1 : 0);
        SavedGame.Music = 0.6f;
        SavedGame.Sound = 0.5f;
        SavedGame.PlayerName = "Player" + Rand.Range(NameNumberMin, NameNumberMaxExclusive);
        SavedGame.PlayerIconId = 3;
        SavedGame.SelectedFlagId = 11;
        SavedGame.PlayerKills = 0;
        SavedGame.PlayerHeadshots = 0;
        SavedGame.Grenades = 0;
        SavedGame.HealthKits = 0;
        SavedGame.TeamHintShown = false;
        SavedGame.PlayerKillRank = 100;
        SavedGame.PlayerHeadshotRank = 100;
        SavedGame.TeamMatchesPlayed = 0;
        SavedGame.IsSeeded = true;
    }
}
