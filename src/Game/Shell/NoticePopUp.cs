using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Shell;

/// <summary>
/// A lasting pop-up that tells the player why something they asked for did not happen (a scene
/// that is not in this build), above whatever screen they are on, until they close it.
/// </summary>
public sealed class NoticePopUp : Behaviour
{
    private static readonly ClassWide<NoticePopUp> Slot = new();

    public GameObject? dialog;
    public Text? message;

    public static NoticePopUp? Insatnce => Slot.Value;

    protected override void Awake()
    {
        if (Slot.Value is null)
        {
            DontDestroyOnLoad(gameObject);
            Slot.Value = this;
        }
        else if (Slot.Value != this) Destroy(gameObject);
    }

    /// <summary>Shows <paramref name="text"/> on the lasting pop-up; without one, the log line is all there is.</summary>
    public static void Tell(string text)
    {
        if (Insatnce is not { } popUp) return;
        if (popUp.message is not null) popUp.message.text = text;
        popUp.dialog?.SetActive(true);
    }

    public void Close() => dialog?.SetActive(false);
}
