using OutpostStrike.Game.Behaviours;

namespace OutpostStrike.Game.Missions;

/// <summary>A level's way out: the first time the player reaches it the mission-complete screen opens.</summary>
public sealed class ExtractionZone : PlayerTrigger
{
    public float screenDelay = 1f;

    protected override void OnPlayerEntered() =>
        UIManagerScript.Insatnce?.TriggerScreen(UIManagerScript.MissionCompleteScreen, screenDelay);
}
