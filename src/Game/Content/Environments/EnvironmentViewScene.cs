/*
 * Builds an environment and puts a camera with an OverlookOrbit on it. The environment must come
 * first, since its layout supplies the viewPoint and viewTarget that both the orbit and the
 * camera's own transform use. An index outside 1 to 7 throws from Environments.Build, after the
 * root object is made.
 */
using System.Numerics;
using OutpostStrike.Game.Behaviours;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Environments;

/// <summary>Development scenes "Env_View_1" to "Env_View_7": one environment seen from its overlook, slowly circling.</summary>
public static class EnvironmentViewScene
{
    public static string Name(int index) => $"Env_View_{index}";

    public static void Build(int index)
    {
        var root = new GameObject($"Environment {index}");
        var layout = Environments.Build(index, root.transform);
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.farClipPlane = 600f;
        go.AddComponent<AudioListener>();
        var orbit = go.AddComponent<OverlookOrbit>();
        orbit.target = layout.viewTarget;
        orbit.start = layout.viewPoint;
        go.transform.position = layout.viewPoint;
        go.transform.LookAt(layout.viewTarget);
    }
}
