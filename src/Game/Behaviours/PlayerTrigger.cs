using OutpostStrike.Platform;

namespace OutpostStrike.Game.Behaviours;

/// <summary>A volume that reacts once to the player (a collider whose object is tagged "Player").</summary>
public abstract class PlayerTrigger : Behaviour
{
    public const string PlayerTag = "Player";

    public bool isOnce;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isOnce || !other.gameObject.CompareTag(PlayerTag)) return;
        isOnce = true;
        OnPlayerEntered();
    }

    protected abstract void OnPlayerEntered();

    protected static void SetAll(List<GameObject> objects, bool active)
    {
        foreach (var o in objects)
            if (o is { IsAlive: true }) o.SetActive(active);
    }
}
