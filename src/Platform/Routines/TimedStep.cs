using System.Collections;

namespace OutpostStrike.Platform;

/// <summary>The body of a timed step: resumed once its wait is over, it takes its step and ends.</summary>
internal sealed class TimedStep : IEnumerator
{
    public Action<Behaviour>? Step { get; set; }

    public Behaviour? Owner { get; set; }

    public object? Current => null;

    public bool MoveNext()
    {
        var step = Step;
        Step = null;
        step?.Invoke(Owner!);
        return false;
    }

    public void Reset() => throw new NotSupportedException();

    /// <summary>Lets go of the last owner and step, so a spare record holds nothing alive.</summary>
    public void Clear()
    {
        Step = null;
        Owner = null;
    }
}
