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

    /// <summary>A record for timed steps, made ahead by the scheduler and never handed out, so it is reused once finished.</summary>
    internal Coroutine(TimedStep body)
    {
        Owner = null!;
        Body = body;
        Reusable = true;
    }

    internal Behaviour Owner { get; set; }
    internal IEnumerator Body { get; }
    internal bool Reusable { get; }
    internal RoutineWait Wait { get; set; }
    /// <summary>
    /// Used by the two seconds waits: a game clock time for GameSeconds, an unscaled clock time for
    /// RealSeconds.
    /// </summary>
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
