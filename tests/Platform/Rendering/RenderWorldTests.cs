/*
 * Checks which renderers and lights the RenderWorld holds as objects come, go and change, and that
 * render settings start afresh with each scene. Piece builds a minimal renderer, and the tests
 * read the world's lists after activation, copying or destruction. Destruction and scene loads are
 * checked after a Step, which carries them out.
 */
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Rendering;

public sealed class RenderWorldTests
{
    private static MeshRenderer Piece(GameObject go, bool isStatic)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = MeshBuilder.Box(Vector3.One);
        r.material = new Material("Grey", Color.gray);
        // Set after the component has been added, so on an active object the world has to sort a
        // renderer that may already have joined.
        r.isStatic = isStatic;
        return r;
    }

    [Fact]
    public void RenderersJoinWhileActiveAndStaticChangesAreCounted()
    {
        using var t = new TestEngine();
        var world = t.Engine.GetSystem<RenderWorld>();
        var moving = Piece(new GameObject("Moving"), isStatic: false);
        var wall = Piece(new GameObject("Wall"), isStatic: true);
        Assert.Equal([moving], world.Renderers);
        Assert.Equal([wall], world.StaticRenderers);

        // The version is what tells a user of the static list that it has changed, so removing a
        // wall must raise it.
        var version = world.StaticVersion;
        wall.gameObject.SetActive(false);
        Assert.Empty(world.StaticRenderers);
        Assert.True(world.StaticVersion > version);

        EngineObject.Destroy(moving.gameObject);
        t.Step();
        Assert.Empty(world.Renderers);
    }

    [Fact]
    public void CopiesOfATemplateRegisterOnceEach()
    {
        using var t = new TestEngine();
        var world = t.Engine.GetSystem<RenderWorld>();
        var template = GameObject.CreateTemplate("Crate");
        var renderer = Piece(template, isStatic: false);
        template.AddComponent<Light>();
        // A template is a pattern and not part of the scene, so its components must stay out of
        // the world's lists.
        Assert.Empty(world.Renderers);

        var a = EngineObject.Instantiate(template);
        var b = EngineObject.Instantiate(template);
        Assert.Equal(2, world.Renderers.Count);
        Assert.Equal(2, world.Lights.Count);
        // Copies share the template's mesh instance instead of duplicating its data.
        Assert.Same(renderer.mesh, a.GetComponent<MeshRenderer>()!.mesh);
        EngineObject.Destroy(a);
        t.Step();
        Assert.Same(b.GetComponent<MeshRenderer>(), Assert.Single(world.Renderers));
    }

    [Fact]
    public void EachSceneStartsFromTheDefaultLook()
    {
        var scenes = new SceneList(
            new SceneDefinition("Foggy", () => RenderSettings.current.fogEndDistance = 20f),
            new SceneDefinition("Plain", () => _ = new GameObject("Nothing")));
        using var t = new TestEngine(scenes);
        t.Engine.Boot("Foggy");
        Assert.Equal(20f, RenderSettings.current.fogEndDistance);

        Scenes.Load("Plain");
        t.Step();
        // Compared with a fresh RenderSettings, so the test still holds if the default distance
        // changes.
        Assert.Equal(new RenderSettings().fogEndDistance, RenderSettings.current.fogEndDistance);
    }

    [Fact]
    public void SunIsTheFirstDirectionalLight()
    {
        using var t = new TestEngine();
        var world = t.Engine.GetSystem<RenderWorld>();
        // The lamp keeps its default type, which is not directional, so it cannot serve as the
        // sun.
        new GameObject("Lamp").AddComponent<Light>();
        Assert.Null(world.Sun);
        var sun = new GameObject("Sun").AddComponent<Light>();
        // The type changes after the light has joined, so Sun must take account of its current
        // value.
        sun.type = LightType.Directional;
        Assert.Same(sun, world.Sun);
    }
}
