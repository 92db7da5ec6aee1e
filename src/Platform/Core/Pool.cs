using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>
/// Reuses copies of templates that come and go many times a second (impacts, tracers): a copy
/// handed back is switched off and kept, and the next spawn of its template wakes it where it is
/// wanted instead of copying the template again. Copies live in the scene they were made in, so
/// the pool forgets them when another scene arrives.
/// </summary>
public sealed class Pool : EngineSystem
{
    private readonly Dictionary<GameObject, Stack<GameObject>> _free = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GameObject, GameObject> _templateOf = new(ReferenceEqualityComparer.Instance);

    /// <summary>A copy of <paramref name="template"/> at the given place, switched off when it was reused (switch it on to show it).</summary>
    public static GameObject Spawn(GameObject template, Vector3 position, Quaternion rotation) =>
        Engine.Current.GetSystem<Pool>().Take(template, position, rotation);

    /// <summary>Hands a copy back; objects that did not come from the pool are destroyed.</summary>
    public static void Despawn(GameObject copy) => Engine.Current.GetSystem<Pool>().Give(copy);

    /// <summary>
    /// Makes copies of <paramref name="template"/> until that many wait for a spawn, while a scene is
    /// built, so play makes none. They stay switched off and unwoken: the first spawn wakes one
    /// as it would wake a new copy; the messages their behaviours take are looked up now too.
    /// Templates that are live objects of a scene are left alone.
    /// </summary>
    public static void Prefill(GameObject template, int count) => Engine.Current.GetSystem<Pool>().Fill(template, count);

    /// <summary>Forgets the copies of the scene that went; those made while the new one was built stay.</summary>
    public override void SceneActivated(Scene scene)
    {
        foreach (var (template, free) in _free)
        {
            if (!AllLive(free)) Keep(free);
            if (free.Count == 0) _free.Remove(template);
        }
        foreach (var copy in _templateOf.Keys)
            if (copy.IsDestroyed) _templateOf.Remove(copy);
    }

    private static bool AllLive(Stack<GameObject> free)
    {
        foreach (var copy in free)
            if (copy.IsDestroyed) return false;
        return true;
    }

    private static void Keep(Stack<GameObject> free)
    {
        var live = free.Where(c => !c.IsDestroyed).Reverse().ToArray();
        free.Clear();
        foreach (var copy in live) free.Push(copy);
    }

    private void Fill(GameObject template, int count)
    {
        if (template.IsLive) return;
        template.PrepareMessages();
        if (!_free.TryGetValue(template, out var free)) _free[template] = free = new Stack<GameObject>(count);
        var wasActive = template.activeSelf;
        template.SetActive(false);
        try
        {
            while (free.Count < count)
            {
                var copy = EngineObject.Instantiate(template);
                _templateOf[copy] = template;
                free.Push(copy);
            }
        }
        finally
        {
            template.SetActive(wasActive);
        }
    }

    private GameObject Take(GameObject template, Vector3 position, Quaternion rotation)
    {
        if (_free.TryGetValue(template, out var free))
            while (free.TryPop(out var copy))
            {
                if (copy.IsDestroyed) continue;
                copy.transform.SetPositionAndRotation(position, rotation);
                return copy;
            }
        var made = EngineObject.Instantiate(template, position, rotation);
        _templateOf[made] = template;
        return made;
    }

    private void Give(GameObject copy)
    {
        if (copy.IsDestroyed) return;
        if (!_templateOf.TryGetValue(copy, out var template))
        {
            EngineObject.Destroy(copy);
            return;
        }
        if (!copy.activeSelf) return;
        copy.SetActive(false);
        if (!_free.TryGetValue(template, out var free)) _free[template] = free = new Stack<GameObject>();
        free.Push(copy);
    }
}
