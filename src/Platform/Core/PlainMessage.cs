using System.Collections.Concurrent;
using System.Reflection;

namespace OutpostStrike.Platform;

/// <summary>
/// Messages without a value ("StartRagdoll"): where the receiver's operation that such a message
/// calls takes no parameter and returns nothing, it is called through a delegate made once per
/// receiver type, so a death in the middle of a fight does not go through reflection (whose first
/// calls of each method allocate). Receivers with an operation that takes the null keep the
/// reflected call.
/// </summary>
internal static class PlainMessage
{
    // Room made at once, as for delayed calls' operations (see there).
    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>?> Callers = new(Environment.ProcessorCount, InvokeScheduler.OperationRoom);

    /// <summary>The caller of the receiver type's operation for a message without value, or null when reflection must choose.</summary>
    public static Action<Behaviour>? For(Type receiver, string operation) =>
        // A type without the operation is answered from its index, so a message it ignores adds nothing here.
        MethodIndex.For(receiver).Named(operation).Length == 0 ? null : Callers.GetOrAdd((receiver, operation), static key => Build(key.Item1, key.Item2));

    private static Action<Behaviour>? Build(Type receiver, string operation)
    {
        MethodInfo? plain = null;
        foreach (var (method, parameter) in MethodIndex.For(receiver).Named(operation))
        {
            // A parameter that takes the null is chosen before any method without one.
            if (parameter is not null)
            {
                if (!parameter.IsValueType || Nullable.GetUnderlyingType(parameter) is not null) return null;
                continue;
            }
            plain ??= method;
        }
        return plain is null || plain.ReturnType != typeof(void) ? null : PlainCaller.For(plain);
    }
}
