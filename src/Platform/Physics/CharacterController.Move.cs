using System.Numerics;

namespace OutpostStrike.Platform;

public sealed partial class CharacterController
{
    private const int MaxPushes = 4;
    private const float CeilingNormal = -0.3f;
    private const float StepEdgeNormal = 0.05f;

    /// <summary>Room for the colliders near a move, made with the controller: the player's moves in the levels and arenas gather at most 23.</summary>
    private const int SolidsRoom = 64;

    [NotCopied] private readonly List<Collider> _solids = new(SolidsRoom);
    [NotCopied] private Vector3 _offset;
    [NotCopied] private float _cosSlope;
    [NotCopied] private float _stepTopY;

    /// <summary>
    /// Moves by <paramref name="motion"/>, colliding on the way. The move is cut into steps shorter
    /// than half the radius and the capsule is pushed out of what it touches after each one, so
    /// its core never crosses a surface: no wall, however thin, can be skipped.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        // The sum is not finite if any component is NaN or infinite; such a call leaves position
        // and last results untouched.
        if (!IsRegistered || !float.IsFinite(motion.X + motion.Y + motion.Z)) return CollisionFlags.None;
        var t = transform;
        var start = t.position;
        _offset = Vector3.Transform(center, t.rotation);
        _cosSlope = MathF.Cos(Math.Clamp(slopeLimit, 0f, 90f) * Mathf.Deg2Rad);
        GatherSolids(start, motion);
        var startShape = ShapeAt(start, _offset);
        // Highest world height at which an edge may hold the capsule while stepping: feet at 0
        // with a step offset of 0.3 give 0.301.
        _stepTopY = startShape.A.Y - startShape.Radius + stepOffset + 1e-3f;

        var flags = CollisionFlags.None;
        var end = Slide(start, motion, ref flags);
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        // Here isGrounded still holds the previous move's result, so a step is tried only from the
        // ground and not while rising.
        if (isGrounded && stepOffset > 0f && motion.Y <= 0f && horizontal.LengthSquared() > 1e-10f)
        {
            var stepFlags = CollisionFlags.None;
            var raised = Slide(start, new Vector3(0f, stepOffset, 0f), ref stepFlags);
            var rise = raised.Y - start.Y;
            stepFlags = CollisionFlags.None;
            var across = Slide(raised, horizontal, ref stepFlags);
            // Goes down by the height actually gained plus the motion's own fall: a rise of 0.3
            // with motion -0.02 gives -0.32.
            var landed = Slide(across, new Vector3(0f, motion.Y - rise, 0f), ref stepFlags, stepping: true);
            // The step wins only if it ends on ground and gets over a millimetre farther
            // horizontally than the plain slide.
            if ((stepFlags & CollisionFlags.Below) != 0 && Flat(landed - start) > Flat(end - start) + 1e-3f)
            {
                end = landed;
                flags = stepFlags;
            }
        }
        // Skipped for upward motion, so a jump is not reported as grounded while the floor is
        // still within reach.
        if ((flags & CollisionFlags.Below) == 0 && motion.Y <= 0f && TouchesGround(end)) flags |= CollisionFlags.Below;

