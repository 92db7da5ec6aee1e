using System.Collections.Concurrent;
using System.Reflection;

namespace OutpostStrike.Platform;

/// <summary>
/// Messages that carry a value of type <typeparamref name="T"/> (damage, ids): a receiver whose
/// operation takes exactly a <typeparamref name="T"/> is called through a delegate made once per
/// receiver type, so a hit in the middle of a fight neither boxes its value nor goes through reflection.
/// </summary>
internal static class TypedMessage<T>
{
    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour, T>?> Callers = new();

    private static readonly MethodInfo MakeCaller = typeof(TypedMessage<T>).GetMethod(nameof(CallerFor), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>The caller of the receiver type's operation taking a <typeparamref name="T"/>, or null when it has none.</summary>
    public static Action<Behaviour, T>? For(Type receiver, string operation) =>
        // A type without the operation is answered from its index, so a message it ignores adds nothing here.
        MethodIndex.For(receiver).Named(operation).Length == 0 ? null : Callers.GetOrAdd((receiver, operation), static key => Build(key.Item1, key.Item2));

    private static Action<Behaviour, T>? Build(Type receiver, string operation)
    {
        foreach (var (method, parameter) in MethodIndex.For(receiver).Named(operation))
            if (parameter == typeof(T))
                return (Action<Behaviour, T>)MakeCaller.MakeGenericMethod(receiver).Invoke(null, [method])!;
        return null;
    }

    private static Action<Behaviour, T> CallerFor<TReceiver>(MethodInfo method) where TReceiver : Behaviour
    {
        var call = method.CreateDelegate<Action<TReceiver, T>>();
        return (receiver, value) => call((TReceiver)receiver, value);
    }
}
