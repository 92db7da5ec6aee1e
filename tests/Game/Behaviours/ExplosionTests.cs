/*
 * Sets off explosions and barrels in a test engine and checks damage, push, sound choice,
 * fragments and clean-up. The first test activates a blast near an enemy and a crate and lets it
 * run; the barrel tests call DoDamageExplodeBarrel directly, and the third hit shatters the
 * barrel. Long runs of 6 × 60 steps at the end show that the blast and the pieces remove
 * themselves.
 */
using OutpostStrike.Game.Behaviours;
using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Game.Kits.MeshExplosion;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Behaviours;

public class ExplosionTests
{
    /// <summary>
    /// The tests do not call Damage themselves, so Taken holds what the explosion delivered. It
    /// adds up, so a second hit would show as a larger total.
    /// </summary>
    private sealed class Health : Behaviour
    {
        public float Taken;

        public void Damage(float amount) => Taken += amount;
    }

    private static AudioClip Clip(string name) => ClipSynth.ToClip(name, ClipSynth.Noise(0.3f, 0.5f));

    [Fact]
    public void An_explosion_damages_enemies_in_its_radius_pushes_bodies_and_plays_the_other_clip()
    {
        using var t = new TestEngine();
        new GameObject("listener").AddComponent<AudioListener>();
        var enemy = new GameObject("enemy") { layer = CombatLayers.Enemy };
        enemy.transform.position = new Vector3(2, 0, 0);
        var health = enemy.AddComponent<Health>();
        // The collider sits on this child while Health is on its parent, so damage must find its
        // way up from the part that was hit.
        var part = new GameObject("chest") { layer = CombatLayers.Enemy };
        part.transform.SetParent(enemy.transform, false);
        part.AddComponent<SphereCollider>().radius = 0.5f;

        var crate = new GameObject("crate");
        crate.transform.position = new Vector3(-2, 0.5f, 0);
        crate.AddComponent<BoxCollider>();
        var body = crate.AddComponent<Rigidbody>();
        body.useGravity = false;

        var far = new GameObject("far enemy") { layer = CombatLayers.Enemy };
        far.transform.position = new Vector3(20, 0, 0);
        far.AddComponent<SphereCollider>();
        var farHealth = far.AddComponent<Health>();

        var blast = new GameObject("blast");
        // Inactive until the clips are assigned, because the blast goes off once the object is
        // active.
        blast.SetActive(false);
        blast.AddComponent<AudioSource>().playOnAwake = false;
        var explosion = blast.AddComponent<explosionForce>();
        var first = Clip("boom a");
        var second = Clip("boom b");
        explosion.explodeSounds = [first, second];
        blast.SetActive(true);
        t.Step(2);

        Assert.Equal(150f, health.Taken);
        Assert.Equal(0f, farHealth.Taken);
        Assert.True(body.velocity.X < 0f, "the crate is pushed away");
        // The clip that was second is now at the front, so the explosion reorders explodeSounds as
        // it plays.
        Assert.Same(second, explosion.explodeSounds[0]);
        Assert.True(t.Logged("On Enemy"));
        t.Step(6 * 60);
        Assert.True(blast.IsDestroyed);
    }

    [Fact]
    public void A_barrel_survives_two_hits_and_shatters_on_the_third()
    {
        using var t = new TestEngine();
        var barrel = new GameObject("Barrel") { tag = "Barrel" };
        var renderer = barrel.AddComponent<MeshRenderer>();
        renderer.mesh = MeshBuilder.Cylinder(0.4f, 1.2f, 10);
        renderer.material = new Material("Red", Color.red);
        var handler = barrel.AddComponent<BarrelExplotionHandlerScript>();

        handler.DoDamageExplodeBarrel();
        handler.DoDamageExplodeBarrel();
        // A destruction asked for by the first two hits would have taken effect by the end of this
        // step.
        t.Step();
        Assert.Equal(10f, handler.health);
        Assert.False(barrel.IsDestroyed);

        handler.DoDamageExplodeBarrel();
        t.Step();
        Assert.True(barrel.IsDestroyed);
        // The test gives the barrel no Rigidbody, so the bodies found here are its pieces.
        var fragments = EngineObject.FindObjectsOfType<Rigidbody>();
        Assert.InRange(fragments.Count, 2, 12);
        t.Step(6 * 60);
        Assert.Empty(EngineObject.FindObjectsOfType<Rigidbody>());
    }

