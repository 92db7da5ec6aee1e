namespace OutpostStrike.Game.Behaviours;

/// <summary>Hides its own object the first time the player walks into it.</summary>
public sealed class DisableObjOnTriggerScript : PlayerTrigger
{
    protected override void OnPlayerEntered() => gameObject.SetActive(false);
}
