using OutpostStrike.Platform;

namespace OutpostStrike.Game.Tutorial;

/// <summary>
/// The tutorial's fire zone before the shooting board: the first time the player walks in, it starts
/// the fire step and wakes the board. Only the player counts; a grenade rolling in does nothing.
/// </summary>
public sealed class TriggeringFireTutorial : Behaviour
{
    public const string PlayerTag = "Player";
    public const float DialogueStay = 4f;

    public bool isOnce;
    public GameObject? effect;
    public Animator? fireBoardAnimator;
    public TutorialHandlerScript? tHandler;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isOnce || !other.gameObject.CompareTag(PlayerTag)) return;
        effect?.SetActive(false);
        tHandler?.TriggerFireTutorial();
        if (fireBoardAnimator is not null) fireBoardAnimator.enabled = true;
        isOnce = true;
        Invoke(nameof(DisableDesDialogue), DialogueStay);
    }

    public void DisableDesDialogue() => tHandler?.HideFireText();
}
