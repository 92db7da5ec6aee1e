using System.Collections;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Ads;
using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Missions;

/// <summary>
/// The HUD and in-game screen manager: opens screens after a real-time delay and freezes the game
/// behind them, switches HUD groups, shows pop-ups, and carries the HUD's settings and the buttons
/// that leave the scene.
/// </summary>
public sealed partial class UIManagerScript : Behaviour
{
    public const float FrozenTimeScale = 0.00001f;
    public const int PauseScreen = 0;
    public const int MissionCompleteScreen = 1;
    public const int MissionFailedScreen = 2;

    private static readonly ClassWide<UIManagerScript> Slot = new();

    public static UIManagerScript? Insatnce => Slot.Value;

    public List<GameObject> Screens = new();
    public List<GameObject> TDMPlayerUI = new();
    public List<GameObject> controllerUI = new();
    public List<GameObject> otherUI = new();
    public bool isGamePause;
    public GameObject? popupDialog;
    public Text? popupText;
    public float popupStayTime = 2f;
    public List<GameObject> soloModeUI = new();
    public GameObject? btnFire;
    /// <summary>Holds the weapons' trigger, keys and mouse included, while the fire buttons are away for a lesson.</summary>
    public bool isFireLocked;
    public Slider? sensitivityHandler;
    public List<Sprite> onOffSprites = new();
    public Image? btnIsMusic;
    public GameObject? loadingScreen;
    public List<Sprite> autoFireSprites = new();
    public Image? btnAutoFireImage;
    public List<Sprite> crosshairSprites = new();
    public Image? crossHair;
    public Image? progressionBar;
    public Canvas? touchControlCanvas;
    public string rateUsLink = "";
    /// <summary>The scene the Next button goes on to, at the selected level (the tutorial leads into the campaign); empty: the next level here.</summary>
    public string nextSceneName = "";
    [NotCopied] public SceneLoad? asyncLoadLevel;

    protected override void Awake()
    {
        Slot.Value ??= this;
        WeaponHooks.Screen ??= this;
        SetFireState();
        Invoke(nameof(ToSetState), 1f);
    }

    protected override void OnEnable()
    {
        OnSoundClick(false);
        if (sensitivityHandler is not null) sensitivityHandler.value = SavedGame.Sensitivity;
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
        // A screen is pressed with the pointer, so the mouse stops turning the view.
        Input.CursorLocked = false;
    }

    public void BtnOnResumeClick()
    {
        if (Screens.Count > PauseScreen) Screens[PauseScreen].SetActive(false);
        Time.timeScale = 1f;
        isGamePause = false;
        ToSetOtherUI(true);
        Input.CursorLocked = true;
    }

    public void ToSetTimeScle(bool toSet)
    {
        Time.timeScale = toSet ? 1f : FrozenTimeScale;
        isGamePause = !toSet;
        Input.CursorLocked = toSet;
    }

    public void ToSetOtherUI(bool toSet) => SetAll(otherUI, toSet);

    public void DisableUIOnDance() => ToSetOtherUI(false);

    public void DisableSoloModeOtherUI() => SetAll(soloModeUI, false);

    public void ToSetPlayerUI(bool toSet) => SetAll(controllerUI, toSet);

    public void ToSetTDMPlayerUI(bool toSet)
    {
        SetAll(TDMPlayerUI, toSet);
        if (touchControlCanvas is not null) touchControlCanvas.gameObject.SetActive(toSet);
    }

    /// <summary>Shows a message for <see cref="popupStayTime"/> seconds; a newer message replaces the text.</summary>
    public void TriggerPopUpMessage(string message)
    {
        if (popupText is not null)
        {
            popupText.text = "";
            popupText.text = message;
        }
        popupDialog?.SetActive(true);
        Invoke(nameof(DisablingPopupDialogue), popupStayTime);
    }

    public void DisablingPopupDialogue() => popupDialog?.SetActive(false);

    private static void SetAll(List<GameObject> objects, bool active)
    {
        foreach (var o in objects)
            if (o is { IsAlive: true }) o.SetActive(active);
    }
}
