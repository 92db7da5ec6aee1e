using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>
/// The engine's physics: every enabled collider in a ground-plane grid, rigid bodies stepped at
/// the fixed rate, trigger volumes and impacts reported to behaviours in the fixed step.
/// </summary>
public sealed partial class PhysicsWorld : EngineSystem
{
    /// <summary>Bodies switched on at once (soldiers' limbs, dropped guns, barrels): the most seen is 20; room made with the world.</summary>
    private const int BodyRoom = 64;

    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new(BodyRoom);
    private readonly SpatialGrid _grid = new();
    private readonly List<Collider> _scratch = new(PairRoom);
    // Falling bodies move many colliders in one step; the room is made with the world.
    private readonly List<Collider> _moved = new(PairRoom);
    private readonly List<Rigidbody> _roomBodies = new();
    private static readonly Comparison<Collider> ByWorldIndex = (a, b) => a.WorldIndex.CompareTo(b.WorldIndex);
    private int _nextId;

    public static PhysicsWorld Current => Engine.Current.GetSystem<PhysicsWorld>();

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Whether queries that do not say otherwise report trigger volumes.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Every enabled collider, in no particular order.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    internal SpatialGrid Grid => _grid;

    internal void Register(Collider c)
    {
        if (c.IsRegistered) return;
        c.Id = ++_nextId;
        c.WorldIndex = _colliders.Count;
        _colliders.Add(c);
        c.World = this;
        c.transform.Watch(c);
        Attach(c);
        Replace(c);
    }

    internal void Unregister(Collider c)
    {
        if (!c.IsRegistered) return;
        var last = _colliders[^1];
        _colliders[c.WorldIndex] = last;
        last.WorldIndex = c.WorldIndex;
        _colliders.RemoveAt(_colliders.Count - 1);
        c.WorldIndex = -1;
        c.World = null;
        c.transform.Unwatch(c);
        _grid.Remove(c);
        c.attachedRigidbody?.Colliders.Remove(c);
        c.attachedRigidbody = null;
        c.AttachedController = null;
    }

    internal void Register(Rigidbody body)
    {
        if (ListByIdentity.IndexOf(_bodies, body) < 0) _bodies.Add(body);
        ReattachUnder(body.transform);
    }

    internal void Unregister(Rigidbody body)
    {
        ListByIdentity.Remove(_bodies, body);
        ReattachUnder(body.transform);
    }

    /// <summary>Finds again which body moves each collider under <paramref name="root"/> (a body or controller came or went).</summary>
    internal void ReattachUnder(Transform root)
    {
        for (var i = 0; i < _colliders.Count; i++)
            if (_colliders[i].transform.IsChildOf(root)) Attach(_colliders[i]);
    }

    private static void Attach(Collider c)
    {
        var body = FindEnabledInParents<Rigidbody>(c.gameObject);
        if (body != c.attachedRigidbody)
        {
            c.attachedRigidbody?.Colliders.Remove(c);
            c.attachedRigidbody = body;
            body?.Colliders.Add(c);
        }
        c.AttachedController = c as CharacterController ?? FindEnabledInParents<CharacterController>(c.gameObject);
    }

    private static T? FindEnabledInParents<T>(GameObject go) where T : Behaviour
    {
        for (var t = go.transform; t is not null; t = t.parent)
        {
            var list = t.gameObject.ComponentList;
            for (var i = 0; i < list.Count; i++)
                if (list[i] is T found && found.enabled && !found.IsDestroyed && (found.EnableCalled || found is Collider)) return found;
        }
        return null;
    }

    /// <summary>Puts a collider whose size changed into its new cells at once.</summary>
    internal void Replace(Collider c)
    {
        c.Fresh();
        _grid.Place(c);
        c.PlacedGeneration = c.ShapeGeneration;
    }

    internal void QueueMoved(Collider c) => _moved.Add(c);

