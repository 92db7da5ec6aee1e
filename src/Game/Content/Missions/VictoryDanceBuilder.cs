using System.Numerics;
using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Content.Sounds;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Cutscenes;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Missions;

/// <summary>
/// Builds the victory dance of a gameplay scene: the dance model with its rifles, two camera paths
/// around it, the cut-scene camera, the victory tag on the HUD, and the handler that puts it all on
/// one of the scene's dance spots when a kill-base level is won.
/// </summary>
public static class VictoryDanceBuilder
{
    public const int Dances = 2;

    /// <summary>
    /// <paramref name="spots"/> are where the model may dance (position and facing); a gameplay scene
    /// holds one environment, so the same spots serve every environment index.
    /// </summary>
    public static PLayerEndDanceHandlerScript Build(MissionHud hud, GameObject fpsPlayer, IReadOnlyList<(Vector3 At, float Yaw)> spots)
    {
        var root = new GameObject("Victory Dance");
        var (model, handRifle, backRifle) = DanceFigure.Build(root.transform);
        var animator = model.AddComponent<Animator>();
        animator.runtimeAnimatorController = DanceMoves.Dancer(Dances);

        var dancer = model.AddComponent<DancePlayerHandler>();
        dancer.handweapon = handRifle;
        dancer.backDemoweapon = backRifle;
        dancer.rnd = Rand.Range(0, Dances);
        // The sounds are made when the game starts; a scene built without the sound facade stays silent.
        if (SoundHandlerScript.Insatnce is not null) dancer.danceSFX.AddRange(GameSounds.DanceTracks);
        dancer.victoryTagHolder = VictoryTag(hud, animator);

        var camera = new GameObject("Dance Camera") { tag = Camera.MainCameraTag };
        camera.transform.SetParent(root.transform, false);
        var view = camera.AddComponent<Camera>();
        view.fieldOfView = 50f;
        view.nearClipPlane = 0.1f;
        camera.AddComponent<AudioListener>();
        // The camera begins wide in front of the model and glides in along the chosen path.
        camera.transform.localPosition = new Vector3(0f, 2.4f, 8f);
        camera.transform.localRotation = Quat.LookRotation(Vector3.Normalize(new Vector3(0f, -1.2f, -8f)));
        var glide = camera.AddComponent<CameraSmoothTransitionScript>();
        glide.playerAnimator = animator;
        glide.handWeapon = handRifle;
        glide.backCarbine = backRifle;

        var director = model.AddComponent<PlayerDanceManagerScript>();
        director.cameraHandler = glide;
        director.playerDanceHandler = dancer;
        director.viewHolder.Add(Path(root.transform, "Front Sweep", 1.1f, [1.6f, 4.2f], [1.2f, 0.8f, 2.5f],
            new Vector3(-4.5f, 0.6f, 5.5f), new Vector3(3.5f, 2.6f, 4.5f), new Vector3(0f, 3.2f, 6f), new Vector3(0.4f, 1.5f, 3.6f)));
        director.viewHolder.Add(Path(root.transform, "Low Orbit", 0.8f, [2f, 4.6f], [0.9f, 1.4f, 2f],
            new Vector3(5f, 0.4f, 3f), new Vector3(-3.5f, 1.2f, 4f), new Vector3(-1.5f, 2.8f, 5f), new Vector3(-0.6f, 1.3f, 3.4f)));

        root.SetActive(false);
        var handler = new GameObject("End Dance").AddComponent<PLayerEndDanceHandlerScript>();
        handler.player = root;
        handler.objToDisable.Add(fpsPlayer);
        handler.objToDisable.Add(hud.Play.gameObject);
        var poses = new List<Transform>();
        for (var i = 0; i < spots.Count; i++)
        {
            var spot = new GameObject($"Dance Spot {i + 1}");
            spot.transform.SetParent(handler.transform, false);
            spot.transform.position = spots[i].At;
            spot.transform.rotation = Quat.Euler(0f, spots[i].Yaw, 0f);
            poses.Add(spot.transform);
        }
        foreach (var env in new[] { handler.env_1, handler.env_2, handler.env_3, handler.env_4, handler.env_5, handler.env_6, handler.env_7 })
            env.AddRange(poses);
        return handler;
    }

    /// <summary>A camera path: four views around the model; the camera starts at the first and glides to the fourth.</summary>
    private static GameObject Path(Transform root, string name, float equipDelay, float[] switches, float[] speeds, params Vector3[] views)
    {
        var holder = new GameObject(name);
        holder.transform.SetParent(root, false);
        var stats = holder.AddComponent<CutSceneStats>();
        stats.weaponEquipDelay = equipDelay;
        stats.viewSwitchingDelay.AddRange(switches);
        stats.transitionSpeed.AddRange(speeds);
        stats.rotSpeed.AddRange(speeds);
        var target = new Vector3(0f, 1.2f, 0f);
        for (var i = 0; i < views.Length; i++)
        {
            var v = new GameObject($"View {i}");
            v.transform.SetParent(holder.transform, false);
            v.transform.localPosition = views[i];
            v.transform.localRotation = Quat.LookRotation(Vector3.Normalize(target - views[i]));
        }
        return holder;
    }

    private static GameObject VictoryTag(MissionHud hud, Animator dancer)
    {
        var tag = Place(hud.Canvas, "Victory", Top, new Vector2(0f, -90f), new Vector2(560f, 130f));
        Panel(tag, Palette.Accent, 24);
        Label(Fill(tag, "Caption", 8), "VICTORY", 74, Palette.TextDark, bold: true);
        tag.gameObject.AddComponent<Animator>().runtimeAnimatorController = DanceMoves.Tag();
        var slam = tag.gameObject.AddComponent<VictorySoloTagHandlerScript>();
        slam.missionCompleteScreen = hud.Manager.Screens[1];
        slam.playerAnimator = dancer;
        // Under the screens, so the complete screen opening over the tag is not covered by it.
        tag.transform.SetAsFirstSibling();
        tag.gameObject.SetActive(false);
        return tag.gameObject;
    }
}
