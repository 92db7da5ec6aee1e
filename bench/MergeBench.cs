using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Bench;

/// <summary>Merging a level's worth of static boxes (3,000 bevelled boxes) into one mesh, as the renderer's batching does at load.</summary>
internal static class MergeBench
{
    public static void Run()
    {
        var box = MeshBuilder.BevelledBox(Vector3.One, 0.08f);
        var parts = new MeshPiece[3000];
        for (var i = 0; i < parts.Length; i++)
            parts[i] = new MeshPiece(box, new Vector3(i % 60 * 2f, 0f, i / 60 * 2f), Color.white);
        Measure.Report("merge 3000 bevelled boxes", warmup: 3, iterations: 20, () => MeshBuilder.Merge(parts.AsSpan()));
    }
}
