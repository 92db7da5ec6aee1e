using System.Collections.Concurrent;
using System.Reflection;

namespace OutpostStrike.Platform;

/// <summary>
/// A delegate that calls a behaviour's operation without parameter, made once per method and shared
/// by the messages and the delayed calls that name it.
/// </summary>
internal static class PlainCaller
{
    private static readonly ConcurrentDictionary<MethodInfo, Action<Behaviour>> Made = new();

    // One binder per behaviour type, so binding a method reflects nothing beyond making its delegate.
    private static readonly ConcurrentDictionary<Type, Binder> Binders = new();

    public static Action<Behaviour> For(MethodInfo method) => Made.GetOrAdd(method, static m => BinderFor(m.ReflectedType!).Bind(m));

    private static Binder BinderFor(Type owner) =>
        Binders.GetOrAdd(owner, static t => (Binder)Activator.CreateInstance(typeof(Binder<>).MakeGenericType(t))!);

    private abstract class Binder
    {
        public abstract Action<Behaviour> Bind(MethodInfo method);
    }

    private sealed class Binder<TOwner> : Binder where TOwner : Behaviour
    {
        public override Action<Behaviour> Bind(MethodInfo method)
        {
            var call = method.CreateDelegate<Action<TOwner>>();
            return owner => call((TOwner)owner);
        }
    }
}
