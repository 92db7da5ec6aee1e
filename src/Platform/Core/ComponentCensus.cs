using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace OutpostStrike.Platform;

/// <summary>
/// How many components of each type are attached and not destroyed, on any object (templates
/// included). A search for a type of which none exists can then answer at once instead of walking
/// every object of the scene; the counts never fall short, so the answer never misses one.
/// </summary>
internal static class ComponentCensus
{
    // Engines of other threads (tests run several) count here too: that only makes a search walk.
    private static readonly ConcurrentDictionary<Type, StrongBox<int>> Counts = new();
    private static int _typesVersion;

    public static void Added(Type type)
    {
        if (!Counts.TryGetValue(type, out var count))
        {
            count = Counts.GetOrAdd(type, static _ => new StrongBox<int>());
            Interlocked.Increment(ref _typesVersion);
        }
        Interlocked.Increment(ref count.Value);
    }

    public static void Removed(Type type) => Interlocked.Decrement(ref Counts[type].Value);

    /// <summary>False when no component that is a <typeparamref name="T"/> is attached anywhere.</summary>
    public static bool MayExist<T>() where T : class => Count<T>() > 0;

    /// <summary>How many components that are a <typeparamref name="T"/> are attached, in every engine of the process.</summary>
    public static int Count<T>() where T : class
    {
        var version = Volatile.Read(ref _typesVersion);
        var matching = Matching<T>.Counts;
        if (matching is null || Matching<T>.Version != version)
        {
            matching = Collect(typeof(T));
            Matching<T>.Counts = matching;
            Matching<T>.Version = version;
        }
        var total = 0;
        foreach (var count in matching) total += Volatile.Read(ref count.Value);
        return total;
    }

    private static StrongBox<int>[] Collect(Type wanted)
    {
        var found = new List<StrongBox<int>>();
        foreach (var (type, count) in Counts)
            if (wanted.IsAssignableFrom(type)) found.Add(count);
        return found.ToArray();
    }

    /// <summary>The counts of the types that are a <typeparamref name="T"/>, as of a version of the type list.</summary>
    private static class Matching<T>
    {
        public static StrongBox<int>[]? Counts;
        public static int Version;
    }
}
