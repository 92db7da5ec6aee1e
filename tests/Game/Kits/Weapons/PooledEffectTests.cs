/*
 * Compares how pooled copies live, by spawning them and following them until they are switched
 * off, the sign that a copy is back in the pool. Run does this for a weapon effect and FramesShown
 * for a damage number. The first copy from an empty pool gives the yardstick that reused and
 * prefilled copies must match. A further test counts objects to show that a prefilled pool serves
 * spawns without making new ones.
 */
using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Game.Kits.CombatText;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Kits.Weapons;

/// <summary>
/// Every pooled effect, whether a copy is new, handed back and taken again, or made while the scene
/// was built: it must look and last the same from its spawn on.
/// </summary>
public class PooledEffectTests
{
    /// <summary>
    /// New is the first spawn from an empty pool, Reused the second spawn after the first went
    /// back, and Prefilled the first spawn after PrefillShots ran during the scene build.
    /// </summary>
    private enum Copy { New, Reused, Prefilled }

    /// <summary>
    /// Position is the offset from the spawn point two frames in, so copies spawned at different
    /// places can be compared. Particles is -1 for an effect without an emitter.
    /// </summary>
    private sealed record Life(int Frames, int Particles, Vector3 Position);

    private static GameObject Pick(WeaponEffectsArt art, string name) => name switch
    {
        "tracer" => art.Tracer,
        "sparks" => art.Sparks,
        "blood" => art.Blood,
        "blast" => art.Explosion,
        "rocket" => art.Rocket,
        "launcher grenade" => art.LauncherGrenade,
        "plasma" => art.Plasma,
        _ => art.HandGrenade,
    };

    /// <summary>Spawns a copy as the weapons do and follows it until it goes back to the pool.</summary>
    private static (GameObject Copy, Life Life) Run(TestEngine t, GameObject template, Vector3 at)
    {
        var copy = Pool.Spawn(template, at, Quaternion.Identity);
        copy.GetComponent<Tracer>()?.Stretch(6f);
        // With nothing in the scene to hit, the range ends the flight: 10 m at 20 m/s takes half a
        // second, about 30 frames.
        if (copy.GetComponent<Projectile>() is { } round)
        {
            round.velocity = new Vector3(0f, 0f, 20f);
            round.gravity = 0f;
            round.range = 10f;
        }
        copy.SetActive(true);
        t.Step(2);
        var particles = copy.GetComponent<ParticleEmitter>()?.particleCount ?? -1;
        var position = copy.transform.position;
        // Adds back the two frames already stepped, so the count runs from the spawn.
        var frames = 2 + t.Until(() => !copy.activeSelf, maxFrames: 600);
        return (copy, new Life(frames, particles, position - at));
    }

    [Theory]
    [InlineData("tracer")]
    [InlineData("sparks")]
    [InlineData("blood")]
    [InlineData("blast")]
    [InlineData("rocket")]
    [InlineData("launcher grenade")]
    [InlineData("plasma")]
    [InlineData("hand grenade")]
    public void A_reused_or_prefilled_copy_lives_as_a_new_one(string name)
    {
        var lives = new Dictionary<Copy, Life>();
        foreach (var kind in Enum.GetValues<Copy>())
        {
            // Each kind has its own engine and templates, so no copy from the previous kind can be
            // taken.
            using var t = new TestEngine();
            WeaponEffectsArt art = null!;
            Scenes.BuildNow(() =>
            {
                art = new WeaponEffectsArt();
                if (kind == Copy.Prefilled) art.PrefillShots();
            });
            var template = Pick(art, name);
            // Play goes on a while before the first shot: a prefilled copy must not have started living.
            if (kind == Copy.Prefilled) t.Step(200);
            var first = Run(t, template, new Vector3(0f, 5f, 0f));
            if (kind != Copy.Reused)
            {
                lives[kind] = first.Life;
                continue;
            }
            // Spawning at another place makes a position kept from the first life show up as a
            // different offset.
            var again = Run(t, template, new Vector3(30f, 5f, 30f));
            Assert.Same(first.Copy, again.Copy);
            lives[kind] = again.Life;
        }

        // Lives that all ran to the limit would also be equal, so the baseline must be shown to
        // end.
        Assert.True(lives[Copy.New].Frames < 600, "the copy never went back to the pool");
        foreach (var kind in new[] { Copy.Reused, Copy.Prefilled })
        {
            Assert.Equal(lives[Copy.New].Frames, lives[kind].Frames);
            Assert.Equal(lives[Copy.New].Particles, lives[kind].Particles);
            // Within a physics step's fall: a reused copy may start at another phase of the fixed step.
            Assert.True(Vector3.Distance(lives[Copy.New].Position, lives[kind].Position) < 0.02f, $"{kind} went elsewhere");
        }
    }

    [Fact]
    public void Prefilled_copies_wait_switched_off_and_spawning_them_makes_no_new_object()
    {
        using var t = new TestEngine();
        WeaponEffectsArt art = null!;
        Scenes.BuildNow(() =>
        {
            art = new WeaponEffectsArt();
            art.PrefillShots();
        });
        t.Step();
        var waiting = EngineObject.FindObjectsOfType<Tracer>(includeInactive: true).Count;
        Assert.True(waiting > 0);
        Assert.Empty(EngineObject.FindObjectsOfType<Tracer>());

        // Takes exactly as many as are waiting and steps no frame in between, so none can go back
        // and be handed out twice; one new object would raise the total.
        for (var i = 0; i < waiting; i++) Pool.Spawn(art.Tracer, Vector3.Zero, Quaternion.Identity).SetActive(true);

        Assert.Equal(waiting, EngineObject.FindObjectsOfType<Tracer>(includeInactive: true).Count);
        Assert.Equal(waiting, EngineObject.FindObjectsOfType<Tracer>().Count);
    }

    [Fact]
    public void A_reused_or_prefilled_damage_number_shows_and_fades_as_a_new_one()
    {
        int FramesShown(bool prefill, bool reuse)
        {
            using var t = new TestEngine();
            Transform popups = null!;
            Transform target = null!;
            Scenes.BuildNow(() =>
            {
                var canvas = UiDriver.MakeCanvas();
                popups = UiDriver.MakeWidget(canvas, "Popups", Vector2.Zero, Vector2.Zero, new Vector2(1280, 720)).transform;
                if (prefill) FloatingCombatText.Prefill(popups, 3);
                var view = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
                view.AddComponent<Camera>();
                target = new GameObject("Target").transform;
                target.position = new Vector3(0f, 0f, 5f);
            });
            // Counted after the prefill: a prefilled popup is one of these children already, an
            // empty pool adds one, and a reuse adds no second.
            var children = popups.childCount;
            var number = FloatingCombatText.Show(popups, target, 25, critical: true)!;
            if (reuse)
            {
                t.Until(() => !number.gameObject.activeSelf);
                Assert.Same(number, FloatingCombatText.Show(popups, target, 25, critical: true));
            }
            Assert.Equal(prefill ? children : children + 1, popups.childCount);
            var label = number.GetComponent<Text>()!;
            // A reused number has faded out once before, so full opacity here shows that its
            // colour was reset.
            Assert.Equal(1f, label.color.a);
            Assert.Equal("25!", label.text);
            return t.Until(() => !number.gameObject.activeSelf);
        }

        var fresh = FramesShown(prefill: false, reuse: false);
        Assert.Equal(fresh, FramesShown(prefill: false, reuse: true));
        Assert.Equal(fresh, FramesShown(prefill: true, reuse: false));
    }
}
