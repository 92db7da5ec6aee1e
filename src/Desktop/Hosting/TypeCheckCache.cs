using OutpostStrike.Platform;

namespace OutpostStrike.Desktop.Hosting;

/// <summary>
/// The .NET runtime keeps the answers of type checks (a component tested as a <c>T</c> in shared
/// generic code, a type tested against another) in one process-wide cache that doubles as new pairs
/// of types come, up to 4096 answers: its last growth makes one 98 KB table. Where the runtime puts
/// the types in memory, which differs run to run, decides which check makes it, so it came in a
/// frame of play in some runs and not in others. Checking enough pairs of the engine's types at
/// start-up brings the cache to its full size before the first frame; once full it replaces old
/// answers and allocates no more.
/// </summary>
internal static class TypeCheckCache
{
    /// <summary>Four times the cache's room; from empty it was full after about 2,200 new pairs.</summary>
    private const int PairsChecked = 16384;

    public static void Fill()
    {
        var types = typeof(Engine).Assembly.GetExportedTypes();
        var checkedPairs = 0;
        foreach (var wanted in types)
            foreach (var type in types)
            {
                if (checkedPairs++ == PairsChecked) return;
                wanted.IsAssignableFrom(type);
            }
    }
}
