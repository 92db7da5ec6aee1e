using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.MeshExplosion;

/// <summary>
/// Shatters an object: its mesh is cut into chunks of triangles, each a small body that flies
/// out from the centre, tumbles and fades away; the object itself is removed.
/// </summary>
public static class MeshExploder
{
    /// <summary>
    /// The cap applies to each mesh, so a target with three meshes can leave up to 36 pieces.
    /// </summary>
    public const int MaxFragments = 12;
    public const float FragmentLife = 4f;
    public const float Speed = 7f;

    /// <summary>
    /// Makes the pieces <paramref name="target"/> will shatter into, switched off inside it until the
    /// blast; the chunk meshes are cut once per mesh.
    /// </summary>
    public static FragmentSet Prepare(GameObject target)
    {
        var pieces = new List<FragmentSet.Piece>();
        foreach (var renderer in target.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.mesh is not { } mesh) continue;
            var cut = FragmentMeshes.Of(mesh);
            for (var i = 0; i < cut.Chunks.Length; i++)
                pieces.Add(new FragmentSet.Piece(MakePiece(cut.Chunks[i], renderer.material, target.transform), cut.Middles[i], renderer.transform));
        }
        return new FragmentSet(pieces.ToArray());
    }

    /// <summary>Throws the prepared pieces out from the object's centre and removes the object.</summary>
    public static void Explode(GameObject target, FragmentSet fragments)
    {
        var centre = target.transform.position;
        foreach (var piece in fragments.Pieces)
        {
            if (piece.Body.IsDestroyed) continue;
            var placement = piece.Placement;
            var middle = placement.TransformPoint(piece.Middle);
            var body = piece.Body.transform;
            body.SetParent(null);
            body.SetPositionAndRotation(middle, placement.rotation);
            body.localScale = placement.lossyScale;
            var box = piece.Body.GetComponent<BoxCollider>()!;
            box.size = Vector3.Max(box.size, MinimumSize / Vector3.Max(Vector3.Abs(body.localScale), new Vector3(1e-6f)));
            piece.Body.SetActive(true);
            var rigidbody = piece.Body.GetComponent<Rigidbody>()!;
            var away = middle - centre;
            var direction = away.LengthSquared() < 1e-6f ? Vector3.UnitY : Vector3.Normalize(away);
            rigidbody.velocity = (direction + Vector3.UnitY * 0.6f + Rand.insideUnitSphere * 0.3f) * Speed;
            rigidbody.angularVelocity = Rand.insideUnitSphere * 8f;
            EngineObject.Destroy(piece.Body, FragmentLife + Rand.Range(0f, 1f));
        }
        EngineObject.Destroy(target);
    }

    /// <summary>No piece's collider is thinner than this in the world, so flat chunks still land.</summary>
    private static readonly Vector3 MinimumSize = new(0.05f);

    /// <summary>A piece waits switched off inside the object it will fly from, so the scene's roots stay as they were.</summary>
    private static GameObject MakePiece(Mesh chunk, Material? material, Transform owner)
    {
        var piece = new GameObject("Fragment");
        piece.SetActive(false);
        piece.transform.SetParent(owner, false);
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.mesh = chunk;
        renderer.material = material;
        piece.AddComponent<BoxCollider>().size = chunk.bounds.size;
        piece.AddComponent<Rigidbody>().mass = 0.5f;
        return piece;
    }
}
