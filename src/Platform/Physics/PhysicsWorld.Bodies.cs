/*
 * Moves the rigid bodies through one time step and reports their new impacts. SimulateBodies runs
 * Integrate for each awake, non-kinematic body, which advances it in substeps and lets
 * ResolveContacts push it out of obstacles and Respond change its velocity. Pairs touched in this
 * step are compared with those of the step before, and only new ones become queued contacts.
 * DeliverCollisions later empties that queue into the collision hooks, so no hook runs while
 * bodies are being moved.
 */
using System.Numerics;

namespace OutpostStrike.Platform;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Approach speed, in units per second, that an impact must exceed to bounce; slower ones lose
    /// their normal speed, which lets a body settle.
    /// </summary>
    private const float BounceThreshold = 1f;
    private const float RestSeconds = 0.5f;
    private const int MaxSubsteps = 16;

    /// <summary>Room for the contacts and trigger overlaps of a busy fight from the start, so play grows no tables.</summary>
    private const int PairRoom = 256;

    /// <summary>
    /// The pairs' default comparer, asked for when the world is made: the runtime makes it at its
    /// first use in a process (88 B), which was a body's first contact or a trigger's first overlap in play.
    /// </summary>
    private static readonly IEqualityComparer<ColliderPair> PairComparer = EqualityComparer<ColliderPair>.Default;

    private static readonly Action<Behaviour, Collision> CollisionHook = static (b, c) => b.CallOnCollisionEnter(c);

    /// <summary>
    /// Pairs touched in the previous step; First is the body's own collider, Second the obstacle.
    /// SimulateBodies fills _touchingNext and then swaps the two sets, so both keep their capacity.
    /// </summary>
    private HashSet<ColliderPair> _touching = new(PairRoom, PairComparer);
    private HashSet<ColliderPair> _touchingNext = new(PairRoom, PairComparer);
    private readonly List<Contact> _newContacts = new(PairRoom);
    private readonly List<Collider> _bodyCandidates = new(PairRoom);
    private readonly Collision _bodySide = new();
    private readonly Collision _otherSide = new();

    /// <summary>
    /// Normal points towards the body, and Velocity is the body's velocity just before the response
    /// changed it.
    /// </summary>
    private readonly record struct Contact(ColliderPair Pair, Vector3 Point, Vector3 Normal, Vector3 Velocity);

    private void SimulateBodies(float dt)
    {
        _touchingNext.Clear();
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.isKinematic || body.IsSleeping() || !body.isActiveAndEnabled) continue;
            Integrate(body, dt);
        }
        // Sleeping bodies are not integrated, so their pairs are carried over by hand; without
        // this, waking on the same floor would count as a new impact. Pairs with an unregistered
        // collider are dropped.
        foreach (var pair in _touching)
            if (pair.First.attachedRigidbody is { } b && b.IsSleeping() && pair.First.IsRegistered && pair.Second.IsRegistered)
                _touchingNext.Add(pair);
        (_touching, _touchingNext) = (_touchingNext, _touching);
    }

    private void Integrate(Rigidbody body, float dt)
    {
        var v = body.velocity;
        var w = body.angularVelocity;
        if (body.useGravity) v += Gravity * dt;
        // Dividing keeps damping stable: with drag 2 and dt 0.02 the velocity is divided by 1.04,
        // and a large positive drag slows the body without reversing it.
        v /= 1f + body.drag * dt;
        w /= 1f + body.angularDrag * dt;

        var t = body.transform;
        var pos = t.position;
        var move = v * dt;
        // A move of 1 unit with a substep limit of 0.3 gives 4 substeps of 0.25. A body at rest
        // still gets one, so its contacts are resolved; above 16 the substeps grow longer instead.
        var steps = Math.Clamp((int)MathF.Ceiling(move.Length() / body.MaxSubstep()), 1, MaxSubsteps);
        var touched = false;
        for (var s = 0; s < steps; s++)
        {
            pos += move / steps;
            // The transform must be written first, because ResolveContacts reads the colliders'
            // shapes from it.
            t.position = pos;
            touched |= ResolveContacts(body, ref pos, ref v, ref w);
        }
        if (w.LengthSquared() > 1e-10f)
        {
            // Adds half of dt times spin times rotation, a first-order step about world axes. The
            // sum is no longer of unit length, hence the Normalize.
            var spin = new Quaternion(w * (0.5f * dt), 0f) * t.rotation;
            t.rotation = Quaternion.Normalize(t.rotation + spin);
        }

        var threshold = body.sleepThreshold;
        // Speeds are measured after the contacts, so gravity's gain that the floor cancelled does
        // not count as motion. Rest time must build up without a break: at dt 0.02 that is about
        // 25 steps.
        if (touched && v.LengthSquared() < threshold * threshold && w.LengthSquared() < threshold * threshold)
        {
            body.RestTime += dt;
            if (body.RestTime >= RestSeconds)
            {
                body.Sleep();
                return;
            }
        }
        else body.RestTime = 0f;
        body.SetMotion(v, w);
    }

    /// <summary>
    /// Pushes the body out of each solid obstacle by the full depth, one after another, and returns
    /// whether anything was touched. Kinematic bodies block; dynamic bodies and controllers do not.
    /// </summary>
    private bool ResolveContacts(Rigidbody body, ref Vector3 pos, ref Vector3 v, ref Vector3 w)
    {
        var touched = false;
        var t = body.transform;
        for (var c = 0; c < body.Colliders.Count; c++)
        {
            var own = body.Colliders[c];
            if (own.isTrigger) continue;
            _bodyCandidates.Clear();
            var region = own.Fresh().Bounds;
            // The margin keeps close neighbours in the list, since a push-out can move the shape
            // after the gather.
            region.Expand(0.1f);
            _grid.Gather(region, _bodyCandidates);
            for (var k = 0; k < _bodyCandidates.Count; k++)
            {
                var other = _bodyCandidates[k];
                if (other.isTrigger || other.attachedRigidbody == body || other.IsDynamic || other.AttachedController is not null) continue;
                // Fresh is called again for each candidate because an earlier push-out may have
                // moved the shape.
                if (!ShapeContact.Penetration(own.Fresh(), other.Fresh(), out var normal, out var depth)) continue;
                pos += normal * depth;
                t.position = pos;
                touched = true;
                var before = v;
                Respond(body, normal, ref v, ref w);
                var pair = new ColliderPair(own, other);
                // Add fails when an earlier substep already met this pair, and the second test
                // drops pairs still touching from the last step, so a lasting contact is queued
                // once.
                if (_touchingNext.Add(pair) && !_touching.Contains(pair))
                    _newContacts.Add(new Contact(pair, own.ClosestPoint(other.Fresh().Center), normal, before));
            }
        }
        _bodyCandidates.Clear();
        return touched;
    }

    /// <summary>
    /// With v (3, -4, 0), an upward normal, bounciness 0.5 and friction 0.25, the normal speed goes
    /// from -4 to 2, a change of 6. Friction takes 0.25 * 6 = 1.5 off the sliding speed, giving
    /// (1.5, 2, 0). A body already separating is left alone.
    /// </summary>
    private static void Respond(Rigidbody body, Vector3 normal, ref Vector3 v, ref Vector3 w)
    {
        var vn = Vector3.Dot(v, normal);
        if (vn >= 0f) return;
        var tangent = v - normal * vn;
        var newVn = -vn > BounceThreshold ? -vn * Math.Clamp(body.bounciness, 0f, 1f) : 0f;
        var change = newVn - vn;
        var tangentSpeed = tangent.Length();
        if (tangentSpeed > 1e-6f)
            tangent *= MathF.Max(0f, tangentSpeed - body.friction * change) / tangentSpeed;
        v = tangent + normal * newVn;
        w *= 0.9f;
    }

    /// <summary>
    /// Refills the same two Collision objects for each contact, with normal and velocity negated
    /// between the sides. A body falling at (0, -4, 0) is told (0, 4, 0), and the obstacle (0, -4,
    /// 0).
    /// </summary>
    private void DeliverCollisions()
    {
        for (var i = 0; i < _newContacts.Count; i++)
        {
            var contact = _newContacts[i];
            var (own, other) = contact.Pair;
            _bodySide.collider = other;
            _bodySide.point = contact.Point;
            _bodySide.normal = contact.Normal;
            _bodySide.relativeVelocity = -contact.Velocity;
            Deliver(own.gameObject, _bodySide, CollisionHook);
            // A collider on a child object also reports to the object that carries the body; the
            // comparison prevents a double call when they are the same.
            if (own.attachedRigidbody is { } body && body.gameObject != own.gameObject) Deliver(body.gameObject, _bodySide, CollisionHook);
            _otherSide.collider = own;
            _otherSide.point = contact.Point;
            _otherSide.normal = -contact.Normal;
            _otherSide.relativeVelocity = contact.Velocity;
            Deliver(other.gameObject, _otherSide, CollisionHook);
        }
        _newContacts.Clear();
    }
}
