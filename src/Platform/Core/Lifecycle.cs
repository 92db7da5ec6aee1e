namespace OutpostStrike.Platform;

/// <summary>Calls behaviours' hooks: waking, enabling, disabling, per-frame dispatch and destruction.</summary>
internal sealed class Lifecycle(Engine engine)
{
    private readonly List<Behaviour> _updaters = new();
    private readonly List<Behaviour> _lateUpdaters = new();
    private readonly List<Behaviour> _fixedUpdaters = new();
    private readonly List<Behaviour> _pendingStarts = new();
    private readonly List<Behaviour> _scratch = new();
    private readonly List<Transform> _doomedChildren = new(64);
    private readonly List<Component> _doomedComponents = new(64);
    private bool _anyDestroyed;

    /// <summary>
    /// Makes a switched-off behaviour new again: its next activation wakes it (Awake, OnEnable, then
    /// Start) and it takes its hooks' turn after the behaviours there are now, as a new copy would.
    /// </summary>
    public void Forget(Behaviour b)
    {
        engine.Routines.StopAll(b);
        engine.Invokes.Cancel(b, null);
        _updaters.Remove(b);
        _lateUpdaters.Remove(b);
        _fixedUpdaters.Remove(b);
        _pendingStarts.Remove(b);
        b.Awoken = false;
        b.Started = false;
        b.StartQueued = false;
        b.EnableCalled = false;
    }

    /// <summary>First activation of a behaviour: Awake, then OnEnable if it is enabled.</summary>
    public void Wake(Behaviour b)
    {
        if (b.Awoken || b.IsDestroyed) return;
        b.Awoken = true;
        if (b.Hooks.Update) _updaters.Add(b);
        if (b.Hooks.LateUpdate) _lateUpdaters.Add(b);
        if (b.Hooks.FixedUpdate) _fixedUpdaters.Add(b);
        Call(b, "Awake", static x => x.CallAwake());
        if (b.enabled && !b.IsDestroyed && b.Owner is { activeInHierarchy: true }) Enable(b);
    }

    public void Enable(Behaviour b)
    {
        if (b.EnableCalled || b.IsDestroyed) return;
        b.EnableCalled = true;
        if (!b.Started && !b.StartQueued)
        {
            b.StartQueued = true;
            _pendingStarts.Add(b);
        }
        Call(b, "OnEnable", static x => x.CallOnEnable());
    }

    public void Disable(Behaviour b)
    {
        if (!b.EnableCalled) return;
        b.EnableCalled = false;
        Call(b, "OnDisable", static x => x.CallOnDisable());
    }

    /// <summary>Brings hooks in line after an object's activation may have changed (switch, new parent).</summary>
    public void RefreshActivation(GameObject root)
    {
        var was = root.activeInHierarchy;
        root.RefreshActivationQuietly();
        if (root.activeInHierarchy) SyncActive(root);
        else if (was) SyncInactive(root);
    }

    /// <summary>Wakes every active object of a scene that has just been built.</summary>
    public void ActivateScene(Scene scene)
    {
        // Room for all the scene's behaviours to start in one frame: a level switches on its
        // enemies and screens together in play, long after the build's own starts.
        var behaviours = new List<Behaviour>();
        foreach (var root in scene.RootObjects) root.GetComponentsInChildren(behaviours, includeInactive: true);
        _pendingStarts.EnsureCapacity(behaviours.Count);
        _scratch.EnsureCapacity(behaviours.Count);
        // And for all of them to run their hooks at once (a fire fight's impacts each counting down their life).
        _updaters.EnsureCapacity(_updaters.Count + behaviours.Count);
        _lateUpdaters.EnsureCapacity(_lateUpdaters.Count + behaviours.Count);
        _fixedUpdaters.EnsureCapacity(_fixedUpdaters.Count + behaviours.Count);
        foreach (var root in scene.RootObjects.ToArray()) ActivateNew(root);
    }

    /// <summary>Wakes an object that has just been placed into a running scene, with its children.</summary>
    public void ActivateNew(GameObject root)
    {
        root.RefreshActivationQuietly();
        SyncActive(root);
    }

