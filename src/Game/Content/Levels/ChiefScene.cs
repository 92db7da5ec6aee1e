/*
 * Builds the chief, a ring of light and a cutscene camera under one root, and connects them
 * through the end detector on the chief's object. Build takes the body from Figure and the
 * animator's states from Moves, then gives the detector the animator, the ring, the camera and the
 * play HUD. The talk clip's event names a method of that detector, which sits on the same object
 * as the animator.
 */
using System.Numerics;
using OutpostStrike.Game.Content.Environments;
using OutpostStrike.Game.Content.Missions;
using OutpostStrike.Game.Cutscenes;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Levels;

/// <summary>
/// The end of the desert town's tenth level: the police chief waits on the extraction pad in a ring
/// of light. When the player reaches him the first-person view gives way to a camera facing him;
/// he talks, and the end of his talk asks for the mission-complete screen.
/// </summary>
internal static class ChiefScene
{
    public const string ChiefName = "Police Chief";
    /// <summary>
    /// Times the talk's last keyframes and, less 0.1, its event, so the fixed keys between, the
    /// latest at 3.2 seconds, must stay below it.
    /// </summary>
    public const float TalkLength = 4f;

    /// <summary>
    /// The coat colour also makes the cap, and the trousers colour the eyes and mouth, so a change
    /// here reaches the head.
    /// </summary>
    private static readonly Color Coat = Color.FromBytes(34, 48, 86);
    private static readonly Color Trousers = Color.FromBytes(28, 32, 44);
    private static readonly Color Skin = Color.FromBytes(196, 150, 112);
    private static readonly Color Badge = Color.FromBytes(236, 196, 70);
    private static readonly BlockFigure.Shape Frame = new(
        Hips: new Vector3(0.4f, 0.22f, 0.26f), Torso: new Vector3(0.48f, 0.56f, 0.3f), Shoulder: 0.31f, LegAt: -0.42f, Leg: new Vector3(0.17f, 0.8f, 0.19f));
    private static readonly Material RingGlow = new("Chief ring", Color.FromBytes(255, 214, 90)) { unlit = true };

    public static GameObject Build(MissionShell shell, Anchor spot)
    {
        var root = new GameObject("Chief Scene");
        root.transform.position = spot.position;
        // Only the anchor's position is used. The half turn points the figure's front, local +Z,
        // along world -Z whichever way the anchor faces.
        root.transform.rotation = Quat.Euler(0f, 180f, 0f);
        var chief = Figure(root.transform);
        root.AddComponent<Env_1_CutSceneHandler>().player = chief;

        var animator = chief.AddComponent<Animator>();
        animator.runtimeAnimatorController = Moves();
        var volume = chief.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.center = new Vector3(0f, 1f, 0f);
        // Reaches 2.5 units to each side. The ring's mesh has radius 0.5 and is scaled by 5, so it
        // is just as wide and marks the trigger, though the square's corners stick out past the
        // circle. Change both together.
        volume.size = new Vector3(5f, 2f, 5f);
        var end = chief.AddComponent<Env_1Level10EndDetectorScript>();
        end.policeChiefAnimator = animator;

        var ring = new GameObject("Ring");
        ring.transform.SetParent(root.transform, false);
        ring.transform.localPosition = new Vector3(0f, 0.04f, 0f);
        ring.transform.localScale = new Vector3(5f, 0.06f, 5f);
        var glow = ring.AddComponent<MeshRenderer>();
        glow.mesh = MeshBuilder.Cylinder(0.5f, 1f, 32);
        glow.material = RingGlow;
        end.effect = ring;

        var view = new GameObject("Chief Camera") { tag = Camera.MainCameraTag };
        view.transform.SetParent(root.transform, false);
        view.transform.localPosition = new Vector3(1.3f, 1.75f, 4.4f);
        // Reads the position set just above, so it must come after it. The direction, (-1.3, -0.3,
        // -4.4) before normalising, is in the root's space and so belongs in the local rotation.
        view.transform.localRotation = Quat.LookRotation(Vector3.Normalize(new Vector3(0f, 1.45f, 0f) - view.transform.localPosition));
        view.AddComponent<Camera>().fieldOfView = 45f;
        view.AddComponent<AudioListener>();
        // Starts inactive, so neither this camera nor its listener rivals the player's before the
        // cutscene.
        view.SetActive(false);
        end.cutSceneData.Add(view);
        end.objToDisable.Add(shell.Hud.Play.gameObject);
        return root;
    }