    private static bool InWorldOrder(List<Collider> list)
    {
        for (var i = 1; i < list.Count; i++)
            if (list[i - 1].WorldIndex > list[i].WorldIndex) return false;
        return true;
    }

    /// <summary>
    /// Moves colliders whose transforms moved to their new cells. Only those that heard a move are
    /// looked at, in the order of the collider list, so the grid's cells fill in the same order as
    /// a walk over every collider would fill them.
    /// </summary>
    internal void Sync()
    {
        if (_moved.Count == 0) return;
        if (!InWorldOrder(_moved)) _moved.Sort(ByWorldIndex);
        for (var i = 0; i < _moved.Count; i++)
        {
            var c = _moved[i];
            c.MoveQueued = false;
            if (!c.IsRegistered) continue;
            c.Fresh();
            if (c.PlacedGeneration != c.ShapeGeneration) Replace(c);
        }
        _moved.Clear();
    }

    public override void BeginFrame() => Sync();

    /// <summary>
    /// Room in each cell of a new scene's ground for the bodies that crowd into it in play: two
    /// soldiers' hit shapes and falling limbs fill sixteen. The largest level has about 1,400 cells.
    /// </summary>
    private const int CellRoom = 32;

    /// <summary>
    /// The new scene's colliders are placed now, and the grid's cells over its ground made, while it
    /// is built. Its switched-off colliders and bodies get the room their first wake would make (a
    /// falling body's hit shapes switched on in play), so waking them in play makes none.
    /// </summary>
    public override void SceneActivated(Scene scene)
    {
        Sync();
        _grid.Reserve(CellRoom);
        var sceneColliders = SceneColliders(scene);
        var colliders = _colliders.Count;
        foreach (var collider in sceneColliders)
        {
            collider.transform.ReserveWatch();
            if (!collider.IsRegistered) colliders++;
        }
        _colliders.EnsureCapacity(colliders);
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++) roots[i].GetComponentsInChildren(_roomBodies, includeInactive: true);
        _bodies.EnsureCapacity(_bodies.Count + _roomBodies.Count);
        foreach (var body in _roomBodies)
        {
            body.gameObject.GetComponentsInChildren(_scratch, includeInactive: true);
            body.Colliders.EnsureCapacity(_scratch.Count);
            _scratch.Clear();
        }
        _roomBodies.Clear();
        // A wide sphere gathers every collider of the scene (the autopilot looks 500 m around for
        // enemies): room for all of them, so such a query in play grows no list.
        _scratch.EnsureCapacity(sceneColliders.Count);
        OverlapScratch.EnsureCapacity(sceneColliders.Count);
    }

    /// <summary>
    /// The colliders of a scene and of the lasting one, switched-off ones included (pooled enemies,
    /// screens' props): room enough for what any query or bake of its play may gather.
    /// </summary>
    internal static List<Collider> SceneColliders(Scene scene)
    {
        var colliders = new List<Collider>();
        foreach (var root in scene.RootObjects) root.GetComponentsInChildren(colliders, includeInactive: true);
        foreach (var root in Engine.Current.Scenes.Lasting.RootObjects) root.GetComponentsInChildren(colliders, includeInactive: true);
        return colliders;
    }

    public override void FixedStep()
    {
        Sync();
        SimulateBodies(Time.fixedDeltaTime);
        Sync();
        UpdateTriggers();
        DeliverCollisions();
    }

    public override void Update() => Sync();

    public override void LateUpdate() => Sync();

    /// <summary>Calls a hook on every enabled behaviour of an active object; errors are logged and skipped.</summary>
    internal static void Deliver<TArg>(GameObject go, TArg arg, Action<Behaviour, TArg> hook)
    {
        if (go.IsDestroyed || !go.activeInHierarchy) return;
        var list = go.ComponentList;
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            if (list[i] is not Behaviour { isActiveAndEnabled: true, IsDestroyed: false } b) continue;
            try
            {
                hook(b, arg);
            }
            catch (Exception e)
            {
                Engine.Current.ReportException(b, "physics message", e);
            }
        }
    }
}
