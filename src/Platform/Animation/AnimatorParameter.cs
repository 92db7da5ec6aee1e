namespace OutpostStrike.Platform;

/// <summary>A parameter a controller declares, with its starting value.</summary>
public readonly record struct AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue = 0f);
