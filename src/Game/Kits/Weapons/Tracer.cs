using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.Weapons;

/// <summary>A bullet's streak: a thin bar along its flight that travels out and is gone in a few frames.</summary>
public sealed class Tracer : Behaviour
{
    public float lifetime = 0.06f;
    public float width = 0.02f;

    [NotCopied] private float _age;
    [NotCopied] private float _length = 1f;
    [NotCopied] private Vector3 _start;
    [NotCopied] private Vector3 _direction;

    /// <summary>Makes the streak reach <paramref name="length"/> units along its forward.</summary>
    public void Stretch(float length)
    {
        _length = length;
        _start = transform.position;
        _direction = transform.forward;
        Place(0f);
    }

    protected override void OnEnable() => _age = 0f;

    protected override void Update()
    {
        _age += Time.deltaTime;
        if (_age >= lifetime)
        {
            Pool.Despawn(gameObject);
            return;
        }
        Place(_age / lifetime);
    }

    // The streak is a third of the flight long and slides from the muzzle to the target.
    private void Place(float t)
    {
        var piece = _length / 3f;
        var centre = _start + _direction * (piece * 0.5f + (_length - piece) * t);
        transform.position = centre;
        transform.localScale = new Vector3(width, width, piece);
    }
}
