using System.Numerics;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>
/// The limp fall of a dead soldier. The knees give way first and the hips sink; the body then
/// topples away from the last hit under gravity, pivoting low, and stops where the ground or a
/// wall meets it with a small rebound. Every joint hangs on a soft spring that lags behind the
/// body, so the arms trail and the head lolls on the way down; the landing throws the limbs,
/// which flop and settle into a sprawl that lies in the plane of the ground: spread on the back or
/// the front, curled on the side.
/// </summary>
public sealed class SoldierRagdoll : Behaviour
{
    private const float Height = 1.75f;
    private const float Gravity = 9.81f;
    private const float Lying = 86f * Mathf.Deg2Rad;
    private const float Rebound = 0.25f;
    private const float BuckleSeconds = 0.3f;
    private const float HipsSink = 0.3f;
    private const float Stiffness = 140f;
    private const float Damping = 11f;
    private const float SettledSpeed = 2f;
    private const float GroundClearance = 0.01f;
    private static readonly Quaternion GunHanging = Quat.Euler(75f, 0f, 10f);

    private enum Part { ShoulderLeft, ShoulderRight, ElbowLeft, ElbowRight, LegLeft, LegRight, KneeLeft, KneeRight, Torso, Head }

    private const int JointCount = (int)Part.Head + 1;

    public Transform? body;
    public SoldierJoints joints = new();

    /// <summary>A gun that stays in the hands (soldiers of scenery keep theirs): it swings down along the body as it falls.</summary>
    public Transform? heldGun;

    [NotCopied] private bool _falling;
    [NotCopied] private bool _settled;
    [NotCopied] private float _angle;
    [NotCopied] private float _speed;
    [NotCopied] private float _limit;
    [NotCopied] private bool _landed;
    [NotCopied] private float _since;
    [NotCopied] private Vector3 _axis;
    [NotCopied] private Quaternion _upright;
    [NotCopied] private Vector3 _bodyAt;
    [NotCopied] private Quaternion _bodyTurn;
    [NotCopied] private Quaternion _gunTurn;
    // Made with the soldier (its copy is made with the scene), so a fall allocates nothing.
    [NotCopied] private readonly Transform?[] _joints = new Transform?[JointCount];
    [NotCopied] private readonly MeshRenderer?[] _looks = new MeshRenderer?[JointCount];
    [NotCopied] private readonly Vector3[] _start = new Vector3[JointCount];
    [NotCopied] private readonly Vector3[] _angles = new Vector3[JointCount];
    [NotCopied] private readonly Vector3[] _spin = new Vector3[JointCount];
    [NotCopied] private readonly Vector3[] _buckled = new Vector3[JointCount];
    [NotCopied] private readonly Vector3[] _sprawl = new Vector3[JointCount];

    public bool IsFalling => _falling;

    /// <summary>Every joint has come to rest on the ground.</summary>
    public bool IsSettled => _settled;

    /// <summary>How far it has toppled, in degrees from upright.</summary>
    public float Angle => _angle * Mathf.Rad2Deg;