    [Fact]
    public void A_barrels_pieces_are_made_with_it_and_the_blast_lays_them_where_its_triangles_were()
    {
        using var t = new TestEngine();
        var mesh = MeshBuilder.Cylinder(0.4f, 1.2f, 10);
        var barrels = new List<BarrelExplotionHandlerScript>();
        foreach (var x in new[] { 0f, 5f })
        {
            var barrel = new GameObject("Barrel") { tag = "Barrel" };
            barrel.transform.position = new Vector3(x, 0.6f, 2f);
            // Stretched in height, so the pieces match the barrel's triangles only if they take
            // over its scale as well as its position.
            barrel.transform.localScale = new Vector3(1f, 1.5f, 1f);
            var renderer = barrel.AddComponent<MeshRenderer>();
            renderer.mesh = mesh;
            barrels.Add(barrel.AddComponent<BarrelExplotionHandlerScript>());
        }
        var target = barrels[0].transform;
        // Taken before the blast, while the barrel still stands. There is one point for each
        // triangle corner, so a vertex shared by several triangles appears several times; sorting
        // makes the order of the pieces irrelevant.
        var world = mesh.triangles.Select(i => Round(target.TransformPoint(mesh.vertices[i]))).OrderBy(Key).ToList();
        // Gathered now because the pieces are children of their barrels only until the blast.
        var pieces = barrels.SelectMany(b => Enumerable.Range(0, b.transform.childCount).Select(i => b.transform.GetChild(i).gameObject)).ToList();
        Assert.All(pieces, p => Assert.Equal("Fragment", p.name));
        // Both barrels have their pieces, switched off; the chunk meshes are cut once for the mesh they share.
        var perBarrel = pieces.Count / 2;
        Assert.InRange(perBarrel, 2, MeshExploder.MaxFragments);
        Assert.Equal(2 * perBarrel, pieces.Count);
        Assert.All(pieces, p => Assert.False(p.activeSelf));
        // Twice perBarrel pieces use only perBarrel different meshes, which shows that the two
        // barrels share them.
        Assert.Equal(perBarrel, pieces.Select(p => p.GetComponent<MeshRenderer>()!.mesh).Distinct().Count());

        // Only the first barrel is hit, and no frame is stepped before the checks, so the pieces
        // are compared where they were laid, before motion carries them off.
        for (var i = 0; i < 3; i++) barrels[0].DoDamageExplodeBarrel();

        // The blast throws the pieces made with the barrel, as new roots of the scene; no other appear.
        var thrown = pieces.Where(p => p.activeSelf).ToList();
        // Compares the order as well as the members, and would also fail if the blast made further
        // fragments.
        Assert.Equal(thrown, Scenes.ActiveScene.RootObjects.Where(o => o.name == "Fragment"));
        Assert.Equal(perBarrel, thrown.Count);
        // Matches only if the pieces hold a separate vertex for each triangle corner, as the list
        // of barrel points does.
        var laid = thrown.SelectMany(p => p.GetComponent<MeshRenderer>()!.mesh!.vertices.Select(v => Round(p.transform.TransformPoint(v)))).OrderBy(Key).ToList();
        Assert.Equal(world, laid);
        Assert.All(thrown, p => Assert.True(p.GetComponent<Rigidbody>()!.velocity.Length() > 1f));
        t.Step(6 * 60);
        Assert.All(thrown, p => Assert.True(p.IsDestroyed));
    }

    /// <summary>
    /// Vector3 has no ordering of its own; a tuple sorts by X, then Y, then Z.
    /// </summary>
    private static (float, float, float) Key(Vector3 v) => (v.X, v.Y, v.Z);

    /// <summary>
    /// Rounds to three decimals before sorting, because the two lists reach the same points through
    /// different transforms and tiny float differences could fail the comparison or change the
    /// order.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
