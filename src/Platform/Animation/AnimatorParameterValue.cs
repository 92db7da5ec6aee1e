namespace OutpostStrike.Platform;

/// <summary>The live value of one animator parameter; floats keep the velocity of their damping.</summary>
internal sealed class AnimatorParameterValue
{
    public AnimatorParameterValue(AnimatorParameterType type, float value)
    {
        Type = type;
        Reset(value);
    }

    public AnimatorParameterType Type { get; }
    public bool Bool;
    public int Int;
    public float Float;
    public float Velocity;

    public void Reset(float value)
    {
        Bool = value != 0f;
        Int = (int)value;
        Float = value;
        Velocity = 0f;
    }
}
