namespace OutpostStrike.Platform;

/// <summary>Owns the active scene, the scene of lasting objects, and scene changes at frame boundaries.</summary>
public sealed class SceneDirector
{
    private const float BackgroundProgressPerFrame = 0.15f;

    private readonly Engine _engine;
    private Scene? _building;
    private int _pendingIndex = -1;
    private SceneLoad? _background;

    internal SceneDirector(Engine engine, SceneList buildList)
    {
        _engine = engine;
        BuildList = buildList;
        Active = new Scene("Untitled", -1) { IsLive = true };
        Lasting = new Scene("DontDestroyOnLoad", -1) { IsLive = true };
    }

    public SceneList BuildList { get; }

    public Scene Active { get; private set; }

    /// <summary>The objects kept across loads.</summary>
    public Scene Lasting { get; }

    public int LoadedCount { get; private set; }

    internal Scene SceneForNewObjects => _building ?? Active;

    /// <summary>Objects kept across loads while their scene was still being built; they wake with it.</summary>
    internal List<GameObject> KeptDuringBuild { get; } = new();

    /// <summary>How many scenes are searched for objects: the active one and the lasting one.</summary>
    internal const int SearchedScenes = 2;

    /// <summary>The searched scenes by index, so a search walks them without an enumerator.</summary>
    internal Scene Searched(int index) => index == 0 ? Active : Lasting;

    internal void RequestLoad(string name)
    {
        var index = Resolve(name);
        if (index >= 0) RequestLoad(index);
    }

    internal void RequestLoad(int buildIndex)
    {
        if (!Exists(buildIndex)) return;
        _pendingIndex = buildIndex;
        _background = null;
    }

    internal SceneLoad? RequestLoadAsync(string name)
    {
        var index = Resolve(name);
        return index >= 0 ? RequestLoadAsync(index) : null;
    }

    internal SceneLoad? RequestLoadAsync(int buildIndex)
    {
        if (!Exists(buildIndex)) return null;
        _background = new SceneLoad(buildIndex);
        return _background;
    }

    /// <summary>Applies a requested change; called at the end of a frame.</summary>
    internal void ApplyPending()
    {
        if (_pendingIndex >= 0)
        {
            var index = _pendingIndex;
            _pendingIndex = -1;
            Activate(index);
            return;
        }
        if (_background is null) return;
        if (_background.progress < 0.9f)
        {
            _background.progress = MathF.Min(0.9f, _background.progress + BackgroundProgressPerFrame);
            return;
        }
        // One whole frame is drawn at 0.9, so a bar showing progress / 0.9 is seen full before the switch.
        if (!_background.allowSceneActivation || !_background.ShownReady)
        {
            _background.ShownReady = _background.allowSceneActivation;
            return;
        }
        var load = _background;
        _background = null;
        Activate(load.BuildIndex);
        load.progress = 1f;
        load.isDone = true;
    }

    /// <summary>Replaces the active scene with a scene of the build list, now.</summary>
    internal void Activate(int buildIndex)
    {
        var definition = BuildList[buildIndex];
        var old = Active;
        old.IsLive = false;
        foreach (var root in old.RootObjects.ToArray()) _engine.Lifecycle.DestroyNow(root);

        var scene = new Scene(definition.Name, buildIndex);
        Active = scene;
        _building = scene;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        try
        {
            definition.Build();
        }
        catch (Exception e)
        {
            Log.Error($"Scene '{definition.Name}' failed to build: {e}");
            _engine.CountException();
        }
        finally
        {
            _building = null;
        }
        scene.IsLive = true;
        scene.ReserveRoots();
        LoadedCount++;
        EventReceivers.Prepare(scene);
        _engine.Lifecycle.ActivateScene(scene);
        WakeKept();
        // The walkable grid makes its room with the scene, even where nothing has asked for a path yet.
        _engine.GetSystem<NavigationSystem>();
        _engine.NotifySceneActivated(scene);
        Log.Info($"Scene loaded: {definition.Name}");
        // Compiling shows apart: the first build in a process is much of the time the runtime compiling what it meets.
        compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - compiling;
        compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;
        Log.Info($"Scene '{definition.Name}' built and woken in {clock.Elapsed.TotalMilliseconds:F0} ms, {compiling.TotalMilliseconds:F0} ms of it compiling {compiled} methods.");
    }

    /// <summary>
    /// Builds objects into the active scene the way a scene load does: their hooks wait until the
    /// whole build has run, so content can set fields before Awake sees them.
    /// </summary>
    internal void BuildNow(Action build)
    {
        if (_building is not null)
        {
            build();
            return;
        }
        var staging = new Scene("Staging", -1);
        _building = staging;
        try
        {
            build();
        }
        finally
        {
            _building = null;
        }
        var built = staging.RootObjects.ToArray();
        foreach (var root in built)
        {
            staging.RemoveRoot(root);
            Active.AddRoot(root);
            root.transform.SetSceneRecursively(Active);
        }
        foreach (var root in built)
            if (root.Scene == Active) _engine.Lifecycle.ActivateNew(root);
        WakeKept();
    }

    private void WakeKept()
    {
        foreach (var root in KeptDuringBuild.ToArray())
            if (root.Scene == Lasting && !root.IsDestroyed) _engine.Lifecycle.ActivateNew(root);
        KeptDuringBuild.Clear();
    }

    internal int Resolve(string name)
    {
        var index = BuildList.IndexOf(name);
        if (index < 0) Log.Error($"Scene '{name}' is not in the build list; staying in '{Active.name}'.");
        return index;
    }

    private bool Exists(int buildIndex)
    {
        if (buildIndex >= 0 && buildIndex < BuildList.Count) return true;
        Log.Error($"Scene with build index {buildIndex} does not exist; staying in '{Active.name}'.");
        return false;
    }
}
