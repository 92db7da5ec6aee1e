using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Showroom;

/// <summary>Circles the camera slowly around a point, looking at it, in real time so pauses do not stop it.</summary>
public sealed class ShowroomOrbit : Behaviour
{
    public Vector3 target = new(0f, 1f, 0f);
    public float radius = 15f;
    public float height = 5.5f;
    public float degreesPerSecond = 6f;
    public float startDegrees = 200f;

    [NotCopied] private float _angle;

    protected override void Start()
    {
        _angle = startDegrees;
        Place();
    }

    protected override void LateUpdate()
    {
        _angle += degreesPerSecond * Time.unscaledDeltaTime;
        Place();
    }

    private void Place()
    {
        var a = _angle * Mathf.Deg2Rad;
        transform.position = target + new Vector3(MathF.Sin(a) * radius, height, MathF.Cos(a) * radius);
        transform.LookAt(target);
    }
}