        t.position = end;
        _solids.Clear();
        var dt = Time.deltaTime;
        velocity = dt > 0f ? (end - start) / dt : Vector3.Zero;
        collisionFlags = flags;
        isGrounded = (flags & CollisionFlags.Below) != 0;
        return flags;
    }

    private static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);

    private void GatherSolids(Vector3 start, Vector3 motion)
    {
        var world = PhysicsWorld.Current;
        var region = ShapeAt(start, _offset).Bounds;
        region.Encapsulate(ShapeAt(start + motion, _offset).Bounds);
        // Expand splits the amount over both sides, so each side gains step offset plus skin width
        // plus 0.05, covering the raised path and the ground probe.
        region.Expand(2f * (stepOffset + skinWidth) + 0.1f);
        _solids.Clear();
        world.Grid.Gather(region, _solids);
        var kept = 0;
        for (var i = 0; i < _solids.Count; i++)
        {
            var c = _solids[i];
            // Compacts the list in place, dropping triggers, this controller, colliders it carries
            // and simulated bodies.
            if (!c.isTrigger && c != this && c.AttachedController != this && !c.IsDynamic) _solids[kept++] = c;
        }
        _solids.RemoveRange(kept, _solids.Count - kept);
    }

    private Vector3 Slide(Vector3 pos, Vector3 motion, ref CollisionFlags flags, bool stepping = false)
    {
        var length = motion.Length();
        // Radius 0.5 and length 1 give four steps of 0.25; zero motion still runs one step, which
        // resolves existing overlaps.
        var steps = Math.Clamp((int)MathF.Ceiling(length / (radius * 0.5f)), 1, 512);
        var step = motion / steps;
        for (var i = 0; i < steps; i++)
        {
            pos += step;
            pos = PushOut(pos, ref flags, stepping);
        }
        return pos;
    }

    /// <summary>
    /// Pushes the capsule out of every solid it overlaps. Walkable ground lifts it straight up (so
    /// it does not creep down slopes); walls and steep slopes push it sideways only. While stepping
    /// down onto a step, any edge under the capsule holds it up.
    /// </summary>
    private Vector3 PushOut(Vector3 pos, ref CollisionFlags flags, bool stepping)
    {
        // Leaving one solid can push into another, as in a corner, so passes repeat until nothing
        // moves or the limit is reached.
        for (var pass = 0; pass < MaxPushes; pass++)
        {
            var moved = false;
            for (var i = 0; i < _solids.Count; i++)
            {
                // Rebuilt for each solid because an earlier push in this pass may have changed the
                // position.
                var shape = ShapeAt(pos, _offset);
                ref readonly var other = ref _solids[i].Fresh();
                if (!ShapeContact.Penetration(shape, other, out var n, out var depth) || depth < 1e-5f) continue;
                if ((n.Y >= _cosSlope || (stepping && IsStepEdge(shape, other, n, depth))) && n.Y > 1e-3f)
                {
                    flags |= CollisionFlags.Below;
                    // A vertical lift clears only n.Y of its length along the normal, hence the
                    // division: depth 0.04 at n.Y 0.8 lifts 0.05. The small extra leaves a gap.
                    pos.Y += depth / n.Y + 1e-4f;
                }
                else if (n.Y <= CeilingNormal)
                {
                    flags |= CollisionFlags.Above;
                    pos += n * (depth + 1e-4f);
                }
                else
                {
                    flags |= CollisionFlags.Sides;
                    var side = new Vector3(n.X, 0f, n.Z);
                    var len = side.Length();
                    // Same idea sideways: dividing by the normal's horizontal length makes a level
                    // push clear the full depth.
                    pos += len > 1e-4f ? side / len * ((depth + 1e-4f) / len) : n * (depth + 1e-4f);
                }
                moved = true;
            }
            if (!moved) break;
        }
        return pos;
    }

    /// <summary>The edge of a box no higher than the step offset above the feet: something to step onto.</summary>
    private bool IsStepEdge(in WorldShape shape, in WorldShape other, Vector3 n, float depth)
    {
        if (other.Kind != ShapeKind.Box || n.Y <= StepEdgeNormal) return false;
        // In the box's own axes a face normal has one component near 1, while an edge or corner
        // mixes them, about 0.71 each at 45 degrees.
        var local = Vector3.Abs(Vector3.Transform(n, Quaternion.Conjugate(other.Rotation)));
        if (MathF.Max(local.X, MathF.Max(local.Y, local.Z)) > 0.99f) return false;
        var contactY = shape.A.Y - n.Y * (shape.Radius - depth);
        return contactY <= _stepTopY;
    }

    private bool TouchesGround(Vector3 pos)
    {
        // Lowered by at least 0.01, since PushOut leaves a small gap that an unmoved capsule would
        // not bridge.
        var probe = ShapeAt(pos - new Vector3(0f, MathF.Max(skinWidth, 0.01f), 0f), _offset);
        for (var i = 0; i < _solids.Count; i++)
            if (ShapeContact.Penetration(probe, _solids[i].Fresh(), out var n, out _) && n.Y >= _cosSlope && n.Y > 1e-3f)
                return true;
        return false;
    }
}
