using OutpostStrike.Platform;

namespace OutpostStrike.Game.Menu;

/// <summary>The loadout panel while a new player is guided: only its forward button, which moves the tutorial to step 1.</summary>
public sealed class MMWeaponSelectionTutorialHandler : Behaviour
{
    public GameObject? btnNext;
    public GameObject? btnBack;

    protected override void OnEnable()
    {
        var guided = !MMTutorial.IsOver && MMTutorial.Instance is { sceneID: MMTutorial.BeforeLoadout };
        btnNext?.SetActive(true);
        btnBack?.SetActive(!guided);
    }

    /// <summary>Bound to the forward button.</summary>
    public void ChangeSceneIDFOrTutorial()
    {
        if (!MMTutorial.IsOver) MMTutorial.Instance?.ToSetSceneID(MMTutorial.AfterLoadout);
    }
}
