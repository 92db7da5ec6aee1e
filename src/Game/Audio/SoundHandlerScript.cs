/*
 * Keeps one lasting instance in Slot: the first Awake claims it and survives scene loads, and a
 * later instance destroys its own object. Callers reach it through Insatnce, which is null until
 * that first Awake. Starting a music track or stinger replaces what bgSource was playing, while
 * Shot sends effects and voice lines to otherSource, where they can overlap. The death cue
 * switches the music source off, and TriggerWinLoss switches it on again before its stinger.
 */
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Audio;

/// <summary>
/// The one place that plays interface sounds, voice lines and music: a music source for one
/// looping track or stinger, and an effects source for overlapping one-shots. Other components ask
/// for a cue by name. It lives for the whole run.
/// </summary>
public sealed partial class SoundHandlerScript : Behaviour
{
    private static readonly ClassWide<SoundHandlerScript> Slot = new();

    public static SoundHandlerScript? Insatnce => Slot.Value;

    public AudioSource? bgSource;
    public AudioSource? otherSource;
    public AudioClip? mmBG;
    public AudioClip? btnStoreSFX;
    public AudioClip? btnLevelClickSFX;
    public AudioClip? btnEnvClickSFX;
    public List<AudioClip> weaponType = new();
    public AudioClip? LWSBG;
    public List<AudioClip> pistolReadySFX = new();
    public List<AudioClip> RifleReadySFX = new();
    public List<AudioClip> SMGReadySFX = new();
    public List<AudioClip> ShotgunReadySFX = new();
    public List<AudioClip> SniperReadySFX = new();
    public List<AudioClip> RPGReadySFX = new();
    public AudioClip? weaponSwitchSFX;
    public List<AudioClip> gameplayBG = new();
    public List<AudioClip> missionCompleteFailedClips = new();
    public AudioClip? desDialogueSFX;
    public AudioClip? btnOkAppear;
    public AudioClip? btnPause;
    public AudioClip? ironSightSFX;
    public AudioClip? showInventorySFX;
    public AudioClip? headshotSFX;
    public List<AudioClip> dieSFX = new();
    public AudioClip? playerDeadSound;
    public AudioClip? btnForwardSFX;
    public AudioClip? btnBackSFX;
    public AudioClip? btnAddCoinSFX;
    public AudioClip? btnNoSFX;
    public AudioClip? btnYesSFX;
    public AudioClip? btnNormalSFX;
    public AudioClip? coinSFX;
    public AudioClip? starSFX;
    public AudioClip? typingSFX;
    public AudioClip? timerTik;
    public List<AudioClip> weaponFireSfx = new();
    public List<AudioClip> buttonClicks = new();
    public List<AudioClip> hitCompanionMembersVO = new();
    public List<AudioClip> hitEnemyMembersVO = new();
    public List<AudioClip> matchWinVO = new();
    public List<AudioClip> matchLossVO = new();
    public List<AudioClip> takingLeadVO = new();
    public List<AudioClip> losingLeadVO = new();
    public List<AudioClip> reloadingVO = new();
    public List<AudioClip> atStartVO = new();
    public AudioClip? tdmSlam;
    public List<AudioClip> apperingSFX = new();

    protected override void Awake()
    {
        App.KeepScreenOn = true;
        if (Slot.Value is null)
        {
            // The object must outlast scene loads, because Slot goes on pointing at it for every
            // later caller.
            DontDestroyOnLoad(gameObject);
            Slot.Value = this;
        }
        else if (Slot.Value != this) Destroy(gameObject);
        _ = SavedGame.SoundMuted;
        TriggerMMSelectionBG();
    }

    public void TriggerMMSelectionBG() => PlayMusic(mmBG, 0.2f, loop: true);

    /// <summary>
    /// A soundID outside the list gives a null clip, which stops the current track and starts no
    /// other.
    /// </summary>
    public void TriggerGameplay(int soundID) => PlayMusic(Entry(gameplayBG, soundID), 0.2f, loop: true);

    public void TriggerLWSelection()
    {
        if (bgSource is null) return;
        bgSource.clip = LWSBG;
        // The volume is set on the shared instance's source, which is this same source when the
        // call comes through Insatnce.
        if (Insatnce?.bgSource is { } lasting) lasting.volume = 1f;
        bgSource.Play();
    }

    public void TriggerWinLoss(int soundID)
    {
        if (bgSource is null) return;
        // TriggerPlayerDeadSFX may have disabled the source, and a disabled source would not play
        // the stinger.
        bgSource.enabled = true;
        bgSource.volume = 1f;
        bgSource.Stop();
        // Cuts off one-shots still sounding, so the stinger is heard alone.
        otherSource?.Stop();
        bgSource.clip = Entry(missionCompleteFailedClips, soundID);
        // Earlier music may have left looping on; the stinger must play once.
        bgSource.loop = false;
        if (bgSource.clip is not null) bgSource.Play();
    }

    public void TriggerPlayerDeadSFX()
    {
        // Silences the music under the death sound, which plays on the other source. Within this
        // class only TriggerWinLoss enables the source again.
        if (bgSource is not null) bgSource.enabled = false;
        Shot(playerDeadSound);
    }

    /// <summary>
    /// Stops before playing, so asking for the track already running starts it again from the
    /// beginning. A null clip leaves the music silent.
    /// </summary>
    private void PlayMusic(AudioClip? clip, float volume, bool loop)
    {
        if (bgSource is null) return;
        bgSource.clip = clip;
        bgSource.loop = loop;
        bgSource.volume = volume;
        bgSource.Stop();
        if (clip is not null) bgSource.Play();
    }

    /// <summary>
    /// Every one-shot passes through here, so a cue with no clip, or a handler with no effects
    /// source, is skipped without an error.
    /// </summary>
    private void Shot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is not null) otherSource?.PlayOneShot(clip, volumeScale);
    }

    /// <summary>
    /// Turns an index below 0 or at Count and above into null, so callers need not know how long a
    /// list is.
    /// </summary>
    private static AudioClip? Entry(List<AudioClip> clips, int index) =>
        index >= 0 && index < clips.Count ? clips[index] : null;

    /// <summary>
    /// Relies on the integer Range leaving out its upper bound: three clips give index 0, 1 or 2.
    /// The empty list is handled first because it has no index to draw.
    /// </summary>
    private static AudioClip? RandomEntry(List<AudioClip> clips) =>
        clips.Count == 0 ? null : clips[Rand.Range(0, clips.Count)];
}
