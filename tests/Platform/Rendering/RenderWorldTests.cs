/*
 * Checks which renderers and lights the render world lists as objects are switched on and off,
 * copied and destroyed, and how scene loads and the choice of sun behave. Piece builds the
 * renderers, and the tests compare the world's lists with what they made. Switching takes effect
 * in the lists at once, while the tests step the engine after a Destroy or a scene load before
 * looking.
 */
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Rendering;

public sealed class RenderWorldTests
{
    private sealed class Prop : Behaviour;

    /// <summary>
    /// On an active object the renderer is live from AddComponent on, before isStatic is set, so
    /// the world has to honour a flag that arrives later.
    /// </summary>
    private static MeshRenderer Piece(GameObject go, bool isStatic)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = MeshBuilder.Box(Vector3.One);
        r.material = new Material("Grey", Color.gray);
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

        var version = world.StaticVersion;
        wall.gameObject.SetActive(false);
        Assert.Empty(world.StaticRenderers);
        // The version only has to grow when the static set changes; the test doesn't rely on the
        // size of the increase.
        Assert.True(world.StaticVersion > version);

        EngineObject.Destroy(moving.gameObject);
        t.Step();
        Assert.Empty(world.Renderers);
    }

    [Fact]
    public void RenderersAndLightsBuiltSwitchedOffAreSwitchedOnAndOffInPlayWithoutAllocating()
    {
        var parts = new List<Behaviour>();
        using var t = new TestEngine(new SceneList(new SceneDefinition("Yard", () =>
        {
            Piece(new GameObject("Ground"), isStatic: true);
            // A scene's many behaviours starting with it give the engine's start lists their room, as a level's do.
            for (var i = 0; i < 100; i++) new GameObject($"Prop {i}").AddComponent<Prop>();
            for (var i = 0; i < 80; i++)
            {
                var go = new GameObject($"Piece {i}");
                parts.Add(Piece(go, isStatic: false));
                // Every tenth piece also gets a light, so parts holds 80 renderers and 8 lights,
                // with the lights at 1, 12, 23 and so on. Switching off the even places later
                // leaves 40 renderers and 4 lights, so both lists are thinned out.
                if (i % 10 == 0) parts.Add(go.AddComponent<Light>());
            }
            foreach (var part in parts) part.enabled = false;
        })));
        // The window's renderer makes the render world before the first scene.
        var world = t.Engine.GetSystem<RenderWorld>();
        t.Engine.Boot("Yard");
        // One part goes on and off before the count, so that the first use of this path is not
        // measured.
        parts[0].enabled = true;
        parts[0].enabled = false;
        t.Step(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var part in parts) part.enabled = true;
        // The counts are kept as plain values here and asserted after the measurement, since
        // asserting may allocate.
        var shown = (world.Renderers.Count, world.Lights.Count);
        for (var i = 0; i < parts.Count; i += 2) parts[i].enabled = false;
        t.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.Equal((80, 8), shown);
        // The comparison is ordered: removing every other entry must leave the rest in the order
        // they were enabled. The static ground is not in this list.
        Assert.Equal(parts.Where((_, i) => i % 2 == 1).OfType<MeshRenderer>(), world.Renderers);
        Assert.Equal(parts.Where((_, i) => i % 2 == 1).OfType<Light>(), world.Lights);
    }

    [Fact]
    public void CopiesOfATemplateRegisterOnceEach()
    {
        using var t = new TestEngine();
        var world = t.Engine.GetSystem<RenderWorld>();
        var template = GameObject.CreateTemplate("Crate");
        var renderer = Piece(template, isStatic: false);
        template.AddComponent<Light>();
        // A template's own components must stay out of the world; only its copies join, sharing
        // the template's mesh object.
        Assert.Empty(world.Renderers);

        var a = EngineObject.Instantiate(template);
        var b = EngineObject.Instantiate(template);
        Assert.Equal(2, world.Renderers.Count);
        Assert.Equal(2, world.Lights.Count);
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
        // Plain sets no fog of its own, so a value left over from Foggy would show here as 20.
        Assert.Equal(new RenderSettings().fogEndDistance, RenderSettings.current.fogEndDistance);
    }

    [Fact]
    public void SunIsTheFirstDirectionalLight()
    {
        using var t = new TestEngine();
        var world = t.Engine.GetSystem<RenderWorld>();
        new GameObject("Lamp").AddComponent<Light>();
        Assert.Null(world.Sun);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        // The type is set after the light was added, so the sun must follow the light's current
        // type without a step.
        Assert.Same(sun, world.Sun);
    }
}
