/*
 * Advances iterator bodies, and pooled one-shot steps, a piece at a time on the engine's frames.
 * Start runs a body at once up to its first yield; SetWait turns the yielded value into a wait
 * kind, a wake time and an earliest frame. The three Resume methods then share ResumeWhere, which
 * advances the entries whose wait is over. Stopping, ending or failing only marks an entry
 * finished, and the sweep at the end of a pass takes it out, so list positions hold still while
 * bodies start or stop others.
 */
using System.Collections;

namespace OutpostStrike.Platform;

/// <summary>Runs routines: resumes each one in the phase of the frame that its wait names.</summary>
internal sealed class RoutineScheduler(Engine engine)
{
    /// <summary>Sums of frame times drift by rounding; a wait this close to its end counts as over.</summary>
    internal const double TimeTolerance = 1e-6;

    /// <summary>Timed steps waiting at once in a busy fight (hit markers, impacts, bars), made with the engine.</summary>
    private const int StepRoom = 64;

    private readonly List<Coroutine> _running = new(4 * StepRoom);
    private readonly Stack<Coroutine> _spareSteps = SpareSteps();
    private bool _anyFinished;

    /// <summary>
    /// Stopped or ended routines still count until the next pass sweeps them out.
    /// </summary>
    public int Count => _running.Count;

    /// <summary>
    /// Null when refused. Otherwise the body has already run to its first yield, so the returned
    /// routine may already be finished.
    /// </summary>
    public Coroutine? Start(Behaviour owner, IEnumerator body)
    {
        if (Refuses(owner)) return null;
        var routine = new Coroutine(owner, body);
        _running.Add(routine);
        Advance(routine, inEndOfFrame: false);
        return routine;
    }

    /// <summary>
    /// Runs <paramref name="step"/> after <paramref name="seconds"/> of game (or real) time, exactly as
    /// a routine that yields one <see cref="WaitForSeconds"/> (<see cref="WaitForSecondsRealtime"/>)
    /// and then steps would, from a reused record; false when refused, as a routine is, on an inactive object.
    /// </summary>
    public bool StartTimedStep(Behaviour owner, float seconds, Action<Behaviour> step, bool realTime)
    {
        if (Refuses(owner)) return false;
        // An empty pool makes a new record, which joins the pool once swept, so the pool can grow
        // past StepRoom. The caller gets only a bool: a held record could later be running someone
        // else's step.
        var routine = _spareSteps.Count > 0 ? _spareSteps.Pop() : new Coroutine(new TimedStep());
        var body = (TimedStep)routine.Body;
        body.Owner = routine.Owner = owner;
        body.Step = step;
        routine.IsFinished = false;
        // Even a delay of 0 waits for the next frame; the step never runs inside this call.
        routine.EarliestFrame = Frame + 1;
        routine.Awaited = null;
        if (realTime) WaitRealSeconds(routine, seconds);
        else WaitSeconds(routine, seconds);
        _running.Add(routine);
        return true;
    }

    private static bool Refuses(Behaviour owner)
    {
        if (!owner.IsDestroyed && owner.Owner is { activeInHierarchy: true }) return false;
        Log.Warning($"Routine not started: '{owner.Owner?.name}' is inactive ({owner.GetType().Name}).");
        return true;
    }

    public void Stop(Coroutine routine) => Finish(routine);

