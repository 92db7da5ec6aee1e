using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Missions;

/// <summary>
/// The player's soldier seen from outside for the victory dance: a jointed figure of blocks
/// (hips, torso, head, arms, legs) with a rifle in the hands and another slung on the back.
/// </summary>
internal static class DanceFigure
{
    private static readonly Color Uniform = Color.FromBytes(78, 92, 60);
    private static readonly Color Vest = Color.FromBytes(48, 56, 40);
    private static readonly Color Skin = Color.FromBytes(214, 170, 134);
    private static readonly Color Boots = Color.FromBytes(36, 30, 26);
    private static readonly Color Metal = Color.FromBytes(40, 42, 46);

    public static (GameObject Model, GameObject HandRifle, GameObject BackRifle) Build(Transform parent)
    {
        var model = new GameObject("Dancer");
        model.transform.SetParent(parent, false);
        var hips = Joint(model.transform, "Hips", new Vector3(0f, 0.95f, 0f));
        Part(hips, new Vector3(0f, 0f, 0f), new Vector3(0.36f, 0.2f, 0.24f), Uniform);
        var torso = Joint(hips, "Torso", new Vector3(0f, 0.1f, 0f));
        Part(torso, new Vector3(0f, 0.28f, 0f), new Vector3(0.44f, 0.54f, 0.26f), Uniform);
        Part(torso, new Vector3(0f, 0.3f, 0.01f), new Vector3(0.48f, 0.38f, 0.3f), Vest);
        var head = Joint(torso, "Head", new Vector3(0f, 0.6f, 0f));
        Part(head, new Vector3(0f, 0.12f, 0f), new Vector3(0.22f, 0.26f, 0.24f), Skin);
        Part(head, new Vector3(0f, 0.25f, -0.01f), new Vector3(0.28f, 0.12f, 0.3f), Vest);
        foreach (var (side, x) in new[] { ("Left", -0.29f), ("Right", 0.29f) })
        {
            var arm = Joint(torso, $"Arm {side}", new Vector3(x, 0.5f, 0f));
            Part(arm, new Vector3(0f, -0.2f, 0f), new Vector3(0.13f, 0.42f, 0.14f), Uniform);
            Part(arm, new Vector3(0f, -0.46f, 0f), new Vector3(0.11f, 0.12f, 0.12f), Skin);
            var leg = Joint(hips, $"Leg {side}", new Vector3(x * 0.4f, -0.08f, 0f));
            Part(leg, new Vector3(0f, -0.4f, 0f), new Vector3(0.16f, 0.78f, 0.18f), Uniform);
            Part(leg, new Vector3(0f, -0.84f, 0.04f), new Vector3(0.17f, 0.12f, 0.28f), Boots);
        }
        var handRifle = Rifle(torso, "Rifle In Hands", new Vector3(0.12f, 0.22f, 0.3f), Quaternion.Identity);
        var backRifle = Rifle(torso, "Rifle On Back", new Vector3(0f, 0.32f, -0.2f), Quat.Euler(0f, 0f, 50f));
        backRifle.SetActive(false);
        return (model, handRifle, backRifle);
    }

    private static GameObject Rifle(Transform parent, string name, Vector3 at, Quaternion turn)
    {
        var rifle = Joint(parent, name, at);
        rifle.localRotation = turn;
        Part(rifle, Vector3.Zero, new Vector3(0.06f, 0.1f, 0.7f), Metal);
        Part(rifle, new Vector3(0f, -0.1f, 0.05f), new Vector3(0.05f, 0.16f, 0.08f), Metal);
        return rifle.gameObject;
    }

    private static Transform Joint(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        return go.transform;
    }

    private static void Part(Transform joint, Vector3 at, Vector3 size, Color color)
    {
        var go = new GameObject("Part");
        go.transform.SetParent(joint, false);
        go.transform.localPosition = at;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = MeshBuilder.BevelledBox(size, Math.Min(0.03f, size.X * 0.2f));
        renderer.material = new Material("Dancer", color);
    }
}
