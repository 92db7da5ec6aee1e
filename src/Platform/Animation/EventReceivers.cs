namespace OutpostStrike.Platform;

/// <summary>
/// Animation events are messages to the animated object. The callers of its receivers are made
/// when the scene is built, switched-off objects included, so a sequence that first plays in the
/// middle of a level (a victory, a cut-scene) reflects nothing at its first event. The same walk
/// makes each animator's state bindings and parameter room and each clip player's states, so no state
/// entered, rewind or first play in play makes any.
/// </summary>
internal static class EventReceivers
{
    public static void Prepare(Scene scene)
    {
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++) Prepare(roots[i]);
    }

    private static void Prepare(GameObject go)
    {
        if (go.GetComponent<Animator>() is { runtimeAnimatorController: { } controller } animator)
        {
            animator.Prepare();
            foreach (var state in controller.States)
                Prepare(go, state.Clip);
        }
        if (go.GetComponent<Animation>() is { } player)
        {
            player.Prepare();
            if (player.clip is { } clip) Prepare(go, clip);
            foreach (var each in player.clips) Prepare(go, each);
        }
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++) Prepare(children[i].gameObject);
    }

    private static void Prepare(GameObject go, AnimationClip clip)
    {
        var events = clip.Events;
        if (events.Count == 0) return;
        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b) continue;
            foreach (var e in events)
                if (e.Argument is null) PlainMessage.For(b.GetType(), e.Operation);
                else MethodIndex.For(b.GetType());
        }
    }
}
