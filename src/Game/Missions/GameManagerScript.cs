using OutpostStrike.Game.Ads;
using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Kits.CombatText;
using OutpostStrike.Game.Kits.HudText;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Missions;

/// <summary>
/// The mission manager of a gameplay scene. When the scene starts it switches on the content of
/// the chosen mode (a solo environment's levels, or a team match), then it keeps the mission's
/// kill and headshot counts, places the player, wakes the enemies and applies the volumes.
/// </summary>
public sealed partial class GameManagerScript : Behaviour
{
    public const int SoloMode = 0;
    public const int TeamMode = 1;
    public const string LevelCaption = "Level : ";

    private static readonly ClassWide<GameManagerScript> Slot = new();

    public static GameManagerScript? Instance => Slot.Value;

    public int totalKilledEnemies;
    public int totalHeadshot;
    public GameObject? player;
    public List<GameObject> FPSPlayerData = new();
    public BodyLook? playerRotator;
    public List<GameObject> levelPlacementHolder = new();
    public List<GameObject> TDMEnvDataHolde = new();
    public GameObject? TDMManager;
    public List<GameObject> FFAEnvDataHolde = new();
    public GameObject? headshot;
    [NotCopied] public SoundHandlerScript? shs;
    [NotCopied] public MMStats? MMStats;
    [NotCopied] public AudioSource? bgSource;
    [NotCopied] public AudioSource? sfxSource;
    public Slider? musicSlider;
    public Slider? sfxSlider;
    public Text? levelsCounters;
    public GameObject? weaponPickHolder;
    public GameObject? weaponPickUp;
    public GameObject? parentPopupTransform;

    protected override void Awake()
    {
        shs = FindObjectOfType<SoundHandlerScript>();
        MMStats = FindObjectOfType<MMStats>();
        // Without tagged sources in the scene the sliders drive the sound facade's own music and effects.
        bgSource = GameObject.FindWithTag("BGSource")?.GetComponent<AudioSource>() ?? shs?.bgSource;
        sfxSource = GameObject.FindWithTag("SFXSource")?.GetComponent<AudioSource>() ?? shs?.otherSource;
        ApplyVolume(bgSource, musicSlider, SavedGame.Music);
        ApplyVolume(sfxSource, sfxSlider, SavedGame.Sound);
        FloatingCombatText.PrepareCaptions(LeastShownDamage, MostShownDamage);
        if (MMStats is null) return;
        var env = MMStats.selectedEnvID;
        switch (MMStats.selectedMode)
        {
            case TeamMode:
                TDMManager?.SetActive(true);
                Entry(TDMEnvDataHolde, env, "team match holder")?.SetActive(true);
                break;
            case SoloMode:
                StartSoloMission(env, MMStats.selectedLevelID);
                break;
        }
    }

    protected override void OnEnable()
    {
        Slot.Value ??= this;
        WeaponHooks.Hits ??= this;
        // With nothing to kill (a team match, a scene without levels, a level won by its objective)
        // the counter must not take 0/0 for a cleared level and freeze the view.
        if (totalInLevelEnemy > 0) SetEnemyCounter();
        else if (enemiesCounter is not null) enemiesCounter.text = PairTexts.Tally.Of(totalKilledEnemies, totalInLevelEnemy);
        shs?.TriggerGameplay(0);
    }

    private void StartSoloMission(int env, int level)
    {
        Time.timeScale = 1f;
        if (levelPlacementHolder.Count == 0)
        {
            // A scene built without missions (the ranges): free play, nothing to count.
            Log.Info("This scene has no levels: free play.");
            return;
        }
        Entry(levelPlacementHolder, env, "level holder")?.SetActive(true);
        var levels = LevelPlacemenetManager.Instance;
        if (levels is null) Log.Error($"Environment {env} has no level placement; the mission has no enemy total.");
        else if (level >= 0 && level < levels.EnemiesInLevel.Count) totalInLevelEnemy = levels.EnemiesInLevel[level];
        else Log.Error($"Level {level} has no enemy total (the holder lists {levels.EnemiesInLevel.Count}).");
        if (levelsCounters is not null) levelsCounters.text = LevelCaption + (level + 1);
    }

    public void ToSetFpsController(bool toSet)
    {
        foreach (var o in FPSPlayerData)
            if (o is { IsAlive: true }) o.SetActive(toSet);
    }

    public void SwitchToFPSController() => ToSetFpsController(true);

    public void ResetPlayerFPSPosition(GameObject? playerPos) => ResetPlayerModelPosition(player, playerPos);

    /// <summary>Puts <paramref name="_object"/> where <paramref name="toSetPos"/> stands, facing its way.</summary>
    public void ResetPlayerModelPosition(GameObject? _object, GameObject? toSetPos)
    {
        if (_object is not { IsAlive: true } || toSetPos is null) return;
        _object.transform.rotation = toSetPos.transform.rotation;
        _object.transform.position = toSetPos.transform.position;
        // The body look keeps its own yaw and would turn the body back on its next frame.
        _object.GetComponent<BodyLook>()?.Face(toSetPos.transform.forward);
    }

    /// <summary>Counts a headshot and shows the banner, unless the banner still shows or this is a team match.</summary>
    public void TriggerHeadshot()
    {
        if (headshot is { activeSelf: true } || FindObjectOfType<MMStats>()?.selectedMode == TeamMode) return;
        totalHeadshot++;
        headshot?.SetActive(true);
        shs?.TriggerHeadShotSFX();
    }

    private const int LeastShownDamage = 13;
    private const int MostShownDamage = 20;

    /// <summary>A number from 13 to 20 over the object: 1 shows it as a critical hit, 0 as a normal one, anything else nothing.</summary>
    public void TriggerFloatingDamage(GameObject gamObj, int id)
    {
        var amount = Rand.Range(LeastShownDamage, MostShownDamage + 1);
        if (id != 0 && id != 1) return;
        FloatingCombatText.Show(parentPopupTransform?.transform, gamObj.transform, amount, critical: id == 1);
    }

    /// <summary>Drops the weapon pick-up where an enemy fell; one lies in the level at a time.</summary>
    public void EnablingWeaponPickUp(GameObject pos)
    {
        if (weaponPickUp is null || weaponPickUp.activeSelf) return;
        if (weaponPickHolder is not null) weaponPickHolder.transform.position = pos.transform.position;
        weaponPickUp.SetActive(true);
    }

    public void EnablingEnemies() => Invoke(nameof(EnemyEnableWithDelay), 0.5f);

    public void EnemyEnableWithDelay()
    {
        if (GameObject.FindWithTag(LevelHandlerScript.EnemyContainerTag) is { } container && container.transform.childCount > 0)
            container.transform.GetChild(0).gameObject.SetActive(true);
    }

    public void ToSetTouchSensitivity(float amount)
    {
        if (playerRotator is null) return;
        playerRotator.normalSensitivity = amount;
        // The slider also sets how fast the view tilts, so both directions feel the same.
        if (playerRotator.cameraLook is { } tilt) tilt.sensitivity = amount;
    }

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

    public void PauseBtnAds() => AdsManager.instance?.ShowVeyraInterstitial();

    private static void ApplyVolume(AudioSource? source, Slider? slider, float volume)
    {
        if (source is not null) source.volume = volume;
        if (slider is not null) slider.value = volume;
    }

    private static GameObject? Entry(List<GameObject> list, int index, string what)
    {
        if (index >= 0 && index < list.Count) return list[index];
        Log.Error($"Environment {index} has no {what} (there are {list.Count}).");
        return null;
    }
}
