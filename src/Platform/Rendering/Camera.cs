using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>
/// A perspective view from its object along its forward. Cameras draw in order of
/// <see cref="depth"/>; screen points count pixels from the bottom-left corner, with z the
/// distance in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    [NotCopied] private bool _registered;
    private float _depth;

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;

    /// <summary>Vertical field of view of the first-person weapon pass; 0 draws it with <see cref="fieldOfView"/>.</summary>
    public float viewModelFieldOfView;

    public float nearClipPlane = 0.1f;

    public float farClipPlane = 400f;

    /// <summary>Near plane of the first-person weapon pass, so a gun close to the eye is never cut.</summary>
    public float viewModelNearClipPlane = 0.01f;

    public CameraClearFlags clearFlags = CameraClearFlags.Skybox;

    public Color backgroundColor = Color.FromBytes(49, 77, 121);

    /// <summary>Layers this camera draws, one bit per layer.</summary>
    public int cullingMask = RenderLayers.Everything;

    /// <summary>Part of the window the camera draws into, in 0–1 of its width and height from the bottom-left.</summary>
    public Vector4 rect = new(0f, 0f, 1f, 1f);

    public float depth
    {
        get => _depth;
        set
        {
            _depth = value;
            if (_registered) Engine.Current.GetSystem<RenderWorld>().Reorder(this);
        }
    }

    /// <summary>The camera tagged "MainCamera", or else the first enabled camera; null when none is enabled.</summary>
    public static Camera? main => Engine.Current.GetSystem<RenderWorld>().MainCamera;

    /// <summary>All enabled cameras, in drawing order.</summary>
    public static IReadOnlyList<Camera> allCameras => Engine.Current.GetSystem<RenderWorld>().Cameras;

    /// <summary>Size of the window in pixels, as the renderer last saw it.</summary>
    public static Vector2 screenSize => Engine.Current.GetSystem<RenderWorld>().ScreenSize;

    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(world, screenSize);

    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screen)
    {
        var v = WorldToViewportPoint(world, screen);
        return new Vector3(v.X * screen.X, v.Y * screen.Y, v.Z);
    }

    /// <summary>Where a world point lands on the view, 0–1 across and up; z is its distance in front.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world, Vector2 screen)
    {
        var local = Vector3.Transform(world - transform.position, Quaternion.Inverse(transform.rotation));
        var (tanX, tanY) = HalfTangents(screen);
        var z = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
        return new Vector3((local.X / (z * tanX) + 1f) * 0.5f, (local.Y / (z * tanY) + 1f) * 0.5f, local.Z);
    }

    public Ray ScreenPointToRay(Vector2 point) => ScreenPointToRay(point, screenSize);

    /// <summary>The ray from the near plane through a screen point, as a click or a crosshair aims.</summary>
    public Ray ScreenPointToRay(Vector2 point, Vector2 screen)
    {
        var local = LocalDirection(point.X / screen.X, point.Y / screen.Y, screen);
        var rotation = transform.rotation;
        return new Ray(transform.position + Vector3.Transform(local * nearClipPlane, rotation), Vector3.Transform(local, rotation));
    }

    /// <summary>The world point at viewport (x, y) in 0–1 and distance z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport, Vector2 screen) =>
        transform.position + Vector3.Transform(LocalDirection(viewport.X, viewport.Y, screen) * viewport.Z, transform.rotation);

    public Vector3 ViewportToWorldPoint(Vector3 viewport) => ViewportToWorldPoint(viewport, screenSize);

    public Vector3 ScreenToWorldPoint(Vector3 point, Vector2 screen) =>
        ViewportToWorldPoint(new Vector3(point.X / screen.X, point.Y / screen.Y, point.Z), screen);

    /// <summary>Width over height of the part of the screen this camera draws into.</summary>
    public float Aspect(Vector2 screen)
    {
        var w = screen.X * rect.Z;
        var h = screen.Y * rect.W;
        return h > 0f ? w / h : 1f;
    }

    public float ViewModelFieldOfView => viewModelFieldOfView > 0f ? viewModelFieldOfView : fieldOfView;

    public bool Draws(int layer) => RenderLayers.Contains(cullingMask, layer);

    protected override void OnEnable()
    {
        Engine.Current.GetSystem<RenderWorld>().Add(this);
        _registered = true;
    }

    protected override void OnDisable()
    {
        if (!_registered) return;
        Engine.Current.GetSystem<RenderWorld>().Remove(this);
        _registered = false;
    }

    /// <summary>Direction in camera space (z = 1) through viewport point (x, y).</summary>
    private Vector3 LocalDirection(float x, float y, Vector2 screen)
    {
        var (tanX, tanY) = HalfTangents(screen);
        return new Vector3((x * 2f - 1f) * tanX, (y * 2f - 1f) * tanY, 1f);
    }

    private (float X, float Y) HalfTangents(Vector2 screen)
    {
        var tanY = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        return (tanY * Aspect(screen), tanY);
    }
}
