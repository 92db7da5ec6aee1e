namespace OutpostStrike.Platform;

/// <summary>The live value of one animator parameter; floats keep the velocity of their damping.</summary>
internal sealed class AnimatorParameterValue
{
    public AnimatorParameterValue(AnimatorParameterType type, float value)
    {
        Type = type;
        Reset(value);
    }

    public AnimatorParameterType Type { get; private set; }
    public bool Bool;
    public int Int;
    public float Float;
    public float Velocity;

    /// <summary>Taken again for another parameter: as a new value of <paramref name="type"/> starts.</summary>
    public AnimatorParameterValue Renew(AnimatorParameterType type)
    {
        Type = type;
        Reset(0f);
        return this;
    }

    public void Reset(float value)
    {
        Bool = value != 0f;
        Int = (int)value;
        Float = value;
        Velocity = 0f;
    }
}
