namespace OutpostStrike.Platform;

/// <summary>Searches over the objects of the loaded scenes (the active one and the lasting one).</summary>
internal sealed class ObjectQueries(SceneDirector scenes)
{
    public T? FindFirst<T>(bool includeInactive) where T : class
    {
        if (!ComponentCensus.MayExist<T>()) return null;
        for (var s = 0; s < SceneDirector.SearchedScenes; s++)
        {
            var roots = scenes.Searched(s).RootObjects;
            for (var i = 0; i < roots.Count; i++)
                if (roots[i].GetComponentInChildren<T>(includeInactive) is { } found) return found;
        }
        return null;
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
