using System.Collections.Concurrent;
using System.Reflection;

namespace OutpostStrike.Platform;

/// <summary>
/// The instance methods of a behaviour type that a message can call (one parameter at most), by
/// name, read with one reflection pass per type. Messages look their receivers up here, so a
/// message to a type for the first time neither lists the type's methods nor copies their
/// parameters again. Objects that take messages in play read their types while the scene is built
/// (<see cref="GameObject.PrepareMessages"/>).
/// </summary>
internal sealed class MethodIndex
{
    private static readonly ConcurrentDictionary<Type, MethodIndex> Cache = new();

    private readonly Dictionary<string, Candidate[]> _byName = new(StringComparer.Ordinal);
    private readonly Type _type;
    private volatile bool _callsPrepared;

    /// <summary>A method with the type of its one parameter (null when it has none).</summary>
    public readonly record struct Candidate(MethodInfo Method, Type? Parameter);

    private MethodIndex(Type type)
    {
        _type = type;
        var found = new Dictionary<string, List<Candidate>>(StringComparer.Ordinal);
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (method.IsGenericMethodDefinition) continue;
            var parameters = method.GetParameters();
            if (parameters.Length > 1) continue;
            if (!found.TryGetValue(method.Name, out var list)) found[method.Name] = list = new List<Candidate>(1);
            list.Add(new Candidate(method, parameters is [var only] ? only.ParameterType : null));
        }
        foreach (var (name, list) in found) _byName[name] = list.ToArray();
    }

    public static MethodIndex For(Type type) => Cache.GetOrAdd(type, static t => new MethodIndex(t));

    /// <summary>
    /// Makes the callers of the type's own operations: those without parameter (which a message
    /// without value or a delayed call can name) and those taking one value (for a message of
    /// exactly that type), so the first such call in play makes none.
    /// </summary>
    public void PrepareCalls()
    {
        if (_callsPrepared) return;
        foreach (var (name, candidates) in _byName)
        {
            foreach (var c in candidates)
                if (c.Parameter is { } value && IsOwnAction(c.Method) && CanCarry(value)) TypedPreparer(value)(_type, name);
            if (!Array.TrueForAll(candidates, c => c.Parameter is not null || IsOwnAction(c.Method))) continue;
            if (!Array.Exists(candidates, c => c.Parameter is null)) continue;
            PlainMessage.For(_type, name);
            InvokeScheduler.Prepare(_type, name);
        }
        _callsPrepared = true;
    }

    /// <summary>Messages carry numbers (damage, ids); a caller for every other kind of value would cost the build more than it saves.</summary>
    private static bool CanCarry(Type value) => value.IsPrimitive;

    private static readonly ConcurrentDictionary<Type, Func<Type, string, object?>> TypedPreparers = new();

    /// <summary>Makes the caller of a message carrying a <paramref name="value"/> (a hit's damage, an id).</summary>
    private static Func<Type, string, object?> TypedPreparer(Type value) => TypedPreparers.GetOrAdd(value, static t =>
        typeof(TypedMessage<>).MakeGenericType(t).GetMethod(nameof(TypedMessage<int>.For))!.CreateDelegate<Func<Type, string, object?>>());

    private static bool IsOwnAction(MethodInfo method) =>
        method.ReturnType == typeof(void) && method.DeclaringType is { } declaring && declaring.IsSubclassOf(typeof(Behaviour));

    /// <summary>The methods of that name, in the order reflection lists them; empty when there are none.</summary>
    public Candidate[] Named(string operation) => _byName.TryGetValue(operation, out var candidates) ? candidates : [];
}
