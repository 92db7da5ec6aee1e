using System.Numerics;
using OutpostStrike.Game.Missions;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Behaviours;

/// <summary>Keeps a child (a marker or a health bar) turned towards the mission's player.</summary>
public sealed class LookAtPlayerScript : Behaviour
{
    [NotCopied] public GameObject? target;
    public Vector3 relativePos;
    public Transform? HB;

    protected override void Awake() => target = FindObjectOfType<GameManagerScript>()?.player;

    protected override void Update()
    {
        if (HB is null || target is not { IsAlive: true }) return;
        var to = target.transform.position - HB.position;
        if (to.LengthSquared() > 1e-8f) HB.rotation = Quat.LookRotation(Vector3.Normalize(to));
    }
}
