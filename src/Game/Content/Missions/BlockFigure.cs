using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Missions;

/// <summary>
/// A person built of blocks on named joints (Hips, Torso, Head, Arm Left/Right, Leg Left/Right),
/// which animation clips address by path. Every figure has the same head, arms and hands; the
/// hips, torso and legs take the figure's own sizes. Callers add their own parts on the joints.
/// </summary>
internal sealed class BlockFigure
{
    /// <summary>The sizes that set figures apart; <see cref="LegAt"/> is the height of the leg block's centre on its hip joint.</summary>
    public readonly record struct Shape(Vector3 Hips, Vector3 Torso, float Shoulder, float LegAt, Vector3 Leg);

    private readonly string _material;

    private BlockFigure(GameObject root, string material)
    {
        Root = root;
        _material = material;
    }

    public GameObject Root { get; }
    public Transform Hips { get; private set; } = null!;
    public Transform Torso { get; private set; } = null!;
    public Transform Head { get; private set; } = null!;
    public Transform[] Legs { get; } = new Transform[2];

    /// <summary>
    /// Builds the figure under <paramref name="parent"/>: <paramref name="upper"/> colours the torso
    /// and arms, <paramref name="lower"/> the hips and legs; <paramref name="material"/> names the materials.
    /// </summary>
    public static BlockFigure Build(Transform parent, string name, string material, Shape shape, Color upper, Color lower, Color skin)
    {
        var root = new GameObject(name);
        root.transform.SetParent(parent, false);
        var figure = new BlockFigure(root, material);
        figure.Hips = Joint(root.transform, "Hips", new Vector3(0f, 0.95f, 0f));
        figure.Part(figure.Hips, Vector3.Zero, shape.Hips, lower);
        figure.Torso = Joint(figure.Hips, "Torso", new Vector3(0f, 0.1f, 0f));
        figure.Part(figure.Torso, new Vector3(0f, 0.28f, 0f), shape.Torso, upper);
        figure.Head = Joint(figure.Torso, "Head", new Vector3(0f, 0.6f, 0f));
        figure.Part(figure.Head, new Vector3(0f, 0.12f, 0f), new Vector3(0.22f, 0.26f, 0.24f), skin);
        for (var i = 0; i < 2; i++)
        {
            var (side, x) = i == 0 ? ("Left", -shape.Shoulder) : ("Right", shape.Shoulder);
            var arm = Joint(figure.Torso, $"Arm {side}", new Vector3(x, 0.5f, 0f));
            figure.Part(arm, new Vector3(0f, -0.2f, 0f), new Vector3(0.13f, 0.42f, 0.14f), upper);
            figure.Part(arm, new Vector3(0f, -0.46f, 0f), new Vector3(0.11f, 0.12f, 0.12f), skin);
            var leg = figure.Legs[i] = Joint(figure.Hips, $"Leg {side}", new Vector3(x * 0.4f, -0.08f, 0f));
            figure.Part(leg, new Vector3(0f, shape.LegAt, 0f), shape.Leg, lower);
        }
        return figure;
    }

    public static Transform Joint(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        return go.transform;
    }

    /// <summary>A bevelled block centred at <paramref name="at"/> on <paramref name="joint"/>.</summary>
    public void Part(Transform joint, Vector3 at, Vector3 size, Color color)
    {
        var go = new GameObject("Part");
        go.transform.SetParent(joint, false);
        go.transform.localPosition = at;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = MeshBuilder.BevelledBox(size, Math.Min(0.03f, size.X * 0.2f));
        renderer.material = new Material(_material, color);
    }
}
