using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Weapons;

/// <summary>
/// A first-person weapon mesh with where its muzzle is and where it is held at the hip and in the
/// sights, and the mesh of the part a reload takes out and puts back (in the same frame), if any.
/// </summary>
public sealed record WeaponModel(Mesh Mesh, Vector3 Muzzle, Vector3 Hip, Vector3 Aim, Mesh? Magazine = null)
{
    /// <summary>The gun in one piece, magazine in place, for models that are only looked at.</summary>
    public Mesh Whole => Magazine is null
        ? Mesh
        : MeshBuilder.Merge([new MeshPiece(Mesh, Matrix4x4.Identity, Color.white), new MeshPiece(Magazine, Matrix4x4.Identity, Color.white)], Mesh.name);
}
