using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>
/// Base of everything that lives in a scene: objects and their components. Holds the
/// engine-wide operations that game code calls as if they were its own (destroy, copy, find).
/// </summary>
public abstract class EngineObject
{
    /// <summary>True once the object has been removed at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True when the object exists and has not been destroyed.</summary>
    public bool IsAlive => !IsDestroyed;

    /// <summary>Destroys an object or a component at the end of the frame, or after a delay in game seconds.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target is null || target.IsDestroyed) return;
        Engine.Current.ScheduleDestroy(target, delay);
    }

    /// <summary>Keeps a root object alive when the scene changes.</summary>
    public static void DontDestroyOnLoad(GameObject target) => Engine.Current.KeepAcrossLoads(target);

    public static GameObject Instantiate(GameObject original) =>
        ObjectCopier.Copy(original, null, null, null);

    public static GameObject Instantiate(GameObject original, Transform? parent) =>
        ObjectCopier.Copy(original, null, null, parent);

    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        ObjectCopier.Copy(original, position, rotation, parent);

    /// <summary>Copies the object that carries <paramref name="original"/> and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        ObjectCopier.Copy(original.gameObject, null, null, parent, out var map);
        return (T)map[original];
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        Engine.Current.Objects.FindFirst<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        FindObjectsOfType(found, includeInactive);
        return found;
    }

    /// <summary>Adds what <see cref="FindObjectsOfType{T}(bool)"/> finds to <paramref name="results"/>: a kept list makes nothing per search.</summary>
    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class =>
        Engine.Current.Objects.FindAll(results, includeInactive);
}
