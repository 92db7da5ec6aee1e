using System.Collections;
using OutpostStrike.Game.Ads;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Menu;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Missions;

/// <summary>
/// The HUD and in-game screen manager. This first version holds what the player, the weapons and
/// the consumables call on it: opening a screen after a real-time delay and freezing the game
/// behind it, the HUD groups, the crosshair's look and the auto-fire switch.
/// </summary>
public sealed class UIManagerScript : Behaviour
{
    public const float FrozenTimeScale = 0.00001f;
    public const int PauseScreen = 0;
    public const int MissionFailedScreen = 2;

    private static readonly ClassWide<UIManagerScript> Slot = new();

    public static UIManagerScript? Insatnce => Slot.Value;

    public List<GameObject> Screens = new();
    public List<GameObject> TDMPlayerUI = new();
    public List<GameObject> controllerUI = new();
    public List<GameObject> otherUI = new();
    public bool isGamePause;
    public List<GameObject> soloModeUI = new();
    public GameObject? btnFire;
    public List<Sprite> autoFireSprites = new();
    public Image? btnAutoFireImage;
    public List<Sprite> crosshairSprites = new();
    public Image? crossHair;
    public Canvas? touchControlCanvas;

    protected override void Awake()
    {
        Slot.Value ??= this;
        SetFireState();
        Invoke(nameof(ToSetState), 1f);
    }

    public void TriggerScreen(int screenID, float time) => StartCoroutine(TriggerInGameScreenWithDelay(screenID, time));

    public void TriggerScreenWithoutDelay(int screenID)
    {
        if (screenID == PauseScreen)
        {
            AdsManager.instance?.ShowVeyraInterstitial();
            FindObjectOfType<SoundHandlerScript>()?.TriggerBtnPauseSfx();
        }
        StartCoroutine(TriggerInGameScreenWithDelay(screenID, 0f));
    }

    /// <summary>After <paramref name="time"/> real seconds opens the screen and freezes the game; nothing opens over the mission-failed screen.</summary>
    public IEnumerator TriggerInGameScreenWithDelay(int screenID, float time)
    {
        yield return new WaitForSecondsRealtime(time);
        if (Screens.Count > MissionFailedScreen && Screens[MissionFailedScreen].activeSelf) yield break;
        if (screenID < 0 || screenID >= Screens.Count)
        {
            Log.Warning($"The HUD has no screen {screenID}.");
            yield break;
        }
        Screens[screenID].SetActive(true);
        Time.timeScale = FrozenTimeScale;
        isGamePause = true;
        ToSetOtherUI(false);
    }

    public void BtnOnResumeClick()
    {
        if (Screens.Count > PauseScreen) Screens[PauseScreen].SetActive(false);
        Time.timeScale = 1f;
        isGamePause = false;
        ToSetOtherUI(true);
    }

    public void ToSetOtherUI(bool toSet) => SetAll(otherUI, toSet);

    public void DisableSoloModeOtherUI() => SetAll(soloModeUI, false);

    public void ToSetPlayerUI(bool toSet) => SetAll(controllerUI, toSet);

    public void ToSetTDMPlayerUI(bool toSet)
    {
        SetAll(TDMPlayerUI, toSet);
        if (touchControlCanvas is not null) touchControlCanvas.gameObject.SetActive(toSet);
    }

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
        Prefs.SetInt("isAutoFire", Prefs.GetInt("isAutoFire") == 0 ? 1 : 0);
        SetFireState();
    }

    public void SetFireState()
    {
        var on = Prefs.GetInt("isAutoFire") == 1;
        var weapon = FindObjectOfType<WeaponFire>();
        if (!on) Insatnce?.SetCrossHairOnEnemy(false);
        if (btnAutoFireImage is not null && autoFireSprites.Count > (on ? 1 : 0)) btnAutoFireImage.sprite = autoFireSprites[on ? 1 : 0];
        if (weapon is not null) weapon.isAutoFire = on;
    }

    public void ToSetState()
    {
        if (FindObjectOfType<WeaponFire>() is { } weapon) weapon.isAutoFire = Prefs.GetInt("isAutoFire") == 1;
    }

    private static void SetAll(List<GameObject> objects, bool active)
    {
        foreach (var o in objects)
            if (o is { IsAlive: true }) o.SetActive(active);
    }
}
