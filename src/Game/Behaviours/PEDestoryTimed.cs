using OutpostStrike.Platform;

namespace OutpostStrike.Game.Behaviours;

/// <summary>A marker component that content refers to; it has no behaviour of its own.</summary>
public sealed class PEDestoryTimed : Behaviour
{
}
