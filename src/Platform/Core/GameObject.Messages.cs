using System.Reflection;

namespace OutpostStrike.Platform;

public sealed partial class GameObject
{
    /// <summary>Calls the named operation on every behaviour of this object that has one; no receiver is required.</summary>
    public void SendMessage(string operation, object? argument = null)
    {
        if (!_activeInHierarchy || IsDestroyed) return;
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is Behaviour b && !b.IsDestroyed) Deliver(b, operation, argument);
    }

    /// <summary>
    /// <see cref="SendMessage(string, object?)"/> for a value: operations that take exactly a
    /// <typeparamref name="T"/> are called without boxing it; others receive it as before.
    /// </summary>
    public void SendMessage<T>(string operation, T argument)
    {
        if (!_activeInHierarchy || IsDestroyed) return;
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is Behaviour b && !b.IsDestroyed) Deliver(b, operation, argument);
    }

    /// <summary>
    /// Reads which operations the behaviours of this object and its children take and makes the
    /// callers of those without parameter, so the first message or delayed call they get in play
    /// reflects and makes nothing; meant for while the scene is built.
    /// </summary>
    public void PrepareMessages()
    {
        foreach (var behaviour in GetComponentsInChildren<Behaviour>(includeInactive: true)) MethodIndex.For(behaviour.GetType()).PrepareCalls();
    }

    /// <summary>Sends the message to this object and then to each of its ancestors.</summary>
    public void SendMessageUpwards(string operation, object? argument = null)
    {
        for (var t = transform; t is not null; t = t.parent) t.gameObject.SendMessage(operation, argument);
    }

    /// <summary>Sends the value to this object and then to each of its ancestors, without boxing it where the receivers take a <typeparamref name="T"/>.</summary>
    public void SendMessageUpwards<T>(string operation, T argument)
    {
        for (var t = transform; t is not null; t = t.parent) t.gameObject.SendMessage(operation, argument);
    }

    /// <summary>Sends the message to this object and then to all of its descendants.</summary>
    public void BroadcastMessage(string operation, object? argument = null)
    {
        SendMessage(operation, argument);
        foreach (var child in transform.Children.ToArray()) child.gameObject.BroadcastMessage(operation, argument);
    }

    private static void Deliver<T>(Behaviour receiver, string operation, T argument)
    {
        if (TypedMessage<T>.For(receiver.GetType(), operation) is not { } call)
        {
            // Boxed only for a receiver that has the operation in another form.
            if (Targets(receiver, operation).Length > 0) Deliver(receiver, operation, (object?)argument);
            return;
        }
        try
        {
            call(receiver, argument);
        }
        catch (Exception e)
        {
            Engine.Current.ReportException(receiver, operation, e);
        }
    }

    private static void Deliver(Behaviour receiver, string operation, object? argument)
    {
        if (argument is null && PlainMessage.For(receiver.GetType(), operation) is { } plain)
        {
            try
            {
                plain(receiver);
            }
            catch (Exception e)
            {
                Engine.Current.ReportException(receiver, operation, e);
            }
            return;
        }
        var target = Pick(Targets(receiver, operation), argument);
        if (target is not { } chosen) return;
        try
        {
            chosen.Method.Invoke(receiver, chosen.Parameter is null ? null : new[] { argument });
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            Engine.Current.ReportException(receiver, operation, e.InnerException);
        }
    }

    private static MethodIndex.Candidate[] Targets(Behaviour receiver, string operation) => MethodIndex.For(receiver.GetType()).Named(operation);

    private static MethodIndex.Candidate? Pick(MethodIndex.Candidate[] candidates, object? argument)
    {
        MethodIndex.Candidate? withoutParameter = null;
        foreach (var candidate in candidates)
        {
            if (candidate.Parameter is not { } type)
            {
                withoutParameter ??= candidate;
                continue;
            }
            if (argument is null ? !type.IsValueType || Nullable.GetUnderlyingType(type) is not null : type.IsInstanceOfType(argument))
                return candidate;
        }
        return withoutParameter;
    }
}
