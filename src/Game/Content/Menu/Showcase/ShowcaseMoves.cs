/*
 * Builds the menu enemy's animation in code, as three clips wired into one controller that a bool
 * and a trigger steer. Controller asks Idle, Burst and Death for their clips; each lists Poses
 * whose joint angles come from Standing or Aiming, and Clip turns that list into curves. Standing
 * and Aiming return a new dictionary per call, keyed by the same twelve joints, so a clip may mix
 * them and Death may overwrite entries freely. Joints are addressed by paths that start at Body,
 * so the model's hierarchy has to use the same names.
 */
using System.Numerics;
using OutpostStrike.Game.Cutscenes;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Menu;

/// <summary>
/// The menu enemies' animator: standing with the gun low, firing bursts at the walker (each shot
/// an event), and the death clip that drops them backwards. Every clip keys every joint it and the
/// others move, so an enemy brought back for a new lap stands as it did.
/// </summary>
internal static class ShowcaseMoves
{
    public const string Fire = "isFire";
    public const string Die = "isDie";
    private const float BurstSeconds = 0.45f;
    /// <summary>
    /// Three gaps fill BurstSeconds (3 x 0.15 = 0.45), so the wait from the last shot of one loop
    /// to the first of the next equals the others. Change the two together.
    /// </summary>
    private const float ShotGap = 0.15f;
    private const float DeathSeconds = 1.1f;

    private const string Body = "Body";
    private const string Hips = "Body/Hips";
    private const string Torso = Hips + "/Torso";
    private const string Head = Torso + "/Head";
    private const string ShoulderLeft = Torso + "/Shoulder L";
    private const string ShoulderRight = Torso + "/Shoulder R";
    private const string ElbowLeft = ShoulderLeft + "/Elbow";
    private const string ElbowRight = ShoulderRight + "/Elbow";
    private const string LegLeft = Hips + "/Leg L";
    private const string LegRight = Hips + "/Leg R";
    private const string KneeLeft = LegLeft + "/Knee";
    private const string KneeRight = LegRight + "/Knee";
    private const string Gun = Torso + "/Gun";

    private static readonly Vector3 GunAimed = new(0.1f, 0.38f, 0.3f);
    /// <summary>
    /// Derived from GunAimed, so moving the aimed position moves the lowered one with it; it works
    /// out at (0.1, 0.18, 0.25).
    /// </summary>
    private static readonly Vector3 GunLow = GunAimed + new Vector3(0f, -0.2f, -0.05f);

