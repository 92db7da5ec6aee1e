using OutpostStrike.Game.Missions;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Behaviours;

/// <summary>The first time the player walks in: a pop-up message on the HUD, and objects switched on and off.</summary>
public sealed class TriggerPopUpOnTriggerScript : PlayerTrigger
{
    public string message = "";
    public List<GameObject> objToEnable = new();
    public List<GameObject> objToDisable = new();

    protected override void OnPlayerEntered()
    {
        UIManagerScript.Insatnce?.TriggerPopUpMessage(message);
        SetAll(objToEnable, true);
        SetAll(objToDisable, false);
    }
}
