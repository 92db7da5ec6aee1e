using System.Numerics;
using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Missions;

/// <summary>A target figure of the test mission: when its health runs out it tips over and leaves the enemy layer.</summary>
public sealed class MissionTarget : Behaviour
{
    public Transform? figure;

    [NotCopied] private float _tilt;
    [NotCopied] private bool _down;

    public bool IsDown => _down;

    /// <summary>What the health component sends when the target's health reaches zero.</summary>
    public void StartRagdoll()
    {
        _down = true;
        foreach (var c in GetComponentsInChildren<Collider>(true)) c.gameObject.layer = 0;
    }

    protected override void Update()
    {
        if (!_down || figure is null || _tilt >= 85f) return;
        _tilt = MathF.Min(85f, _tilt + Time.deltaTime * 400f);
        figure.localRotation = Quat.Euler(-_tilt, 0f, 0f);
    }

    /// <summary>The template: a post with a body (hit box) and a head (headshot) on the enemy layer, and its health.</summary>
    public static GameObject Template()
    {
        var root = GameObject.CreateTemplate("Target");
        root.layer = CombatLayers.Enemy;
        var figure = GameObject.CreateTemplate("Figure");
        figure.transform.SetParent(root.transform, false);
        Piece(figure.transform, "Body", new Vector3(0f, 1.05f, 0f), new Vector3(0.6f, 1.1f, 0.12f), Color.FromBytes(196, 72, 52), "HitBox", sphere: false);
        Piece(figure.transform, "Head", new Vector3(0f, 1.85f, 0f), new Vector3(0.36f, 0.36f, 0.36f), Color.FromBytes(226, 200, 160), "Headshot", sphere: true);
        Piece(figure.transform, "Post", new Vector3(0f, 0.25f, 0f), new Vector3(0.1f, 0.5f, 0.1f), Color.FromBytes(90, 80, 70), null, sphere: false);
        root.AddComponent<OutpostStrike.Game.Missions.HealthScript>();
        root.AddComponent<MissionTarget>().figure = figure.transform;
        return root;
    }

    private static void Piece(Transform parent, string name, Vector3 at, Vector3 size, Color color, string? tag, bool sphere)
    {
        var go = GameObject.CreateTemplate(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.transform.localScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = sphere ? MeshBuilder.Sphere(0.5f, 14, 10) : MeshBuilder.BevelledBox(Vector3.One, 0.04f);
        renderer.material = new Material(name, color);
        if (tag is null) return;
        go.tag = tag;
        go.layer = CombatLayers.Enemy;
        if (sphere) go.AddComponent<SphereCollider>().radius = 0.5f;
        else go.AddComponent<BoxCollider>().size = Vector3.One;
    }
}
