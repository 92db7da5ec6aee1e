/*
 * Clip events call the Trigger methods, which play a sound through Shot and switch the muzzle
 * object on for fire, off for reload and ready. SetNextWeapon activates the next model before
 * switching this one off.
 */
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Cutscenes;

/// <summary>Sound and muzzle flash of one of the menu walker's gun models, driven by its clips' events.</summary>
public sealed class MMWeaponsSoundHandler : Behaviour
{
    private const float FireVolume = 0.2f;

    public AudioClip? fireSfx;
    public AudioClip? readySFX;
    public AudioClip? reloadSFX;
    public GameObject? muzzle;
    [NotCopied] public AudioSource? source;
    public GameObject? nextWeaponModel;
    public MMPlayerWeaponHandler? mPlayerWeaponHandler;

    protected override void Awake() => source = GetComponent<AudioSource>();

    public void TriggerFireSFX()
    {
        Shot(fireSfx, FireVolume);
        muzzle?.SetActive(true);
    }

    public void TriggerReloadSFX()
    {
        Shot(reloadSFX, 1f);
        muzzle?.SetActive(false);
    }

    public void TriggerReadySFX()
    {
        // When muted, this also cuts off whatever the source is still playing, not just the new
        // clip.
        if (Volume <= 0f) source?.Stop();
        else Shot(readySFX, 1f);
        muzzle?.SetActive(false);
    }

    public void SetNextWeapon()
    {
        Log.Info("HERE");
        nextWeaponModel?.SetActive(true);
        gameObject.SetActive(false);
    }

    /// <summary>
    /// Without a weapon handler the volume is 0, so Shot plays nothing.
    /// </summary>
    private float Volume => mPlayerWeaponHandler?.EffectsVolume ?? 0f;

    private void Shot(AudioClip? clip, float scale)
    {
        // A fire shot at effects volume 0.5 plays at 0.2 * 0.5 = 0.1.
        var volume = Volume;
        if (volume > 0f) source?.PlayOneShot(clip, scale * volume);
    }
}
