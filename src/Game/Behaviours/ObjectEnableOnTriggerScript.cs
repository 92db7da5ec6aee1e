using OutpostStrike.Platform;

namespace OutpostStrike.Game.Behaviours;

/// <summary>Shows (or, with <see cref="toSet"/> false, hides) its objects the first time the player walks in.</summary>
public sealed class ObjectEnableOnTriggerScript : PlayerTrigger
{
    public List<GameObject> objectToEnable = new();
    public bool toSet = true;

    protected override void OnPlayerEntered() => SetAll(objectToEnable, toSet);
}
