using System.Numerics;
using OutpostStrike.Game.Player;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Player;

/// <summary>
/// The dead player's view: the camera drops to the ground and rolls over; when it lands the HUD
/// is hidden and the mission-failed screen asked for (what the body's animation events do).
/// </summary>
public sealed class DeathCameraFall : Behaviour
{
    public float seconds = 1.2f;
    public Transform? view;
    public float startHeight = 1.75f;
    public float endHeight = 0.25f;

    [NotCopied] private float _age;
    [NotCopied] private bool _landed;

    protected override void Update()
    {
        _age += Time.deltaTime;
        var t = Math.Clamp(_age / seconds, 0f, 1f);
        var eased = t * t;
        if (view is not null)
        {
            view.localPosition = new Vector3(0f, Mathf.Lerp(startHeight, endHeight, eased), 0f);
            view.localRotation = Quat.Euler(20f * eased, 0f, 75f * eased);
        }
        if (_landed || t < 1f) return;
        _landed = true;
        if (GetComponent<PlayerDyingHandlerScript>() is { } dying)
        {
            dying.HideOtherUI();
            dying.TriggerMissionFailedScreen();
        }
    }
}
