using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Weapons;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Tutorial;

/// <summary>
/// The tutorial mission's guide: it walks a new player through looking around, moving, shooting the
/// practice enemy and switching weapons in the shop, then releases the level's real enemies. Each
/// step starts once, only from the step before it, and drops the pending calls of the steps behind
/// it, so a late hit, a stray zone or a shop opened early changes nothing. Until the shop step the
/// trigger stays locked along with the hidden fire buttons, keys and mouse included.
/// </summary>
public sealed class TutorialHandlerScript : Behaviour, IWeaponSwitchTutorial
{
    public const int StepStart = 0;
    public const int StepLook = 1;
    public const int StepMove = 2;
    public const int StepFire = 3;
    public const int StepHit = 4;
    public const int StepSwitch = 5;
    public const int StepMission = 6;
    public const int StepOver = 7;

    public const string DemoEnemyTag = "DemoEnemy";
    public const string DemoEnemyFlag = "isTrue";

    public List<string> tutorialText = new();
    public GameObject? tutorialDialogue;
    public Text? desTM;
    public List<GameObject> btnFire = new();
    public GameObject? lookAreaTutorial;
    public GameObject? joystickTutorial;
    public GameObject? fireTriggerer;
    public GameObject? weaponSwitcherTutorial;
    public GameObject? demoEnemy;
    public GameObject? SwitcherT;
    public GameObject? blocker;
    public GameObject? enemies;

    /// <summary>Seconds from <see cref="TriggerLookAreaWithDelay"/> to the look step.</summary>
    public float lookAreaDelay = 12f;

    /// <summary>Seconds from <see cref="TriggerJoyStickTutorialWithDelay"/> to the move step.</summary>
    public float joystickDelay = 4f;

    [NotCopied] private int _step = StepStart;

    public int Step => _step;

    public bool IsOnWeaponSwitchStep => _step == StepSwitch && IsRunning;

    private bool IsRunning => gameObject.activeInHierarchy && _step < StepOver;

    protected override void Start()
    {
        UIManagerScript.Insatnce?.ToSetPlayerUI(false);
        SetFireButtons(false);
    }

    public void TriggerLookAreaWithDelay()
    {
        if (_step == StepStart && IsRunning) Invoke(nameof(TriggerLookAreaT), lookAreaDelay);
    }

    public void TriggerLookAreaT()
    {
        if (!Advance(StepStart, StepLook)) return;
        ShowText(0);
        lookAreaTutorial?.SetActive(true);
    }

    public void TriggerJoyStickTutorialWithDelay()
    {
        if (_step == StepLook && IsRunning) Invoke(nameof(TriggerJoyStickTutorial), joystickDelay);
    }

    public void TriggerJoyStickTutorial()
    {
        if (!Advance(StepLook, StepMove)) return;
        lookAreaTutorial?.SetActive(false);
        joystickTutorial?.SetActive(true);
        ShowText(1);
        fireTriggerer?.SetActive(true);
    }

    /// <summary>The fire zone was reached: the fire text, and the fire buttons with the trigger free.</summary>
    public void TriggerFireTutorial()
    {
        if (!Advance(StepMove, StepFire)) return;
        ShowText(2);
        SetFireButtons(true);
        joystickTutorial?.SetActive(false);
    }

    /// <summary>The fire zone's own call four seconds on: the fire text goes, unless a later step shows its own.</summary>
    public void HideFireText()
    {
        if (_step is StepFire or StepHit && IsRunning) tutorialDialogue?.SetActive(false);
    }

    /// <summary>The practice enemy was hit: it folds up and the switch step follows.</summary>
    public void TriggerWeaponSwitcherTutorial()
    {
        if (!Advance(StepFire, StepHit)) return;
        Invoke(nameof(DisablingAnimDemoEnemy), 3f);
        Invoke(nameof(TriggerSwitchTutorialWithDelay), 5f);
    }

    public void DisablingAnimDemoEnemy()
    {
        if (_step is not (StepHit or StepSwitch) || !IsRunning) return;
        demoEnemy?.GetComponent<Animator>()?.SetBool(DemoEnemyFlag, false);
        Invoke(nameof(DisableEnemyDemo), 2f);
    }

    public void DisableEnemyDemo()
    {
        if (_step is StepHit or StepSwitch && IsRunning) demoEnemy?.SetActive(false);
    }

    public void TriggerSwitchTutorialWithDelay()
    {
        if (!Advance(StepHit, StepSwitch)) return;
        SetFireButtons(false);
        Log.Info("Swicher T Triggered!");
        ShowText(3);
        weaponSwitcherTutorial?.SetActive(true);
    }

    /// <summary>The shop was closed or a weapon equipped on the switch step: the real mission starts.</summary>
    public void TriggerMissionTutorialComplete()
    {
        if (!Advance(StepSwitch, StepMission)) return;
        demoEnemy?.SetActive(false);
        SetFireButtons(true);
        SwitcherT?.SetActive(false);
        weaponSwitcherTutorial?.SetActive(false);
        ShowText(4);
        Invoke(nameof(AutoDisableDes), 5f);
        blocker?.SetActive(false);
        enemies?.SetActive(true);
    }

    public void AutoDisableDes()
    {
        if (!Advance(StepMission, StepOver)) return;
        tutorialDialogue?.SetActive(false);
        gameObject.SetActive(false);
    }

    /// <summary>Moves from <paramref name="from"/> to <paramref name="to"/>, dropping what the earlier steps still had pending; false (and nothing done) from any other step.</summary>
    private bool Advance(int from, int to)
    {
        if (_step != from || !IsRunning) return false;
        _step = to;
        if (to >= StepLook) CancelInvoke(nameof(TriggerLookAreaT));
        if (to >= StepMove) CancelInvoke(nameof(TriggerJoyStickTutorial));
        if (to >= StepMission)
        {
            CancelInvoke(nameof(DisablingAnimDemoEnemy));
            CancelInvoke(nameof(DisableEnemyDemo));
            CancelInvoke(nameof(TriggerSwitchTutorialWithDelay));
        }
        return true;
    }

    private void ShowText(int index)
    {
        tutorialDialogue?.SetActive(true);
        if (desTM is not null && index < tutorialText.Count) desTM.text = tutorialText[index];
    }

    private void SetFireButtons(bool shown)
    {
        foreach (var button in btnFire)
            if (button is { IsAlive: true }) button.SetActive(shown);
        if (UIManagerScript.Insatnce is { } hud) hud.isFireLocked = !shown;
    }
}
