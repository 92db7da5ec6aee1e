/*
 * Plays the slam through whichever SoundHandlerScript it finds, and shows the result screen while
 * halting the player's animator.
 */
using OutpostStrike.Game.Audio;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Cutscenes;

/// <summary>The victory tag's animation-event targets: the slam and the mission-complete screen.</summary>
public sealed class VictorySoloTagHandlerScript : Behaviour
{
    public GameObject? missionCompleteScreen;
    public Animator? playerAnimator;

    public void TriggerSlam() => FindObjectOfType<SoundHandlerScript>()?.TriggerWinSlam();

    public void TriggerMCScreen()
    {
        missionCompleteScreen?.SetActive(true);
        // Disabling the animator stops its clips from playing on behind the screen.
        if (playerAnimator is not null) playerAnimator.enabled = false;
    }
}
