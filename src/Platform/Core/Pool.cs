using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>
/// Reuses copies of templates that come and go many times a second (impacts, tracers): a copy
/// handed back is switched off and kept, and the next spawn of its template wakes it where it is
/// wanted instead of copying the template again. Copies live in the scene they were made in, so
/// the pool forgets them when another scene arrives. Copies of templates filled with
/// <see cref="PrefillRenewable"/> may come back used (<see cref="Renew"/>): they are put back as
/// new copies before they wait again.
/// </summary>
public sealed class Pool : EngineSystem
{
    /// <summary>Copies waiting at once to be put back (a team's bots all down together), room made with the engine.</summary>
    private const int RenewalRoom = 16;

    /// <summary>Parts let go of by one copy (its dropped gun), room made with the engine.</summary>
    private const int MovedOutRoom = 4;

    private readonly Dictionary<GameObject, Stack<GameObject>> _free = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GameObject, GameObject> _templateOf = new(ReferenceEqualityComparer.Instance);

    /// <summary>For each copy that can be renewed, what it was made from part by part.</summary>
    private readonly Dictionary<GameObject, CopyParts> _parts = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<GameObject> _renewable = new(ReferenceEqualityComparer.Instance);
    private readonly List<(GameObject Copy, double Due)> _renewals = new(RenewalRoom);
    private readonly List<GameObject> _movedOut = new(MovedOutRoom);
    private readonly List<ParticleEmitter> _emitters = new();
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();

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

    /// <summary>
    /// Like <see cref="Prefill"/>, for copies that are used in ways a plain switch-off does not undo
    /// (soldiers that fight and die): each keeps what it was made from, so <see cref="Renew"/> can
    /// put it back as a new copy. Spawns beyond these make renewable copies too.
    /// </summary>
    public static void PrefillRenewable(GameObject template, int count)
    {
        var pool = Engine.Current.GetSystem<Pool>();
        pool._renewable.Add(template);
        pool.Fill(template, count);
    }

    /// <summary>
    /// After <paramref name="delay"/> game seconds (at the end of that frame's LateUpdate), takes
    /// <paramref name="copy"/> out of play and puts it back exactly as a new copy of its template,
    /// ready for the next spawn. A copy that cannot be put back (not renewable, or changed in
    /// shape) is destroyed instead, as it would have been without the pool.
    /// </summary>
    public static void Renew(GameObject copy, float delay)
    {
        var engine = Engine.Current;
        engine.GetSystem<Pool>()._renewals.Add((copy, engine.Clock.Time + delay));
    }

    public override void LateUpdate()
    {
        if (_renewals.Count == 0) return;
        var now = Engine.Current.Clock.Time;
        for (var i = _renewals.Count - 1; i >= 0; i--)
        {
            var (copy, due) = _renewals[i];
            if (now + RoutineScheduler.TimeTolerance < due) continue;
            _renewals.RemoveAt(i);
            PutBack(copy, now);
        }
    }

    /// <summary>
    /// Takes a used copy out of play now. Parts it let go of that are themselves due to go (a
    /// dropped gun) keep their time: the copy waits for them, and each is taken back, switched off,
    /// when its removal would have come.
    /// </summary>
    private void PutBack(GameObject copy, double now)
    {
        if (copy.IsDestroyed) return;
        if (!_templateOf.TryGetValue(copy, out var template) || !_parts.TryGetValue(copy, out var parts))
        {
            EngineObject.Destroy(copy);
            return;
        }
        ObjectRestorer.TakeOut(copy);
        var engine = Engine.Current;
        _movedOut.Clear();
        ObjectRestorer.CollectMovedOut(template, copy, parts.Map, _movedOut);
        var wait = now;
        foreach (var part in _movedOut)
        {
            if (engine.DestroyDue(part) is not { } due)
            {
                Refuse(copy, $"its part '{part.name}' was taken away");
                return;
            }
            wait = Math.Max(wait, due);
        }
        if (wait > now + RoutineScheduler.TimeTolerance)
        {
            _renewals.Add((copy, wait));
            return;
        }
        foreach (var part in _movedOut) engine.CancelDestroy(part);
        ObjectRestorer.TakeBack(template, copy, parts.Map);
        if (ObjectRestorer.Refusal(template, copy, parts.Map) is { } why)
        {
            Refuse(copy, why);
            return;
        }
        ObjectRestorer.Restore(template, copy, parts);
        if (!_free.TryGetValue(template, out var free)) _free[template] = free = new Stack<GameObject>();
        free.Push(copy);
    }

    private void Refuse(GameObject copy, string why)
    {
        Log.Warning($"'{copy.name}' is removed instead of reused: {why}.");
        _parts.Remove(copy);
        EngineObject.Destroy(copy);
    }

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
        foreach (var copy in _parts.Keys)
            if (copy.IsDestroyed) _parts.Remove(copy);
        _renewals.RemoveAll(static r => r.Copy.IsDestroyed);
        _renewable.RemoveWhere(t => !_free.ContainsKey(t) && !_templateOf.ContainsValue(t));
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
            while (free.Count < count) free.Push(Ready(Make(template, null, null)));
        }
        finally
        {
            template.SetActive(wasActive);
        }
    }

    /// <summary>
    /// Gives the particle emitters and the physics parts of a copy the room their first wake would
    /// make, so waking it in play makes none; a renewable copy keeps that room when put back as new.
    /// </summary>
    private GameObject Ready(GameObject copy)
    {
        copy.GetComponentsInChildren(_emitters, includeInactive: true);
        foreach (var emitter in _emitters) emitter.ReserveParticles();
        _emitters.Clear();
        copy.GetComponentsInChildren(_colliders, includeInactive: true);
        foreach (var collider in _colliders) collider.transform.ReserveWatch();
        copy.GetComponentsInChildren(_bodies, includeInactive: true);
        foreach (var body in _bodies) body.Colliders.EnsureCapacity(_colliders.Count);
        _colliders.Clear();
        _bodies.Clear();
        // Putting a new copy back as new changes nothing in it, and runs the restore's first time
        // (its generated code compiled, reflection's first calls) with the scene, not at a return.
        if (_parts.TryGetValue(copy, out var parts)) ObjectRestorer.Restore(_templateOf[copy], copy, parts);
        return copy;
    }

    private GameObject Take(GameObject template, Vector3 position, Quaternion rotation)
    {
        if (_free.TryGetValue(template, out var free))
            while (free.TryPop(out var copy))
            {
                if (copy.IsDestroyed) continue;
                if (_parts.ContainsKey(copy)) ObjectRestorer.MakeNewest(copy);
                copy.transform.SetPositionAndRotation(position, rotation);
                return copy;
            }
        return Make(template, position, rotation);
    }

    private GameObject Make(GameObject template, Vector3? position, Quaternion? rotation)
    {
        if (!_renewable.Contains(template))
        {
            var plain = ObjectCopier.Copy(template, position, rotation, null);
            _templateOf[plain] = template;
            return plain;
        }
        // Made switched off, so what its constructors gave it is noted before Awake can replace it.
        var wasActive = template.activeSelf;
        template.SetActive(false);
        var made = ObjectCopier.Copy(template, position, rotation, null, out var map);
        template.SetActive(wasActive);
        var parts = new CopyParts(map);
        ObjectRestorer.Record(made, parts);
        _parts[made] = parts;
        _templateOf[made] = template;
        made.SetActive(wasActive);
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
