using OutpostStrike.Game.Behaviours;
using OutpostStrike.Game.Missions;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Cutscenes;

/// <summary>
/// The end of the first environment's tenth level: the player walks in, the first-person player
/// gives way to a scene with a talking character, whose last event asks for the mission-complete screen.
/// </summary>
public sealed class Env_1Level10EndDetectorScript : PlayerTrigger
{
    public const float CompleteScreenDelay = 5f;

    public Animator? policeChiefAnimator;
    public Transform? tpsPlayerPos;
    public GameObject? effect;
    public List<GameObject> cutSceneData = new();
    public List<GameObject> objToEnable = new();
    public List<GameObject> objToDisable = new();

    protected override void OnPlayerEntered()
    {
        GameManagerScript.Instance?.ToSetFpsController(false);
        effect?.SetActive(false);
        policeChiefAnimator?.SetTrigger("isTalk");
        SetAll(cutSceneData, true);
        SetAll(objToEnable, true);
        SetAll(objToDisable, false);
    }

    public void TriggerMissionCompleteScreen() =>
        UIManagerScript.Insatnce?.TriggerScreen(UIManagerScript.MissionCompleteScreen, CompleteScreenDelay);
}
