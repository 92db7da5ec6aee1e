namespace OutpostStrike.Platform;

/// <summary>
/// Answers of the local service stand-ins, delivered on the engine's main thread at the start of a
/// frame after a short delay of real time, as a remote service's replies would arrive.
/// </summary>
internal sealed class PendingCallbacks
{
    private readonly List<(double Due, Action Call)> _pending = new();
    private readonly List<Action> _due = new();

    public void After(double seconds, Action call) => _pending.Add((Engine.Current.Clock.UnscaledTime + seconds, call));

    public void RunDue()
    {
        if (_pending.Count == 0) return;
        var now = Engine.Current.Clock.UnscaledTime;
        for (var i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].Due > now) continue;
            _due.Add(_pending[i].Call);
            _pending.RemoveAt(i--);
        }
        foreach (var call in _due)
        {
            try
            {
                call();
            }
            catch (Exception e)
            {
                Log.Error($"A service callback failed: {e}");
                Engine.Current.CountException();
            }
        }
        _due.Clear();
    }
}
