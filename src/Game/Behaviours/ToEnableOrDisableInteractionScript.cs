using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Behaviours;

/// <summary>A panel that blocks interaction while it is shown: hides objects, locks buttons, sets flags and halts an agent.</summary>
public sealed class ToEnableOrDisableInteractionScript : Behaviour
{
    public const float ResumedAgentSpeed = 7f;

    public List<Image> flagImages = new();
    public List<Sprite> flagsSprites = new();
    public List<GameObject> objToDisable = new();
    public List<Button> btnToDisable = new();
    public NavMeshAgent? agent;

    protected override void OnEnable()
    {
        foreach (var o in objToDisable) o?.SetActive(false);
        foreach (var b in btnToDisable)
            if (b is not null) b.interactable = false;
        for (var i = 0; i < flagImages.Count && i < flagsSprites.Count; i++) flagImages[i].overrideSprite = flagsSprites[i];
        if (agent is not null) agent.speed = 0f;
    }

    protected override void OnDisable()
    {
        foreach (var o in objToDisable) o?.SetActive(true);
        foreach (var b in btnToDisable)
            if (b is not null) b.interactable = true;
        if (agent is not null) agent.speed = ResumedAgentSpeed;
    }

    /// <summary>An animation event target: stops the animator on this object.</summary>
    public void ToSetAnimator()
    {
        if (GetComponent<Animator>() is { } animator) animator.enabled = false;
    }
}
