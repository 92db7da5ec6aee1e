/*
 * Offers other components a method for each cue, and they all end in Shot, which plays on the
 * effects source and stays silent for a null clip. Cues kept in lists pass through Entry, which
 * takes the caller's number as an index from 0, or through RandomEntry, which picks a clip by
 * chance. Both return null when there is nothing to pick, so a bad number or an empty list plays
 * nothing. The music source is not touched by these methods.
 */
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Audio;

public sealed partial class SoundHandlerScript
{
    /// <summary>
    /// With three clips, ids 0 to 2 play and id 3 is silent.
    /// </summary>
    public void BtnClickSFX(int id) => Shot(Entry(buttonClicks, id));
    public void TriggerBackSFX() => Shot(btnBackSFX);
    public void TriggerForwardSFX() => Shot(btnForwardSFX);
    public void TriggerStoreSFX() => Shot(btnStoreSFX);
    public void TriggerCoinAdOnSFX() => Shot(btnAddCoinSFX);
    public void TriggerBtnYesSFX() => Shot(btnYesSFX);
    public void TriggerBtnNoSFX() => Shot(btnNoSFX);
    public void TriggerBtnNormalSFX() => Shot(btnNormalSFX);
    public void TriggerLevelClickSFX() => Shot(btnLevelClickSFX);
    public void TriggerEnvSFX() => Shot(btnEnvClickSFX);
    /// <summary>
    /// The number indexes this list directly, so the order of the clips must match the numbers
    /// callers pass; the same holds for the other weapon cues that take a number.
    /// </summary>
    public void TriggerPistolSFX(int weaponID) => Shot(Entry(pistolReadySFX, weaponID));
    public void TriggerRifleSFX(int weaponID) => Shot(Entry(RifleReadySFX, weaponID));
    public void TriggerSMGSFX(int weaponID) => Shot(Entry(SMGReadySFX, weaponID));
    public void TriggerShotgunSFX(int weaponID) => Shot(Entry(ShotgunReadySFX, weaponID));
    public void TriggerSniperSFX(int weaponID) => Shot(Entry(SniperReadySFX, weaponID));
    public void TriggerRPGSFX(int weaponID) => Shot(Entry(RPGReadySFX, weaponID));
    public void TriggerWeaponType(int weaponID) => Shot(Entry(weaponType, weaponID));
    public void TriggerWeaponSelectionWeaponSFX(int id) => Shot(Entry(weaponFireSfx, id));
    public void TriggerWeaponSwitchSFX() => Shot(weaponSwitchSFX);
    public void TriggerDesDialogueSFX() => Shot(desDialogueSFX);
    public void TriggerBtnPauseSfx() => Shot(btnPause);
    public void TriggerBtnAppearSFX() => Shot(btnOkAppear);
    public void TriggerIronSightSFX() => Shot(ironSightSFX);
    public void TriggerShowInventorySFX() => Shot(showInventorySFX);
    public void TriggerTimerSFX() => Shot(timerTik);
    public void TriggerWinSlam() => Shot(tdmSlam);
    public void TriggerDieSFX() => Shot(RandomEntry(dieSFX));
    public void TriggerAtStartVO() => Shot(RandomEntry(atStartVO));

    /// <summary>
    /// The scale goes along with this one shot, and the volume set on the source itself is not
    /// changed here.
    /// </summary>
    public void TriggerWindowApperSFX() => Shot(RandomEntry(apperingSFX), 0.4f);
    public void TriggerHeadShotSFX() => Shot(headshotSFX, 0.4f);
    /// <summary>
    /// A new scale is drawn on each call, so quick repeats, such as a run of coins, vary in
    /// loudness.
    /// </summary>
    public void CoinsAdOnSFX() => Shot(coinSFX, Rand.Range(0.3f, 1f));
    public void TriggerStarSFX() => Shot(starSFX, Rand.Range(0.5f, 1f));
    /// <summary>
    /// The range tops out at half scale, which keeps repeated key sounds below most other cues.
    /// </summary>
    public void TriggerTypingSFX() => Shot(typingSFX, Rand.Range(0.1f, 0.5f));
    public void TriggerMatchWinVO() => Shot(RandomEntry(matchWinVO), 0.3f);
    public void TriggerMatchLossVO() => Shot(RandomEntry(matchLossVO), 0.3f);
    public void TriggerTakingLeadVO() => Shot(RandomEntry(takingLeadVO), 0.3f);
    public void TriggerLosingLeadVO() => Shot(RandomEntry(losingLeadVO), 0.3f);
    public void TriggerReloadingVO() => Shot(RandomEntry(reloadingVO), 0.3f);
    public void TriggerGettingHit() => Shot(RandomEntry(hitCompanionMembersVO), 0.3f);
    public void TriggerGivingHit() => Shot(RandomEntry(hitEnemyMembersVO), 0.3f);
}
