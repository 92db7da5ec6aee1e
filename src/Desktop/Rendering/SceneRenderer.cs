/*
 * Turns a RenderWorld into one picture, drawn straight to the window or into an off-screen target
 * that is then presented. Render prepares meshes and static batches, chooses the target and calls
 * DrawCamera for each camera; DrawCamera runs an opaque and a see-through pass through DrawBatches
 * and DrawRenderers, which filter by layer and frustum and hand survivors to the shared
 * SurfaceDrawer. Viewport, scissor, cull face and depth mask are global GL state, so passes depend
 * on their order and on the mask being restored. When a DrawList is attached, views are recorded
 * as they are opened.
 */
using System.Numerics;
using OutpostStrike.Desktop.Rendering.Replay;
using OutpostStrike.Platform;
using Raylib_cs;

namespace OutpostStrike.Desktop.Rendering;

/// <summary>
/// Draws the scene graph: for each enabled camera by depth, its background, the merged static
/// scenery, the moving renderers, the sky wherever nothing was drawn, blob shadows, see-through
/// surfaces, and finally the first-person weapon over a fresh depth buffer. Below full size the picture is drawn
/// smaller and stretched; with antialiasing it is drawn with four samples a pixel and resolved onto the window.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    /// <summary>
    /// Replaces the camera's own far plane for the weapon, both in the projection and in the
    /// culling frustum.
    /// </summary>
    private const float ViewModelFarPlane = 20f;

    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures = new();
    private readonly LitShader _shader = new();
    private readonly StaticBatches _batches = new();
    private readonly BlobShadows _blobs = new();
    private readonly ParticleDrawer _particles = new();
    private readonly SkyDome _sky;
    private readonly SurfaceDrawer _drawer;
    private readonly RenderTarget _target = new();
    private readonly MultisampleTarget _multisample = new();
    private QualityProfile _quality;
    /// <summary>
    /// Set by Render before the camera loop, so DrawCamera can tell by reference which view gets
    /// the world overlay.
    /// </summary>
    private Camera? _mainCamera;

    public SceneRenderer(int qualityLevel, float resolutionScale)
    {
        // Stats has a property initializer, which runs before this body, so it already exists when
        // the sky and drawer receive it.
        _sky = new SkyDome(Stats);
        _drawer = new SurfaceDrawer(_shader, _meshes, _textures, Stats);
        SetQuality(qualityLevel, resolutionScale);
    }

    public RenderStats Stats { get; } = new();

    public int StaticBatchCount => _batches.Batches.Count;

    /// <summary>Drawn in the main camera's view after the scene (world-space canvases).</summary>
    public IWorldOverlay? WorldOverlay { get; set; }

    /// <summary>While set, the frames drawn are recorded into this list (the bench's replay); free when null.</summary>
    public DrawList? Recording
    {
        // The drawer holds the only reference, so the views recorded here and the drawer always
        // use the same list.
        get => _drawer.Recording;
        set => _drawer.Recording = value;
    }

    /// <summary>The level's costs, drawn at <paramref name="resolutionScale"/> of the window's size.</summary>
    public void SetQuality(int level, float resolutionScale) => _quality = QualityProfile.For(level) with { ResolutionScale = resolutionScale };

    /// <summary>Draws the 3D part of a frame between BeginDrawing and EndDrawing.</summary>
    public void Render(RenderWorld world, SceneDirector scenes, int width, int height)
    {
        Stats.BeginFrame();
        _meshes.WarmScene(scenes);
        world.ScreenSize = new Vector2(width, height);
        if (_batches.Refresh(world)) _meshes.Warm(_batches.Batches);

        // The target is opened last in this chain, so at a scale of 0.75 it is never begun and
        // only the scaled target opens. If Begin returns false, the picture goes straight to the
        // window.
        var multisampled = _quality.Antialiasing && _quality.ResolutionScale >= 1f && _multisample.Begin(width, height);
        var scaled = _quality.ResolutionScale < 1f;
        // Camera rectangles are measured against w and h, the picture's size; width and height
        // remain the window's and are used again when presenting.
        var (w, h) = scaled ? _target.Begin(width, height, _quality.ResolutionScale) : (width, height);
        // Must come before the first DrawCamera, because BeginPicture empties the list, views
        // included.
        Recording?.BeginPicture(width, height, _quality.ResolutionScale, w, h, scaled, multisampled);
        Raylib.ClearBackground(new Raylib_cs.Color(12, 14, 18, 255));
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullFront);

        _mainCamera = world.MainCamera;
        var cameras = world.Cameras;
        for (var i = 0; i < cameras.Count; i++) DrawCamera(world, cameras[i], w, h);

        // Each camera leaves its own viewport behind, so the whole picture's is restored before
        // presenting and before whatever is drawn next.
        Rlgl.SetCullFace(CullBack);
        Rlgl.Viewport(0, 0, w, h);
        if (scaled) _target.EndAndPresent(width, height);
        else if (multisampled) _multisample.EndAndPresent();
        _meshes.EndFrame(world, _batches);
    }

    private void DrawCamera(RenderWorld world, Camera camera, int width, int height)
    {
        var rect = camera.rect;
        var vx = (int)(rect.X * width);
        var vy = (int)(rect.Y * height);
        // Truncation can give zero for a thin rectangle: 0.001 of a height of 720 becomes 0,
        // raised here to 1, which also keeps the aspect division below valid.
        var vw = Math.Max(1, (int)(rect.Z * width));
        var vh = Math.Max(1, (int)(rect.W * height));
        var aspect = vw / (float)vh;
        var eye = camera.transform.position;
        var rotation = camera.transform.rotation;
        var look = world.Settings;
        var sun = new SunState(world, look);

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(vx, vy, vw, vh);
        // A GL clear ignores the viewport but obeys the scissor, so this keeps one camera's clear
        // from wiping another's part of the picture.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(vx, vy, vw, vh);

        // This camera only opens Raylib's 3D mode with depth testing; its matrices are replaced
        // just below, so the two Set calls must follow it.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, camera.fieldOfView, CameraProjection.Perspective));
        var view = GlMatrices.View(eye, rotation);
        var projection = GlMatrices.ToGl(GlMatrices.Perspective(camera.fieldOfView, aspect, camera.nearClipPlane, camera.farClipPlane));
        Rlgl.SetMatrixModelView(GlMatrices.ToGl(view));
        Rlgl.SetMatrixProjection(projection);
        // Only a solid background passes a colour; for the other clear modes null makes the replay
        // clear depth alone.
        Recording?.BeginView(vx, vy, vw, vh, GlMatrices.ToGl(view), projection,
            camera.clearFlags == CameraClearFlags.SolidColor ? camera.backgroundColor : null);

        switch (camera.clearFlags)
        {
            case CameraClearFlags.Skybox:
                _sky.Clear(look);
                break;
            case CameraClearFlags.SolidColor:
                var c = SurfaceDrawer.ToRaylib(camera.backgroundColor);
                Rlgl.ClearColor(c.R, c.G, c.B, 255);
                Rlgl.ClearScreenBuffers();
                break;
            // Colour already in the picture stays, so this camera draws over the earlier ones.
            default:
                ClearDepth();
                break;
        }

        _shader.SetScene(look, sun, eye, _quality.FogMode);
        _shader.SetPointLights(world.Lights, eye, _quality.PointLights);
        // Built from the same angles, aspect and planes as the projection, so culling agrees with
        // what can appear in the view.
        var frustum = new ViewFrustum(eye, rotation, camera.fieldOfView, aspect, camera.nearClipPlane, camera.farClipPlane);

        DrawBatches(camera, frustum, transparent: false);
        DrawRenderers(world.Renderers, camera, frustum, transparent: false, viewModel: false);
        // Comes after opaque surfaces, whose depth hides the sky behind them, and before
        // see-through ones, which must blend over it.
        if (camera.clearFlags == CameraClearFlags.Skybox) _sky.Draw(look, sun, eye, camera.farClipPlane, Recording);
        if (_quality.Shadows)
        {
            // Queued vertices are drawn with the state in force at the flush, so they go out
            // before depth writes are turned off.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            _blobs.Draw(_drawer, world.Renderers, camera, eye, _quality.SoftShadows);
            Rlgl.EnableDepthMask();
        }
        // Needed even after the shadow block, which turns writes back on or is skipped.
        // See-through surfaces are still tested against opaque depth but do not hide one another.
        Rlgl.DisableDepthMask();
        DrawBatches(camera, frustum, transparent: true);
        DrawRenderers(world.Renderers, camera, frustum, transparent: true, viewModel: false);
        _particles.Draw(camera, Stats, Recording);
        if (ReferenceEquals(camera, _mainCamera)) WorldOverlay?.DrawInWorld(camera);
        // Depth clears obey this mask too; left off, the weapon's or next camera's clear would
        // keep the old depth.
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();

        // Waits for EndMode3D because the weapon opens a 3D mode of its own, yet runs inside the
        // scissor so that its depth clear stays within this view.
        if (camera.Draws(RenderLayers.ViewModel) && HasViewModel(world.Renderers)) DrawViewModel(world, camera, aspect, view);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    /// <summary>The weapon in hand: a fresh depth buffer, a near plane and a field of view of its own, so walls never cut it and a wide view never stretches it.</summary>
    private void DrawViewModel(RenderWorld world, Camera camera, float aspect, Matrix4x4 view)
    {
        ClearDepth();
        var fieldOfView = camera.ViewModelFieldOfView;
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, fieldOfView, CameraProjection.Perspective));
        var projection = GlMatrices.ToGl(GlMatrices.Perspective(fieldOfView, aspect, camera.viewModelNearClipPlane, ViewModelFarPlane));
        Rlgl.SetMatrixModelView(GlMatrices.ToGl(view));
        Rlgl.SetMatrixProjection(projection);
        // Copies viewport and view matrix from the last recorded view, so it relies on DrawCamera
        // having called BeginView.
        Recording?.BeginViewModel(projection);
        var frustum = new ViewFrustum(camera.transform.position, camera.transform.rotation, fieldOfView, aspect, camera.viewModelNearClipPlane, ViewModelFarPlane);
        DrawRenderers(world.Renderers, camera, frustum, transparent: false, viewModel: true);
        Rlgl.DisableDepthMask();
        DrawRenderers(world.Renderers, camera, frustum, transparent: true, viewModel: true);
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
    }

    private void DrawBatches(Camera camera, in ViewFrustum frustum, bool transparent)
    {
        var batches = _batches.Batches;
        for (var i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            if (b.Material.IsTransparent != transparent || !camera.Draws(b.Layer)) continue;
            var bounds = b.Bounds;
            if (!frustum.Sees(bounds)) continue;
            // Batch meshes are drawn with no transform of their own, so their vertices and bounds
            // are taken as world space.
            _drawer.Draw(b.Mesh, b.Material, Matrix4x4.Identity, bounds);
        }
    }

    private void DrawRenderers(IReadOnlyList<MeshRenderer> renderers, Camera camera, in ViewFrustum frustum, bool transparent, bool viewModel)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            // The pattern also fails on null, so a renderer with no mesh, an empty mesh or no
            // material is passed over.
            if (r.mesh is not { vertexCount: > 0 } mesh || r.material is not { } material) continue;
            var layer = r.gameObject.layer;
            // The layer test works both ways: a weapon part is skipped when viewModel is false,
            // and everything else is skipped when it is true.
            if ((layer == RenderLayers.ViewModel) != viewModel || material.IsTransparent != transparent || !camera.Draws(layer)) continue;
            var world = r.transform.localToWorldMatrix;
            var bounds = mesh.bounds.Transformed(world);
            if (!frustum.Sees(bounds)) continue;
            _drawer.Draw(mesh, material, world, bounds);
        }
    }

    private static bool HasViewModel(IReadOnlyList<MeshRenderer> renderers)
    {
        for (var i = 0; i < renderers.Count; i++)
            if (renderers[i].gameObject.layer == RenderLayers.ViewModel) return true;
        return false;
    }

    /// <summary>Clears depth only: colour writes are masked off while the buffers are cleared.</summary>
    private static void ClearDepth()
    {
        // Pending vertices must be drawn while colour writes are on and the old depth still
        // stands.
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>
    /// The drawer was given the shader and both caches, so it is released before them.
    /// </summary>
    public void Dispose()
    {
        _target.Dispose();
        _multisample.Dispose();
        _particles.Dispose();
        _drawer.Dispose();
        _sky.Dispose();
        _shader.Dispose();
        _textures.Dispose();
        _meshes.Dispose();
    }
}
