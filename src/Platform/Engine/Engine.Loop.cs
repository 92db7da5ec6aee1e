/*
 * Drives one frame and settles its consequences at the end. Destruction asked for during the frame
 * only fills _destroyQueue, which EndFrame empties once the hooks have run, before pending scene
 * changes apply.
 */
namespace OutpostStrike.Platform;

public sealed partial class Engine
{
    /// <summary>
    /// Runs one frame of <paramref name="frameSeconds"/> real seconds: fixed steps, Update,
    /// routines and delayed calls, LateUpdate, end-of-frame routines, then destruction, scene
    /// changes and the preference write.
    /// </summary>
    public void Step(double frameSeconds)
    {
        MakeCurrent();
        Clock.BeginFrame(frameSeconds);
        QueueDueDestroys();
        // Indexed because a hook may call GetSystem and add a system, which would break a foreach.
        for (var i = 0; i < _systems.Count; i++) _systems[i].BeginFrame();

        Lifecycle.RunPendingStarts();
        while (Clock.TryBeginFixedStep())
        {
            Lifecycle.RunFixedUpdate();
            for (var i = 0; i < _systems.Count; i++) _systems[i].FixedStep();
            Routines.ResumeAfterFixedStep();
            Clock.EndFixedStep();
            // Repeated after each fixed step, so starts it left pending run before the next step
            // or Update.
            Lifecycle.RunPendingStarts();
        }

        Lifecycle.RunUpdate();
        for (var i = 0; i < _systems.Count; i++) _systems[i].Update();
        Routines.ResumeAfterUpdate();
        Invokes.RunDue();
        Lifecycle.RunLateUpdate();
        for (var i = 0; i < _systems.Count; i++) _systems[i].LateUpdate();
        Routines.ResumeAtEndOfFrame();

        EndFrame();
    }

    private void EndFrame()
    {
        // Destroying can queue more objects, so batches are taken until none remain, and the queue
        // is never changed while being enumerated.
        while (_destroyQueue.Count > 0)
        {
            _destroyBatch.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var target in _destroyBatch)
            {
                if (target is GameObject go) Lifecycle.DestroyNow(go);
                else Lifecycle.DestroyNow((Component)target);
            }
            _destroyBatch.Clear();
        }
        Lifecycle.Compact();
        Scenes.ApplyPending();
        Prefs.Save();
    }

    private void QueueDueDestroys()
    {
        if (_delayedDestroys.Count == 0) return;
        // Backwards, so RemoveAt shifts only entries already visited.
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, due) = _delayedDestroys[i];
            if (Clock.Time < due) continue;
            _delayedDestroys.RemoveAt(i);
            ScheduleDestroy(target, 0f);
        }
    }
}
