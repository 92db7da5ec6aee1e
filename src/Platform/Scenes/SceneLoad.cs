namespace OutpostStrike.Platform;

/// <summary>
/// A background scene load. Its progress climbs to 0.9 over a few frames; then, if activation is
/// allowed, the scene replaces the current one at the end of a frame and the load is done.
/// </summary>
public sealed class SceneLoad : YieldInstruction
{
    internal SceneLoad(int buildIndex) => BuildIndex = buildIndex;

    internal int BuildIndex { get; }

    internal bool ShownReady { get; set; }

    public float progress { get; internal set; }

    public bool isDone { get; internal set; }

    public bool allowSceneActivation { get; set; } = true;
}