    /// <summary>
    /// Matches the enumerator object itself; calling the iterator method again makes another
    /// object, which stops nothing.
    /// </summary>
    public void Stop(Behaviour owner, IEnumerator body)
    {
        foreach (var r in _running)
            if (r.Owner == owner && r.Body == body) Finish(r);
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in _running)
            if (r.Owner == owner) Finish(r);
    }

    /// <summary>Resumes every routine whose frame wait (one frame, seconds, a condition, a load, another routine) is over.</summary>
    public void ResumeAfterUpdate() => ResumeWhere(static (s, r) => s.IsFrameWaitOver(r), inEndOfFrame: false);

    /// <summary>
    /// EarliestFrame is not checked here, so a routine can resume at several fixed steps within one
    /// frame.
    /// </summary>
    public void ResumeAfterFixedStep() => ResumeWhere(static (_, r) => r.Wait == RoutineWait.FixedStep, inEndOfFrame: false);

    public void ResumeAtEndOfFrame() =>
        ResumeWhere(static (s, r) => r.Wait == RoutineWait.EndOfFrame && r.EarliestFrame <= s.Frame, inEndOfFrame: true);

    private int Frame => engine.Clock.FrameCount;

    private void ResumeWhere(Func<RoutineScheduler, Coroutine, bool> due, bool inEndOfFrame)
    {
        // The count is taken first, so routines started during this pass are not resumed until a
        // later one.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _running[i];
            if (r.IsFinished) continue;
            // Deactivating the owner's object ends the routine at the next pass, whatever it waits
            // for; reactivating the object later does not bring it back.
            if (r.Owner.IsDestroyed || r.Owner.Owner is not { activeInHierarchy: true })
            {
                Finish(r);
                continue;
            }
            if (due(this, r)) Advance(r, inEndOfFrame);
        }
        if (_anyFinished) RemoveFinished();
    }

    private void RemoveFinished()
    {
        // Moves the kept routines forward in order: with A, finished X, B, the list becomes A, B
        // and the one leftover slot is cut.
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (!r.IsFinished) _running[kept++] = r;
            else if (r.Reusable)
            {
                ((TimedStep)r.Body).Clear();
                _spareSteps.Push(r);
            }
        }
        _running.RemoveRange(kept, _running.Count - kept);
        _anyFinished = false;
    }

    private bool IsFrameWaitOver(Coroutine r)
    {
        if (r.EarliestFrame > Frame) return false;
        var clock = engine.Clock;
        return r.Wait switch
        {
            RoutineWait.NextFrame => true,
            RoutineWait.GameSeconds => clock.Time + TimeTolerance >= r.WakeTime,
            RoutineWait.RealSeconds => clock.UnscaledTime + TimeTolerance >= r.WakeTime,
            RoutineWait.Until => Check(r, ((WaitUntil)r.Awaited!).Condition, expected: true),
            RoutineWait.While => Check(r, ((WaitWhile)r.Awaited!).Condition, expected: false),
            RoutineWait.SceneLoad => ((SceneLoad)r.Awaited!).isDone,
            RoutineWait.Routine => ((Coroutine)r.Awaited!).IsFinished,
            _ => false,
        };
    }

    /// <summary>
    /// A condition that throws ends its routine, and false keeps ResumeWhere from advancing it.
    /// </summary>
    private bool Check(Coroutine r, Func<bool> condition, bool expected)
    {
        try
        {
            return condition() == expected;
        }
        catch (Exception e)
        {
            engine.ReportException(r.Owner, "routine condition", e);
            Finish(r);
            return false;
        }
    }

    private void Advance(Coroutine r, bool inEndOfFrame)
    {
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception e)
        {
            engine.ReportException(r.Owner, "routine", e);
            more = false;
        }
        // The body may have stopped its own routine while it ran; it must not be given a new wait
        // then.
        if (!more || r.IsFinished)
        {
            Finish(r);
            return;
        }
        SetWait(r, r.Body.Current, inEndOfFrame);
    }

    private void SetWait(Coroutine r, object? yielded, bool inEndOfFrame)
    {
        r.EarliestFrame = Frame + 1;
        r.Awaited = yielded;
        switch (yielded)
        {
            case WaitForSeconds w:
                WaitSeconds(r, w.Seconds);
                break;
            case WaitForSecondsRealtime w:
                WaitRealSeconds(r, w.Seconds);
                break;
            case WaitForEndOfFrame:
                r.Wait = RoutineWait.EndOfFrame;
                // Yielded during update in frame 10, this resumes at the end of frame 10; yielded
                // in the end-of-frame pass itself, at the end of frame 11.
                r.EarliestFrame = inEndOfFrame ? Frame + 1 : Frame;
                break;
            case WaitForFixedUpdate:
                r.Wait = RoutineWait.FixedStep;
                break;
            case WaitUntil:
                r.Wait = RoutineWait.Until;
                break;
            case WaitWhile:
                r.Wait = RoutineWait.While;
                break;
            case SceneLoad:
                r.Wait = RoutineWait.SceneLoad;
                break;
            case Coroutine:
                r.Wait = RoutineWait.Routine;
                break;
            case IEnumerator nested:
                r.Wait = RoutineWait.Routine;
                // The nested body runs to its first yield right here. Even if it finishes at once,
                // the outer routine resumes next frame at the earliest.
                r.Awaited = Start(r.Owner, nested);
                // Start refuses when the step just taken deactivated or destroyed the owner; with
                // nothing to await, the next pass decides.
                if (r.Awaited is null) r.Wait = RoutineWait.NextFrame;
                break;
            default:
                r.Wait = RoutineWait.NextFrame;
                break;
        }
    }

    private static Stack<Coroutine> SpareSteps()
    {
        var spare = new Stack<Coroutine>(StepRoom);
        for (var i = 0; i < StepRoom; i++) spare.Push(new Coroutine(new TimedStep()));
        return spare;
    }

    private void WaitSeconds(Coroutine r, float seconds)
    {
        r.Wait = RoutineWait.GameSeconds;
        r.WakeTime = engine.Clock.Time + seconds;
    }

    private void WaitRealSeconds(Coroutine r, float seconds)
    {
        r.Wait = RoutineWait.RealSeconds;
        r.WakeTime = engine.Clock.UnscaledTime + seconds;
    }

    /// <summary>
    /// Marks before disposing, so a second call, even from the body's own cleanup, does nothing.
    /// Disposing an iterator stopped at a yield runs its pending finally blocks.
    /// </summary>
    private void Finish(Coroutine r)
    {
        if (r.IsFinished) return;
        r.IsFinished = true;
        _anyFinished = true;
        if (r.Body is IDisposable disposable)
        {
            try { disposable.Dispose(); }
            catch (Exception e) { engine.ReportException(r.Owner, "routine", e); }
        }
    }
}
