/*
 * Names the kinds of parameter; every kind's default is stored as a float.
 */
namespace OutpostStrike.Platform;

public enum AnimatorParameterType
{
    Trigger,
    Bool,
    Float,
    Int,
}
