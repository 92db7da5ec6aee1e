using System.Numerics;
using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>
/// Cover spots sampled once per scene from the static box colliders that a crouching soldier
/// can hide behind and stand up to shoot over; a soldier claims one at a time. Finding cover
/// scores the spots by the way there and the distance to the threat the soldier likes, then checks
/// the best few with rays: hidden when crouched, a clear shot when standing.
/// </summary>
public sealed class CoverMap : EngineSystem
{
    public const float MinHeight = 0.8f;
    public const float MaxHeight = 1.45f;
    public const float CrouchedChest = 0.75f;
    public const float StandingEye = 1.6f;

    private const float Spacing = 1.4f;
    private const float Standoff = 0.75f;
    private const float MinThreatDistance = 4f;
    private const int Checked = 8;

    /// <summary>Rays for cover ignore the soldiers themselves (layer 14).</summary>
    public const int SightMask = CombatLayers.AllButEnemies;

    private readonly List<CoverPoint> _points = new();
    private readonly List<BoxCollider> _boxes = new();
    private float[] _scores = Array.Empty<float>();
    private bool _built;

    public static CoverMap Current => Engine.Current.GetSystem<CoverMap>();

    public int Count
    {
        get
        {
            EnsureBuilt();
            return _points.Count;
        }
    }

    public CoverPoint this[int index] => _points[index];

    /// <summary>
    /// The spots are sampled at the first search, when the level has settled, but their room is
    /// made now, with the scene: as many spots as its obstacles could give.
    /// </summary>
    public override void SceneActivated(Scene scene)
    {
        _built = false;
        _points.Clear();
        EngineObject.FindObjectsOfType(_boxes, includeInactive: true);
        var most = 0;
        foreach (var box in _boxes)
            if (IsObstacle(box)) most += MostSpots(box.bounds);
        _boxes.Clear();
        _points.EnsureCapacity(most);
        if (_scores.Length < most) _scores = new float[most];
    }

    /// <summary>Samples the spots again (after obstacles were added or moved).</summary>
    public void Rebuild()
    {
        _built = false;
        _points.Clear();
        EnsureBuilt();
    }

    public void Claim(int index, SoldierBrain soldier)
    {
        if (index < 0 || index >= _points.Count) return;
        var p = _points[index];
        p.Owner = soldier;
        _points[index] = p;
    }

    public void Release(int index, SoldierBrain soldier)
    {
        if (index < 0 || index >= _points.Count || _points[index].Owner != soldier) return;
        var p = _points[index];
        p.Owner = null;
        _points[index] = p;
    }

    /// <summary>Whether a soldier crouched at the spot is out of sight of <paramref name="threatEye"/>.</summary>
    public bool Hides(int index, Vector3 threatEye) =>
        Physics.Linecast(threatEye, _points[index].Position + Vector3.UnitY * CrouchedChest, SightMask, QueryTriggerInteraction.Ignore);

    /// <summary>Lines towards a threat stop this short of its eyes, so they do not end inside its own body.</summary>
    private const float ShortOfThreat = 0.6f;

    /// <summary>Whether a soldier standing up at the spot can see <paramref name="threatEye"/>.</summary>
    public bool Overlooks(int index, Vector3 threatEye)
    {
        var eye = _points[index].Position + Vector3.UnitY * StandingEye;
        var line = threatEye - eye;
        var length = line.Length();
        if (length <= ShortOfThreat) return true;
        return !Physics.Raycast(eye, line / length, length - ShortOfThreat, SightMask, QueryTriggerInteraction.Ignore);
    }

