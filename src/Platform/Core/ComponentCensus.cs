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
    private static readonly Lock Gate = new();

    // Every type counted, in the order first seen (none is ever dropped), so a search's list of
    // matching counts is read again without an enumerator and only grows at its end.
    private static Type[] _types = new Type[1024];
    private static StrongBox<int>[] _typeCounts = new StrongBox<int>[1024];
    private static int _typeCount;
    private static int _typesVersion;

    public static void Added(Type type)
    {
        if (!Counts.TryGetValue(type, out var count)) count = AddType(type);
        Interlocked.Increment(ref count.Value);
    }

    private static StrongBox<int> AddType(Type type)
    {
        lock (Gate)
        {
            if (Counts.TryGetValue(type, out var count)) return count;
            count = new StrongBox<int>();
            if (_typeCount == _types.Length)
            {
                Array.Resize(ref _types, _typeCount * 2);
                Array.Resize(ref _typeCounts, _typeCount * 2);
            }
            _types[_typeCount] = type;
            _typeCounts[_typeCount] = count;
            _typeCount++;
            Counts[type] = count;
            Interlocked.Increment(ref _typesVersion);
            return count;
        }
    }

    public static void Removed(Type type) => Interlocked.Decrement(ref Counts[type].Value);

    /// <summary>False when no component that is a <typeparamref name="T"/> is attached anywhere.</summary>
    public static bool MayExist<T>() where T : class => Count<T>() > 0;

    /// <summary>How many components that are a <typeparamref name="T"/> are attached, in every engine of the process.</summary>
    public static int Count<T>() where T : class
    {
        // A sealed type is only itself: its own count, read without making a list at its first search.
        if (typeof(T).IsSealed) return Counts.TryGetValue(typeof(T), out var own) ? Volatile.Read(ref own.Value) : 0;
        var version = Volatile.Read(ref _typesVersion);
        var matching = Matching<T>.Counts;
        if (matching is null || Matching<T>.Version != version)
        {
            matching = Collect(typeof(T), matching);
            Matching<T>.Counts = matching;
            Matching<T>.Version = version;
        }
        var total = 0;
        foreach (var count in matching) total += Volatile.Read(ref count.Value);
        return total;
    }

    /// <summary>
    /// The counts of the types that are a <paramref name="wanted"/>; the last answer is kept when no
    /// type new since is one (the usual case: a scene brings types of its own), so nothing is made.
    /// </summary>
    private static StrongBox<int>[] Collect(Type wanted, StrongBox<int>[]? last)
    {
        lock (Gate)
        {
            var found = 0;
            for (var i = 0; i < _typeCount; i++)
                if (wanted.IsAssignableFrom(_types[i])) found++;
            if (last is not null && last.Length == found) return last;
            var counts = new StrongBox<int>[found];
            found = 0;
            for (var i = 0; i < _typeCount; i++)
                if (wanted.IsAssignableFrom(_types[i])) counts[found++] = _typeCounts[i];
            return counts;
        }
    }

    /// <summary>The counts of the types that are a <typeparamref name="T"/>, as of a version of the type list.</summary>
    private static class Matching<T>
    {
        public static StrongBox<int>[]? Counts;
        public static int Version;
    }
}
