/*
 * Steers on the ground plane: Step picks a corner, bends the velocity towards it within the
 * acceleration limit and hands the offset to Nudge, which checks it against the grid and sets the
 * height. The corners and _nextCorner come from AnswerRequest, and a pending request makes Step
 * slow down until it is answered.
 */
using System.Numerics;

namespace OutpostStrike.Platform;

public sealed partial class NavMeshAgent
{
    /// <summary>One frame of walking along the path, then turning towards the way it goes.</summary>
    internal void Step(float dt)
    {
        var t = transform;
        var pos = t.position;
        var desired = Vector3.Zero;
        if (_hasPath && !_pending)
        {
            // Stops at the last corner, so the index stays valid and the end is left to the
            // braking below.
            var corners = _path.Corners;
            while (_nextCorner < corners.Count - 1 && Flat(corners[_nextCorner] - pos).Length() < CornerReach) _nextCorner++;
            _remaining = Remaining(pos);
            var last = _nextCorner == corners.Count - 1;
            var wanted = speed;
            // The root is the speed that acceleration can shed over the distance left: at 8 with
            // 0.25 to go it gives 2, plus 0.1 so the agent still creeps in as the root nears zero.
            if (_remaining <= stoppingDistance && last) wanted = 0f;
            else if (autoBraking && last) wanted = MathF.Min(speed, MathF.Sqrt(2f * acceleration * MathF.Max(0f, _remaining - stoppingDistance)) + 0.1f);
            var toCorner = Flat(corners[_nextCorner] - pos);
            var len = toCorner.Length();
            if (len > 1e-5f) desired = toCorner / len * wanted;
        }
        if (isStopped) desired = Vector3.Zero;
        var change = desired - _velocity;
        var maxChange = MathF.Max(acceleration, 0f) * dt;
        _velocity = change.Length() <= maxChange ? desired : _velocity + Vector3.Normalize(change) * maxChange;

        var step = _velocity * dt;
        if (_hasPath && !isStopped && _nextCorner == _path.Corners.Count - 1)
        {
            var toEnd = Flat(_path.Corners[_nextCorner] - pos);
            // A long frame could otherwise carry the agent past the end of its path.
            if (step.LengthSquared() > toEnd.LengthSquared()) step = toEnd;
        }
        if (step.LengthSquared() > 0f) Nudge(step);
        // Measured again because Nudge may have slid along an edge or not moved at all.
        if (_hasPath) _remaining = Remaining(t.position);

        if (updateRotation && Flat(_velocity).LengthSquared() > 0.01f)
            t.rotation = Quat.RotateTowards(t.rotation, Quat.LookRotation(Flat(_velocity)), angularSpeed * dt);
    }

    /// <summary>Moves by a ground-plane offset, sliding along the edge of the walkable grid, and stands on it.</summary>
    internal void Nudge(Vector3 offset)
    {
        var grid = NavigationSystem.Current.Grid;
        var t = transform;
        var pos = t.position;
        var from = grid.CellOf(pos);
        var target = pos + offset;
        var cell = grid.CellOf(target);
        // Off the grid there is no height to stand on, so the move goes through unchecked and the
        // agent can walk back on.
        if (!grid.IsWalkable(from))
        {
            t.position = target;
            return;
        }
        if (cell != from && !grid.Straight(pos, target))
        {
            // A blocked move keeps one axis of its offset, X tried before Z; with both blocked the
            // agent stays put.
            var alongX = new Vector3(target.X, pos.Y, pos.Z);
            var alongZ = new Vector3(pos.X, pos.Y, target.Z);
            if (grid.Straight(pos, alongX)) target = alongX;
            else if (grid.Straight(pos, alongZ)) target = alongZ;
            else return;
            cell = grid.CellOf(target);
        }
        t.position = new Vector3(target.X, grid.HeightOf(cell) + baseOffset, target.Z);
    }

    private float Remaining(Vector3 pos)
    {
        var corners = _path.Corners;
        if (corners.Count == 0) return 0f;
        var next = Math.Clamp(_nextCorner, 0, corners.Count - 1);
        return Flat(corners[next] - pos).Length() + _path.LengthFrom(next);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
