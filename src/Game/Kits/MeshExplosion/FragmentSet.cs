using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.MeshExplosion;

/// <summary>
/// The pieces one object shatters into, made while its scene is built and kept switched off, so
/// the blast itself only places and throws them.
/// </summary>
public sealed class FragmentSet
{
    internal FragmentSet(Piece[] pieces) => Pieces = pieces;

    internal Piece[] Pieces { get; }

    /// <summary>One piece: its object, the chunk's middle in the space of the part it comes from, and that part.</summary>
    internal readonly record struct Piece(GameObject Body, System.Numerics.Vector3 Middle, Transform Placement);
}
