using System.Collections;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Missions;

/// <summary>
/// A zone where the player picks up the bomb by holding an on-screen button until its bar is full.
/// Every frame the button is held starts one more filling routine, so the bar fills faster the
/// longer it is held (about 2.2 s at 60 frames a second); letting go empties it. Taking the bomb
/// shows its HUD icon and a message, and makes the environment's seventh level end with the
/// victory dance once its enemies are dead.
/// </summary>
public sealed class PlayerPickUpItemScript : Behaviour
{
    public const string PlayerTag = "Player";
    public const int KillBaseLevel = 6;
    public const float FillStep = 0.001f;

    private static readonly WaitForSeconds FillWait = new(0.15f);

    public GameObject? objToPick;
    public bool isComplete;
    public bool isPress;
    public bool isTap;
    public Image? filler;
    public GameObject? btnPressButton;
    public GameObject? effect;
    public GameObject? bombIcon;
    public string messageOnPickup = "";

    protected override void OnTriggerEnter(Collider other)
    {
        if (isComplete || !other.gameObject.CompareTag(PlayerTag)) return;
        ShowHold(true);
        effect?.SetActive(false);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (isComplete || !other.gameObject.CompareTag(PlayerTag)) return;
        if (filler is not null) filler.fillAmount = 0f;
        ShowHold(false);
        effect?.SetActive(true);
    }

    public void OnButtonDown()
    {
        isPress = true;
        isTap = true;
    }

    public void OnButtonUp() => isPress = false;

    protected override void Update()
    {
        if (!isTap) return;
        if (isPress) StartCoroutine(Filling());
        else
        {
            isTap = false;
            if (filler is not null) filler.fillAmount = 0f;
        }
    }

    private IEnumerator Filling()
    {
        while (true)
        {
            yield return FillWait;
            if (!isPress || filler is null) yield break;
            filler.fillAmount = MathF.Min(1f, filler.fillAmount + FillStep);
            if (filler.fillAmount >= 1f)
            {
                PickUp();
                yield break;
            }
        }
    }

    private void PickUp()
    {
        objToPick?.SetActive(true);
        LevelPlacemenetManager.Instance?.SetKIllBAseInLevel(KillBaseLevel);
        objToPick?.SetActive(false);
        gameObject.SetActive(false);
        ShowHold(false);
        bombIcon?.SetActive(true);
        UIManagerScript.Insatnce?.TriggerPopUpMessage(messageOnPickup);
        isComplete = true;
    }

    private void ShowHold(bool shown)
    {
        btnPressButton?.SetActive(shown);
        filler?.gameObject.SetActive(shown);
    }
}
