using System.Collections.Concurrent;
using System.Reflection;

namespace OutpostStrike.Platform;

public sealed partial class GameObject
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> MessageTargets = new();

    /// <summary>Calls the named operation on every behaviour of this object that has one; no receiver is required.</summary>
    public void SendMessage(string operation, object? argument = null)
    {
        if (!_activeInHierarchy || IsDestroyed) return;
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is Behaviour b && !b.IsDestroyed) Deliver(b, operation, argument);
    }

    /// <summary>Sends the message to this object and then to each of its ancestors.</summary>
    public void SendMessageUpwards(string operation, object? argument = null)
    {
        for (var t = transform; t is not null; t = t.parent) t.gameObject.SendMessage(operation, argument);
    }

    /// <summary>Sends the message to this object and then to all of its descendants.</summary>
    public void BroadcastMessage(string operation, object? argument = null)
    {
        SendMessage(operation, argument);
        foreach (var child in transform.Children.ToArray()) child.gameObject.BroadcastMessage(operation, argument);
    }

    private static void Deliver(Behaviour receiver, string operation, object? argument)
    {
        var method = Pick(MessageTargets.GetOrAdd((receiver.GetType(), operation), static k => Candidates(k.Item1, k.Item2)), argument);
        if (method is null) return;
        try
        {
            method.Invoke(receiver, method.GetParameters().Length == 0 ? null : new[] { argument });
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            Engine.Current.ReportException(receiver, operation, e.InnerException);
        }
    }

    private static MethodInfo[] Candidates(Type type, string operation) =>
        type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(m => m.Name == operation && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
            .ToArray();

    private static MethodInfo? Pick(MethodInfo[] candidates, object? argument)
    {
        MethodInfo? withoutParameter = null;
        foreach (var m in candidates)
        {
            var parameters = m.GetParameters();
            if (parameters.Length == 0) { withoutParameter ??= m; continue; }
            var type = parameters[0].ParameterType;
            if (argument is null ? !type.IsValueType || Nullable.GetUnderlyingType(type) is not null : type.IsInstanceOfType(argument))
                return m;
        }
        return withoutParameter;
    }
}
