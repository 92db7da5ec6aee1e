/*
 * Checks how explosions and barrels act on the objects around them, by building a small scene,
 * stepping the engine and reading health, velocity and which objects still exist. The explosion
 * test sets a blast at the origin between an enemy, a loose crate and an enemy out of range. The
 * barrel test calls the damage handler directly and follows the barrel from its hits to its
 * fragments and their removal.
 */
using OutpostStrike.Game.Behaviours;
using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Behaviours;

public class ExplosionTests
{
    /// <summary>
    /// The explosion cannot know this private type, so damage reaches it only through the method
    /// name Damage. Adding up the amounts makes a second hit on the same enemy visible.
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
        var part = new GameObject("chest") { layer = CombatLayers.Enemy };
        part.transform.SetParent(enemy.transform, false);
        // The only collider sits on the child while the health sits on its parent, so damage has
        // to travel up from the part that was touched.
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
        // The blast stays inactive until its sounds are set, because waking it sets it off.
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
        // The list began as a, b; the blast leaves b in front, so it reorders the list in place.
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
        // Removal shows only after a step, so without this one the check below would prove little.
        t.Step();
        Assert.Equal(10f, handler.health);
        Assert.False(barrel.IsDestroyed);

        handler.DoDamageExplodeBarrel();
        t.Step();
        Assert.True(barrel.IsDestroyed);
        // The barrel was built without a Rigidbody, so the bodies found now are its fragments.
        var fragments = EngineObject.FindObjectsOfType<Rigidbody>();
        Assert.InRange(fragments.Count, 2, 12);
        t.Step(6 * 60);
        Assert.Empty(EngineObject.FindObjectsOfType<Rigidbody>());
    }
}
