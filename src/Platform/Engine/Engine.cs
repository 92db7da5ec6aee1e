namespace OutpostStrike.Platform;

/// <summary>
/// The headless engine: scenes, objects, clock, routines, preferences, log and services. A host
/// calls <see cref="Step"/> once per frame; the engine is current on the thread that created it.
/// </summary>
public sealed partial class Engine : IDisposable
{
    [ThreadStatic] private static Engine? _current;

    /// <summary>Removals asked for at once in a busy fight (bodies, dropped guns, effects), room made with the engine.</summary>
    private const int RemovalRoom = 64;

    private readonly List<EngineSystem> _systems = new();
    private readonly List<(EngineObject Target, double Due)> _delayedDestroys = new(RemovalRoom);
    private readonly List<EngineObject> _destroyQueue = new(RemovalRoom);
    private readonly List<EngineObject> _destroyBatch = new(RemovalRoom);
    private bool _disposed;

    public Engine(EngineOptions options)
    {
        Options = options;
        _current = this;
        var problem = OpenDataFolder(options.DataDirectory);
        Log = new LogWriter(DataFolderWritable ? DataDirectory : null, options.Headless || problem is not null);
        if (problem is not null) Platform.Log.Warning(problem);
        Prefs = new PrefsStore(DataDirectory);
        Random = new RandomSource(options.Seed);
        Network = new NetworkReachability(options.NetworkReachable);
        Scenes = new SceneDirector(this, options.Scenes);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Objects = new ObjectQueries(Scenes);
        Display = new DisplaySettings(Quality);
    }

    /// <summary>The engine running on this thread.</summary>
    public static Engine Current => _current ?? throw new InvalidOperationException("No engine is running on this thread.");

    internal static Engine? CurrentOrNull => _current;

    public EngineOptions Options { get; }

    /// <summary>The folder of saves and the log; null when there is none or it could not be made.</summary>
    public string? DataDirectory { get; private set; }

    /// <summary>False when the data folder is missing or read-only: the game plays, and nothing it writes is kept.</summary>
    public bool DataFolderWritable { get; private set; }
    public FrameClock Clock { get; } = new();
    public LogWriter Log { get; }
    public PrefsStore Prefs { get; }
    public RandomSource Random { get; }
    public QualityLevels Quality { get; } = new();
    public DisplaySettings Display { get; }
    public SceneDirector Scenes { get; }

    /// <summary>Exceptions thrown by components and caught by the engine so far.</summary>
    public int ExceptionCount { get; private set; }

    /// <summary>Set when the game asked to quit; the host closes after the frame.</summary>
    public bool QuitRequested { get; internal set; }

    internal Lifecycle Lifecycle { get; }
    internal RoutineScheduler Routines { get; }
    internal InvokeScheduler Invokes { get; }
    internal ObjectQueries Objects { get; }
    internal NetworkReachability Network { get; }
    internal Dictionary<object, object> ClassWideValues { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>Makes this engine the current one of the calling thread.</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>The engine's system of type <typeparamref name="T"/>, created on first use (even from inside a system's hook).</summary>
    public T GetSystem<T>() where T : EngineSystem, new()
    {
        foreach (var s in _systems)
            if (s is T found) return found;
        var system = new T();
        _systems.Add(system);
        return system;
    }

    /// <summary>Builds and activates a scene of the build list now, before the first frame.</summary>
    public void Boot(string sceneName)
    {
        MakeCurrent();
        var index = Scenes.Resolve(sceneName);
        if (index < 0) throw new ArgumentException($"Scene '{sceneName}' is not in the build list.", nameof(sceneName));
        Scenes.Activate(index);
    }

    public void Boot(int buildIndex = 0)
    {
        MakeCurrent();
        Scenes.Activate(buildIndex);
    }

    /// <summary>Saves the preferences and closes the log.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        MakeCurrent();
        Prefs.Save(force: true);
        Log.Dispose();
        if (_current == this) _current = null;
    }

    // A folder that cannot be used is said once, at start, on standard error and in the log;
    // the game then plays as it would without saving.
    private string? OpenDataFolder(string? requested)
    {
        if (requested is null) return null;
        if (!DataFolder.TryPrepare(requested, out var writable, out var problem))
            return $"The data folder {requested} cannot be made ({problem}). The game plays without saving.";
        DataDirectory = requested;
        DataFolderWritable = writable;
        return writable ? null : $"The data folder {requested} cannot be written ({problem}). The game plays, but nothing is saved.";
    }

    internal void ReportException(Behaviour source, string hook, Exception e)
    {
        ExceptionCount++;
        Platform.Log.Error($"Exception in {source.GetType().Name}.{hook} on '{source.Owner?.name}': {e}");
    }

    internal void CountException() => ExceptionCount++;

    internal void ScheduleDestroy(EngineObject target, float delay)
    {
        if (delay > 0f) _delayedDestroys.Add((target, Clock.Time + delay));
        else if (target is GameObject { DestroyQueued: false } go)
        {
            go.DestroyQueued = true;
            go.transform.LayoutChanged();
            _destroyQueue.Add(go);
        }
        else if (target is Component) _destroyQueue.Add(target);
    }

    /// <summary>When <paramref name="target"/> is due to be removed (now, when it is queued), or null when it is not.</summary>
    internal double? DestroyDue(GameObject target)
    {
        if (target.DestroyQueued) return Clock.Time;
        double? due = null;
        foreach (var (t, at) in _delayedDestroys)
            if (t == target) due = due is { } d ? Math.Min(d, at) : at;
        return due;
    }

    /// <summary>Takes back every removal asked for <paramref name="target"/> itself.</summary>
    internal void CancelDestroy(GameObject target)
    {
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
            if (_delayedDestroys[i].Target == target) _delayedDestroys.RemoveAt(i);
        if (!target.DestroyQueued) return;
        ListByIdentity.Remove(_destroyQueue, target);
        target.DestroyQueued = false;
    }

    /// <summary>Whether a removal is waiting for <paramref name="root"/> or anything on or below it.</summary>
    internal bool DestroyPendingWithin(GameObject root)
    {
        if (root.DestroyQueued) return true;
        foreach (var (target, _) in _delayedDestroys)
            if (Within(target, root)) return true;
        foreach (var target in _destroyQueue)
            if (Within(target, root)) return true;
        return false;
    }

    private static bool Within(EngineObject target, GameObject root)
    {
        var t = target switch
        {
            GameObject go => go.transform,
            Component c => c.Owner?.transform,
            _ => null,
        };
        for (; t is not null; t = t.parent)
            if (t.gameObject == root) return true;
        return false;
    }

    internal void KeepAcrossLoads(GameObject target)
    {
        if (target.IsTemplate || target.IsDestroyed) return;
        var root = target.transform.root.gameObject;
        if (root.Scene == Scenes.Lasting) return;
        var stillBuilding = root.Scene is { IsLive: false };
        root.Scene!.RemoveRoot(root);
        Scenes.Lasting.AddRoot(root);
        root.transform.SetSceneRecursively(Scenes.Lasting);
        if (stillBuilding) Scenes.KeptDuringBuild.Add(root);
    }

    internal void NotifySceneActivated(Scene scene)
    {
        Objects.Forget();
        for (var i = 0; i < _systems.Count; i++) _systems[i].SceneActivated(scene);
    }
}
