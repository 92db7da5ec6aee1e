namespace OutpostStrike.Platform;

/// <summary>Searches over the objects of the loaded scenes (the active one and the lasting one).</summary>
internal sealed class ObjectQueries(SceneDirector scenes)
{
    private static int _slots;

    /// <summary>
    /// Per searched type, what this engine's last search found while it was the only one attached
    /// (the counts are the process's, so another engine's changes only ever make a search walk).
    /// </summary>
    private Component?[] _sole = new Component?[64];

    public T? FindFirst<T>(bool includeInactive) where T : class
    {
        var count = ComponentCensus.Count<T>();
        if (count == 0) return null;
        // The only one there is needs no walk: the walk would meet it, or nothing, wherever it is.
        var slot = SoleSlot<T>.Index;
        if (count == 1 && slot < _sole.Length && _sole[slot] is { IsDestroyed: false } last)
            return Reachable(last, includeInactive) ? (T)(object)last : null;
        for (var s = 0; s < SceneDirector.SearchedScenes; s++)
        {
            var roots = scenes.Searched(s).RootObjects;
            for (var i = 0; i < roots.Count; i++)
            {
                if (roots[i].GetComponentInChildren<T>(includeInactive) is not { } found) continue;
                if (count == 1) Remember(slot, (Component)(object)found);
                return found;
            }
        }
        return null;
    }

    /// <summary>Whether a walk of the searched scenes' objects from their roots would meet <paramref name="component"/>.</summary>
    private bool Reachable(Component component, bool includeInactive)
    {
        var owner = component.gameObject;
        if (!includeInactive && !owner.activeInHierarchy) return false;
        var root = owner.transform.root.gameObject;
        for (var s = 0; s < SceneDirector.SearchedScenes; s++)
            if (ReferenceEquals(root.Scene, scenes.Searched(s))) return true;
        return false;
    }

    /// <summary>Lets go of the components found, so a scene that has gone is not kept alive by them.</summary>
    public void Forget() => Array.Clear(_sole);

    private void Remember(int slot, Component sole)
    {
        if (slot >= _sole.Length) Array.Resize(ref _sole, Math.Max(slot + 1, _sole.Length * 2));
        _sole[slot] = sole;
    }

    /// <summary>A place of its own for each searched type in <see cref="_sole"/>.</summary>
    private static class SoleSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _slots) - 1;
    }

    public void FindAll<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!ComponentCensus.MayExist<T>()) return;
        for (var s = 0; s < SceneDirector.SearchedScenes; s++)
        {
            var roots = scenes.Searched(s).RootObjects;
            for (var i = 0; i < roots.Count; i++) roots[i].GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>The first active object <paramref name="match"/> accepts; the key (a name, a tag) is passed, so a static match makes nothing per search.</summary>
    public GameObject? FindActive(Func<GameObject, string, bool> match, string key)
    {
        for (var s = 0; s < SceneDirector.SearchedScenes; s++)
        {
            var roots = scenes.Searched(s).RootObjects;
            for (var i = 0; i < roots.Count; i++)
                if (FindActive(roots[i], match, key) is { } found) return found;
        }
        return null;
    }

    public void FindAllActive(Func<GameObject, bool> match, List<GameObject> results)
    {
        for (var s = 0; s < SceneDirector.SearchedScenes; s++)
        {
            var roots = scenes.Searched(s).RootObjects;
            for (var i = 0; i < roots.Count; i++) CollectActive(roots[i], match, results);
        }
    }

    private static GameObject? FindActive(GameObject go, Func<GameObject, string, bool> match, string key)
    {
        if (!go.activeInHierarchy || go.IsDestroyed) return null;
        if (match(go, key)) return go;
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FindActive(children[i].gameObject, match, key);
            if (found is not null) return found;
        }
        return null;
    }

    private static void CollectActive(GameObject go, Func<GameObject, bool> match, List<GameObject> results)
    {
        if (!go.activeInHierarchy || go.IsDestroyed) return;
        if (match(go)) results.Add(go);
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++) CollectActive(children[i].gameObject, match, results);
    }
}
