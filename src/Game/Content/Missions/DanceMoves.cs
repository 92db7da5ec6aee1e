/*
 * Builds two controllers in code: the dancer's, which goes from standing through slinging the
 * rifle to one of several dances and then a rifle idle, and the victory tag's, which plays a
 * single slam. Triggers and the DanceID integer move the dancer between states, while events
 * inside the clips call handlers by name at fixed times. The curve paths match the joints that
 * BlockFigure creates, so renaming a joint there means changing it here.
 */
using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Missions;

/// <summary>
/// The dance model's animations and the victory tag's slam, with the events that drive the
/// sequence: rifle to the back, the tag, rifle back in hand; then the tag opens the complete screen.
/// </summary>
internal static class DanceMoves
{
    public const float EquipLength = 1.2f;
    public const float DanceLength = 6f;
    public const float SlamAt = 0.25f;
    /// <summary>
    /// The slam clip is made 0.5 s longer than this, so the event at this time falls inside it.
    /// </summary>
    public const float CompleteScreenAt = 3f;

    public static AnimatorController Dancer(int dances)
    {
        var controller = new AnimatorController("Dancer").AddTrigger("isEquip").AddTrigger("rifleIdle").AddInteger("DanceID");
        controller.AddState("Idle", Breathe("Stand", 2f));
        controller.AddState("Equip", Sling());
        controller.AddState("Rifle Idle", Breathe("Rifle idle", 2f));
        controller.SetDefaultState("Idle");
        controller.AddTransition("Idle", "Equip").WhenTrigger("isEquip");
        for (var d = 0; d < dances; d++)
        {
            controller.AddState($"Dance {d}", Dance(d));
            // One transition per dance leaves Equip, and DanceID picks which. It has to lie
            // between 0 and dances - 1, since any other value matches none of them.
            controller.AddTransition("Equip", $"Dance {d}").AfterExitTime(1f).WhenEqual("DanceID", d);
            controller.AddTransition($"Dance {d}", "Rifle Idle").WhenTrigger("rifleIdle");
        }
        return controller;
    }

    public static AnimatorController Tag()
    {
        // The tag shrinks from 3 times its size to 0.92 at 0.25 s, springs back to 1 at 0.37 s,
        // then grows slowly to 1.04 until the clip ends at 3.5 s.
        var slam = new AnimationClip("Victory slam", CompleteScreenAt + 0.5f)
            .AddCurve("", CurveProperty.Scale, new Keyframe(0f, new Vector3(3f)), new Keyframe(SlamAt, new Vector3(0.92f)),
                new Keyframe(SlamAt + 0.12f, Vector3.One), new Keyframe(CompleteScreenAt + 0.5f, new Vector3(1.04f)))
            .AddEvent(SlamAt, "TriggerSlam")
            .AddEvent(CompleteScreenAt, "TriggerMCScreen");
        var controller = new AnimatorController("Victory tag");
        controller.AddState("Slam", slam);
        controller.SetDefaultState("Slam");
        return controller;
    }

    /// <summary>
    /// The torso leans 3 degrees by half the length and returns to zero, so the loop has no visible
    /// seam.
    /// </summary>
    private static AnimationClip Breathe(string name, float length) => new AnimationClip(name, length, WrapMode.Loop)
        .AddCurve("Hips/Torso", CurveProperty.Rotation, new Keyframe(0f, Vector3.Zero), new Keyframe(length / 2f, new Vector3(3f, 0f, 0f)), new Keyframe(length, Vector3.Zero));

    /// <summary>
    /// Arm and torso both peak at 0.6 s, half of EquipLength. That time and the event at 1 s are
    /// literals, so they need adjusting if the length changes.
    /// </summary>
    private static AnimationClip Sling() => new AnimationClip("Sling", EquipLength)
        .AddCurve("Hips/Torso/Arm Right", CurveProperty.Rotation, new Keyframe(0f, Vector3.Zero), new Keyframe(0.6f, new Vector3(-160f, 0f, 20f)), new Keyframe(EquipLength, Vector3.Zero))
        .AddCurve("Hips/Torso", CurveProperty.Rotation, new Keyframe(0f, Vector3.Zero), new Keyframe(0.6f, new Vector3(8f, 20f, 0f)), new Keyframe(EquipLength, Vector3.Zero))
        .AddEvent(1f, "ToSetWeapon");

    /// <summary>Arms up and swinging, hips swaying, knees bouncing to the beat; each dance its own tempo.</summary>
    private static AnimationClip Dance(int style)
    {
        var clip = new AnimationClip($"Dance {style}", DanceLength);
        var beat = style == 0 ? 0.5f : 0.375f;
        // The extra key lands on the end of the clip: 6 / 0.5 + 1 = 13 keys, or 6 / 0.375 + 1 =
        // 17. A beat that does not divide the length would stop short; 0.7 gives 9 keys, the last
        // at 5.6 s.
        var keys = (int)(DanceLength / beat) + 1;
        var hips = new Keyframe[keys];
        var torso = new Keyframe[keys];
        var left = new Keyframe[keys];
        var right = new Keyframe[keys];
        var legL = new Keyframe[keys];
        var legR = new Keyframe[keys];
        for (var k = 0; k < keys; k++)
        {
            var t = k * beat;
            // Flips on every beat. Both key counts are odd, so the dance ends in the pose it began
            // with.
            var s = k % 2 == 0 ? 1f : -1f;
            // Alternates between 0.95, the height at which BlockFigure places the hips, and 0.87.
            hips[k] = new Keyframe(t, new Vector3(0f, 0.95f - (k % 2 == 0 ? 0f : 0.08f), 0f));
            torso[k] = new Keyframe(t, new Vector3(0f, 14f * s, 6f * s));
            // In style 0 the arms swing in opposition, one at -120 degrees while the other is at
            // -180. In other styles the left stays at -80 and the right swings between -40 and
            // -120.
            left[k] = new Keyframe(t, new Vector3(style == 0 ? -150f + 30f * s : -80f, 0f, -25f - 15f * s));
            right[k] = new Keyframe(t, new Vector3(style == 0 ? -150f - 30f * s : -80f + 40f * s, 0f, 25f - 15f * s));
            legL[k] = new Keyframe(t, new Vector3(s > 0 ? -20f : 0f, 0f, 0f));
            legR[k] = new Keyframe(t, new Vector3(s > 0 ? 0f : -20f, 0f, 0f));
        }
        return clip.AddCurve("Hips", CurveProperty.Position, hips)
            .AddCurve("Hips/Torso", CurveProperty.Rotation, torso)
            .AddCurve("Hips/Torso/Arm Left", CurveProperty.Rotation, left)
            .AddCurve("Hips/Torso/Arm Right", CurveProperty.Rotation, right)
            .AddCurve("Hips/Leg Left", CurveProperty.Rotation, legL)
            .AddCurve("Hips/Leg Right", CurveProperty.Rotation, legR)
            .AddEvent(2f, "ShowVictoryTag")
            .AddEvent(5f, "ToSetWeapon");
    }
}