    public void StartRagdoll()
    {
        if (_falling || body is null) return;
        _falling = true;
        _bodyAt = body.localPosition;
        _bodyTurn = body.localRotation;
        if (heldGun is not null) _gunTurn = heldGun.localRotation;
        var away = GetComponent<SoldierBrain>()?.HitDirection ?? Vector3.Zero;
        away = new Vector3(away.X, 0f, away.Z);
        if (away.LengthSquared() < 1e-4f) away = -transform.forward;
        away = Vector3.Normalize(away);
        _axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, away));
        _upright = body.rotation;
        _angle = 0.05f;
        _speed = 0.4f;
        _limit = Lying;
        var chest = transform.position + Vector3.UnitY * 0.5f;
        if (Physics.Raycast(chest, away, out var hit, Height, CoverMap.SightMask, QueryTriggerInteraction.Ignore))
            _limit = MathF.Min(Lying, MathF.Asin(Math.Clamp(hit.distance / Height, 0.2f, 1f)));
        // Which way it falls in its own frame: backwards, forwards or to a side.
        var local = Vector3.Transform(away, Quaternion.Inverse(_upright));
        Pose(local);
    }

    /// <summary>Stands the body up again in the pose it fell from (a soldier of the menu's skirmish comes back each lap).</summary>
    public void EndRagdoll()
    {
        if (!_falling || body is null) return;
        _falling = _settled = _landed = false;
        _since = 0f;
        body.localPosition = _bodyAt;
        body.localRotation = _bodyTurn;
        if (heldGun is not null) heldGun.localRotation = _gunTurn;
        for (var i = 0; i < _joints.Length; i++)
            if (_joints[i] is { } joint) joint.localRotation = Quat.Euler(_start[i]);
    }

    protected override void LateUpdate()
    {
        if (!_falling || _settled || body is null) return;
        var dt = Time.deltaTime;
        if (dt <= 0f) return;
        _since += dt;
        Topple(dt);
        var t = _angle / Lying;
        var buckle = MathF.Min(1f, _since / BuckleSeconds);
        var blend = t * t * (3f - 2f * t);
        body.rotation = Quaternion.CreateFromAxisAngle(_axis, _angle) * _upright;
        body.position = transform.position + Vector3.UnitY * (0.12f * MathF.Sin(_angle) - HipsSink * buckle * (1f - blend));
        if (heldGun is not null) heldGun.localRotation = Quaternion.Slerp(_gunTurn, GunHanging, blend);
        var moving = !_landed || MathF.Abs(_speed) > 0.01f;
        for (var i = 0; i < _joints.Length; i++)
        {
            var goal = Vector3.Lerp(Vector3.Lerp(_start[i], _buckled[i], buckle), _sprawl[i], blend);
            var pull = (goal - _angles[i]) * Stiffness - _spin[i] * Damping;
            _spin[i] += pull * dt;
            _angles[i] += _spin[i] * dt;
            if (_joints[i] is { } joint) joint.localRotation = Quat.Euler(_angles[i]);
            moving |= _spin[i].LengthSquared() > SettledSpeed * SettledSpeed || (goal - _angles[i]).LengthSquared() > 1f;
        }
        if (_landed)
        {
            moving |= KeepAboveGround(Part.ShoulderLeft, Part.ElbowLeft) | KeepAboveGround(Part.ShoulderRight, Part.ElbowRight)
                | KeepAboveGround(Part.LegLeft, Part.KneeLeft) | KeepAboveGround(Part.LegRight, Part.KneeRight);
        }
        _settled = !moving;
    }

    /// <summary>
    /// A limb whose upper or lower part sinks into the ground swings up at its root (then at its
    /// middle joint) until it rests on it, and stays there. True while it had to move.
    /// </summary>
    private bool KeepAboveGround(Part root, Part middle)
    {
        var ground = transform.position.Y + GroundClearance;
        var raised = Raise(root, ground - MathF.Min(Lowest(root), Lowest(middle)), Lowest(middle) < Lowest(root) ? middle : root);
        return Raise(middle, ground - Lowest(middle), middle) || raised;
    }

    private bool Raise(Part part, float depth, Part low)
    {
        var joint = _joints[(int)part];
        if (depth <= 0f || joint is null || _looks[(int)low] is not { } look) return false;
        var reach = look.bounds.center - joint.position;
        var length = reach.Length();
        var axis = Vector3.Cross(reach, Vector3.UnitY);
        if (length < 1e-3f || axis.LengthSquared() < 1e-6f) return false;
        var turn = MathF.Min(depth / length, 0.3f);
        var before = look.bounds.min.Y;
        var upright = joint.rotation;
        joint.rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), turn) * upright;
        if (look.bounds.min.Y < before) joint.rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), -turn) * upright;
        // A limb that cannot rise any more (its joint lies that low) stays as it is.
        if (look.bounds.min.Y < before + 0.002f)
        {
            joint.rotation = upright;
            return false;
        }
        var i = (int)part;
        _angles[i] = _sprawl[i] = Signed(Quat.ToEuler(joint.localRotation));
        _spin[i] = Vector3.Zero;
        return true;
    }

    private float Lowest(Part part) => _looks[(int)part] is { } look ? look.bounds.min.Y : float.MaxValue;

    /// <summary>Tips the body about its feet, faster the further it leans, with one small rebound where it meets something.</summary>
    private void Topple(float dt)
    {
        if (_angle >= _limit && _speed >= 0f) return;
        _speed += Gravity / Height * 1.5f * MathF.Sin(_angle) * dt;
        _angle += _speed * dt;
        if (_angle < _limit) return;
        _angle = _limit;
        _speed = _landed ? 0f : -_speed * Rebound;
        if (!_landed) Flop();
        _landed = true;
    }

    /// <summary>The landing throws every limb a little; the springs let them flop back into the sprawl.</summary>
    private void Flop()
    {
        for (var i = 0; i < _spin.Length; i++) _spin[i] += Rand.insideUnitSphere * 260f;
    }

    /// <summary>
    /// The two poses the joints are pulled to: buckled (knees folding, chin dropping, arms going
    /// slack) and the sprawl it lies in. Arms and legs swing in the plane that ends up on the
    /// ground: sideways for a fall on the back or the front, forwards and back for one on the side.
    /// </summary>
    private void Pose(Vector3 fall)
    {
        var j = joints;
        (_joints[0], _joints[1], _joints[2], _joints[3], _joints[4], _joints[5], _joints[6], _joints[7], _joints[8], _joints[9]) =
            (j.shoulderLeft, j.shoulderRight, j.elbowLeft, j.elbowRight, j.legLeft, j.legRight, j.kneeLeft, j.kneeRight, j.torso, j.head);
        // A soldier of the menu's skirmish falls again each lap: every fall starts from nothing.
        Array.Clear(_looks);
        Array.Clear(_start);
        Array.Clear(_angles);
        Array.Clear(_spin);
        for (var i = 0; i < JointCount; i++)
            if (_joints[i] is { } joint)
            {
                _start[i] = _angles[i] = Signed(Quat.ToEuler(joint.localRotation));
                _looks[i] = joint.GetComponent<MeshRenderer>();
            }

        Set(_buckled, Part.ShoulderLeft, new Vector3(-10f, 0f, -12f));
        Set(_buckled, Part.ShoulderRight, new Vector3(-10f, 0f, 12f));
        Set(_buckled, Part.ElbowLeft, new Vector3(-30f, 0f, 0f));
        Set(_buckled, Part.ElbowRight, new Vector3(-30f, 0f, 0f));
        Set(_buckled, Part.LegLeft, new Vector3(-45f, 0f, -4f));
        Set(_buckled, Part.LegRight, new Vector3(-40f, 0f, 4f));
        Set(_buckled, Part.KneeLeft, new Vector3(85f, 0f, 0f));
        Set(_buckled, Part.KneeRight, new Vector3(75f, 0f, 0f));
        Set(_buckled, Part.Torso, new Vector3(18f, 0f, 0f));
        Set(_buckled, Part.Head, new Vector3(25f, 0f, 0f));

        // Positive: on its back; negative: face down. On the back a limb raised forward would point at
        // the sky, face down into the ground, so forward swings lean the other way.
        var onBack = -fall.Z;
        var flat = MathF.Abs(fall.Z) / MathF.Max(1e-3f, MathF.Abs(fall.Z) + MathF.Abs(fall.X));
        var lift = onBack >= 0f ? -1f : 1f;
        var toRight = fall.X >= 0f ? 1f : -1f;
        var reachLeft = Rand.Range(60f, 150f);
        var reachRight = Rand.Range(60f, 150f);
        Sprawl(Part.ShoulderLeft, new Vector3(lift * Rand.Range(5f, 25f), 0f, -reachLeft), new Vector3(Rand.Range(-110f, -40f), 0f, -8f), flat);
        Sprawl(Part.ShoulderRight, new Vector3(lift * Rand.Range(5f, 25f), 0f, reachRight), new Vector3(Rand.Range(-70f, -10f), 0f, 8f), flat);
        // Elbows only bend forwards: on the back that folds the forearms up a little, face down they stay almost straight.
        var bend = onBack >= 0f ? 60f : 15f;
        Sprawl(Part.ElbowLeft, new Vector3(-Rand.Range(5f, bend), 0f, 0f), new Vector3(-Rand.Range(30f, 80f), 0f, 0f), flat);
        Sprawl(Part.ElbowRight, new Vector3(-Rand.Range(5f, bend), 0f, 0f), new Vector3(-Rand.Range(30f, 80f), 0f, 0f), flat);
        Sprawl(Part.LegLeft, new Vector3(lift * Rand.Range(0f, 15f), 0f, -Rand.Range(4f, 16f)), new Vector3(-Rand.Range(30f, 70f), 0f, 0f), flat);
        Sprawl(Part.LegRight, new Vector3(lift * Rand.Range(0f, 15f), 0f, Rand.Range(4f, 16f)), new Vector3(-Rand.Range(10f, 40f), 0f, 0f), flat);
        Sprawl(Part.KneeLeft, new Vector3(Rand.Range(10f, 35f), 0f, 0f), new Vector3(Rand.Range(50f, 90f), 0f, 0f), flat);
        Sprawl(Part.KneeRight, new Vector3(Rand.Range(5f, 30f), 0f, 0f), new Vector3(Rand.Range(30f, 70f), 0f, 0f), flat);
        Sprawl(Part.Torso, new Vector3(0f, Rand.Range(-12f, 12f), 0f), new Vector3(18f, 0f, 0f), flat);
        var turn = Rand.value < 0.5f ? -1f : 1f;
        Sprawl(Part.Head, new Vector3(-lift * 8f, turn * (onBack >= 0f ? 40f : 70f), 0f), new Vector3(10f, 0f, toRight * 25f), flat);
    }

    /// <summary>The lying angle of a joint: <paramref name="flat"/> of the pose for the back or front, the rest of the one for a side.</summary>
    private void Sprawl(Part part, Vector3 backOrFront, Vector3 side, float flat) =>
        Set(_sprawl, part, Vector3.Lerp(side, backOrFront, flat));

    private static void Set(Vector3[] pose, Part part, Vector3 angles) => pose[(int)part] = angles;

    private static Vector3 Signed(Vector3 euler) =>
        new(Mathf.DeltaAngle(0f, euler.X), Mathf.DeltaAngle(0f, euler.Y), Mathf.DeltaAngle(0f, euler.Z));
}
