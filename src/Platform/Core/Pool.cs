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

    public override void SceneActivated(Scene scene)
    {
        _free.Clear();
        _templateOf.Clear();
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
