using System.Numerics;
using OutpostStrike.Game.Kits.MeshExplosion;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Behaviours;

/// <summary>The target of a bomb objective: told to explode, it goes up in a blast and shatters.</summary>
public sealed class BombTarget : Behaviour
{
    public GameObject? explosion;

    [NotCopied] private FragmentSet? _fragments;

    public bool IsBlown { get; private set; }

    protected override void Awake() => _fragments = MeshExploder.Prepare(gameObject);

    public void ExplodeObjMesh()
    {
        if (IsBlown) return;
        IsBlown = true;
        if (explosion is not null) Instantiate(explosion, transform.position + Vector3.UnitY, Quaternion.Identity).SetActive(true);
        MeshExploder.Explode(gameObject, _fragments ?? MeshExploder.Prepare(gameObject));
    }
}