    /// <summary>One pose: the angles of each joint and where hips and gun sit.</summary>
    private sealed record Pose(float Time, Vector3 Hips, Vector3 Gun, Dictionary<string, Vector3> Angles);

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("Menu enemy").AddBool(Fire).AddTrigger(Die);
        controller.AddState("Idle", Idle());
        controller.AddState("Fire", Burst());
        controller.AddState("Die", Death());
        controller.SetDefaultState("Idle");
        controller.AddTransition("Idle", "Fire").WhenTrue(Fire);
        // Leaves from any state, so death cuts into a burst as well as the idle stand.
        controller.AddAnyStateTransition("Die").WhenTrigger(Die);
        return controller;
    }

    private static Dictionary<string, Vector3> Standing(float breathe) => new()
    {
        [Body] = Vector3.Zero,
        [Torso] = new Vector3(breathe, 0f, 0f),
        [Head] = Vector3.Zero,
        [ShoulderLeft] = new Vector3(-30f, 0f, 0f),
        [ShoulderRight] = new Vector3(-35f, 0f, 0f),
        [ElbowLeft] = new Vector3(-35f, 0f, 0f),
        [ElbowRight] = new Vector3(-35f, 0f, 0f),
        [LegLeft] = Vector3.Zero,
        [LegRight] = Vector3.Zero,
        [KneeLeft] = new Vector3(4f, 0f, 0f),
        [KneeRight] = new Vector3(4f, 0f, 0f),
        [Gun] = new Vector3(28f, 0f, 0f),
    };

    /// <summary>
    /// The kick runs from 0 (steady aim) to 1 (full recoil). At 1 the torso leans to -3 degrees,
    /// the right shoulder goes from -82 to -74 and the gun tips to -4; the other joints ignore it.
    /// </summary>
    private static Dictionary<string, Vector3> Aiming(float kick) => new()
    {
        [Body] = Vector3.Zero,
        [Torso] = new Vector3(-kick * 3f, 0f, 0f),
        [Head] = new Vector3(4f, 0f, 0f),
        [ShoulderLeft] = new Vector3(-70f, 28f, 0f),
        [ShoulderRight] = new Vector3(-82f + kick * 8f, -8f, 0f),
        [ElbowLeft] = new Vector3(-35f, 0f, 0f),
        [ElbowRight] = new Vector3(-25f, 0f, 0f),
        [LegLeft] = new Vector3(-8f, 0f, 0f),
        [LegRight] = new Vector3(10f, 0f, 0f),
        [KneeLeft] = new Vector3(10f, 0f, 0f),
        [KneeRight] = new Vector3(4f, 0f, 0f),
        [Gun] = new Vector3(-kick * 4f, 0f, 0f),
    };

    /// <summary>
    /// The first and last poses are equal, so the loop restarts without a jump. Halfway through,
    /// the torso has leaned 2 degrees and the hips have sunk by 0.01.
    /// </summary>
    private static AnimationClip Idle() => Clip(new AnimationClip("Menu enemy idle", 2.4f, WrapMode.Loop),
        new Pose(0f, HipsAt(0f), GunLow, Standing(0f)),
        new Pose(1.2f, HipsAt(-0.01f), GunLow, Standing(2f)),
        new Pose(2.4f, HipsAt(0f), GunLow, Standing(0f)));

    /// <summary>Three shots a burst, the gun kicking back at each.</summary>
    private static AnimationClip Burst()
    {
        var poses = new List<Pose>();
        for (var shot = 0; shot < 3; shot++)
        {
            // Each shot adds a steady key and a recoil key 0.04 later: 0 and 0.04, 0.15 and 0.19,
            // 0.30 and 0.34. The next shot's steady key also ends the recoil before it.
            var at = shot * ShotGap;
            poses.Add(new Pose(at, HipsAt(0f), GunAimed, Aiming(0f)));
            poses.Add(new Pose(at + 0.04f, HipsAt(0f), GunAimed - new Vector3(0f, 0f, 0.05f), Aiming(1f)));
        }
        // Brings the third recoil back to the steady aim, which is also the pose at time 0, so the
        // loop closes smoothly.
        poses.Add(new Pose(BurstSeconds, HipsAt(0f), GunAimed, Aiming(0f)));
        var clip = Clip(new AnimationClip("Menu enemy burst", BurstSeconds, WrapMode.Loop), [.. poses]);
        // Uses the same times as the steady keys, so the recoil follows each event. There is none
        // at 0.45, because in the loop that moment is the next burst's first shot.
        for (var shot = 0; shot < 3; shot++) clip.AddEvent(shot * ShotGap, nameof(MMEnemyHandlerScript.RePosPlayer));
        return clip;
    }

    /// <summary>Hit: the knees give, the body tips over backwards and lands with a small bounce, arms flung out.</summary>
    private static AnimationClip Death()
    {
        var hit = Aiming(1f);
        // Starts from the standing angles with the torso pitched by 14 degrees; joints not
        // overwritten below, such as the elbows and the gun, keep their standing values.
        var buckle = Standing(14f);
        buckle[Body] = new Vector3(-8f, 0f, 0f);
        buckle[LegLeft] = new Vector3(-35f, 0f, -4f);
        buckle[LegRight] = new Vector3(-25f, 0f, 4f);
        buckle[KneeLeft] = new Vector3(70f, 0f, 0f);
        buckle[KneeRight] = new Vector3(55f, 0f, 0f);
        buckle[Head] = new Vector3(-20f, 0f, 0f);
        buckle[ShoulderLeft] = new Vector3(-20f, 0f, -30f);
        buckle[ShoulderRight] = new Vector3(-40f, 0f, 30f);
        var lying = Standing(0f);
        lying[Body] = new Vector3(-86f, 0f, 0f);
        lying[Torso] = new Vector3(-6f, 0f, 0f);
        lying[Head] = new Vector3(-15f, 25f, 0f);
        lying[ShoulderLeft] = new Vector3(-10f, 0f, -80f);
        lying[ShoulderRight] = new Vector3(-20f, 0f, 95f);
        lying[ElbowLeft] = new Vector3(-20f, 0f, 0f);
        lying[ElbowRight] = new Vector3(-10f, 0f, 0f);
        lying[LegLeft] = new Vector3(-20f, 0f, -10f);
        lying[LegRight] = new Vector3(-5f, 0f, 8f);
        lying[KneeLeft] = new Vector3(35f, 0f, 0f);
        lying[KneeRight] = new Vector3(10f, 0f, 0f);
        // The gun drops along the body rather than pointing at the sky.
        lying[Gun] = new Vector3(75f, 0f, 10f);
        // Copied only after lying is complete, so the two differ in the Body angle alone. It has
        // to be a copy: writing to lying itself would change the poses before and after the bounce
        // too.
        var bounce = new Dictionary<string, Vector3>(lying) { [Body] = new Vector3(-80f, 0f, 0f) };
        // Hip heights run 0.95, 0.70, 0.60, 0.62, 0.60; the small rise at 0.92 s goes with the
        // Body angle easing from -86 to -80 and back.
        var clip = Clip(new AnimationClip("Menu enemy death", DeathSeconds),
            new Pose(0f, HipsAt(0f), GunAimed, hit),
            new Pose(0.3f, HipsAt(-0.25f), GunLow, buckle),
            new Pose(0.8f, HipsAt(-0.35f), GunLow + new Vector3(0.1f, 0f, 0f), lying),
            new Pose(0.92f, HipsAt(-0.33f), GunLow + new Vector3(0.1f, 0f, 0f), bounce),
            new Pose(DeathSeconds, HipsAt(-0.35f), GunLow + new Vector3(0.1f, 0f, 0f), lying));
        return clip.AddEvent(0.3f, nameof(MMEnemyHandlerScript.TriggerDeathSFX));
    }

    /// <summary>
    /// The drop is added to the standing height, so lowering the hips takes a negative value: -0.25
    /// gives 0.70.
    /// </summary>
    private static Vector3 HipsAt(float drop) => new(0f, 0.95f + drop, 0f);

    private static AnimationClip Clip(AnimationClip clip, params Pose[] poses)
    {
        clip.AddCurve(Hips, CurveProperty.Position, [.. poses.Select(p => new Keyframe(p.Time, p.Hips))]);
        clip.AddCurve(Gun, CurveProperty.Position, [.. poses.Select(p => new Keyframe(p.Time, p.Gun))]);
        // The first pose decides which joints get a curve. A later pose that lacks one of them
        // throws on the lookup, and a joint found only in a later pose is silently left out.
        foreach (var joint in poses[0].Angles.Keys)
            clip.AddCurve(joint, CurveProperty.Rotation, [.. poses.Select(p => new Keyframe(p.Time, p.Angles[joint]))]);
        return clip;
    }
}
