using System.Collections;
using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Kits.UiShine;
using OutpostStrike.Game.Menu;
using OutpostStrike.Game.Saves;
using OutpostStrike.Game.Shell;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Missions;

/// <summary>
/// The menu screen on which the player picks an environment and, in solo mode, one of its levels.
/// Open environments and levels come from the progress keys; the choice goes into the selection
/// state, and play loads the environment's gameplay scene with a loading bar.
/// </summary>
public sealed class LevelSelectionHandler : Behaviour, ILevelEntry
{
    /// <summary>Environments 4 and 5 open once any of the first three has more levels open than this.</summary>
    public const int OpeningProgress = 15;

    public MMStats? msh;
    public List<Button> btnLevels = new();
    public List<GameObject> btnLocks = new();
    public List<GameObject> isSelectedLevels = new();
    public List<Sprite> btnLevelSprites = new();
    public List<Text> levelDesText = new();
    public List<GameObject> envHighter = new();
    public List<Image> EnvCheck = new();
    public List<Sprite> checksSprites = new();
    public List<string> envName = new();
    public List<Button> btnEnv = new();
    public List<GameObject> envLocks = new();
    public Text? envText;
    public List<string> envDescription = new();
    public GameObject? loadingScreen;
    public Image? loadingBar;
    public List<string> soloEnvStatusTag = new();
    public List<string> soloModeEnvTags = new();
    public RectTransform? levelHolderContent;
    [NotCopied] public SceneLoad? asyncLoadLevel;

    protected override void OnEnable()
    {
        msh = MMStats.Instance ?? FindObjectOfType<MMStats>();
        OnEnvClickByID(0);
        SetEnvStatus();
    }

    // A level never stays open on a later visit unless its progress key opens it again.
    protected override void OnDisable()
    {
        for (var i = 0; i < btnLevels.Count; i++) btnLevels[i].interactable = false;
        for (var i = 0; i < btnLocks.Count; i++) btnLocks[i]?.SetActive(true);
    }

    public void OnEnvClickByID(int env_ID)
    {
        SetUISHinny(0);
        SoundHandlerScript.Insatnce?.BtnClickSFX(1);
        for (var i = 0; i < envHighter.Count; i++) envHighter[i]?.SetActive(false);
        var empty = Entry(checksSprites, 0);
        for (var i = 0; i < EnvCheck.Count; i++) EnvCheck[i].sprite = empty;
        if (env_ID >= 0 && env_ID < envHighter.Count) envHighter[env_ID]?.SetActive(true);
        if (env_ID >= 0 && env_ID < EnvCheck.Count) EnvCheck[env_ID].sprite = Entry(checksSprites, 1);
        if (envText is not null) envText.text = Entry(envDescription, env_ID) ?? "";
        var name = Entry(envName, env_ID) ?? "";
        for (var i = 0; i < levelDesText.Count; i++) levelDesText[i].text = name;
        if (msh is not null) msh.selectedEnvID = env_ID;
        if (levelHolderContent is not null) levelHolderContent.transform.localPosition = System.Numerics.Vector3.Zero;
        if (msh is not { selectedMode: 0 }) return;
        if (Entry(soloModeEnvTags, env_ID) is not { } key) return;
        UnlockLevel(key);
        HighlightedCurrentLevelIcon(SavedGame.Get(key));
    }

    public void SetEnvStatus()
    {
        if (SavedGame.EnvProgress(1) > OpeningProgress || SavedGame.EnvProgress(2) > OpeningProgress || SavedGame.EnvProgress(3) > OpeningProgress)
        {
            SavedGame.SetEnvOpen(4, true);
            SavedGame.SetEnvOpen(5, true);
        }
        for (var i = 0; i < btnEnv.Count; i++)
        {
            if (Entry(soloEnvStatusTag, i) is not { } key || SavedGame.Get(key) == 0) continue;
            btnEnv[i].interactable = true;
            if (i < envLocks.Count) envLocks[i]?.SetActive(false);
        }
    }

    public void SetUISHinny(int btnID)
    {
        for (var i = 0; i < btnEnv.Count; i++)
            if (btnEnv[i].GetComponent<UIShiny>() is { } shine) shine.enabled = i == btnID;
    }

    /// <summary>Locks every level, then opens levels 1 to the key's value (at least the first, at most all).</summary>
    public void UnlockLevel(string envTag)
    {
        LockAllLevel();
        var open = OpenCount(SavedGame.Get(envTag));
        for (var i = 0; i < open; i++)
        {
            btnLevels[i].interactable = true;
            if (btnLevels[i].GetComponent<Image>() is { } look && Entry(btnLevelSprites, 1) is { } openLook) look.sprite = openLook;
            if (i < btnLocks.Count) btnLocks[i]?.SetActive(false);
        }
    }

    public void LockAllLevel()
    {
        var locked = Entry(btnLevelSprites, 0);
        for (var i = 0; i < btnLevels.Count; i++)
        {
            btnLevels[i].interactable = false;
            if (locked is not null && btnLevels[i].GetComponent<Image>() is { } look) look.sprite = locked;
            if (i < btnLocks.Count) btnLocks[i]?.SetActive(true);
        }
    }

    /// <summary>Marks level <paramref name="levelID"/> (counted from 1) and stores it as the selected level.</summary>
    public void HighlightedCurrentLevelIcon(int levelID)
    {
        var index = OpenCount(levelID) - 1;
        if (levelID != index + 1) Log.Warning($"Progress {levelID} has no level button (there are {btnLevels.Count}); level {index + 1} is selected.");
        Mark(index);
        if (msh is not null) msh.selectedLevelID = Math.Max(0, index);
    }

    public void OnLevelClickHightLevelIcon(int levelID)
    {
        SoundHandlerScript.Insatnce?.BtnClickSFX(2);
        Mark(levelID);
    }

    public void BtnOnLevelClick(int levelID)
    {
        if (msh is not null) msh.selectedLevelID = levelID;
        OnLevelClickHightLevelIcon(levelID);
    }

    public void TriggerGameplyaScene()
    {
        if (asyncLoadLevel is { isDone: false }) return;
        var env = msh?.selectedEnvID ?? 0;
        if (msh is null || Entry(msh.envSceneName, env) is not { } sceneName)
        {
            Log.Error($"Environment {env} has no gameplay scene; staying on level selection.");
            return;
        }
        // Any mission started ends the menu's guidance of a new player.
        MMTutorial.End();
        StartCoroutine(LoadLevel(sceneName));
    }

    public IEnumerator LoadLevel(string sceneName) =>
        BackgroundLoad.Run(sceneName, loadingScreen, loadingBar, load => asyncLoadLevel = load);

    // Progress past the last level button (the last level won) opens them all and selects the last;
    // progress of 0 still opens the first level, which every environment starts with.
    private int OpenCount(int progress) => btnLevels.Count == 0 ? 0 : Math.Clamp(progress, 1, btnLevels.Count);

    private void Mark(int index)
    {
        for (var i = 0; i < isSelectedLevels.Count; i++) isSelectedLevels[i]?.SetActive(false);
        if (index >= 0 && index < isSelectedLevels.Count) isSelectedLevels[index]?.SetActive(true);
    }

    private static T? Entry<T>(List<T> list, int index) where T : class =>
        index >= 0 && index < list.Count ? list[index] : null;
}
