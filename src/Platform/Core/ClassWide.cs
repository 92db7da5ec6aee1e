namespace OutpostStrike.Platform;

/// <summary>
/// A class-wide value that belongs to the running engine rather than to the process, so each engine
/// (a play session, a test) starts empty. A destroyed object reads as empty, as a lasting instance
/// whose scene has gone should.
/// </summary>
public sealed class ClassWide<T> where T : class
{
    public T? Value
    {
        get
        {
            var value = Engine.Current.ClassWideValues.TryGetValue(this, out var stored) ? (T?)stored : null;
            return value is EngineObject { IsDestroyed: true } ? null : value;
        }
        set
        {
            if (value is null) Engine.Current.ClassWideValues.Remove(this);
            else Engine.Current.ClassWideValues[this] = value;
        }
    }
}
