/*
 * Tracks which moving colliders are inside which trigger volumes and reports the changes.
 * UpdateTriggers rebuilds the set of overlapping pairs, compares it with the previous set to queue
 * exits and entries, and swaps the sets. Only then does SendBoth call the hooks, so they run after
 * the scan of colliders and grid is over.
 */
namespace OutpostStrike.Platform;

public sealed partial class PhysicsWorld
{
    private static readonly Action<Behaviour, Collider> EnterHook = static (b, other) => b.CallOnTriggerEnter(other);
    private static readonly Action<Behaviour, Collider> ExitHook = static (b, other) => b.CallOnTriggerExit(other);

    /// <summary>
    /// Pairs overlapping at the last update, with the trigger as First and the moving collider as
    /// Second.
    /// </summary>
    private HashSet<ColliderPair> _inside = new(PairRoom, PairComparer);
    private HashSet<ColliderPair> _insideNext = new(PairRoom, PairComparer);
    private readonly List<ColliderPair> _entered = new(PairRoom);
    private readonly List<ColliderPair> _exited = new(PairRoom);
    private readonly List<Collider> _triggerCandidates = new(PairRoom);

    /// <summary>
    /// Finds every trigger volume each moving collider overlaps, then sends enter and exit. A
    /// collider that was deactivated or destroyed is no longer registered, so its pairs end here.
    /// </summary>
    private void UpdateTriggers()
    {
        _insideNext.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var mover = _colliders[i];
            // Two colliders that are both static are never paired, even if one is a trigger.
            if (!mover.IsMoving) continue;
            ref readonly var shape = ref mover.Fresh();
            _triggerCandidates.Clear();
            _grid.Gather(shape.Bounds, _triggerCandidates);
            for (var j = 0; j < _triggerCandidates.Count; j++)
            {
                var trigger = _triggerCandidates[j];
                if (!trigger.isTrigger || trigger == mover || SameBody(trigger, mover)) continue;
                // Two moving triggers would meet twice, once as each other's mover. Of ids 3 and
                // 7, only the pair with 7 as mover is kept.
                if (mover.isTrigger && trigger.IsMoving && trigger.Id > mover.Id) continue;
                if (!ShapeContact.Overlaps(shape, trigger.Fresh())) continue;
                var pair = new ColliderPair(trigger, mover);
                if (_insideNext.Add(pair) && !_inside.Contains(pair)) _entered.Add(pair);
            }
        }
        foreach (var pair in _inside)
            if (!_insideNext.Contains(pair)) _exited.Add(pair);
        (_inside, _insideNext) = (_insideNext, _inside);
        _triggerCandidates.Clear();

        // Exits go out before entries, so an object crossing from one volume to another leaves the
        // first before it enters the second.
        for (var i = 0; i < _exited.Count; i++) SendBoth(_exited[i], ExitHook);
        for (var i = 0; i < _entered.Count; i++) SendBoth(_entered[i], EnterHook);
        _exited.Clear();
        _entered.Clear();
    }

    /// <summary>
    /// Colliders without a body or controller have a null BodyObject and never count as the same
    /// body.
    /// </summary>
    private static bool SameBody(Collider a, Collider b)
    {
        var body = a.BodyObject;
        return body is not null && body == b.BodyObject;
    }

    /// <summary>
    /// Each side hears about the other, on the collider's own object and also on the object
    /// carrying its body or controller if that is a different one.
    /// </summary>
    private static void SendBoth(ColliderPair pair, Action<Behaviour, Collider> hook)
    {
        var (trigger, other) = pair;
        Deliver(trigger.gameObject, other, hook);
        if (trigger.BodyObject is { } tb && tb != trigger.gameObject) Deliver(tb, other, hook);
        Deliver(other.gameObject, trigger, hook);
        if (other.BodyObject is { } ob && ob != other.gameObject) Deliver(ob, trigger, hook);
    }
}
