using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Menu;

/// <summary>
/// Enter presses the play button of the shown panel: the first of <see cref="enterButtons"/> that
/// is active, interactable and not behind a dialog. A focused control keeps Enter for itself.
/// (Escape is the back button's, through the event system.)
/// </summary>
public sealed class MenuKeyboard : Behaviour
{
    public List<Button> enterButtons = new();

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Enter) || !EventSystem.current.sendNavigationEvents || FocusTakesEnter()) return;
        for (var i = 0; i < enterButtons.Count; i++)
        {
            if (!enterButtons[i].IsInteractable() || !EventSystem.current.IsReachable(enterButtons[i])) continue;
            enterButtons[i].onClick.Invoke();
            return;
        }
    }

    private static bool FocusTakesEnter() =>
        EventSystem.current.currentSelectedGameObject?.GetComponent<Selectable>() is ISubmitHandler and Selectable focused && focused.IsInteractable();
}