    private void SyncActive(GameObject go)
    {
        var components = go.ComponentList;
        for (var i = 0; i < components.Count && go.activeInHierarchy; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed) continue;
            if (!b.Awoken) Wake(b);
            else if (b.enabled) Enable(b);
        }
        var children = go.transform.Children;
        for (var i = 0; i < children.Count && go.activeInHierarchy; i++)
        {
            var child = children[i].gameObject;
            if (child.activeInHierarchy && !child.IsDestroyed) SyncActive(child);
        }
    }

    private void SyncInactive(GameObject go)
    {
        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b) continue;
            engine.Routines.StopAll(b);
            Disable(b);
        }
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++) SyncInactive(children[i].gameObject);
    }

    public void RunPendingStarts()
    {
        while (_pendingStarts.Count > 0)
        {
            _scratch.AddRange(_pendingStarts);
            _pendingStarts.Clear();
            foreach (var b in _scratch)
            {
                b.StartQueued = false;
                if (b.Started || !b.isActiveAndEnabled) continue;
                b.Started = true;
                Call(b, "Start", static x => x.CallStart());
            }
            _scratch.Clear();
        }
    }

    public void RunFixedUpdate() => Dispatch(_fixedUpdaters, "FixedUpdate", static b => b.CallFixedUpdate());

    public void RunUpdate() => Dispatch(_updaters, "Update", static b => b.CallUpdate());

    public void RunLateUpdate() => Dispatch(_lateUpdaters, "LateUpdate", static b => b.CallLateUpdate());

    private void Dispatch(List<Behaviour> list, string hook, Action<Behaviour> call)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (b.Started && b.isActiveAndEnabled && !b.IsDestroyed) Call(b, hook, call);
        }
    }

    private void Call(Behaviour b, string hook, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            engine.ReportException(b, hook, e);
        }
    }

    /// <summary>Removes an object and its children now: OnDisable, then OnDestroy, then detaching.</summary>
    public void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        if (go.IsLive && go.activeInHierarchy) SyncInactive(go);
        DestroyTree(go);
        if (go.transform.parent is null) go.Scene?.RemoveRoot(go);
        else go.transform.Unlink();
        _anyDestroyed = true;
    }

    public void DestroyNow(Component c)
    {
        if (c.IsDestroyed || c.Owner is not { } owner) return;
        if (c is Transform)
        {
            Log.Error($"The transform of '{owner.name}' cannot be destroyed; destroy the object instead.");
            return;
        }
        if (c is Behaviour b) EndBehaviour(b);
        c.IsDestroyed = true;
        c.Uncount();
        owner.RemoveComponent(c);
        _anyDestroyed = true;
    }

    private void DestroyTree(GameObject go)
    {
        // The hooks may change the object while it goes, so each level walks a copy of its children
        // and components: its own range at the end of these lists, dropped when the level is done.
        var firstChild = _doomedChildren.Count;
        _doomedChildren.AddRange(go.transform.Children);
        var childEnd = _doomedChildren.Count;
        for (var i = firstChild; i < childEnd; i++) DestroyTree(_doomedChildren[i].gameObject);
        _doomedChildren.RemoveRange(firstChild, childEnd - firstChild);

        var firstComponent = _doomedComponents.Count;
        _doomedComponents.AddRange(go.ComponentList);
        var componentEnd = _doomedComponents.Count;
        for (var i = firstComponent; i < componentEnd; i++)
        {
            var c = _doomedComponents[i];
            if (c is Behaviour b) EndBehaviour(b);
            c.IsDestroyed = true;
            c.Uncount();
        }
        _doomedComponents.RemoveRange(firstComponent, componentEnd - firstComponent);
        go.IsDestroyed = true;
    }

    private void EndBehaviour(Behaviour b)
    {
        engine.Routines.StopAll(b);
        engine.Invokes.Cancel(b, null);
        Disable(b);
        if (b.Awoken) Call(b, "OnDestroy", static x => x.CallOnDestroy());
    }

    /// <summary>Drops destroyed behaviours from the dispatch lists; called at the end of a frame.</summary>
    public void Compact()
    {
        if (!_anyDestroyed) return;
        _anyDestroyed = false;
        _updaters.RemoveAll(static b => b.IsDestroyed);
        _lateUpdaters.RemoveAll(static b => b.IsDestroyed);
        _fixedUpdaters.RemoveAll(static b => b.IsDestroyed);
        _pendingStarts.RemoveAll(static b => b.IsDestroyed);
    }
}