    /// <summary>
    /// The best free spot for <paramref name="soldier"/> at <paramref name="from"/> against a threat,
    /// within <paramref name="maxTravel"/> and no farther than <paramref name="range"/> from the threat; -1 when none hides it and lets it shoot back.
    /// <paramref name="avoid"/> is a spot not to take again (the one just given up); a
    /// <paramref name="flank"/> above 0 favours spots that see the threat from another side than <paramref name="from"/>.
    /// </summary>
    public int Find(SoldierBrain soldier, Vector3 from, Vector3 threatEye, float preferredDistance, float maxTravel, float range, int avoid = -1, float flank = 0f)
    {
        EnsureBuilt();
        var n = _points.Count;
        if (_scores.Length < n) _scores = new float[n];
        var threatFlat = Flat(threatEye);
        var fromThreat = Flat(from) - threatFlat;
        fromThreat = fromThreat.LengthSquared() > 1e-4f ? Vector3.Normalize(fromThreat) : Vector3.Zero;
        for (var i = 0; i < n; i++)
        {
            var p = _points[i];
            _scores[i] = float.PositiveInfinity;
            if (i == avoid || (p.Owner is not null && p.Owner != soldier && !p.Owner.IsDead)) continue;
            var travel = Vector3.Distance(Flat(p.Position), Flat(from));
            if (travel > maxTravel) continue;
            var toThreat = threatFlat - Flat(p.Position);
            var distance = toThreat.Length();
            if (distance < MinThreatDistance || distance > range) continue;
            if (Vector3.Dot(-p.Normal, toThreat / distance) < 0.45f) continue;
            var sameSide = MathF.Max(0f, Vector3.Dot(-toThreat / distance, fromThreat));
            _scores[i] = travel + MathF.Abs(distance - preferredDistance) * 0.6f + flank * sameSide * 12f;
        }
        for (var attempt = 0; attempt < Checked; attempt++)
        {
            var best = -1;
            for (var i = 0; i < n; i++)
                if (_scores[i] < float.PositiveInfinity && (best < 0 || _scores[i] < _scores[best])) best = i;
            if (best < 0) return -1;
            if (Hides(best, threatEye) && Overlooks(best, threatEye)) return best;
            _scores[best] = float.PositiveInfinity;
        }
        return -1;
    }

    private void EnsureBuilt()
    {
        if (_built) return;
        _built = true;
        EngineObject.FindObjectsOfType(_boxes);
        foreach (var box in _boxes)
            if (IsObstacle(box)) Sample(box.bounds);
        _boxes.Clear();
    }

    /// <summary>A fixed box that is not part of a soldier, a player or a thrown thing.</summary>
    private static bool IsObstacle(BoxCollider box) =>
        !box.isTrigger && box.attachedRigidbody is null && box.GetComponentInParent<NavMeshAgent>() is null
        && box.GetComponentInParent<CharacterController>() is null && box.gameObject.layer != CombatLayers.Enemy;

    private static int MostSpots(Bounds b) => 2 * SpotsAlong(b.max.X - b.min.X) + 2 * SpotsAlong(b.max.Z - b.min.Z);

    private static int SpotsAlong(float length) => Math.Max(1, (int)MathF.Floor(length / Spacing));

    /// <summary>Spots along the four sides of an obstacle, standing off from each face, where the ground is walkable.</summary>
    private void Sample(Bounds b)
    {
        var min = b.min;
        var max = b.max;
        for (var side = 0; side < 4; side++)
        {
            var normal = side switch { 0 => Vector3.UnitX, 1 => -Vector3.UnitX, 2 => Vector3.UnitZ, _ => -Vector3.UnitZ };
            var alongX = side >= 2;
            var length = alongX ? max.X - min.X : max.Z - min.Z;
            var count = SpotsAlong(length);
            for (var k = 0; k < count; k++)
            {
                var t = (k + 0.5f) / count;
                var x = alongX ? min.X + t * (max.X - min.X) : side == 0 ? max.X + Standoff : min.X - Standoff;
                var z = alongX ? side == 2 ? max.Z + Standoff : min.Z - Standoff : min.Z + t * (max.Z - min.Z);
                if (!NavMesh.SamplePosition(new Vector3(x, min.Y, z), out var hit, 0.6f, NavMesh.AllAreas)) continue;
                var height = max.Y - hit.position.Y;
                if (height < MinHeight || height > MaxHeight) continue;
                _points.Add(new CoverPoint { Position = hit.position, Normal = normal, Height = height });
            }
        }
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
