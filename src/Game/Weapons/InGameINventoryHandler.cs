/*
 * Opens and closes a panel and switches the listed buttons off and on with it, except that isOnce
 * lets one opening leave them as they are.
 */
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Weapons;

/// <summary>A slide-in panel that makes a set of HUD buttons unusable while it is open.</summary>
public sealed class InGameINventoryHandler : Behaviour
{
    public Transform? resetPos;
    public bool isOnce;
    public List<Button> btns = new();

    public void EnableScreen()
    {
        gameObject.SetActive(true);
        // The weapon shop sets this flag as it closes; it is used up here, so the opening after
        // this one disables the buttons again.
        if (isOnce)
        {
            isOnce = false;
            return;
        }
        SetButtonStats(false);
    }

    public void DisableScreen()
    {
        gameObject.SetActive(false);
        SetButtonStats(true);
    }

    public void SetButtonStats(bool interactable)
    {
        foreach (var b in btns)
            if (b is { IsAlive: true }) b.interactable = interactable;
    }

    public void SetIsOnce(bool value) => isOnce = value;

    /// <summary>
    /// Puts the panel back at resetPos even when it was deactivated without DisableScreen.
    /// </summary>
    protected override void OnDisable()
    {
        if (resetPos is not null) transform.position = resetPos.position;
    }
}