    /// <summary>Standing at ease until told to talk; the talk gestures and its last moment asks for the complete screen.</summary>
    private static AnimatorController Moves()
    {
        var wait = new AnimationClip("Chief wait", 3f, WrapMode.Loop)
            .AddCurve("Hips/Torso", CurveProperty.Rotation, new Keyframe(0f, Vector3.Zero), new Keyframe(1.5f, new Vector3(2f, 4f, 0f)), new Keyframe(3f, Vector3.Zero));
        // Arm and head start and end at zero rotation, so they return to rest. The event comes at
        // 3.9 seconds, inside the clip rather than on its final edge.
        var talk = new AnimationClip("Chief talk", TalkLength)
            .AddCurve("Hips/Torso/Arm Right", CurveProperty.Rotation, new Keyframe(0f, Vector3.Zero), new Keyframe(0.6f, new Vector3(-70f, 0f, 10f)),
                new Keyframe(1.4f, new Vector3(-50f, 0f, 30f)), new Keyframe(2.2f, new Vector3(-75f, 0f, 5f)), new Keyframe(3.2f, new Vector3(-40f, 0f, 25f)), new Keyframe(TalkLength, Vector3.Zero))
            .AddCurve("Hips/Torso/Head", CurveProperty.Rotation, new Keyframe(0f, Vector3.Zero), new Keyframe(1f, new Vector3(6f, 0f, 0f)),
                new Keyframe(2f, new Vector3(-4f, 0f, 0f)), new Keyframe(3f, new Vector3(5f, 0f, 0f)), new Keyframe(TalkLength, Vector3.Zero))
            .AddEvent(TalkLength - 0.1f, nameof(Env_1Level10EndDetectorScript.TriggerMissionCompleteScreen));
        var controller = new AnimatorController("Police chief").AddTrigger("isTalk");
        controller.AddState("Wait", wait);
        controller.AddState("Talk", talk);
        controller.SetDefaultState("Wait");
        // This is the only transition, so once the talk starts the controller has no way back to
        // waiting. The trigger name must match the one declared above.
        controller.AddTransition("Wait", "Talk").WhenTrigger("isTalk");
        return controller;
    }

    private static GameObject Figure(Transform parent)
    {
        var chief = BlockFigure.Build(parent, ChiefName, "Chief", Frame, Coat, Trousers, Skin);
        chief.Part(chief.Torso, new Vector3(0.12f, 0.4f, 0.16f), new Vector3(0.08f, 0.08f, 0.02f), Badge);
        // Eyes and mouth, then the cap's brim and crown.
        var head = chief.Head;
        chief.Part(head, new Vector3(-0.05f, 0.15f, 0.12f), new Vector3(0.04f, 0.03f, 0.02f), Trousers);
        chief.Part(head, new Vector3(0.05f, 0.15f, 0.12f), new Vector3(0.04f, 0.03f, 0.02f), Trousers);
        chief.Part(head, new Vector3(0f, 0.06f, 0.12f), new Vector3(0.09f, 0.02f, 0.02f), Trousers);
        // The brim is 0.36 deep and set 0.02 forward, so it reaches 0.2 and overhangs the eyes and
        // mouth, which end at 0.13.
        chief.Part(head, new Vector3(0f, 0.27f, 0.02f), new Vector3(0.3f, 0.05f, 0.36f), Coat);
        chief.Part(head, new Vector3(0f, 0.32f, 0f), new Vector3(0.22f, 0.1f, 0.22f), Coat);
        return chief.Root;
    }
}
