using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>
/// The gun in a soldier's hands; once it is let go (its body no longer kinematic) it tips over
/// as it falls and comes to lie flat on its side, turned a little at random.
/// </summary>
public sealed class DroppedGun : Behaviour
{
    private const float TipSeconds = 0.45f;

    [NotCopied] private Rigidbody? _body;
    [NotCopied] private bool _dropped;
    [NotCopied] private float _since;
    [NotCopied] private Quaternion _from;
    [NotCopied] private Quaternion _lying;

    public bool Dropped => _dropped;

    protected override void Awake() => _body = GetComponent<Rigidbody>();

    protected override void Update()
    {
        if (_body is null) return;
        if (!_dropped)
        {
            if (_body.isKinematic) return;
            _dropped = true;
            _from = transform.rotation;
            var yaw = Quat.ToEuler(_from).Y + Rand.Range(-50f, 50f);
            _lying = Quat.Euler(0f, yaw, Rand.value < 0.5f ? 90f : -90f);
        }
        _since += Time.deltaTime;
        transform.rotation = Quaternion.Slerp(_from, _lying, Math.Clamp(_since / TipSeconds, 0f, 1f));
    }
}
