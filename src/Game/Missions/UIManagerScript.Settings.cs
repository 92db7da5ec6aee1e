using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Missions;

/// <summary>The HUD's settings: crosshair look, auto-fire, the sound button and the touch sensitivity.</summary>
public sealed partial class UIManagerScript
{
    /// <summary>Red, larger crosshair on an enemy; white and normal size otherwise.</summary>
    public void SetCrossHairOnEnemy(bool onEnemy)
    {
        if (crossHair is null) return;
        if (crosshairSprites.Count > (onEnemy ? 1 : 0)) crossHair.sprite = crosshairSprites[onEnemy ? 1 : 0];
        crossHair.color = onEnemy ? new Color(1f, 0f, 0f, 1f) : new Color(1f, 1f, 1f, 1f);
        var scale = onEnemy ? 2.1f : 1.8f;
        crossHair.transform.localScale = new System.Numerics.Vector3(scale, scale, scale);
    }

    public void OnAutoFireClick()
    {
        SavedGame.AutoFire = !SavedGame.AutoFire;
        SetFireState();
    }

    public void SetFireState()
    {
        var on = SavedGame.AutoFire;
        var weapon = FindObjectOfType<WeaponFire>();
        if (!on) Insatnce?.SetCrossHairOnEnemy(false);
        if (btnAutoFireImage is not null && autoFireSprites.Count > (on ? 1 : 0)) btnAutoFireImage.sprite = autoFireSprites[on ? 1 : 0];
        if (weapon is not null) weapon.isAutoFire = on;
    }

    public void ToSetState()
    {
        if (FindObjectOfType<WeaponFire>() is { } weapon) weapon.isAutoFire = SavedGame.AutoFire;
    }

    /// <summary>
    /// The sound button. A press mutes or unmutes all game sound; without a press the button shows
    /// the stored state, and that state is also what is heard, so a muted game stays muted when a
    /// level starts again.
    /// </summary>
    public void OnSoundClick(bool isOnClick)
    {
        var muted = SavedGame.SoundMuted;
        if (isOnClick)
        {
            muted = !muted;
            SavedGame.SoundMuted = muted;
        }
        ShowSoundLook(muted);
        AudioListener.volume = muted ? 0f : 1f;
    }

    public void ToSetTouchSensitivity(float toSet)
    {
        GameManagerScript.Instance?.ToSetTouchSensitivity(toSet);
        SavedGame.Sensitivity = toSet;
    }

    public void ToSetSensitivity(Slider slider) => ToSetTouchSensitivity(slider.value);

    private void ShowSoundLook(bool muted)
    {
        var look = muted ? 0 : 1;
        if (btnIsMusic is not null && look < onOffSprites.Count) btnIsMusic.sprite = onOffSprites[look];
    }
}
