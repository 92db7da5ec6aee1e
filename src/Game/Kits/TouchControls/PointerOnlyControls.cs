using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.TouchControls;

/// <summary>
/// Hides the on-screen stick and action buttons while the mouse is captured for looking: keys and
/// mouse play then, and the screen stays clear. They come back when the cursor is free (after Tab,
/// or with a pointer as the only control).
/// </summary>
public sealed class PointerOnlyControls : Behaviour
{
    public List<GameObject> controls = new();

    protected override void LateUpdate()
    {
        var show = !Input.CursorLocked;
        for (var i = 0; i < controls.Count; i++)
            if (controls[i] is { IsAlive: true } c && c.activeSelf != show) c.SetActive(show);
    }
}
