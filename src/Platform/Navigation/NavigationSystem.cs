using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>
/// The walkable grid of the active scene and the agents on it. The grid is baked on first use
/// after a scene change (or on <see cref="Rebake"/>); path requests made during a frame are
/// answered in the system's update of that frame, then every agent moves.
/// </summary>
public sealed class NavigationSystem : EngineSystem
{
    private readonly NavGrid _grid = new();
    private readonly PathFinder _finder = new();
    /// <summary>Agents switched on at once (a level's soldiers, a match's bots: the most seen is 7); room made with the engine.</summary>
    private const int AgentRoom = 32;

    private readonly List<NavMeshAgent> _agents = new(AgentRoom);
    private readonly List<NavMeshAgent> _requests = new(AgentRoom);
    private bool _dirty = true;

    public static NavigationSystem Current => Engine.Current.GetSystem<NavigationSystem>();

    public NavBakeSettings Settings { get; } = new();

    /// <summary>Cells of the baked grid (for tools and tests).</summary>
    public int CellCount => Grid.Count;

    internal NavGrid Grid
    {
        get
        {
            if (_dirty) Rebake();
            return _grid;
        }
    }

    /// <summary>Bakes the walkable grid again from the static colliders now.</summary>
    public void Rebake()
    {
        _dirty = false;
        _grid.Bake(PhysicsWorld.Current, Settings);
    }

    /// <summary>The new scene's grid is baked on first use, but its room is made now, with the scene.</summary>
    public override void SceneActivated(Scene scene)
    {
        _dirty = true;
        _finder.Prepare(_grid.Reserve(PhysicsWorld.Current, Settings, PhysicsWorld.SceneColliders(scene)));
    }

    public override void Update()
    {
        for (var i = 0; i < _requests.Count; i++) _requests[i].AnswerRequest();
        _requests.Clear();
        var dt = Time.deltaTime;
        if (dt <= 0f) return;
        for (var i = 0; i < _agents.Count; i++) _agents[i].Step(dt);
        Separate();
    }

    internal void Add(NavMeshAgent agent) => _agents.Add(agent);

    internal void Remove(NavMeshAgent agent)
    {
        ListByIdentity.Remove(_agents, agent);
        ListByIdentity.Remove(_requests, agent);
    }

    internal void Request(NavMeshAgent agent)
    {
        if (ListByIdentity.IndexOf(_requests, agent) < 0) _requests.Add(agent);
    }

    internal void FindPath(Vector3 from, Vector3 to, NavMeshPath path) => _finder.Find(Grid, from, to, path);

    internal bool MayReach(Vector3 from, Vector3 to)
    {
        var grid = Grid;
        return grid.MayReach(grid.Nearest(from, PathFinder.SnapDistance), grid.Nearest(to, PathFinder.SnapDistance));
    }

    /// <summary>Pushes overlapping agents apart, each by half the overlap, without leaving the grid.</summary>
    private void Separate()
    {
        for (var i = 0; i < _agents.Count; i++)
        for (var j = i + 1; j < _agents.Count; j++)
        {
            var a = _agents[i];
            var b = _agents[j];
            var pa = a.transform.position;
            var pb = b.transform.position;
            var d = new Vector3(pb.X - pa.X, 0f, pb.Z - pa.Z);
            var min = a.radius + b.radius;
            var len = d.Length();
            if (len >= min || MathF.Abs(pa.Y - pb.Y) > MathF.Max(a.height, b.height)) continue;
            var dir = len > 1e-4f ? d / len : (i % 2 == 0 ? Vector3.UnitX : Vector3.UnitZ);
            var push = dir * ((min - len) * 0.5f);
            a.Nudge(-push);
            b.Nudge(push);
        }
    }
}
