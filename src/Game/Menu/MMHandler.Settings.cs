/*
 * Handles the player's settings: music and sound volume, sensitivity, graphics quality and the
 * language flag. A volume change goes to its audio source at once and is stored;
 * ApplyStoredVolumes puts stored volumes back whenever the menu is enabled, after the menu theme
 * has started. ConnectToggles, called from Start, binds the on/off switches to their setters.
 */
using System.Numerics;
using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Menu;

public sealed partial class MMHandler
{
    private const float ChosenFlagScale = 1.5f;
    private const float OtherFlagScale = 1.075269f;

    public Slider? sensitivityHandler;
    public List<Sprite> flagsSprites_ = new();
    public List<string> flagsName = new();
    public List<GameObject> btnFlags = new();
    public int selectedFlagID;
    public Image? mmFlagImage;
    public List<GameObject> selectedImage = new();
    public Text? flagNameT;
    public AudioSource? bgSource;
    public AudioSource? sfxSource;
    public Slider? musicSlider;
    public Slider? sfxSlider;
    public Toggle? SoundBtn_on;
    public Toggle? SoundBtn_off;
    public Toggle? MusicBtn_on;
    public Toggle? MusicBtn_off;
    public GameObject? Settings_Screen;

    public void SetMusic(Slider slider)
    {
        SavedGame.Music = slider.value;
        if (bgSource is not null) bgSource.volume = slider.value;
    }

    public void SetSound(Slider slider)
    {
        SavedGame.Sound = slider.value;
        if (sfxSource is not null) sfxSource.volume = slider.value;
    }

    public void SetMusicOn(bool isOn) => SetFixed("MusicON_TOGGLE", isOn, bgSource, SaveKeys.Music, 1f);

    public void SetMusicOff(bool isOn) => SetFixed("MusicOFF_TOGGLE", isOn, bgSource, SaveKeys.Music, 0f);

    public void SetSoundOn(bool isOn) => SetFixed("SoundON_TOGGLE", isOn, sfxSource, SaveKeys.Sound, 1f);

    public void SetSoundOff(bool isOn) => SetFixed("SoundOFF_TOGGLE", isOn, sfxSource, SaveKeys.Sound, 0f);

    public void ToSetSensitivity(Slider slider) => SavedGame.Sensitivity = slider.value;

    /// <summary>
    /// Stores the value as the new sensitivity; it is not added to the old one.
    /// </summary>
    public void AdjustSensitivity(float value) => SavedGame.Sensitivity = value;

    public void SetSmoothQuality() => SetQuality(0, "SMOOTH");

    public void SetBalancedQuality() => SetQuality(2, "BALANCED");

    public void SetHDQuality() => SetQuality(4, "HD");

    /// <summary>
    /// Takes the last level of the list, so it moves with the list's length: six names give level
    /// 5.
    /// </summary>
    public void SetHDRHDQuality() => SetQuality(QualityLevels.Names.Count - 1, "HDR_HD");

    public void GoToSettings(int isOn)
    {
        // Opened without ShowPanel, so the panel already up and the logo stay as they are.
        if (Settings_Screen is { activeInHierarchy: false }) Settings_Screen.SetActive(true);
    }

    /// <summary>
    /// Also called from OnEnable with the stored id to redraw the choice, so the forward cue plays
    /// and the id is saved again then too.
    /// </summary>
    public void BtnOnLanguageFlagClick(int flagID)
    {
        SoundHandlerScript.Insatnce?.TriggerForwardSFX();
        SavedGame.LanguageId = flagID;
        for (var i = 0; i < btnFlags.Count; i++)
        {
            var chosen = i == flagID;
            // The marks may be fewer than the buttons. With flagID 2 and four buttons, button 2
            // grows to 1.5 and the other three take the smaller scale; an id outside the list
            // leaves no button chosen.
            if (i < selectedImage.Count) selectedImage[i]?.SetActive(chosen);
            if (btnFlags[i] is { } button) button.transform.localScale = new Vector3(chosen ? ChosenFlagScale : OtherFlagScale);
        }
        if (flagNameT is not null) flagNameT.text = flagID >= 0 && flagID < flagsName.Count ? flagsName[flagID] : "";
        // An id outside the list blanks the name above, while Entry falls back to the first
        // sprite, or to null when there are none.
        if (mmFlagImage is not null) mmFlagImage.overrideSprite = Entry(flagsSprites_, flagID, "language flag");
        selectedFlagID = flagID;
    }

    private void SetQuality(int level, string name)
    {
        App.Quality.SetLevel(level);
        Log.Info($"Quality set to {name}");
    }

    private static void SetFixed(string toggleName, bool isOn, AudioSource? source, string key, float volume)
    {
        Log.Info($"{toggleName} is now {(isOn ? "ON" : "OFF")}");
        if (source is not null) source.volume = volume;
        // This is the key ApplyStoredVolumes checks for, so a stored 0 keeps the source silent at
        // the next visit instead of leaving the starting level.
        Prefs.SetFloat(key, volume);
    }

    /// <summary>
    /// Stored volumes go on the sources, sliders and on/off switches, a stored 0 (switched off)
    /// included; a volume never stored leaves the level the menu starts at.
    /// </summary>
    private void ApplyStoredVolumes()
    {
        if (Prefs.HasKey(SaveKeys.Music)) ApplyVolume(SavedGame.Music, bgSource, musicSlider, MusicBtn_on, MusicBtn_off);
        if (Prefs.HasKey(SaveKeys.Sound)) ApplyVolume(SavedGame.Sound, sfxSource, sfxSlider, SoundBtn_on, SoundBtn_off);
    }

    private static void ApplyVolume(float volume, AudioSource? source, Slider? slider, Toggle? on, Toggle? off)
    {
        if (source is not null) source.volume = volume;
        // Controls are set without notifying because the switches' listeners store a fixed volume:
        // with 0.4 stored, turning the on switch through its event would overwrite it with 1.
        slider?.SetValueWithoutNotify(volume);
        on?.SetIsOnWithoutNotify(volume > 0f);
        off?.SetIsOnWithoutNotify(volume <= 0f);
    }

    private void ConnectToggles()
    {
        SoundBtn_on?.onValueChanged.AddListener(SetSoundOn);
        SoundBtn_off?.onValueChanged.AddListener(SetSoundOff);
        MusicBtn_on?.onValueChanged.AddListener(SetMusicOn);
        MusicBtn_off?.onValueChanged.AddListener(SetMusicOff);
    }
}
