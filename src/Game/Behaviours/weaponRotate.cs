using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Behaviours;

/// <summary>
/// A turntable for showing a weapon: it spins slowly on its own, follows a drag of the pointer
/// (a finger on a phone), and zooms the main camera in while dragged.
/// </summary>
public sealed class weaponRotate : Behaviour
{
    private const float IdleSpin = 0.02f;

    public float cameraRotateSpeed = 5f;
    public Transform? vehicleRoot;
    public float x;
    public float y;

    [NotCopied] private Vector2 _lastPointer;

    protected override void Update()
    {
        var pointer = Input.mousePosition;
        var drag = pointer - _lastPointer;
        _lastPointer = pointer;
        var ease = Math.Clamp(Time.deltaTime * 3f, 0f, 1f);
        var camera = Camera.main;
        float zoomTarget;
        if (Input.GetMouseButton(0))
        {
            if (drag == Vector2.Zero)
            {
                Turn();
                return;
            }
            x += (cameraRotateSpeed * Math.Clamp(drag.X, -2f, 2f) - x) * ease;
            if (camera is not null) camera.fieldOfView = Math.Clamp(camera.fieldOfView, 50f, 60f);
            zoomTarget = 50f;
        }
        else
        {
            x += (cameraRotateSpeed * IdleSpin - x) * ease;
            zoomTarget = 60f;
        }
        if (camera is not null) camera.fieldOfView += (zoomTarget - camera.fieldOfView) * Math.Clamp(Time.deltaTime, 0f, 1f);
        Turn();
    }

    private void Turn()
    {
        var pivot = vehicleRoot?.position ?? transform.position;
        var turn = Quat.AngleAxis(x, Vector3.UnitY);
        transform.position = pivot + Vector3.Transform(transform.position - pivot, turn);
        transform.rotation = turn * transform.rotation;
    }
}
