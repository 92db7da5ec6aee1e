using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Missions;

/// <summary>
/// A zone where the player picks up an item (a bomb, intel) by holding an on-screen button, or its
/// key, until its bar is full. The bar grows with game time, so a hold takes the same time at any
/// frame rate; a tap shorter than <see cref="TapTime"/> adds nothing, and letting go or leaving
/// the zone ends the hold and empties the bar. Taking the item shows its HUD icon and a message,
/// and makes the zone's own level end with the victory dance once its enemies are dead.
/// </summary>
public sealed class PlayerPickUpItemScript : Behaviour
{
    public const string PlayerTag = "Player";

    /// <summary>A press shorter than this is a tap and fills nothing.</summary>
    public const float TapTime = 0.15f;

    public GameObject? objToPick;
    public bool isComplete;
    public bool isPress;
    public bool isTap;
    public Image? filler;
    public GameObject? btnPressButton;
    public GameObject? effect;
    public GameObject? bombIcon;
    public string messageOnPickup = "";

    /// <summary>Seconds of holding from the press to the full bar.</summary>
    public float holdTime = 2.2f;

    [NotCopied] private float _held;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isComplete || !other.gameObject.CompareTag(PlayerTag)) return;
        ShowHold(true);
        effect?.SetActive(false);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (isComplete || !other.gameObject.CompareTag(PlayerTag)) return;
        // Walking out ends the hold: the button's release may never come once it is hidden.
        EndHold();
        ShowHold(false);
        effect?.SetActive(true);
    }

    public void OnButtonDown()
    {
        if (isComplete || btnPressButton is { activeInHierarchy: false }) return;
        isPress = true;
        isTap = true;
        _held = 0f;
    }

    public void OnButtonUp() => isPress = false;

    protected override void Update()
    {
        if (!isTap) return;
        if (!isPress)
        {
            EndHold();
            return;
        }
        _held += Time.deltaTime;
        if (filler is null) return;
        filler.fillAmount = Math.Clamp((_held - TapTime) / MathF.Max(0.01f, holdTime - TapTime), 0f, 1f);
        if (filler.fillAmount >= 1f) PickUp();
    }

    private void EndHold()
    {
        isPress = false;
        isTap = false;
        _held = 0f;
        if (filler is not null) filler.fillAmount = 0f;
    }

    private void PickUp()
    {
        var level = OwnLevel();
        objToPick?.SetActive(true);
        if (level >= 0) LevelPlacemenetManager.Instance?.SetKIllBAseInLevel(level);
        else Log.Warning($"{gameObject.name} lies in no level of the holder; no level is marked for the dance.");
        objToPick?.SetActive(false);
        isComplete = true;
        EndHold();
        gameObject.SetActive(false);
        ShowHold(false);
        bombIcon?.SetActive(true);
        UIManagerScript.Insatnce?.TriggerPopUpMessage(messageOnPickup);
    }

    /// <summary>The index of the holder's level the zone lies in, or -1.</summary>
    private int OwnLevel()
    {
        if (LevelPlacemenetManager.Instance is not { } holder) return -1;
        for (var t = transform; t is not null; t = t.parent)
        {
            var at = holder.levels.IndexOf(t.gameObject);
            if (at >= 0) return at;
        }
        return -1;
    }

    private void ShowHold(bool shown)
    {
        btnPressButton?.SetActive(shown);
        filler?.gameObject.SetActive(shown);
    }
}
