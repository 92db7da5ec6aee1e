using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Menu;

/// <summary>Sways the menu camera a little, as if hand-held, so the backdrop never looks frozen.</summary>
public sealed class BackdropDrift : Behaviour
{
    public float degrees = 1.6f;
    public float period = 14f;

    [NotCopied] private Quaternion _rest;
    [NotCopied] private float _clock;

    protected override void Start() => _rest = transform.rotation;

    protected override void Update()
    {
        _clock += Time.unscaledDeltaTime;
        var phase = _clock / period * MathF.Tau;
        transform.rotation = _rest * Quat.Euler(MathF.Sin(phase * 2f) * degrees * 0.3f, MathF.Sin(phase) * degrees, 0f);
    }
}
