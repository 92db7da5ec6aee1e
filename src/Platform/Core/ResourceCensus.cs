namespace OutpostStrike.Platform;

/// <summary>
/// The meshes, sound clips and textures still alive, held weakly, so a run can say how much of its
/// memory each kind takes. Counted on demand: the arrays each one holds right now.
/// </summary>
public static class ResourceCensus
{
    private const int PruneEvery = 1024;

    private static readonly List<WeakReference<object>> Live = new();
    private static readonly Lock Gate = new();
    private static int _sinceCleared;

    public readonly record struct Totals(long MeshBytes, long SoundBytes, long TextureBytes);

    internal static void Add(object resource)
    {
        lock (Gate)
        {
            if (++_sinceCleared >= PruneEvery)
            {
                _sinceCleared = 0;
                Live.RemoveAll(static w => !w.TryGetTarget(out _));
            }
            Live.Add(new WeakReference<object>(resource));
        }
    }

    /// <summary>Bytes of vertex data, samples and pixels held by the resources alive now.</summary>
    public static Totals Count()
    {
        long meshes = 0, sounds = 0, textures = 0;
        lock (Gate)
        {
            foreach (var weak in Live)
            {
                if (!weak.TryGetTarget(out var resource)) continue;
                switch (resource)
                {
                    case Mesh mesh:
                        meshes += mesh.DataBytes;
                        break;
                    case AudioClip clip:
                        sounds += clip.Buffer.LongLength * sizeof(short);
                        break;
                    case Texture2D texture:
                        textures += texture.Pixels.LongLength;
                        break;
                }
            }
        }
        return new Totals(meshes, sounds, textures);
    }
}
