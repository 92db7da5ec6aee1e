using System.Collections;

namespace OutpostStrike.Platform;

/// <summary>A running routine. Yield it from another routine to wait until it ends.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal Coroutine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    internal Behaviour Owner { get; set; }
    internal IEnumerator Body { get; }

    /// <summary>Made by the scheduler for a timed step and never handed out, so it is reused once finished.</summary>
    internal bool Reusable { get; init; }
    internal RoutineWait Wait { get; set; }
    internal double WakeTime { get; set; }
    internal int EarliestFrame { get; set; }
    internal object? Awaited { get; set; }

    public bool IsFinished { get; internal set; }
}

internal enum RoutineWait
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    EndOfFrame,
    FixedStep,
    Until,
    While,
    SceneLoad,
    Routine,
}
