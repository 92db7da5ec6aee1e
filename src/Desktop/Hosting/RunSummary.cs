using System.Diagnostics;
using System.Text.Json;
using OutpostStrike.Platform;

namespace OutpostStrike.Desktop.Hosting;

/// <summary>What a run did, gathered frame by frame and written as one line of JSON at its end.</summary>
internal sealed class RunSummary
{
    // Reading the heap size is cheap, but there is no need to do it every frame.
    private const int HeapSampleFrames = 30;

    // Counting the resources walks every mesh, clip and texture alive. What they hold changes with the
    // scenes built, so they are counted at every build and, between builds, only now and then.
    private const int ResourceSampleFrames = 300;

    /// <summary>Allocation is reported over the last whole window of this many frames, when play has settled.</summary>
    private const int AllocationWindowFrames = 600;

    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private readonly MissionTally _missions = new();
    /// <summary>The heap after a full collection at the tenth minute and at the end shows whether a long run grows.</summary>
    private const double SettledSeconds = 600;

    private long _windowStartBytes = GC.GetAllocatedBytesForCurrentThread();
    private int _windowStartLoads;
    private long _lastFrameBytes = GC.GetAllocatedBytesForCurrentThread();
    private long _playBytes;
    private int _playFrames;
    private int _loadsSeen;
    private double _lastFrameEnd;
    private long _heapAtTenMinutes = -1;
    private string _sceneAtTenMinutes = "";

    public int Frames { get; private set; }
    public double GameSeconds { get; private set; }
    public long PeakManagedHeapBytes { get; private set; }
    public int MissionsWon => _missions.Won;
    public int MissionsLost => _missions.Lost;
    public int MatchesFinished => _missions.MatchesFinished;
    public double WallSeconds => _wall.Elapsed.TotalSeconds;

    /// <summary>Bytes allocated per frame over the last whole window in which no scene was built, or -1 before there is one.</summary>
    public double SteadyBytesPerFrame { get; private set; } = -1;

    /// <summary>Bytes allocated per frame over every frame that built no scene, from the first frame of play on (warm-up included).</summary>
    public double PlayBytesPerFrame => _playFrames == 0 ? -1 : _playBytes / (double)_playFrames;

    /// <summary>Wall seconds of the frames that built and woke a scene, so simulation speed can be told apart from loading.</summary>
    public double SceneBuildWallSeconds { get; private set; }

    /// <summary>
    /// Wall seconds the autopilot spent deciding what to press, over the frames that built no
    /// scene, so the simulation's own speed can be read without it.
    /// </summary>
    public double AutopilotWallSeconds { get; private set; }

    /// <summary>
    /// Records a frame of <paramref name="frameSeconds"/> that the engine has just run, in which the
    /// autopilot took <paramref name="autopilotSeconds"/> of wall time before the step.
    /// </summary>
    public void AfterStep(Engine engine, double frameSeconds, double autopilotSeconds)
    {
        Frames++;
        GameSeconds += frameSeconds;
        var frameEnd = WallSeconds;
        var loads = engine.Scenes.LoadedCount;
        var built = loads != _loadsSeen;
        if (built) SceneBuildWallSeconds += frameEnd - _lastFrameEnd;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        if (!built)
        {
            AutopilotWallSeconds += autopilotSeconds;
            _playBytes += bytes - _lastFrameBytes;
            _playFrames++;
        }
        _lastFrameBytes = bytes;
        _loadsSeen = loads;
        _lastFrameEnd = frameEnd;
        _missions.Observe(engine);
        if (Frames % HeapSampleFrames == 1) SampleHeap();
        if (built || Frames % ResourceSampleFrames == 1) SampleResources();
        if (_heapAtTenMinutes < 0 && GameSeconds >= SettledSeconds)
        {
            _heapAtTenMinutes = GC.GetTotalMemory(forceFullCollection: true);
            _sceneAtTenMinutes = engine.Scenes.Active.name;
        }
        if (Frames % AllocationWindowFrames == 0)
        {
            var now = GC.GetAllocatedBytesForCurrentThread();
            if (loads == _windowStartLoads) SteadyBytesPerFrame = (now - _windowStartBytes) / (double)AllocationWindowFrames;
            _windowStartBytes = now;
            _windowStartLoads = loads;
        }
    }

    /// <summary>The largest vertex data, sound samples and pixels held at once (part of the managed heap).</summary>
    public ResourceCensus.Totals PeakResources { get; private set; }

    private void SampleHeap() => PeakManagedHeapBytes = Math.Max(PeakManagedHeapBytes, GC.GetTotalMemory(false));

    private void SampleResources()
    {
        var now = ResourceCensus.Count();
        var peak = PeakResources;
        PeakResources = new ResourceCensus.Totals(Math.Max(peak.MeshBytes, now.MeshBytes), Math.Max(peak.SoundBytes, now.SoundBytes),
            Math.Max(peak.TextureBytes, now.TextureBytes));
    }

    public string ToJson(Engine engine)
    {
        // Read before anything below: the process's figures take it milliseconds to gather.
        var wallSeconds = WallSeconds;
        SampleHeap();
        SampleResources();
        // Read before the full collections below, whose compaction would count in the peak.
        var peakResident = Process.GetCurrentProcess().PeakWorkingSet64;
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("frames", Frames);
            json.WriteNumber("gameSeconds", Math.Round(GameSeconds, 3));
            json.WriteNumber("wallSeconds", Math.Round(wallSeconds, 3));
            json.WriteNumber("sceneBuildWallSeconds", Math.Round(SceneBuildWallSeconds, 3));
            json.WriteNumber("autopilotWallSeconds", Math.Round(AutopilotWallSeconds, 3));
            json.WriteNumber("scenesLoaded", engine.Scenes.LoadedCount);
            json.WriteString("scene", engine.Scenes.Active.name);
            json.WriteNumber("missionsWon", MissionsWon);
            json.WriteNumber("missionsLost", MissionsLost);
            json.WriteNumber("matchesFinished", _missions.MatchesFinished);
            json.WriteNumber("matchesWon", _missions.MatchesWon);
            json.WriteNumber("matchesLost", _missions.MatchesLost);
            json.WriteNumber("unhandledExceptions", engine.ExceptionCount);
            json.WriteNumber("peakManagedHeapBytes", PeakManagedHeapBytes);
            // The live heap depends on the scene loaded (a level holds more than the menu), so each figure says which.
            json.WriteNumber("liveHeapAt600sBytes", _heapAtTenMinutes);
            json.WriteString("sceneAt600s", _sceneAtTenMinutes);
            json.WriteNumber("liveHeapAtEndBytes", GC.GetTotalMemory(forceFullCollection: true));
            json.WriteNumber("steadyBytesPerFrame", Math.Round(SteadyBytesPerFrame, 1));
            json.WriteNumber("playBytesPerFrame", Math.Round(PlayBytesPerFrame, 1));
            json.WriteNumber("peakResidentBytes", peakResident);
            json.WriteNumber("peakMeshBytes", PeakResources.MeshBytes);
            json.WriteNumber("peakSoundBytes", PeakResources.SoundBytes);
            json.WriteNumber("peakTextureBytes", PeakResources.TextureBytes);
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
