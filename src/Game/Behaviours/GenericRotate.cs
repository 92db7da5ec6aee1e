using OutpostStrike.Platform;

namespace OutpostStrike.Game.Behaviours;

/// <summary>Spins about its own z axis at a steady rate in degrees per second.</summary>
public sealed class GenericRotate : Behaviour
{
    public float speed;

    protected override void Update() => transform.Rotate(0f, 0f, Time.deltaTime * speed);
}
