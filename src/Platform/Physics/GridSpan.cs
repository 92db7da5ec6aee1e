namespace OutpostStrike.Platform;

/// <summary>The cells (in the ground plane) a collider occupies; <see cref="Large"/> ones live in one shared list.</summary>
internal struct GridSpan
{
    public int MinX, MaxX, MinZ, MaxZ;
    public bool Large;
    public bool Placed;

    public readonly bool SameAs(in GridSpan o) =>
        Placed && o.Placed && Large == o.Large && MinX == o.MinX && MaxX == o.MaxX && MinZ == o.MinZ && MaxZ == o.MaxZ;
}
