/*
 * Checks the camera's conversions between world and screen, and the rules that choose and order
 * cameras. The projection tests place a camera with MakeCamera and pass the same Screen size to
 * each call, so no window is needed. The others change tags, depths, masks and enabled state, then
 * read Camera.main, Camera.allCameras or Draws again to see that the answer follows the change.
 */
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Rendering;

public sealed class CameraTests
{
    private static readonly Vector2 Screen = new(1280f, 720f);

    private static Camera MakeCamera(Vector3 position, Quaternion rotation, string name = "Camera")
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.rotation = rotation;
        return go.AddComponent<Camera>();
    }

    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(3f, -2f, 25f)]
    [InlineData(-40f, 12f, 90f)]
    public void WorldToScreenAndBackReturnsThePoint(float x, float y, float z)
    {
        using var t = new TestEngine();
        var camera = MakeCamera(new Vector3(1f, 2f, -3f), Quat.Euler(10f, 30f, 0f));
        // The case values are in the camera's own space, so z is the distance straight ahead
        // whatever way the camera is turned.
        var world = camera.transform.TransformPoint(new Vector3(x, y, z));

        // The Z of the result carries the depth, without which a pixel could not be turned back
        // into one point.
        var screen = camera.WorldToScreenPoint(world, Screen);
        var back = camera.ScreenToWorldPoint(screen, Screen);

        // The allowed error grows with depth, from 0.01 at z = 10 to 0.09 at z = 90, as rounding
        // does.
        Assert.True(Vector3.Distance(world, back) < 1e-3f * z, $"{world} came back as {back}.");
        Assert.Equal(z, screen.Z, 3);
    }

    [Fact]
    public void ScreenCentreLooksAlongForwardAndEdgesSpanTheFieldOfView()
    {
        using var t = new TestEngine();
        // A yaw of 90 degrees turns forward from +Z to +X, and so the camera's right to -Z; that
        // is why the point at z = -1 below must land right of centre.
        var camera = MakeCamera(Vector3.Zero, Quat.Euler(0f, 90f, 0f));
        camera.fieldOfView = 60f;

        var centre = camera.ScreenPointToRay(Screen / 2f, Screen);
        Assert.True(Vector3.Distance(Vector3.UnitX, centre.direction) < 1e-4f);
        // Rays start on the near plane, not at the camera's position.
        Assert.True(Vector3.Distance(Vector3.UnitX * camera.nearClipPlane, centre.origin) < 1e-4f);

        // Screen Y grows upward, so 720 is the top edge. The field of view is vertical, and half
        // of 60 degrees gives the expected 30.
        var top = camera.ScreenPointToRay(new Vector2(640f, 720f), Screen);
        Assert.Equal(30f, MathF.Acos(Vector3.Dot(top.direction, Vector3.UnitX)) * Mathf.Rad2Deg, 2);
        Assert.True(top.direction.Y > 0f, "The top of the screen looks up.");
        var right = camera.WorldToScreenPoint(new Vector3(10f, 0f, -1f), Screen);
        Assert.True(right.X > 640f, "+X on screen is the camera's right.");
    }

    [Fact]
    public void RayThroughAScreenPointHitsWhatProjectsThere()
    {
        using var t = new TestEngine();
        var camera = MakeCamera(new Vector3(0f, 5f, -10f), Quat.Euler(20f, -15f, 0f));
        var pixel = new Vector2(200f, 600f);
        var ray = camera.ScreenPointToRay(pixel, Screen);
        // The distance 37 is arbitrary: any point along the ray in view must project to the same
        // pixel.
        var hit = camera.WorldToScreenPoint(ray.GetPoint(37f), Screen);
        Assert.Equal(pixel.X, hit.X, 2);
        Assert.Equal(pixel.Y, hit.Y, 2);
    }

    [Fact]
    public void MainIsTheTaggedCameraElseTheFirstEnabled()
    {
        using var t = new TestEngine();
        Assert.Null(Camera.main);
        var first = MakeCamera(Vector3.Zero, Quaternion.Identity, "First");
        var tagged = MakeCamera(Vector3.Zero, Quaternion.Identity, "Tagged");
        // With no tag set the first enabled camera wins; the tag then overrides that order.
        Assert.Same(first, Camera.main);

        tagged.gameObject.tag = Camera.MainCameraTag;
        Assert.Same(tagged, Camera.main);

        tagged.gameObject.SetActive(false);
        Assert.Same(first, Camera.main);
        first.enabled = false;
        Assert.Null(Camera.main);
    }

    [Fact]
    public void CamerasDrawInDepthOrder()
    {
        using var t = new TestEngine();
        var late = MakeCamera(Vector3.Zero, Quaternion.Identity);
        late.depth = 5f;
        var early = MakeCamera(Vector3.Zero, Quaternion.Identity);
        early.depth = -1f;
        // Left at its default depth, which has to sort between -1 and 5.
        var middle = MakeCamera(Vector3.Zero, Quaternion.Identity);
        Assert.Equal([early, middle, late], Camera.allCameras);

        // Changing the depth of a live camera must reorder the list, so the order cannot be fixed
        // at creation.
        early.depth = 10f;
        Assert.Equal([middle, late, early], Camera.allCameras);
    }

    [Fact]
    public void CullingMaskSelectsLayers()
    {
        using var t = new TestEngine();
        var camera = MakeCamera(Vector3.Zero, Quaternion.Identity);
        // Clears the view model's bit from a full mask, leaving the other layers drawn.
        camera.cullingMask = RenderLayers.Everything & ~RenderLayers.Mask(RenderLayers.ViewModel);
        Assert.True(camera.Draws(RenderLayers.Default));
        Assert.False(camera.Draws(RenderLayers.ViewModel));
    }
}
