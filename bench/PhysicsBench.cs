/*
 * Builds a floor and 499 random props, then adds a ray-casting gunner and a row of walkers. The
 * navigation grid is baked twice under the clock, and only then do the patrolling soldiers join.
 * Last, the whole engine step is timed, during which the three nested behaviours make their own
 * load from their Update methods. They take their random numbers from the current engine.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Platform;

namespace OutpostStrike.Bench;

/// <summary>
/// One fixed step of a 100 × 100 scene with 500 colliders: 200 ray casts, 16 character
/// controllers walking and 16 agents patrolling between random points.
/// </summary>
internal static class PhysicsBench
{
    /// <summary>
    /// Half the side of the square floor: x and z run from -50 to 50.
    /// </summary>
    private const float Half = 50f;

    private sealed class Gunner : Behaviour
    {
        public int Hits;

        protected override void Update()
        {
            var random = Engine.Current.Random;
            for (var i = 0; i < 200; i++)
            {
                var origin = new Vector3(random.Range(-Half, Half), 1.5f, random.Range(-Half, Half));
                // The small vertical range keeps most rays near level, so they cross the field
                // among the props rather than leaving it at once.
                var direction = new Vector3(random.Range(-1f, 1f), random.Range(-0.2f, 0.1f), random.Range(-1f, 1f));
                if (Physics.Raycast(origin, direction, out _, 60f, Physics.DefaultRaycastLayers)) Hits++;
            }
        }
    }

    private sealed class Walker : Behaviour
    {
        private CharacterController _cc = null!;
        private Vector3 _heading = Vector3.UnitZ;

        /// <summary>
        /// Run puts the controller on the same object; without it Update would fail on a null
        /// reference.
        /// </summary>
        protected override void Start() => _cc = GetComponent<CharacterController>()!;

        protected override void Update()
        {
            var dt = Time.deltaTime;
            // The steady downward 5 keeps the walker pressed to the floor while it moves 5 units a
            // second along its heading.
            _cc.Move((_heading * 5f + new Vector3(0f, -5f, 0f)) * dt);
            // Turns when blocked, meaning the level speed fell below half the walking speed of 5,
            // or when within 2 units of the floor's edge. Vertical speed is left out so that
            // falling doesn't count as walking.
            if (new Vector3(_cc.velocity.X, 0f, _cc.velocity.Z).Length() < 2.5f || MathF.Abs(_cc.transform.position.X) > Half - 2f || MathF.Abs(_cc.transform.position.Z) > Half - 2f)
            {
                var p = _cc.transform.position;
                var random = Engine.Current.Random;
                // Aims at a random point in the 20 × 20 square around the centre, which leads a
                // walker at the edge back inward. From x = 48 the x part lies between -58 and -38
                // before normalizing.
                _heading = Vector3.Normalize(new Vector3(random.Range(-10f, 10f) - p.X, 0f, random.Range(-10f, 10f) - p.Z));
            }
        }
    }

    private sealed class Patroller : Behaviour
    {
        private NavMeshAgent _agent = null!;

        protected override void Start() => _agent = GetComponent<NavMeshAgent>()!;

        protected override void Update()
        {
            // Keeps the current path until it is within 0.5 of its end. An agent left with no path
            // falls through and picks a new destination at its next update.
            if (_agent.pathPending || (_agent.hasPath && _agent.remainingDistance > 0.5f)) return;
            var random = Engine.Current.Random;
            _agent.SetDestination(new Vector3(random.Range(-Half + 2f, Half - 2f), 0f, random.Range(-Half + 2f, Half - 2f)));
        }
    }

    public static void Run()
    {
        using var engine = new Engine(new EngineOptions { Seed = 7 });
        // The layout is drawn from the seeded source, so runs are comparable; adding or reordering
        // a draw here changes the props placed after it.
        var random = engine.Random;
        var floor = new GameObject("floor");
        // The floor is 1 thick, so centring it at -0.5 puts its top at y = 0, where the props and
        // soldiers stand.
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(2f * Half, 1f, 2f * Half);
        // With the floor this makes 500 colliders. Every seventh prop, 72 in all, goes on the
        // enemy layer.
        for (var i = 0; i < 499; i++)
        {
            var go = new GameObject("prop") { layer = i % 7 == 0 ? CombatLayers.Enemy : 0 };
            go.transform.position = new Vector3(random.Range(-Half, Half), 0f, random.Range(-Half, Half));
            go.transform.rotation = Quat.Euler(0f, random.Range(0f, 360f), 0f);
            switch (i % 3)
            {
                case 0:
                    var box = go.AddComponent<BoxCollider>();
                    box.size = new Vector3(random.Range(0.5f, 4f), random.Range(0.5f, 3f), random.Range(0.3f, 4f));
                    // Lifts the box by half its height so that it rests on the floor: a height of
                    // 3 puts the centre at 1.5. The sphere below is raised by its radius for the
                    // same reason.
                    box.center = new Vector3(0f, box.size.Y * 0.5f, 0f);
                    break;
                case 1:
                    var sphere = go.AddComponent<SphereCollider>();
                    sphere.radius = random.Range(0.3f, 1.2f);
                    sphere.center = new Vector3(0f, sphere.radius, 0f);
                    break;
                default:
                    var capsule = go.AddComponent<CapsuleCollider>();
                    capsule.center = new Vector3(0f, 1f, 0f);
                    break;
            }
        }
        new GameObject("gunner").AddComponent<Gunner>();
        for (var i = 0; i < 16; i++)
        {
            var player = new GameObject("walker");
            player.transform.position = new Vector3(-40f + i * 5f, 2f, -44f);
            var cc = player.AddComponent<CharacterController>();
            cc.center = new Vector3(0f, 1f, 0f);
            player.AddComponent<Walker>();
        }
        // The second bake repeats the first on an unchanged scene, so the two times can be
        // compared.
        var clock = Stopwatch.StartNew();
        NavMesh.Rebake();
        var first = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        NavMesh.Rebake();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{"navigation bake, 100x100, 500 colliders",-40} {first,10:F1} ms first, {clock.Elapsed.TotalMilliseconds:F1} ms again ({NavigationSystem.Current.CellCount} cells)"));
        // Added after the bakes, so the grid exists when Warp places the agents and their capsules
        // are not in the timed bakes.
        for (var i = 0; i < 16; i++)
        {
            var soldier = new GameObject("soldier");
            soldier.AddComponent<CapsuleCollider>().center = new Vector3(0f, 1f, 0f);
            var agent = soldier.AddComponent<NavMeshAgent>();
            agent.Warp(new Vector3(-40f + i * 5f, 0f, 44f));
            agent.speed = 4f;
            soldier.AddComponent<Patroller>();
        }
        // The long warm-up lets walkers and agents spread out from their starting rows at z = -44
        // and z = 44 before timing begins.
        Measure.Report("physics step: 200 rays, 16 cc, 16 agents", warmup: 10000, iterations: 5000, () => engine.Step(FrameClock.DefaultFixedStep));
    }
}
