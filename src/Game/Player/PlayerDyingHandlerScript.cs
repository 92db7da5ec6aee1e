using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Missions;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Player;

/// <summary>On the solo dead body: hides the solo HUD, and its animation events open the mission-failed screen.</summary>
public sealed class PlayerDyingHandlerScript : Behaviour
{
    public const int MissionFailedScreen = 2;

    [NotCopied] public UIManagerScript? UIM;

    protected override void Awake()
    {
        UIM = FindObjectOfType<UIManagerScript>();
        FindObjectOfType<SoundHandlerScript>()?.TriggerPlayerDeadSFX();
        UIM?.DisableSoloModeOtherUI();
    }

    public void TriggerMissionFailedScreen()
    {
        if ((MMStats.Instance?.selectedMode ?? 0) != 0) return;
        UIM?.StartCoroutine(UIM.TriggerInGameScreenWithDelay(MissionFailedScreen, 0f));
    }

    public void HideOtherUI() => UIM?.ToSetOtherUI(false);
}
